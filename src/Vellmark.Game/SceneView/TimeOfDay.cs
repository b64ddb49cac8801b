namespace Vellmark.SceneView;

/// <summary>The stock lights that a level can choose from.</summary>
public enum TimeOfDay { Day, Morning, Evening, Overcast, Storm, Dusk, Night }
