namespace Vellmark.Missions;

public enum ObjectiveStates
{
    /// <summary>Not decided yet.</summary>
    NoteCompleted,
    Successful,
    Failed,
}
