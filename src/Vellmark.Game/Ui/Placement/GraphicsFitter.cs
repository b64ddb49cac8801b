namespace Vellmark.Ui;

/// <summary>Sizes a picture to cover a container and keep its shape; the excess reaches beyond two sides.</summary>
public sealed class GraphicsFitter(RectTransform container) : UiComponent
{
    public void Fit()
    {
        if (Node.Get<Image>()?.Sprite is not { } sprite)
            return;
        var ratio = container.Size / sprite.Size;
        RectTransform.AnchoredPosition = Vector2.Zero;
        RectTransform.SizeDelta = sprite.Size * MathF.Max(ratio.X, ratio.Y);
    }

    protected override void OnLateUpdate() => Fit();
}
