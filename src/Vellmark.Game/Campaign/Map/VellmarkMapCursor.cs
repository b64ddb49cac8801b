namespace Vellmark.Campaign;

/// <summary>The city map's ring cursor.</summary>
public sealed class VellmarkMapCursor : RoundCursor;
