namespace Vellmark.Ui;

/// <summary>A layer of the menu's picture. The nearer it is, the further it travels.</summary>
public sealed class MainMenuParallax(float parallax) : UiComponent
{
    Vector2? home;

    public void Move(Vector2 movement) =>
        RectTransform.AnchoredPosition = (home ??= RectTransform.AnchoredPosition) + movement * parallax / 2;
}
