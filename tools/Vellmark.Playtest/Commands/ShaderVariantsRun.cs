using Vellmark.Desktop;

namespace Vellmark.Playtest;

/// <summary>
/// Plays the start of each level in a real window and writes down the shader variants that it was drawn with, for the game
/// to make while the level's screen is still dark.
/// </summary>
public static class ShaderVariantsRun
{
    const int TurnsPlayed = 2;

    /// <summary>Drawing a frame in so many while the squad plays brings in all that play shows, at a fraction of the cost.</summary>
    const int DrawnEvery = 10;

    /// <summary>The playing frames are long, as a player's hands need no smooth picture.</summary>
    const float FrameSeconds = 1 / 30f;

    /// <returns>For each level, the file written and how many variants it lists.</returns>
    public static IEnumerable<string> Write(string folder, IReadOnlyList<string> levels)
    {
        Directory.CreateDirectory(folder);
        using var window = new GameWindow();
        foreach (var level in levels)
        {
            using var game = new MeasuredGame(window, host => GameBoot.StartManagers(host, seed: 1));
            game.Driver.FrameSeconds = FrameSeconds;
            var stepped = 0;
            game.Driver.Stepped += () =>
            {
                if (++stepped % DrawnEvery == 0)
                    window.Present();
            };
            game.Load(level);
            var player = new MissionPlayer(game.Driver, new WindowAnswers(game.Driver), Walkthrough.For(level));
            player.Hands.Settle();
            game.Draw();
            game.DrawPanning();
            for (var turn = 0; turn < TurnsPlayed && !player.Hands.IsOver; turn++)
                player.PlayTurn();

            var variants = new ShaderVariantCollection(window.DrawnShaderVariants);
            var path = Path.Combine(folder, level + ShaderVariantCollection.Extension);
            File.WriteAllText(path, variants.ToText(
                $"The shader variants that {level} is drawn with, made before its first frame.\n"
                + "Written by the playtest's shaders command: run it again after changing what a level draws with."));
            yield return $"{path}: {variants.Variants.Count} variants";
        }
    }
}
