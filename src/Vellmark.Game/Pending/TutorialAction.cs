/*
 * Throws NotImplementedException from each property. Creating an instance still succeeds, since
 * there are no initializers, and the failure appears only at the first read. Without setters,
 * callers cannot supply values either.
 */
namespace Vellmark;

public class TutorialAction
{
    public bool Successful => throw new NotImplementedException();
    public int CopIndex => throw new NotImplementedException();
    public int X => throw new NotImplementedException();
    public int Y => throw new NotImplementedException();
    public TacticsActions AllowedAction => throw new NotImplementedException();
    public bool FakeExecution => throw new NotImplementedException();
    public bool ForceEndTurn => throw new NotImplementedException();
    public bool LinkToPin => throw new NotImplementedException();
}
