/*
 * Shows cover shields round a cop once he has stopped turning, hides them when he is dead, hurt in
 * torso or legs, or out of cover, and keeps them squared to the grid.
 */
namespace Vellmark.TacticsInput;

/// <summary>The shields round a cop who is in cover.</summary>
public sealed class UnitCoverMesh : Component
{
    const float Opacity = 0.85f;

    CoverShields? shields;
    Cop cop = null!;

    bool IsCovered => cop is { Cover.IsInCover: true, IsDead: false, Injury: not InjuryBodyParts.Torso, LegsIsAlright: true };

    public void Initialize(Cop owner)
    {
        cop = owner;
        shields ??= new CoverShields(Node);
        shields.SetAlpha(Opacity);
    }

    public void UpdateCoverMesh(bool atEndOfMovement = false)
    {
        // At the end of a movement the caller passes true to get past the IsMoving test; an action
        // in progress still blocks the refresh.
        if (shields is null || !IsCovered)
            HideCoverMeshes();
        else if ((!cop.IsMoving || atEndOfMovement) && !cop.IsExecutingAction && Node.IsActiveInScene)
            StartTask(Refresh(shields));
    }

    public void HideCoverMeshes() => shields?.Hide();

    protected override void OnLateUpdate() => shields?.CoversRoot.Rotation = Quaternion.Identity;

    IEnumerable<Wait> Refresh(CoverShields markers)
    {
        markers.Hide();
        yield return Wait.While(() => cop.IsRotating);
        // Tested again because the cop may have lost his cover or been hurt during the wait.
        if (IsCovered)
            markers.Show(cop.Cover, cop.GridX, cop.GridY);
    }
}
