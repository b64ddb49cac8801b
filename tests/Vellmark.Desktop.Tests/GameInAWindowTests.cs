/*
 * Boots the game at its main menu or in TestScene, waits until that is ready, steps three more
 * seconds and draws one frame. Fewer than 1000 distinct colours fails, so a blank or flat picture
 * does not pass.
 */
using SkiaSharp;

namespace Vellmark.Desktop.Tests;

public sealed class GameInAWindowTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("TestScene")]
    public void TheGameStartsAndShowsAPicture(string? level)
    {
        using var window = new GameWindow();
        using var world = GameBoot.Start(new DesktopHost(window), seed: 1, level);
        world.StepUntil(() => level is null ? world.Scene.Name == GameBoot.MainMenuScene : Battle.Playing);
        world.StepSeconds(3);
        window.Frame(world);

        using var picture = window.Capture();
        using var pixels = SKBitmap.FromImage(picture);
        Assert.InRange(pixels.Pixels.Distinct().Count(), 1000, int.MaxValue);
        Assert.Empty(world.Log.Errors);
    }
}
