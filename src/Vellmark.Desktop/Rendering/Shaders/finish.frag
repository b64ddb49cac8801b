uniform sampler2D surface;
uniform sampler2D depth;
uniform sampler2D soft;
uniform sampler2D glow;
uniform sampler2D occlusion;
uniform vec4 shift;    // a pixel's size, exposure, 1 to grade
uniform vec4 tint;     // a: opacity
uniform vec4 extra;    // depth of field: sharp range, softening range, most softening, world units from near to far or across the view
uniform vec4 effects;  // strength of the occlusion, of the glow, the colours' parting at the corners, the depth in focus

in vec2 uv;
out vec4 pixel;

void main() {
    vec2 fromMiddle = uv - 0.5;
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
#ifdef ABERRATION
    vec2 parting = fromMiddle * dot(fromMiddle, fromMiddle) * 2.0 * effects.z;
    c.r = texture(surface, uv + parting).r;
    c.b = texture(surface, uv - parting).b;
#endif
#ifdef DEPTH_OF_FIELD
#ifdef FOCUS_BY_DEPTH
    float away = abs(texture(depth, uv).r - effects.w) * extra.w;
#else
    float away = abs(fromMiddle.y) * extra.w;
#endif
    c = mix(c, texture(soft, uv).rgb, smoothstep(extra.x, extra.x + extra.y, away) * extra.z);
#endif
#ifdef OCCLUSION
    c *= 1.0 - texture(occlusion, uv).r * effects.x;
#endif
#ifdef BLOOM
    // Added as a screen would be, so that what glows brightens without burning out.
    c += texture(glow, uv).rgb * effects.y * (1.0 - c);
#endif
    c = min(c * shift.z, 1.0);
    vec3 graded = mix(c, c * c * (3.0 - 2.0 * c), 0.16) * (1.04 - 0.45 * dot(fromMiddle, fromMiddle)) + vec3(0.008, 0.012, 0.024);
    pixel = vec4(mix(c, graded, shift.w), tint.a);
}
