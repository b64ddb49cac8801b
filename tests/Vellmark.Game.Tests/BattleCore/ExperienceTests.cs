/*
 * Checks what GainXP adds to a cop's total, tokens and overlay marker, and how UnitStats turns a
 * total into a level. The first two tests run inside a battle, while the level test needs only a
 * World. Tuning values are written to the shared GameParametersDatabase after the fixture or world
 * has been created and before the call that reads them.
 */
namespace Vellmark.Tests.BattleCore;

public class ExperienceTests
{
    const string Yard = "size: 8x8\ncops: 1,1\ncriminals: Thug 6,6";

    /// <summary>
    /// On Easy the factor of 150 percent turns 25 into 37.5, expected as 38, and 1 into 1.5,
    /// expected as 2. The Bank earns nothing, and a negative change takes nothing away from the 100
    /// points.
    /// </summary>
    [Theory]
    [InlineData(VellmarkMapLocations.None, GameDifficulties.Normal, 25, 25)]
    [InlineData(VellmarkMapLocations.None, GameDifficulties.Easy, 25, 38)]
    [InlineData(VellmarkMapLocations.None, GameDifficulties.Easy, 1, 2)]
    [InlineData(VellmarkMapLocations.Bank, GameDifficulties.Normal, 25, 0)]
    [InlineData(VellmarkMapLocations.None, GameDifficulties.Normal, 0, 0)]
    [InlineData(VellmarkMapLocations.None, GameDifficulties.Normal, -40, 0)]
    public void WhatAnActionEarns(VellmarkMapLocations location, GameDifficulties difficulty, int change, int earned)
    {
        using var fight = new BattleFixture(Yard, _ => { }, difficulty: difficulty);
        GameManager.State.Tactics.Location = location;
        GameParametersDatabase.Instance.EasyModeBonusFactorExpGain = 150;
        var cop = fight.Cop;
        cop.XP = 100;

        cop.GainXP(change, ActionCategory.Stealthy);

        // A gain counts as one token whatever its size; when nothing is earned, neither a token
        // nor a marker appears.
        var counted = earned > 0 ? 1 : 0;
        Assert.Equal((100 + earned, counted, 0), (cop.XP, cop.StealthTokens, cop.ViolentTokens));
        Assert.Equal(earned > 0, UnitOverlayInfoManager.HasPermanentMarker(cop));
    }

    [Fact]
    public void ExperienceStopsAtTheTopLevel()
    {
        using var fight = new BattleFixture(Yard);
        var cop = fight.Cop;
        // Starting 10 below the top, a gain of 500 is cut to 10 but still counts as a full violent
        // token.
        cop.XP = UnitStats.GetMaxXP() - 10;
        cop.GainXP(500, ActionCategory.Violent);
        Assert.Equal((UnitStats.GetMaxXP(), 1, ActionCategory.Violent), (cop.XP, cop.ViolentTokens, cop.PerkRewardCategory));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(999, 1)]
    [InlineData(1000, 2)]
    [InlineData(3999, 4)]
    [InlineData(20000, 5)]
    public void LevelsComeEveryThousandPointsUpToTheTop(int xp, int level)
    {
        using var world = new World();
        // With five levels the top is reached at (5 - 1) * 1000 = 4000 points. A total of 3999 is
        // still level 4, and 20000 is held at 5.
        GameParametersDatabase.Instance.EmployeeMaxLevel = 5;
        Assert.Equal(level, UnitStats.GetLevelForXP(xp));
        Assert.Equal(4000, UnitStats.GetMaxXP());
    }
}
