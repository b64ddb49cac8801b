uniform sampler2D surface;
uniform vec4 shift;  // one step along the direction of the blur

in vec2 uv;
out vec4 pixel;

// A nine-pixel Gaussian in five filtered reads.
void main() {
    pixel = texture(surface, uv) * 0.227
        + (texture(surface, uv + shift.xy * 1.385) + texture(surface, uv - shift.xy * 1.385)) * 0.3162
        + (texture(surface, uv + shift.xy * 3.231) + texture(surface, uv - shift.xy * 3.231)) * 0.0703;
}
