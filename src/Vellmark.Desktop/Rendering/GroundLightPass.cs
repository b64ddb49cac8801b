using System.Runtime.InteropServices;

namespace Vellmark.Desktop.Rendering;

/// <summary>
/// Paints the lamps, mist and clouds over the ground in view into one small map, which costs a surface a single read. The
/// mist and clouds drift in every frame; the lamps' light is painted again only when it may have changed.
/// </summary>
sealed class GroundLightPass(Gpu gpu)
{
    public const int MaxLamps = 32;

    const int Resolution = 192;
    const float Margin = 5;
    const float CloudDrift = -1 / 70f;

    static readonly Texture Drift =
        Texture.Paint(64, 64, uv => Color.White.Shade(Noise.Perlin(uv.X * 6, uv.Y * 6, period: 6)), repeat: true);

    readonly RenderTarget map = new(gpu, TargetKind.Color);
    readonly Vector4[] lamps = new Vector4[MaxLamps * 2];
    readonly Vector4[] paintedLamps = new Vector4[MaxLamps * 2];
    int lampCount;
    LampLight? painted;

    /// <summary>Takes world X and Z to the map: scale, then offset.</summary>
    public Vector4 Mapping { get; private set; }

    /// <summary>Fits the map to the view; false when there is nothing to paint.</summary>
    public bool Prepare(Camera camera, RenderSettings settings)
    {
        var area = Bounds.Around(camera.ScreenToGround(Vector2.Zero), Vector3.Zero);
        for (var i = 1; i < 4; i++)
            area = area.Including(camera.ScreenToGround(camera.PixelSize * new Vector2(i & 1, i >> 1)));
        var size = MathF.Round(MathF.Max(area.Size.X, area.Size.Z) + 2 * Margin + 0.013f);
        var corner = Vector2.Round((area.Center.XZ() / size - new Vector2(0.5f)) * Resolution) / Resolution;
        Mapping = new Vector4(1 / size, 1 / size, -corner.X, -corner.Y);

        lampCount = 0;
        var viewProjection = camera.ViewProjection;
        foreach (var lamp in RenderScene.Current.PointLights)
        {
            var place = lamp.Node.Position;
            var pool = Bounds.Around(place.Flat(), new Vector3(lamp.Range));
            if (lampCount == MaxLamps || lamp.Range <= 0 || !Camera.Sees(viewProjection, pool))
                continue;
            lamps[lampCount * 2] = new Vector4(place.XZ(), lamp.Range, Indoors(place, settings));
            // Squared, or the blue of the shade would wash a warm lamp out to grey.
            lamps[lampCount++ * 2 + 1] = (lamp.Color * lamp.Color).ToVector4() * lamp.Intensity;
        }
        return lampCount > 0 || settings.Mist.Amount > 0 || SunLight.Main?.Clouds > 0;
    }

    public void Draw(RenderSettings settings)
    {
        var gl = gpu.Gl;
        var clouds = (SunLight.Main?.Node.Position.XZ() ?? default) * CloudDrift;
        var (first, second) = (settings.Mist.Offset + clouds, settings.Mist.SecondOffset + clouds);
        map.Bind(Resolution, Resolution);
        gpu.Bind(TextureSlot.Surface, Drift);
        var program = gpu.UseScreen("ground.frag");
        gl.Uniform4(program.Shift, new Vector4(first, second.X, second.Y));
        // The map keeps the light painted last while nothing that it is made of has changed, and only the drift is painted.
        var light = new LampLight(Mapping, settings.MapArea, settings.LightMap, settings.LightMap?.Version ?? 0, lampCount);
        var kept = light == painted && lamps.AsSpan(0, 2 * lampCount).SequenceEqual(paintedLamps.AsSpan(0, 2 * lampCount));
        if (kept)
            gl.ColorMask(false, false, false, true);
        else
        {
            gl.Uniform4(program.Lamps, MemoryMarshal.Cast<Vector4, float>(lamps));
            lamps.AsSpan(0, 2 * lampCount).CopyTo(paintedLamps);
            painted = light;
        }
        gl.Uniform4(program.Extra, new Vector4(kept ? 0 : lampCount));
        gpu.Cover();
        gl.ColorMask(true, true, true, true);
        gpu.Bind(TextureSlot.GroundLight, map.Texture);
    }

    /// <summary>What the lamps' light in the map is made of, besides the lamps themselves.</summary>
    readonly record struct LampLight(
        Vector4 Mapping, (Vector2 Origin, Vector2 Size) MapArea, Texture? Rooms, int RoomsVersion, int LampCount);

    static float Indoors(Vector3 place, RenderSettings settings)
    {
        var uv = (place.XZ() - settings.MapArea.Origin) / settings.MapArea.Size;
        return settings.LightMap is { } rooms && uv is { X: >= 0 and < 1, Y: >= 0 and < 1 }
            ? rooms[(int)(uv.X * rooms.Width), (int)(uv.Y * rooms.Height)].A >= 0.5f ? 1 : 0
            : 0;
    }
}
