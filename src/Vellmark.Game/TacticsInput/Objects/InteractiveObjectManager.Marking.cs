/*
 * Goes through the battleground's objects by kind and decides which to outline, in what colour,
 * and which to pin for the selected cop. MarkInteractiveObjects calls these methods after Clear
 * has emptied the outlines and pins, and sorts the pins afterwards. SetOutline ignores a node that
 * already has an outline, so an earlier method's colour stands. Outline and pin often have
 * different conditions, so an object can get one without the other.
 */
namespace Vellmark.TacticsInput;

// Each of these outlines one kind of object, and pins it too unless there is no pin maker because the cop is busy.
public sealed partial class InteractiveObjectManager
{
    /// <summary>The doors and windows already dealt with in a marking, kept for the next one.</summary>
    readonly HashSet<int> passedEdges = [];

    /// <summary>
    /// Looks only at what belongs to the cop's own cell, and makes no pins. A back door that he
    /// cannot open is still outlined, in the non-interactive colour.
    /// </summary>
    void MarkFixtures(Cop cop)
    {
        if (Battleground.GetBackDoorForUnit(cop.GridX, cop.GridY) is { } backDoor)
            SetOutline(backDoor.Node, null, ColorFor(backDoor.CanBeOpened(cop.GridX, cop.GridY)));

        var cell = battle.Grid[cop.GridX, cop.GridY];
        if (cell.Content == CellContent.LightSwitch)
            Outline(battle.StartData.GetLightSwitchData(cell).ObjectInScene);
        else if (cell.Content == CellContent.CameraFeed)
            Outline(battle.StartData.GetCameraFeedData(cell).ObjectInScene);
    }

    void MarkBombsAndSwitches(Cop cop, PinMaker? pins)
    {
        foreach (var bomb in Battleground.Bombs.Where(bomb => !bomb.IsDefused && bomb.IsVisible && ShouldBeDisplayedUnderRoof(bomb)))
        {
            Outline(bomb.Node);
            pins?.DoPinForBomb(bomb);
        }
        foreach (var levelSwitch in Battleground.Switches)
        {
            var data = levelSwitch.Data;
            if (!levelSwitch.CanBeUsed || !ShouldBeDisplayedUnderRoof(data.X, data.Y))
                continue;
            if (Battleground.FogOfWar.IsCellVisible(data.X, data.Y) && (data.IsImportant || IsCloseForOutline(data.SwitchObject, cop)))
                Outline(data.SwitchObject);
            // Needs neither sight nor closeness, unlike the outline: a usable switch in the fog
            // still gets its pin.
            pins?.DoPinForSwitch(levelSwitch);
        }
    }

    void MarkLootables(Cop cop, PinMaker? pins)
    {
        foreach (var lootable in Battleground.Lootables)
        {
            var data = lootable.Data;
            if (lootable.IsLooted || !ShouldBeDisplayedUnderRoof(data.X, data.Y))
                continue;
            // Marking has a side effect here: the find is recorded and called out, even if the
            // visibility test below then skips the loot.
            if (lootable.ShouldGetACallout)
            {
                lootable.HasBeenSpotted = true;
                TacticsCallOuts.LootSpotted(cop);
            }
            // Important loot goes on unseen and is outlined at any distance; other loot must be
            // visible, and close as well for its outline.
            if (!data.IsImportant && !lootable.IsVisible)
                continue;
            if (data.IsImportant || IsCloseForOutline(data.LootableObject, cop))
                Outline(data.LootableObject);
            pins?.DoPinForLootable(lootable);
        }
    }

    void MarkDoorsAndWindows(Cop cop, PinMaker? pins)
    {
        var inReach = Battleground.GetInteractiveDoorsWindowsIndicesForUnitExtendedRange(cop.GridX, cop.GridY).ToList();
        var level = battle.Grid[cop.GridX, cop.GridY].Height;
        var passed = passedEdges;
        // Starting with the edges in reach keeps them out of the first loop, which gives outlines
        // but no pins; the second loop deals with them.
        passed.Clear();
        passed.UnionWith(inReach);
        foreach (var edge in battle.Grid.EdgesDoorWindow)
        {
            // Each closed one out of reach, once.
            if (!battle.Grid.IsClosedDoorOrWindow(edge) || !passed.Add(edge))
                continue;
            var opening = Battleground.GetDoorOnEdge(edge);
            if (IsCloseForOutline(opening, cop) && battle.Grid.GetEdgeGreatestHeight(edge) == level && Battleground.IsEdgeVisible(edge))
                Outline(opening);
        }
        // With hurt legs or a load, the openings in reach get neither pin nor outline from the
        // loop below.
        if (!cop.LegsIsAlright || cop.IsCarrying)
            return;

        // Keeps a double door to one pin. If edge 12 names 13 as its second half, 12 is pinned and
        // 13, coming later, is only outlined.
        var doubleDoorHalfs = new List<int>();
        foreach (var edge in inReach)
        {
            Outline(Battleground.GetDoorOnEdge(edge));
            if (doubleDoorHalfs.Contains(edge))
                continue;
            pins?.DoPinForDoorsAndWindows(edge);
            if (battle.StartData.GetDoorDataForEdge(edge) is { IsDoubleDoor: true } door)
                doubleDoorHalfs.Add(door.SecondHalfIndex);
        }
    }

