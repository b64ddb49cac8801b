namespace Vellmark.Engine.Graphics;

/// <summary>Pixels for a surface. Row 0 is the bottom one, where v is 0.</summary>
public sealed class Texture(int width, int height)
{
    /// <summary>White, fading from the middle to nothing at the rim: smoke, glows, blob shadows.</summary>
    public static Texture SoftDot { get; } =
        Paint(32, 32, uv => Color.White.WithAlpha(Mathf.SmoothStep(1.03f - (uv * 2 - Vector2.One).Length())));

    public int Width => width;
    public int Height => height;
    public Color32[] Pixels { get; } = new Color32[width * height];

    /// <summary>Blends between pixels; otherwise they show as squares.</summary>
    public bool Smooth { get; init; } = true;

    public bool Repeat { get; init; }

    /// <summary>Rises with every <see cref="Apply"/>.</summary>
    public int Version { get; private set; }

    public Color this[int x, int y]
    {
        get => Pixels[y * width + x];
        set => Pixels[y * width + x] = value;
    }

    /// <summary>A texture whose pixels are a function of their place, 0 to 1 each way.</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> colorAt, bool repeat = false)
    {
        var texture = new Texture(width, height) { Repeat = repeat };
        for (var i = 0; i < texture.Pixels.Length; i++)
            texture.Pixels[i] = colorAt(new Vector2((i % width + 0.5f) / width, (i / width + 0.5f) / height));
        return texture;
    }

    public void Fill(Color color) => Array.Fill(Pixels, color);

    /// <summary>Has the changed pixels shown.</summary>
    public void Apply() => Version++;
}
