/*
 * Gives picture tests a window, a world, a camera and a way to read colours back. The window is
 * created by its initializer before the constructor body runs; the world needs it, and the nodes
 * are spawned only once the world exists. Tests run one at a time, since they share static state
 * such as RenderSettings.Current.
 */
using SkiaSharp;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vellmark.Desktop.Tests;

/// <summary>A real window on a white ground under the sun. It needs a display; test.sh provides one.</summary>
public abstract class WindowTest : IDisposable
{
    protected WindowTest()
    {
        World = new World(new DesktopHost(Window));
        Camera = new Node().Spawn().Add(new Camera { OrthographicSize = 6 });
        Camera.Frame(Vector3.Zero);
        SunLight.Create(pitch: 45, yaw: 90).Spawn();
        Show(new MeshBuilder().Floor(Vector3.Zero, new Vector2(80), Color.White.Shade(0.7f)));
    }

    protected GameWindow Window { get; } = new(800, 600);
    protected World World { get; }
    protected Camera Camera { get; }

    public void Dispose()
    {
        World.Dispose();
        Window.Dispose();
        GC.SuppressFinalize(this);
        // Checked last, so that a logged error fails the test only after the world and window are
        // released.
        Assert.Empty(World.Log.Errors);
    }

    protected static MeshRenderer Show(MeshBuilder shape, Material? material = null) =>
        new Node().Spawn().Add(new MeshRenderer(shape.ToMesh(), material));

    protected Color ColorAt(Vector3 worldPoint) => ColorAt(Camera.WorldToScreen(worldPoint));

    protected Color ColorAt(Vector2 screenPoint)
    {
        using var picture = Window.Capture();
        using var pixels = SKBitmap.FromImage(picture);
        var pixel = pixels.GetPixel((int)screenPoint.X, pixels.Height - 1 - (int)screenPoint.Y);
        return new Color32(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    protected void RunUntil(Func<bool> condition)
    {
        // The limit of 600 frames turns a condition that never comes true into a failure instead
        // of a hang.
        for (var frame = 0; frame < 600 && !condition(); frame++)
            Window.Frame(World);
        Assert.True(condition());
    }
}
