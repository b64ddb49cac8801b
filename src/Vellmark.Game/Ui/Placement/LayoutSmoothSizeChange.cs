/*
 * Drives the node's LayoutElement after each frame's updates, copying the content height outright
 * for half a second after every enabling, then closing part of the gap per frame.
 */
namespace Vellmark.Ui;

/// <summary>Eases a rectangle's height towards its content's instead of jumping.</summary>
public sealed class LayoutSmoothSizeChange : UiComponent
{
    const float SettlingSeconds = 0.5f;

    float timeAwake;

    protected override void OnEnable() => timeAwake = 0;

    protected override void OnLateUpdate()
    {
        timeAwake += Time.Delta;
        var (element, natural) = (Node.GetOrAdd<LayoutElement>(), RectTransform.ContentSize.Y);
        // At 60 frames a second, 5 / 60 is about 0.083, raised to 0.1: a tenth of the gap each
        // frame.
        element.PreferredHeight = timeAwake < SettlingSeconds
            ? natural
            : Mathf.Lerp(element.PreferredHeight, natural, Math.Clamp(5 * Time.Delta, 0.1f, 0.25f));
    }
}
