uniform sampler2D surface;
uniform vec4 shift;  // a pixel of the source, the brightness at which glowing starts

in vec2 uv;
out vec4 pixel;

// Four filtered reads average four by four source pixels, so a small bright spot neither flickers nor vanishes.
void main() {
    vec3 c = (texture(surface, uv + shift.xy * vec2(-1.0, -1.0)).rgb + texture(surface, uv + shift.xy * vec2(1.0, -1.0)).rgb
        + texture(surface, uv + shift.xy * vec2(-1.0, 1.0)).rgb + texture(surface, uv + shift.xy).rgb) * 0.25;
    float glowing = smoothstep(shift.z, shift.z + 0.25, max(c.r, max(c.g, c.b)));
    // The alpha says how much glows, so that one small picture serves both the softening and the glow.
    pixel = vec4(c, glowing);
}
