// Shared by every shader; FrameUniforms.cs mirrors this block.
layout(std140) uniform Frame {
    mat4 viewProjection;
    mat4 sunProjection;
    vec4 toSun;       // w: how far a surface is lifted before it looks up its shadow
    vec4 sunColor;    // a: cloud cover
    vec4 ambient;     // a: room light strength
    vec4 toCamera;    // w: clip depth of one world unit
    vec4 cellMap;     // world XZ to the fog and light maps: scale, offset
    vec4 groundMap;   // world XZ to the ground light map: scale, offset
    vec4 wallFade;    // centre XZ, distance, least opacity
    vec4 mist;        // amount, 1 / height
    vec4 swing;       // w: phase
    vec4 crossSwing;  // w: phase
    vec4 roomNoise[2];  // the eight flicker channels of the room lights
};
