uniform sampler2D surface;     // the outlined shapes, white where they cover
uniform sampler2D shapeDepth;  // and the depth of their nearest surface, 1 where they do not
uniform sampler2D depth;       // the scene's depth
uniform vec4 shift;            // how far the line reaches across and up, the angle between its copies, how many there are
uniform vec4 tint;
uniform vec4 extra;            // how much nearer the shapes count than they are, and how faint the hidden line is

in vec2 uv;
out vec4 pixel;

#ifdef IN_SIGHT
float shapeDepthAt(ivec2 texel) {
    return texelFetch(shapeDepth, clamp(texel, ivec2(0), textureSize(shapeDepth, 0) - 1), 0).r;
}

// The nearest of the texels that a smooth read there blends, as only those that the shapes cover are nearer than 1.
float nearestAround(vec2 at) {
    ivec2 low = ivec2(floor(at * vec2(textureSize(shapeDepth, 0)) - 0.5));
    return min(min(shapeDepthAt(low), shapeDepthAt(low + ivec2(1, 0))),
        min(shapeDepthAt(low + ivec2(0, 1)), shapeDepthAt(low + ivec2(1, 1))));
}
#endif

// The line is where a copy of the shapes shifted round a circle covers, and the shapes themselves do not. Told by depth,
// the line runs round the part of the shapes in sight, even over the hidden part; where the nearest copy that covers a
// pixel is hidden there, so is the line, which is then fainter and keeps off the shapes altogether.
void main() {
    ivec2 here = ivec2(gl_FragCoord.xy);
    bool onShapes = texelFetch(surface, here, 0).r > 0.5;
#ifdef IN_SIGHT
    float scene = texelFetch(depth, here, 0).r;
    if (onShapes && texelFetch(shapeDepth, here, 0).r - extra.x <= scene)
        discard;
#else
    if (onShapes)
        discard;
#endif
    // Each copy is a turn further round than the last.
    mat2 turn = mat2(cos(shift.z), sin(shift.z), -sin(shift.z), cos(shift.z));
    vec2 first = vec2(cos(0.5 * shift.z), sin(0.5 * shift.z));
    vec2 toward = first;
    float reached = 0.0;
    for (int i = 0; i < int(shift.w); i++) {
        reached = max(reached, texture(surface, uv - toward * shift.xy).r);
        toward = turn * toward;
    }
    if (reached < 0.5)
        discard;
    pixel = tint;
#ifdef IN_SIGHT
    // Only now, for the few pixels left, as most of the area lies beyond the line.
    float nearest = 1.0;
    toward = first;
    for (int i = 0; i < int(shift.w); i++) {
        vec2 at = uv - toward * shift.xy;
        if (texture(surface, at).r >= 0.5)
            nearest = min(nearest, nearestAround(at));
        toward = turn * toward;
    }
    if (nearest - extra.x > scene) {
        if (onShapes)
            discard;
        pixel.a *= extra.y;
    }
#endif
}
