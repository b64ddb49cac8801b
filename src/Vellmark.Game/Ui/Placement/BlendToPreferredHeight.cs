namespace Vellmark.Ui;

/// <summary>Blends a rectangle's height to another's, plus an extra.</summary>
public sealed class BlendToPreferredHeight : UiComponent
{
    public RectTransform? DefaultTarget;

    RectTransform? elementToBlendTo;
    float startHeight;
    float time;

    public float BlendDuration { get; set; } = 0.5f;
    public float ExtraHeight { get; set; }

    public void BlendTo(RectTransform element) => (elementToBlendTo, time, startHeight) = (element, 0, RectTransform.Height);

    /// <summary>Ends any blend and takes the default target's height at once.</summary>
    public void SnapToDefault()
    {
        elementToBlendTo = null;
        if (DefaultTarget is not null)
            RectTransform.Height = DefaultTarget.Height + ExtraHeight;
    }

    protected override void OnUpdate()
    {
        if (elementToBlendTo is null || time >= BlendDuration)
            return;
        time += Time.Delta;
        RectTransform.Height = Mathf.Lerp(startHeight, elementToBlendTo.Height + ExtraHeight, time / BlendDuration);
    }
}
