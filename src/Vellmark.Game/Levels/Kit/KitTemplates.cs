/*
 * Keeps the kit in a world-local value that Load fills from the shared asset files, and turns its
 * doors and windows into templates. DoorName and WindowName give the names for Openings, and the
 * level reader stores the same names, so both must go through these two methods.
 */
namespace Vellmark.Levels;

/// <summary>The game's kit, and the templates of its doors and windows.</summary>
public static class KitTemplates
{
    static readonly WorldLocal<Kit> kit = new(Load);

    public static Kit Kit => kit.Value;

    public static string DoorName(Piece door) => $"Door-{door.Name}";

    public static string WindowName(Piece window) => $"Window-{window.Name}";

    /// <summary>Follows the bool "IsOpen": it lifts the prop's lid or, where it has none, drags the whole prop aside.</summary>
    public static Animator CreateLidAnimator(Node prop)
    {
        // A prop without a "Hinge" child slides half a cell against its own forward, from where it
        // stands at this call; any other turns its hinge 75 degrees about X.
        var (property, shut, open) = prop.FindChild("Hinge") is null
            ? (Animated.Position(), prop.LocalPosition, prop.LocalPosition - prop.Forward * CellData.CellSizeHalf)
            : (Animated.Euler("Hinge"), Vector3.Zero, new Vector3(75, 0, 0));
        var controller = new AnimatorController().Bools("IsOpen");
        controller.State("Shut", new Clip(0).Hold(property, shut)).To("Open", 0.4f, "IsOpen");
        controller.State("Open", new Clip(0).Hold(property, open)).To("Shut", 0.4f, When.Off("IsOpen"));
        return new Animator(controller);
    }

    static Kit Load()
    {
        // Ordinal order keeps files[0], the file that shares the kit, the same under any culture.
        var files = GameAssetBundleManager.LoadFiles(AssetCategory.TacticsShared, "kit").OrderBy(file =>
            file.Name, StringComparer.Ordinal).ToList();
        return files[0].Share(_ => new Kit(files));
    }

    [Template(AssetCategory.TacticsShared)]
    static IEnumerable<Template> Openings() =>
    [
        .. Kit.Doors.Values.Select(door => new Template(DoorName(door), () => TacticsDoor.Build(Kit.Doors[door.Name]))),
        .. Kit.Windows.Values.Where(window => window.Edge.IsWindow())
            .Select(window => new Template(WindowName(window), () => TacticsDoorWindow.Build(Kit.Windows[window.Name]))),
    ];
}
