namespace Orv.ContentManagement;

/// <summary>The ids of the content packs.</summary>
public enum DLC { BASE_GAME }
