uniform sampler2D surface;  // the outlined shapes, white where they cover
uniform vec4 shift;         // how far the line reaches across and up, the angle between its copies, how many there are
uniform vec4 tint;

in vec2 uv;
out vec4 pixel;

// The line is where a copy of the shapes shifted round a circle covers, and the shapes themselves do not.
void main() {
    if (texelFetch(surface, ivec2(gl_FragCoord.xy), 0).r > 0.5)
        discard;
    float reached = 0.0;
    for (int i = 0; i < int(shift.w); i++) {
        float angle = (float(i) + 0.5) * shift.z;
        reached = max(reached, texture(surface, uv - vec2(cos(angle), sin(angle)) * shift.xy).r);
    }
    if (reached < 0.5)
        discard;
    pixel = tint;
}
