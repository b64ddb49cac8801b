namespace Vellmark.Desktop.Rendering;

/// <summary>The texture units, named as the shaders name their samplers.</summary>
enum TextureSlot { Surface, ShadowMap, FogOfWar, LightMap, GroundLight, Depth, Soft, Occlusion, ShapeDepth, RoomLightFalloff }
