/*
 * Wraps a figure's SVG markup in a document that crops the canvas and puts a backdrop or a
 * filtered silhouette behind the figure.
 */
namespace Vellmark.Content;

/// <summary>How a figure is presented: the part of the layers' 400 by 500 canvas that shows, and what lies behind it.</summary>
sealed record PortraitFrame(int X, int Y, int Width, int Height, string Behind = "", string? Filter = null)
{
    const string Backdrop = """
        <rect width="400" height="500" fill="var(--backdrop)"/>
        <circle cx="176" cy="196" r="166" fill="var(--backdrop-light)" opacity=".55"/>
        """;

    /// <summary>
    /// The filter returns only the blurred, shifted alpha, without the source graphic, so the
    /// figure has to be drawn over it afterwards.
    /// </summary>
    const string Shadow = """
        <feGaussianBlur in="SourceAlpha" stdDeviation="6"/><feOffset dx="6" dy="4"/>
        """;

    /// <summary>
    /// Growing the silhouette by 6 units and keeping the flood colour only inside it leaves a rim
    /// visible around the figure.
    /// </summary>
    const string Outline = """
        <feMorphology in="SourceAlpha" operator="dilate" radius="6" result="grown"/><feFlood flood-color="#EFE6D2"/>
        <feComposite in2="grown" operator="in"/>
        """;

    /// <summary>By what follows the sitter's name in the picture's.</summary>
    public static IReadOnlyDictionary<string, PortraitFrame> ByEnding { get; } = new Dictionary<string, PortraitFrame>
    {
        [""] = new(20, 44, 360, 360, Backdrop),
        ["B"] = new(0, 0, 400, 500, Backdrop),
        ["S"] = new(0, 0, 400, 500, Filter: Shadow),
        ["O"] = new(20, 44, 360, 360, Filter: Outline),
    };

    /// <summary>
    /// Width and Height set both size and viewBox, so cropping never scales: the "" frame shows x
    /// 20 to 380. Without a Filter, the silhouette is ignored.
    /// </summary>
    public string Around(string figure, string silhouette) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="{Width}" height="{Height}" viewBox="{X} {Y} {Width} {Height}">
        {Behind}{(Filter is null ? "" : $"<filter id=\"edge\">{Filter}</filter><g filter=\"url(#edge)\">{silhouette}</g>")}{figure}
        </svg>
        """;
}
