/*
 * Builds a test stage with two rows of five figures in front of a camera. Build loads cop prefabs
 * into Units for row -1, and gives the figures of row 1 a FigureRehearsal instead. OnStart fades
 * the units in with their helmets shown, and OnUpdate makes only those units switch weapons.
 */
namespace Vellmark.Shell;

/// <summary>
/// A stage for looking figures over: the front row switches weapons while a button is held, the back row plays every action.
/// </summary>
public sealed class CharacterSetupTestScene : Component
{
    public const string SceneName = "CharacterSetupTest";

    const float SecondsBetweenTests = 1;
    const int RowLength = 5;
    const float Spacing = 2.4f;

    public List<TacticsUnit> Units = [];

    float timeSinceLastTest;

    protected override void OnStart()
    {
        foreach (var unit in Units)
        {
            unit.FadeIn();
            unit.CharacterAnimation.Items.ShowHelmet();
        }
        ScreenFade.FadeIn();
    }

    protected override void OnUpdate()
    {
        timeSinceLastTest += Time.Delta;
        // The timer runs on while no button is held, so a press after an idle second acts at once,
        // and holding on repeats the switch about once a second.
        if (timeSinceLastTest < SecondsBetweenTests || !InputManager.AnyButton)
            return;
        timeSinceLastTest = 0;
        Units.ForEach(unit => unit.CharacterAnimation.TestWeaponSwitch());
    }

    [Scene(SceneName)]
    static IEnumerable<Node> Build()
    {
        var stage = new Node("Stage").With(new MeshRenderer(new MeshBuilder().Floor(default, new(60, 60), Color.Hex(0x9A968C)).ToMesh()));
        stage.AddChild("Camera").Add(new Camera { OrthographicSize = 4.5f }).Frame(Vector3.UnitY, yaw: 0);
        var scene = stage.Add<CharacterSetupTestScene>();
        for (var place = 0; place < RowLength; place++)
        {
            var cop = GameAssetBundleManager.LoadPrefab<Cop>(AssetCategory.TacticsShared,
                place % 2 == 0 ? Cop.MaleTemplate : Cop.FemaleTemplate);
            scene.Units.Add(cop);
            Stand(stage, cop.Node, place, row: -1);

            // Out of step with each other, so that several actions are on show at once.
            var actor = Figure.Create(new FigureLook(FigureRole.Cop))
                .With(new FigureRehearsal { First = place * FigureRehearsal.Steps.Count / 8 });
            Stand(stage, actor, place, row: 1);
        }
        return [SunLight.Create(), stage];
    }

    static void Stand(Node stage, Node figure, int place, int row)
    {
        // Integer division centres the row: 5 / 2 is 2, so places 0 to 4 stand at x from -4.8 to
        // 4.8, and rows -1 and 1 stand at z -2.4 and 2.4.
        stage.AddChild(figure);
        (figure.Position, figure.Yaw) = (new Vector3(place - RowLength / 2, 0, row) * Spacing, 135);
        var items = figure.Require<UnitItemsInMesh>();
        (items.SmallWeapon, items.BigWeapon) = (WeaponTypes.Revolver, WeaponTypes.Rifle);
        items.SetWeapons(WeaponTypes.Revolver);
    }
}
