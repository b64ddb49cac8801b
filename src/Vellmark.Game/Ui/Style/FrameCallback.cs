namespace Vellmark.Ui;

/// <summary>Keeps a small part of a widget in step with its state.</summary>
public sealed class FrameCallback(Action action) : Component
{
    protected override void OnLateUpdate() => action();
}