    void MarkCops(Cop cop, PinMaker? pins)
    {
        foreach (var other in Battleground.Cops.Where(other => other.IsActiveOnGround))
        {
            if (other != cop && (CanPickUp(cop, other) || CanHeal(cop, other)))
            {
                SetOutline(other.Node, LoadOf(other), InteractiveColor);
                if (!cop.IsCarrying)
                    pins?.DoPinForCop(other);
            }
            else if (other.CanExecuteActions)
            {
                // The selected cop himself can end up here too, as the branch above leaves him
                // out.
                SetOutline(other.Node, LoadOf(other), TacticsDatabase.Instance.CopWithActionPointsOutlineColor);
            }
        }
    }

    void MarkEnemies(Cop cop, PinMaker? pins)
    {
        foreach (var enemy in Battleground.Enemies.Where(enemy => enemy is { IsVisible: true, IsActiveOnGround: true }))
        {
            // Three outcomes: in shot with good hands, the interactive colour; in shot with hurt
            // hands, the non-interactive one; out of shot, the enemy's own. The pin also needs
            // another cell than the cop's and diagonal access to it.
            var canShoot = Battleground.CanShoot(cop, enemy, cop.CurrentShotRange, false);
            SetOutline(enemy.Node, null, canShoot ? GetShootEnemyColor(cop) : enemy.OutlineColor);
            if (canShoot && !cop.IsCarrying && (enemy.GridX, enemy.GridY) != (cop.GridX, cop.GridY)
                && Battleground.HasAccessDiagonal(cop.GridX, cop.GridY, enemy.GridX, enemy.GridY, false))
                pins?.DoPinForEnemy(enemy);
        }
    }

    void MarkLootBoxes(Cop cop, PinMaker? pins)
    {
        foreach (var box in Battleground.LootBoxes)
        {
            // Comes before the ground and roof tests, so a box that they skip can still be called
            // out.
            if (box.ShouldGetACallout)
            {
                box.HasBeenSpotted = true;
                TacticsCallOuts.LootSpotted(cop);
            }
            if (!box.IsActiveOnGround || !ShouldBeDisplayedUnderRoof(box))
                continue;
            if (box.IsVisible && IsCloseForOutline(box.Node, cop))
                Outline(box.Node);
            // Apart from the outline's test: an important box is pinned even when far off or
            // unseen.
            if (box.Data.IsImportant || CanPickUp(cop, box))
                pins?.DoPinForLootBox(box);
        }
    }

    void MarkHordeLoot(Cop cop, PinMaker? pins)
    {
        // Distance and sight play no part: a spawned crate is outlined and pinned, and only its
        // colour tells whether the cop can collect it.
        foreach (var crate in Battleground.HordeLoot.Where(crate => crate.IsSpawned))
        {
            SetOutline(crate.Node, null, ColorFor(crate.CanCollect(cop)));
            pins?.DoPinForHordeLoot(crate);
        }
    }

    /// <summary>
    /// Gives pins without outlines, so the caller skips it when there is no pin maker.
    /// </summary>
    void PinPeople(Cop cop, PinMaker pins)
    {
        foreach (var civilian in Battleground.Civilians)
        {
            // A civilian who needs healing is pinned even where his cell is out of sight; others
            // must be in view.
            if (cop.CanCarry && civilian.IsActiveOnGround && ShouldBeDisplayedUnderRoof(civilian)
                && (civilian.NeedsHealing || Battleground.IsObjectVisible(civilian.GridX, civilian.GridY)))
                pins.DoPinForCivilian(civilian);
        }
        foreach (var hostage in Battleground.Hostages)
        {
            if (cop is { IsCarrying: false, IsConscious: true, HandsIsAlright: true }
                && hostage is { NeedsToBeSaved: true, IsActiveOnGround: true, IsVisible: true } && ShouldBeDisplayedUnderRoof(hostage))
                pins.DoPinForHostage(hostage);
        }
        if (cop.IsCarrying)
            pins.DoPutDownPin();
    }

    /// <summary>
    /// Goes by the two cells alone. HighlightColor uses it too, so a change here also alters which
    /// targets light up under the cursor.
    /// </summary>
    internal static bool CanPickUp(Cop cop, TacticsObject obj) =>
        cop.Battle.Battleground.CanPickup(cop.GridX, cop.GridY, obj.GridX, obj.GridY);

    internal static bool CanHeal(Cop cop, TacticsUnit unit) =>
        cop.Battle.Battleground.CanHeal(cop.GridX, cop.GridY, unit.GridX, unit.GridY);

    static Node? LoadOf(TacticsUnit unit) => unit.CarryingGameObject;
}
