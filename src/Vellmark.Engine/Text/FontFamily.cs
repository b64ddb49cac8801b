using SkiaSharp;

namespace Vellmark.Engine.Text;

/// <summary>A typeface in its regular and bold weights. The capital height is a share of the font size.</summary>
public sealed record FontFamily(string Name, FontFace Regular, FontFace Bold, float CapHeight)
{
    public static FontFamily Plain { get; } = new("Inter", Embedded("Inter-Regular"), Embedded("Inter-Bold"), 0.73f);
    public static FontFamily Condensed { get; } = new("Oswald", Embedded("Oswald-Medium"), Embedded("Oswald-Bold"), 0.81f);

    /// <summary>The built-in family whose name begins the given one, or null. "Heading" stands for the condensed one.</summary>
    public static FontFamily? Find(string name) => name == "Heading"
        ? Condensed
        : Array.Find([Plain, Condensed], family => name.StartsWith(family.Name, StringComparison.OrdinalIgnoreCase));

    /// <summary>A family of one weight from a font file; null when the bytes are no font.</summary>
    public static FontFamily? FromBytes(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        if (SKTypeface.FromData(data) is not { } typeface)
            return null;
        var face = new FontFace(typeface);
        return new FontFamily(name, face, face, Plain.CapHeight);
    }

    static FontFace Embedded(string name)
    {
        using var stream = typeof(FontFamily).Assembly.GetManifestResourceStream(name + ".ttf");
        using var data = SKData.Create(stream);
        return new FontFace(SKTypeface.FromData(data));
    }
}
