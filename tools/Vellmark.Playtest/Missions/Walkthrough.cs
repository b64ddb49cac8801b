/*
 * Turns a small line-based text language into the goals that a mission's player pursues. For finds
 * the text embedded in the assembly under the level's name, and Parse cuts it into lines and
 * words. ParseGoal matches the words of a line against fixed shapes and calls itself for a line
 * that wraps another goal.
 */
namespace Vellmark.Playtest;

/// <summary>A level's goals in the order to pursue them, one to a line; see docs/content.md.</summary>
public static class Walkthrough
{
    /// <summary>The level's own file; without one, the squad simply hunts everyone down.</summary>
    public static List<Goal> For(string level)
    {
        using var stream = typeof(Walkthrough).Assembly.GetManifestResourceStream($"{level}.txt");
        return Parse(stream is null ? "catch all" : new StreamReader(stream).ReadToEnd());
    }

    /// <summary>
    /// Everything from # on is dropped, and blank or comment-only lines vanish. Commas count as
    /// spaces and trimming takes off a trailing carriage return, so "go 12,7 # door" becomes go, 12
    /// and 7.
    /// </summary>
    public static List<Goal> Parse(string text) =>
    [
        .. text.Split('\n')
            .Select(line => line.Split('#')[0].Split([' ', ','], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            .Where(words => words.Length > 0).Select(ParseGoal),
    ];

    /// <summary>
    /// A prefix peels off its words and hands on the rest: "hurry go 3 4" is a Hurry around a Go to
    /// 3, 4. A prefix with nothing after it ends in the FormatException, as an unknown word does.
    /// </summary>
    static Goal ParseGoal(string[] words)
    {
        return words switch
        {
            ["if", var contract, .. var rest] => new Goal.IfAccepted(Enum.Parse<Contracts>(contract), ParseGoal(rest)),
            ["hurry", .. var rest] => new Goal.Hurry(ParseGoal(rest)),
            ["arrest", "group", var id] => new Goal.TakeAlive(N(id)),
            ["go", var x, var y] => new Goal.Go(N(x), N(y), Everyone: false),
            ["gather", var x, var y] => new Goal.Go(N(x), N(y), Everyone: true),
            ["use", var x, var y] => new Goal.Use(N(x), N(y)),
            ["carry", var x, var y] => new Goal.Carry(N(x), N(y)),
            ["lift", var x, var y] => new Goal.Lift(N(x), N(y)),
            ["catch", "all"] => new Goal.Catch(_ => true, UntilTheEnd: true),
            ["catch", "leader"] => new Goal.Catch(enemy => enemy.IsLeader || enemy is FinalMissionBoss),
            ["catch", "group", var id] => new Goal.Catch(enemy => enemy.GroupId == N(id)),
            ["catch", "near", var x, var y, var range] =>
                new Goal.Catch(enemy => CellData.DistanceInCells(enemy.GridX, enemy.GridY, N(x), N(y)) <= N(range)),
            ["wait", var turns] => new Goal.Hold(N(turns)),
            ["evacuate"] => new Goal.Evacuate(),
            ["wait", "until", var turn] => new Goal.HoldUntil(N(turn)),
            ["leave"] => new Goal.Leave(),
            ["scavenge"] => new Goal.Scavenge(),
            _ => throw new FormatException($"Not a walkthrough line: {string.Join(' ', words)}"),
        };

        static int N(string word) => int.Parse(word);
    }
}
