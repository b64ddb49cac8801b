using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

public static class PortraitFrame
{
    const float HeightToWidth = 1.2f;

    /// <summary>A portrait mounted like a photograph in a file.</summary>
    public static Node Create(out Image portrait, float width) => Stack(Picture(out portrait, ImageFit.Cover).Fill())
        .Gradient(Theme.Line, Theme.InkRaised, Theme.Radius).Clipped(Theme.Radius).Size(width, width * HeightToWidth).Named("Portrait");
}
