namespace Vellmark.Missions;

/// <summary>A named prop drives through the anchors named <paramref name="Way"/> to where the level placed it, and brakes there.</summary>
public sealed record Drive(string Prop, string Way, float Seconds = 3, float Delay = 0, bool HasSiren = false);
