namespace Vellmark.Persistence;

/// <summary>The console's own storage calls; this build has none.</summary>
public static class PS4StorageInternal;
