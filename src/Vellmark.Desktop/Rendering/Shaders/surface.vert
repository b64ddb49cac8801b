layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 texCoord;
layout(location = 3) in vec4 color;
layout(location = 4) in vec3 boneGlowSway;

#ifdef SKINNED
uniform mat4 model[MAX_BONES];
#else
uniform mat4 model[1];
#endif
uniform vec4 tint;
uniform vec4 shift;  // texture offset, depth bias
uniform vec4 extra;  // an outline's width in clip space, or a room shadow's light and floor height

// The camera is orthographic, so nothing needs a division for each pixel.
invariant gl_Position;
noperspective out vec4 albedo;
#ifdef TEXTURED
noperspective out vec2 uv;
#endif
#if defined(LIT) || defined(FOGGED) || defined(WALL_SOLID) || defined(WALL_FADED)
noperspective out vec3 world;
flat out vec2 facing;
#endif
#ifdef LIT
noperspective out vec3 shadowCoord;
flat out vec4 shading;  // sun, sky, ceiling light, glow
#endif

void main() {
#ifdef SKINNED
    mat4 toWorld = model[int(boneGlowSway.x)];
#else
    mat4 toWorld = model[0];
#endif
    vec3 p = (toWorld * vec4(position, 1.0)).xyz;
    // Shadows are cast and looked up as if there were no wind, so that the scenery's can be kept.
    vec3 still = p;
    if (boneGlowSway.z > 0.0) {
        float lag = dot(p.xz, vec2(0.35, 0.21));
        p += (swing.xyz * sin(swing.w + lag) + crossSwing.xyz * sin(crossSwing.w + lag * 1.7)) * (boneGlowSway.z / 255.0);
    }
#ifdef ROOM_SHADOW
    float height = max(p.y - extra.w, 0.0);
    vec2 away = p.xz - extra.xz;
    p = vec3(p.xz + (away / max(length(away), 2.5) * 0.45 + vec2(0.25, -0.25)) * height, extra.w + 0.03).xzy;
#endif

#ifdef FROM_SUN
    gl_Position = sunProjection * vec4(still, 1.0);
#else
    gl_Position = viewProjection * vec4(p, 1.0);
    gl_Position.z -= shift.z * toCamera.w;
#endif
#ifdef OUTLINE
    float angle = (float(gl_InstanceID) + 0.5) * extra.z;
    gl_Position.xy += vec2(cos(angle), sin(angle)) * extra.xy;
#endif

#ifdef SOLID
    albedo = tint;
#else
    albedo = color * tint;
#endif
#ifdef TEXTURED
    uv = texCoord + shift.xy;
#endif
#if defined(LIT) || defined(FOGGED) || defined(WALL_SOLID) || defined(WALL_FADED)
    vec3 n = normalize(mat3(toWorld) * normal + 1e-9);
    n *= sign(dot(n, toCamera.xyz) + 0.02);
    world = p;
    // A wall's face belongs to the cell it looks into.
    facing = n.xz * 0.12;
#endif
#ifdef LIT
    shadowCoord = (sunProjection * vec4(still + n * toSun.w, 1.0)).xyz * 0.5 + 0.5;
    shading = vec4(
        pow(max(dot(n, toSun.xyz), 0.0), 0.6),
        1.14 + 0.06 * n.y - 0.07 * n.x - 0.02 * n.z,
        0.78 + 0.22 * n.y - 0.09 * n.x + 0.05 * n.z,
        boneGlowSway.y / 255.0);
#ifdef SKINNED
    // Figures must read in any shade.
    shading.yz *= vec2(1.3, 1.15);
    shading.w = max(shading.w, 0.2);
#endif
#endif
}
