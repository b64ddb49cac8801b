namespace Vellmark.Playtest;

/// <summary>The part of the game that a monkey is kept in: here a whole scene, such as a level.</summary>
public class MonkeyPen(string name)
{
    public static IReadOnlyList<string> AllNames { get; } = [.. MissionLevels.All, MainMenu.SceneName, .. MapPen.Names];

    public string Name { get; } = name;

    /// <summary>The game is in this part now; a window over it does not change that.</summary>
    public virtual bool IsShowing => World.Current.Scene.Name == Name;

    public static MonkeyPen Named(string name) =>
        name == MainMenu.SceneName ? new MenuPen() : MapPen.Names.Contains(name) ? new MapPen(name) : new MonkeyPen(name);

    public virtual World Start(Host host, int seed, GameDifficulties difficulty) => GameBoot.Start(host, seed, Name, difficulty);

    /// <summary>Takes a game that has just started to this part.</summary>
    public virtual void LeadIn(Driver driver, Random dice) => driver.WaitUntil(() => IsShowing, Name);

    /// <summary>Brings back a monkey that has got out, if that can be done without starting again.</summary>
    public virtual bool TryLeadBack(Driver driver, Random dice) => false;
}
