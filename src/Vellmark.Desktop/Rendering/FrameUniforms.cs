using System.Runtime.InteropServices;

namespace Vellmark.Desktop.Rendering;

/// <summary>The block in frame.glsl, which describes the fields.</summary>
[StructLayout(LayoutKind.Sequential)]
struct FrameUniforms
{
    public Matrix4x4 ViewProjection, SunProjection;
    public Vector4 ToSun, SunColor, Ambient, ToCamera, CellMap, GroundMap, WallFade, Mist, Swing, CrossSwing, RoomNoise, MoreRoomNoise;
}
