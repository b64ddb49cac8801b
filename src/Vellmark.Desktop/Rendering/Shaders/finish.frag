uniform sampler2D surface;
uniform vec4 shift;  // a pixel's size, exposure, 1 to grade
uniform vec4 tint;   // a: opacity

in vec2 uv;
out vec4 pixel;

void main() {
#ifdef SMOOTH_EDGES
    // Four reads between the neighbours give the direction of an edge; two more blend along it.
    vec2 d = shift.xy * 0.5;
    float sw = texture(surface, uv - d).g, ne = texture(surface, uv + d).g;
    float nw = texture(surface, uv + vec2(-d.x, d.y)).g, se = texture(surface, uv + vec2(d.x, -d.y)).g;
    vec2 along = vec2((sw + se) - (nw + ne), (ne + se) - (nw + sw));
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
