using static Vellmark.Actions.TacticsActions;

namespace Vellmark.Missions;

/// <summary>The steps of the Bank's tutorial, a paragraph to a turn. A turn ends by itself when the last action point is spent.</summary>
public static class BankLesson
{
    const int Sniper = 0, Reyl = 1, Okoye = 2, Lund = 3;

    public static IReadOnlyList<TutorialAction> Steps { get; } =
    [
        // The street.
        new(0, Reyl, 9, 10),
        new(1, Reyl, 12, 13),
        new(2, Okoye, 11, 13),
        new(3, Lund, 13, 13),

        // The yard.
        new(4, Reyl, 12, 16),
        new(5, Reyl, 12, 17, Baton),
        new(6, Okoye, 14, 17),
        new(7, Okoye, 16, 21, Taser),
        new(8, Lund, 16, 20),

        // The staff door.
        new(9, Lund, 16, 21, Arrest),
        new(10, Reyl, 12, 17, Arrest),
        new(11, Okoye, 17, 19),
        new(12, Okoye, 18, 19, OpenDoorWindow) { LinkToPin = true },
        new(13, Reyl, 17, 18) { ForceEndTurn = true },

        // The watched path.
        new(14, Okoye, 22, 19),
        new(15, Okoye, 17, 24),
        new(16, Okoye, 18, 24, OpenDoorWindow) { LinkToPin = true },
        new(17, Lund, 16, 24),
        new(18, Lund, 21, 24, FreezeOrder),
        new(19, Reyl, 21, 23),

        // The office.
        new(20, Reyl, 21, 24, Arrest),
        new(21, Okoye, 19, 25),
        new(22, Okoye, 19, 26, CollectLoot) { LinkToPin = true },
        new(23, Reyl, 22, 18),
        new(24, Lund, 21, 21),

        // The sniper and the locked door.
        new(25, Sniper, 25, 19),
        new(26, Reyl, 23, 19, OpenDoorWindow) { LinkToPin = true },
        new(27, Lund, 24, 19),
        new(28, Lund, 25, 19, Baton),
        new(29, Reyl, 25, 18),
        new(30, Okoye, 23, 20),

        // The records room.
        new(31, Reyl, 25, 19, Arrest),
        new(32, Okoye, 24, 21, CollectLoot) { LinkToPin = true },
        new(33, Okoye, 28, 19),
        new(34, Lund, 28, 18) { ForceEndTurn = true },

        // The banking hall.
        new(35, Okoye, 29, 19, OpenDoorWindow) { LinkToPin = true },
        new(36, Okoye, 30, 18),
        new(37, Reyl, 30, 19),
        new(38, Lund, 30, 17) { ForceEndTurn = true },

        // After the shoot-out.
        new(39, Okoye, 36, 16, ShootTorso),
        new(40, Okoye, 30, 18, Reload),
        new(41, Okoye, 30, 19, MedKitBig) { LinkToPin = true },
    ];
}
