uniform sampler2D surface;
uniform sampler2D depth;
uniform sampler2D soft;
uniform sampler2D occlusion;
uniform vec4 shift;    // a pixel's size, exposure, 1 to grade
uniform vec4 tint;     // xy: a pixel of the output's size, a: opacity
uniform vec4 extra;    // depth of field: sharp range, softening range, most softening, world units from near to far or across the view
uniform vec4 effects;  // strength of the occlusion, of the glow, the colours' parting at the corners, the depth in focus

in vec2 uv;
out vec4 pixel;

#ifdef SMOOTH_EDGES
// Pixels are shaded in squares of four. Each reads at its outer corner, and the differences between
// them give the direction of an edge; two more reads blend along it, by the output's pixels, so that a
// picture drawn smaller and enlarged is not smeared twice.
vec2 EdgeDirection() {
    float corner = texture(surface, uv + (vec2(ivec2(gl_FragCoord.xy) & 1) - 0.5) * shift.xy).g;
    vec2 along = vec2(-dFdy(corner), dFdx(corner)) * 2.0;
    return clamp(along / (min(abs(along.x), abs(along.y)) + 0.02), -2.0, 2.0) * min(shift.xy, tint.xy) * 0.42;
}
#endif

vec3 Read(vec2 at, vec2 along) {
#ifdef SMOOTH_EDGES
    return (texture(surface, at + along).rgb + texture(surface, at - along).rgb) * 0.5;
#else
    return texture(surface, at).rgb;
#endif
}

void main() {
    vec2 fromMiddle = uv - 0.5;
#ifdef SMOOTH_EDGES
    vec2 along = EdgeDirection();
#else
    vec2 along = vec2(0.0);
#endif
    vec3 c = Read(uv, along);
#ifdef ABERRATION
    // Red and blue are read smoothed alike, or the edges would fringe even in the middle.
    vec2 parting = fromMiddle * dot(fromMiddle, fromMiddle) * 2.0 * effects.z;
    c.r = Read(uv + parting, along).r;
    c.b = Read(uv - parting, along).b;
#endif
#ifdef OCCLUSION
    // Shading by creases, and the depth of field's share by the depth where that is made with it.
    vec2 creaseFocus = texture(occlusion, uv).rg;
#endif
#ifdef DEPTH_OF_FIELD
#if defined(FOCUS_BY_DEPTH) && defined(OCCLUSION)
    float soften = creaseFocus.g;
#else
#ifdef FOCUS_BY_DEPTH
    float away = abs(texture(depth, uv).r - effects.w) * extra.w;
#else
    float away = abs(fromMiddle.y) * extra.w;
#endif
    float soften = smoothstep(extra.x, extra.x + extra.y, away) * extra.z;
#endif
    c = mix(c, texture(soft, uv).rgb, soften);
#endif
#ifdef OCCLUSION
    c *= 1.0 - creaseFocus.r * effects.x;
#endif
#ifdef BLOOM
    // Added as a screen would be, so that what glows brightens without burning out.
    vec4 glow = texture(soft, uv);
    c += glow.rgb * glow.a * effects.y * (1.0 - c);
#endif
    c = min(c * shift.z, 1.0);
    vec3 graded = mix(c, c * c * (3.0 - 2.0 * c), 0.16) * (1.04 - 0.45 * dot(fromMiddle, fromMiddle)) + vec3(0.008, 0.012, 0.024);
    pixel = vec4(mix(c, graded, shift.w), tint.a);
#ifdef INVERT_ALPHA
    pixel.a = 1.0 - texture(surface, uv).a;
#endif
}
