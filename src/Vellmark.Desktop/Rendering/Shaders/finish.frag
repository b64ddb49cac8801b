uniform sampler2D surface;
uniform vec4 shift;  // a pixel's size, exposure, 1 to grade
uniform vec4 tint;   // a: opacity

in vec2 uv;
out vec4 pixel;

void main() {
#ifdef SMOOTH_EDGES
    // Pixels are shaded in squares of four. Each reads at its outer corner, and the differences between
    // them give the direction of an edge; two more reads blend along it.
    float corner = texture(surface, uv + (vec2(ivec2(gl_FragCoord.xy) & 1) - 0.5) * shift.xy).g;
    vec2 along = vec2(-dFdy(corner), dFdx(corner)) * 2.0;
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.02), -2.0, 2.0) * shift.xy * 0.42;
    vec3 c = (texture(surface, uv + along).rgb + texture(surface, uv - along).rgb) * 0.5;
#else
    vec3 c = texture(surface, uv).rgb;
#endif
    c = min(c * shift.z, 1.0);
    vec2 fromMiddle = uv - 0.5;
    vec3 graded = mix(c, c * c * (3.0 - 2.0 * c), 0.16) * (1.04 - 0.45 * dot(fromMiddle, fromMiddle)) + vec3(0.008, 0.012, 0.024);
    pixel = vec4(mix(c, graded, shift.w), tint.a);
}
