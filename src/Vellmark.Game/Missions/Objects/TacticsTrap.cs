namespace Vellmark.Missions;

/// <summary>A hidden jaw trap. A cop who steps on it springs it; a criminal who falls on it gives it away.</summary>
public sealed partial class TacticsTrap : SpottableObject
{
    public Animator Animator = null!;

    public TrapState State { get; private set; }
    public bool IsActive => State == TrapState.Armed;
    public override bool CanUnitStopOnCell => true;

    public void Close()
    {
        Enter(TrapState.Sprung);
        IsVisible = true;
        SetAlpha(1);
        Animator.SetTrigger("Close");
    }

    public void Disarm()
    {
        Enter(TrapState.Disarmed);
        Reveal();
    }

    public void LoadFromSavedState(TrapState state)
    {
        Enter(state);
        IsVisible = !IsActive;
        Animator.Play(state == TrapState.Sprung ? "Shut" : "Set");
    }

    void Enter(TrapState state)
    {
        State = state;
        Cell.Content = IsActive ? CellContent.Trap : CellContent.None;
        Node.Active = true;
    }
}
