namespace Vellmark.Campaign;

/// <summary>A road on the city map, shown once both of its ends are completed or available.</summary>
public sealed record MapPath(VellmarkMapLocations Location1, VellmarkMapLocations Location2, Node Path);
