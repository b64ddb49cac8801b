uniform sampler2D surface;
uniform sampler2DShadow shadowMap;
uniform sampler2D fogOfWar;
uniform sampler2D lightMap;
uniform sampler2D groundLight;
uniform sampler2D roomLightFalloff;

noperspective in vec4 albedo;
#ifdef TEXTURED
noperspective in vec2 uv;
#endif
#if defined(LIT) || defined(FOGGED) || defined(WALL_SOLID) || defined(WALL_FADED)
noperspective in vec3 world;
flat in vec2 facing;
#endif
#ifdef LIT
noperspective in vec3 shadowCoord;
flat in vec4 shading;
#endif
out vec4 pixel;

const vec3 darkRoom = vec3(0.26, 0.32, 0.52);
const vec3 unseenCast = vec3(0.85, 1.0, 1.35);

#ifdef LIT
float sunlight() {
#if !defined(SHADOWED)
    return 1.0;
#elif defined(SOFT_SHADOWS)
    return 0.25 * (textureOffset(shadowMap, shadowCoord, ivec2(-1, 0)) + textureOffset(shadowMap, shadowCoord, ivec2(1, 0))
        + textureOffset(shadowMap, shadowCoord, ivec2(0, -1)) + textureOffset(shadowMap, shadowCoord, ivec2(0, 1)));
#else
    return texture(shadowMap, shadowCoord);
#endif
}
#endif

void main() {
    vec4 c = albedo;
#if defined(WALL_SOLID) || defined(WALL_FADED)
    float reach = distance(world.xz, wallFade.xy) / wallFade.z;
#ifdef WALL_SOLID
    if (reach < 1.0) discard;
#else
    if (reach >= 1.0) discard;
    // The foot of the wall stays, so that the floor plan can still be read.
    c.a *= mix(wallFade.w, 1.0, max(smoothstep(0.55, 1.0, reach), 1.0 - smoothstep(0.1, 0.7, world.y)));
#endif
#endif
#ifdef TEXTURED
    c *= texture(surface, uv);
#endif
#ifdef FOGGED
    vec2 cell = (world.xz + facing) * cellMap.xy + cellMap.zw;
    float onMap = float(cell == clamp(cell, 0.0, 1.0));
#endif

#ifdef LIT
    float sun = shading.x * sunlight();
    vec4 ground = vec4(0.0);
#ifdef GROUND_LIGHT
    ground = texture(groundLight, world.xz * groundMap.xy + groundMap.zw);
    sun *= 1.0 - sunColor.a * ground.a;
#endif
    vec3 light = ambient.rgb * shading.y * (1.0 - 0.62 * min(sun, 1.0)) + sunColor.rgb * sun;
    float outdoors = 1.0;
#ifdef FOGGED
    vec4 room = texture(lightMap, cell);
    float inRoom = step(0.5, room.a);
    outdoors -= inRoom * onMap;
    // Each room's lamps flicker on the channel that its opacity names, and their light fades up the walls.
    int channel = int((1.0 - room.a) * 32.0 + 0.5) & 7;
    float flicker = mix(1.0, roomNoise[channel >> 2][channel & 3], 0.25);
    float falloff = texture(roomLightFalloff, vec2(clamp(world.y / 2.4, 0.0, 1.0), 0.5)).r;
    vec3 indoors = max(darkRoom, room.rgb * ambient.a * 0.86 * flicker * falloff) * shading.z
        + sunColor.rgb * sun * (0.05 + 0.17 * room.r);
    light = mix(indoors, light, outdoors);
    // Colours drain away in the dark, which keeps a brown room from going black instead of blue.
    c.rgb = mix(c.rgb, vec3(c.g * 0.7 + 0.3), 0.55 * (1.0 - outdoors) * step(room.r, 0.0));
#endif
    light += ground.rgb * 2.0 * shading.z * clamp(3.6 - 1.49 * world.y, 0.0, 1.0) * max(1.25 - light.g, 0.2);  // lamps stop below the roofs
    c.rgb *= mix(light, vec3(1.15), shading.w);
#ifdef GROUND_LIGHT
    float haze = mist.x * (0.35 + 0.65 * ground.a) * clamp(1.0 - world.y * mist.y, 0.15, 1.0) * outdoors;
    c.rgb = mix(c.rgb, ambient.rgb * 0.85 + sunColor.rgb * 0.3 + ground.rgb, min(haze, 0.85));
#endif
#endif

#ifdef FOGGED
    vec3 seen = mix(vec3(1.0), texture(fogOfWar, cell).rgb, onMap);
    c.rgb *= min(seen * mix(unseenCast, vec3(1.0), seen.r), 1.0);
#endif
    pixel = c;
}
