namespace Vellmark.Engine.Audio;

/// <summary>The ears. The one enabled last hears; without any, placed sounds play as flat ones.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => AudioEngine.Current.Listeners.Add(this);

    protected override void OnDisable() => AudioEngine.Current.Listeners.Remove(this);
}
