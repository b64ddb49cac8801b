using static Vellmark.Campaign.VellmarkMapLocations;

namespace Vellmark.Campaign;

/// <summary>Where things are on the town's picture, in street blocks: A runs down to the right, B down to the left.</summary>
public static class TownPlan
{
    public sealed record Road(VellmarkMapLocations From, VellmarkMapLocations To, params (int A, int B)[] Turns)
    {
        public IEnumerable<Vector2> Points => Turns.Prepend(Corners[From]).Append(Corners[To]).Select(ToPicture);
    }

    /// <summary>In design units, enough to fill both a 21:9 and a 4:3 screen.</summary>
    public static readonly Vector2 Size = new(2688, 1512);

    static readonly Vector2 HalfBlock = new(120, 70);
    static readonly Vector2 PinAboveCorner = new(0, 150);

    /// <summary>The street corner in front of each place.</summary>
    static readonly Dictionary<VellmarkMapLocations, (int A, int B)> Corners = new()
    {
        [Bank] = (0, 1),
        [PhotoStudio] = (0, 3),
        [PhotoStudioSnowy] = (0, 3),
        [Railways] = (0, 6),
        [Estate] = (-4, 4),
        [BigRift] = (-4, 1),
        [Airport] = (-3, -2),
        [BookStore] = (2, 2),
        [ConstructionSite] = (1, -1),
        [Mines] = (0, -5),
        [Mall] = (3, -3),
        [TrailerPark] = (7, -1),
        [Casino] = (5, 2),
        [VellmarkMapLocations.FinalMission] = (3, -6),
    };

    public static IReadOnlyList<Road> Roads { get; } =
    [
        new(Bank, Railways, (1, 1), (1, 6)),
        new(Railways, PhotoStudio),
        new(Railways, Estate, (-2, 6), (-2, 4)),
        new(Estate, BigRift),
        new(Estate, BookStore, (2, 4)),
        new(BigRift, Airport, (-3, 1)),
        new(BookStore, ConstructionSite, (2, -1)),
        new(Airport, Mines, (-2, -2), (-2, -5)),
        new(ConstructionSite, Mines, (1, -5)),
        new(Mines, Mall, (1, -5), (1, -3)),
        new(Mines, PhotoStudioSnowy, (1, -5), (1, 3)),
        new(Mall, TrailerPark, (5, -3), (5, -1)),
        new(TrailerPark, Casino, (7, 2)),
        new(Casino, VellmarkMapLocations.FinalMission, (5, -6)),
    ];

    /// <summary>From the back to the front.</summary>
    public static IEnumerable<VellmarkMapLocations> Places => Corners.Keys.OrderByDescending(place => PinOf(place).Y);

    /// <summary>The tip of a place's pin, as a fraction of half the picture from its centre.</summary>
    public static Vector2 PinOf(VellmarkMapLocations place) => (ToPicture(Corners[place]) + PinAboveCorner) / (Size / 2);

    static Vector2 ToPicture((int A, int B) corner) => new Vector2(corner.A - corner.B, -corner.A - corner.B) * HalfBlock;
}
