/*
 * Fills the land outside the playable area by drawing a chance for each cell. A cell that wins
 * tries a house or a prop with its corner there, and whatever does not fit is dropped silently.
 * Each success takes its ground, so earlier cells limit later ones, and roads must be laid first
 * because houses look for paving nearby.
 */
namespace Vellmark.Levels;

public sealed partial class LevelReader
{
    static readonly string[] HouseWalls = ["brick", "siding", "stucco", "brick:umber", "siding:sage", "stone", "siding:cream"];
    static readonly string[] HouseRoofs = ["slate", "tile", "slate*.8", "umber"];

    /// <summary>Fills the land beyond the grid: with houses along its streets, or with any props.</summary>
    void ReadSurroundings(Statement statement)
    {
        var what = statement.Word("'houses' or props");
        var density = statement.Float("density");
        var random = new RandomStream(statement.Seed);
        var pieces = what == "houses" ? null : what.Split('/').Select(kit.Props.Get).ToArray();
        var order = new PropOrder(statement, kit);
        foreach (var (x, y) in Layout.Land.Cells().Where(cell => !Layout.Playable.IsInside(cell.X, cell.Y)))
        {
            // With the default of 0.07, about 7 cells in 100 try a prop.
            if (random.Value >= (density ?? (pieces is null ? 0.5f : 0.07f)))
                continue;
            if (pieces is null)
            {
                TryHouse(new GridBounds(x, y, x + random.Range(4, 8), y + random.Range(4, 7)), random);
                continue;
            }
            var (piece, side) = (random.Pick(pieces), random.Pick(Sides.All));
            // IsOpenLand goes first because it checks the bounds of the land. The null room means
            // outdoors.
            if (IsOpenLand(Footprint(piece, x, y, side)) && HasRoom(piece, Footprint(piece, x, y, side), null))
                Put(piece, x, y, side, new Vector2(random.Range(-0.4f, 0.4f), random.Range(-0.4f, 0.4f)), order);
        }
    }

    void TryHouse(GridBounds area, RandomStream random)
    {
        // The camera looks from the south-west, where a tall house would hide the grid.
        var hides = area.X2 < 0 || area.Y2 < 0;
        // A house needs a free cell all round and slabs or cobbles within three cells. On the
        // sides that hide the grid it also keeps three cells away from it.
        if (!IsOpenLand(area.Grown(1)) || (hides && area.Grown(3).Cells().Any(cell => Layout.Playable.IsInside(cell.X, cell.Y)))
            || !area.Grown(3).Cells().Any(cell =>
                Layout[cell.X, cell.Y].Surface.Pattern is Surface.Patterns.Slabs or Surface.Patterns.Cobbles))
            return;
        var wall = kit.ToWall(random.Pick(HouseWalls));
        var (roof, color) = random.Value < 0.75f ? (Building.Roofs.Gable, random.Pick(HouseRoofs)) : (Building.Roofs.Flat, "felt");
        AddBlock(new Building(wall, wall, roof, kit.ToColor(color)) { Floors = hides ? 1 : random.Range(1, 3) }, area);
    }

    bool IsOpenLand(GridBounds area) => area.Cells().All(cell =>
        Layout.Land.IsInside(cell.X, cell.Y) && !Layout.Playable.IsInside(cell.X, cell.Y)
        && Layout[cell.X, cell.Y] is { IsTaken: false, Surface.Pattern: Surface.Patterns.Soft });
}
