uniform sampler2D depth;
uniform vec4 shift;  // a world unit in texture coordinates across and up, the radius in world units
uniform vec4 extra;  // x: world units from the near plane to the far one
uniform vec4 effects;  // depth of field: sharp range, softening range, most softening, the depth in focus

in vec2 uv;
out vec4 pixel;

const vec2 Directions[4] = vec2[](vec2(1.0, 0.0), vec2(0.0, 1.0), vec2(0.7071, 0.7071), vec2(0.7071, -0.7071));

// Pairs of reads on either side of a point: on a plane their mean depth is the point's own, in a crease it lies nearer.
// The view is orthographic, so depth is linear and the same radius holds everywhere.
float Crease(float here, vec2 offset, float radius) {
    float a = texture(depth, uv + offset).r * extra.x;
    float b = texture(depth, uv - offset).r * extra.x;
    float nearer = here - min(a, b);
    // Something far in front of the point does not shade it: that is the edge of an object, not a crease.
    float reach = 1.0 - smoothstep(radius * 1.25, radius * 1.6, nearer);
    return clamp((here - (a + b) * 0.5) / radius, 0.0, 1.0) * reach;
}

void main() {
    float seen = texture(depth, uv).r;
    float here = seen * extra.x;
    float radius = shift.z;
    float shade = 0.0;
    // Four pairs, the diagonal ones closer in, are enough at this size: the picture is read at a quarter of its pixels.
    for (int i = 0; i < 4; i++) {
        float reach = i < 2 ? radius : radius * 0.5;
        shade += Crease(here, Directions[i] * shift.xy * reach, reach);
    }
    // How much of the softened picture the depth of field takes here, worked out where the depth is read anyway. It changes
    // little even across an edge, so this smaller picture serves, and the finishing pass reads no depth of its own.
    float soften = smoothstep(effects.x, effects.x + effects.y, abs(seen - effects.w) * extra.x) * effects.z;
    pixel = vec4(shade / 4.0, soften, 0.0, 0.0);
}
