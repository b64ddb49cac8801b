// The ground in view from above: half the lamps' light in rgb, drifting noise for mist and clouds in alpha.
uniform sampler2D surface;
uniform sampler2D lightMap;
uniform vec4 lamps[MAX_LAMPS * 2];  // XZ, reach and 1 indoors; then colour
uniform vec4 shift;                 // the drift of both noise layers
uniform vec4 extra;                 // x: how many lamps

in vec2 uv;
out vec4 pixel;

void main() {
    vec2 place = (uv - groundMap.zw) / groundMap.xy;
    vec2 cell = place * cellMap.xy + cellMap.zw;
    vec4 room = texture(lightMap, cell);
    float inside = step(0.5, room.a) * float(cell == clamp(cell, 0.0, 1.0));
    vec3 light = vec3(0.0);
    for (int i = 0; i < int(extra.x); i++) {
        vec4 lamp = lamps[i * 2];
        float near = max(1.0 - distance(place, lamp.xy) / lamp.z, 0.0);
        light += lamps[i * 2 + 1].rgb * near * near * (3.0 - 2.0 * near) * float(inside == lamp.w);
    }
    // A room whose light is off must look it, whatever lamps stand there.
    light *= 1.0 - 0.8 * inside * step(room.r, 0.0);
    float noise = texture(surface, place / 70.0 + shift.xy).r * 0.6 + texture(surface, place / 31.0 + shift.zw).r * 0.4;
    pixel = vec4(light * 0.5, smoothstep(0.38, 0.62, noise));
}
