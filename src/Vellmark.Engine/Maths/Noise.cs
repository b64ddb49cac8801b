namespace Vellmark.Engine.Maths;

/// <summary>Repeatable noise, from 0 to 1.</summary>
public static class Noise
{
    /// <summary>An unrelated value for every pair of whole numbers.</summary>
    public static float Hash(int x, int y)
    {
        var bits = (uint)x * 0x9E3779B1 ^ (uint)y * 0x85EBCA77 ^ 0x27D4EB2F;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        return (bits >> 8) / (float)(1 << 24);
    }

    /// <summary>Smooth gradient noise with features about one unit wide, repeating after <paramref name="period"/>.</summary>
    public static float Perlin(float x, float y, int period = 256)
    {
        var (cellX, cellY) = (Mathf.FloorToInt(x), Mathf.FloorToInt(y));
        var (u, v) = (Mathf.SmoothStep(x - cellX), Mathf.SmoothStep(y - cellY));
        var value = Mathf.Lerp(Mathf.Lerp(Corner(0, 0), Corner(1, 0), u), Mathf.Lerp(Corner(0, 1), Corner(1, 1), u), v);
        return Mathf.Clamp01(0.5f + value * MathF.Sqrt(0.5f));

        float Corner(int dx, int dy)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * Hash(Wrap(cellX + dx), Wrap(cellY + dy)));
            return cos * (x - cellX - dx) + sin * (y - cellY - dy);
        }

        int Wrap(int cell) => (cell % period + period) % period;
    }
}
