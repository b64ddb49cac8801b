/*
 * Moves the scope's aim point from a script. GlideTo shifts cameraTarget to a goal over about a
 * second, and the methods around it turn an enemy or a room id into that goal. StartSniperControl
 * has to have run before, since it creates cameraTarget.
 */
namespace Vellmark.Actions;

// Ways for a script to guide the scope. No mission uses them at present.
public sealed partial class TacticsSniperControl
{
    const float GlideSeconds = 1;
    const float GlideSmoothTime = 0.1f;

    public bool ActionButtonPressed => InputManager.UsingGamepad
        ? InputManager.GetButtonDown(InputActions.Submit)
        : RawInput.Current.Mouse.IsHeld(MouseButton.Left) && battle.TacticsUI.CursorOnMap;

    public IEnumerable<Wait> ShowEnemy(int roomId) => HiddenEnemyTour.Show(battle, roomId);

    public IEnumerable<Wait> MoveTargetTowardsEnemy(Enemy enemy) => GlideTo(enemy.AimTarget.Position);

    /// <summary>
    /// Room ids start at 1, so room 1 uses RoomBounds[0].
    /// </summary>
    public IEnumerable<Wait> MoveTargetTowardsRoom(int roomId) => GlideTo(battle.Grid.RoomBounds[roomId - 1].Center);

    IEnumerable<Wait> GlideTo(Vector3 goal)
    {
        var (aim, velocity) = (cameraTarget!, Vector3.Zero);
        for (var elapsed = 0f; elapsed < GlideSeconds; elapsed += Time.Delta)
        {
            yield return Wait.NextFrame;
            aim.Position = Spring.SmoothDamp(aim.Position, goal, ref velocity, GlideSmoothTime, float.MaxValue, Time.Delta);
        }
        // Damping only nears the goal, so the last step sets it exactly.
        aim.Position = goal;
    }
}
