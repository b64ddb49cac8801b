using System.Runtime.InteropServices;

namespace Vellmark.Engine.Graphics;

/// <summary>A mesh corner, laid out as the graphics card reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public Vector2 Uv = uv;
    public Color32 Color = color;

    /// <summary>The entry of <see cref="MeshRenderer.Bones"/> that carries this corner.</summary>
    public byte Bone;

    /// <summary>How far the corner shines by itself, 0 to 255: lamps, screens, headlights.</summary>
    public byte Glow;

    /// <summary>How far the wind moves the corner, 0 to 255.</summary>
    public byte Sway;
}
