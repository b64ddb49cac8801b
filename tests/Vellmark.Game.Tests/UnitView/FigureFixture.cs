/*
 * Gives figure tests a fresh world per test, a way to spawn an armed figure, a list of the items
 * it shows, and a wait that steps the world until a callback comes.
 */
namespace Vellmark.Tests.UnitView;

/// <summary>A bare world in which to stand figures.</summary>
public abstract class FigureFixture : IDisposable
{
    protected World World { get; } = new();

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static CharacterAnimation SpawnCop(WeaponTypes weapon = WeaponTypes.Revolver)
    {
        var figure = Figure.Create(new FigureLook(FigureRole.Cop)).Spawn().Require<CharacterAnimation>();
        (figure.Items.SmallWeapon, figure.Items.BigWeapon) = (WeaponTypes.Revolver, WeaponTypes.Rifle);
        figure.Items.SetWeapons(weapon);
        return figure;
    }

    /// <summary>
    /// The list follows the enum's value order, not the order of drawing, so expected arrays must
    /// be written that way.
    /// </summary>
    protected static ItemsInHand[] Shown(CharacterAnimation figure) =>
        [.. Enum.GetValues<ItemsInHand>().Where(item => item != ItemsInHand.BoxInHand && figure.Items.GetItemActive(item))];

    protected void Await(Action<Action> start)
    {
        // A callback made inside start counts too, since the flag is read only afterwards.
        var done = false;
        start(() => done = true);
        World.StepUntil(() => done);
    }
}
