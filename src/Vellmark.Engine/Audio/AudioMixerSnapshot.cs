namespace Vellmark.Engine.Audio;

/// <summary>Volumes in decibels, by group name, that a mixer can blend to. A group not named stays at 0.</summary>
public sealed record AudioMixerSnapshot(params (string Group, float Volume)[] Volumes);
