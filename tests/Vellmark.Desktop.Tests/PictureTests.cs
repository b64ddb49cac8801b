/*
 * Checks what the renderer draws by building small scenes and reading colours back from the
 * picture: shadows, light and fog maps, fading walls, lamps, outlines, blur, saved pictures and
 * camera effects. Each test adds shapes with Show to the ground, sun and camera that the base
 * class sets up, then asks ColorAt for the colour at a world or screen point. ColorAt takes a new
 * picture at each call, so a moved node or a changed setting shows in the next call without a
 * frame being run in between. Tests that count drawn triangles run Window.Frame themselves.
 */
using SkiaSharp;

namespace Vellmark.Desktop.Tests;

public sealed class PictureTests : WindowTest
{
    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    [Fact]
    public void AnEnlargedCaptureShowsTheSameViewInMorePixels()
    {
        Show(new MeshBuilder().BoxOn(new Vector3(3, 0, 3), Vector3.One, Red));
        var top = new Vector3(3, 1, 3);

        using var picture = Window.CaptureEnlarged(2);
        using var pixels = SKBitmap.FromImage(picture);
        // Screen points are measured on the 800 by 600 window, so they double along with the
        // picture. They count up from the bottom while bitmap rows count down from the top, hence
        // the flip by Height - 1 below.
        var point = 2 * Camera.WorldToScreen(top);

        Assert.Equal((1600, 1200), (pixels.Width, pixels.Height));
        Assert.True(pixels.GetPixel((int)point.X, pixels.Height - 1 - (int)point.Y) is { Red: > 200, Green: < 25 });
        Assert.True(ColorAt(top) is { R: > 0.8f, G: < 0.1f });
    }

    [Fact]
    public void ThingsAppearWhereTheCameraSaysAndCastCoolShadows()
    {
        Show(new MeshBuilder().BoxOn(new Vector3(0, 0, -3), new Vector3(2, 2, 2), Red));

        Assert.True(ColorAt(new Vector3(0, 2, -3)) is { R: > 0.8f, G: < 0.1f });
        // With the sun at a pitch of 45 degrees, a box 2 high throws a shadow 2 long: it spans x
        // from -1 to 1, so the ground from x = 1 to 3 is shaded and x = 2 lies in the middle. The
        // other spot is on the far side, in the sun.
        var (shade, sun) = (ColorAt(new Vector3(2, 0, -3.7f)), ColorAt(new Vector3(-3, 0, 0)));
        Assert.True(shade.R < sun.R * 0.75f && shade.B > shade.R && sun.R > sun.B, $"{shade} against {sun}");

        // A resolution of 0 turns shadows off, so the spot that was shaded must now match the
        // sunlit ground exactly.
        RenderSettings.Current.ShadowResolution = 0;
        Assert.Equal(sun, ColorAt(new Vector3(2, 0, -3.7f)));
    }

    [Fact]
    public void AMovingThingTakesItsShadowAlongAndLeavesNoneBehind()
    {
        // A thing that moves is drawn anew over the scenery's shadows until it has stood still for a while.
        var (box, first, second, sun) = BoxThatMayMove();
        Assert.True(ColorAt(first).R < sun.R * 0.75f);
        Assert.Equal(sun, ColorAt(second));

        // Moving 4 along z carries the shadow from the first spot to the second; the box now
        // covers z from 0 to 2, which takes in 0.3 but not -3.7.
        box.Node.Position = new Vector3(0, 0, 1);
        Assert.True(ColorAt(second).R < sun.R * 0.75f);
        Assert.Equal(sun, ColorAt(first));
    }

    [Fact]
    public void AThingThatStandsStillHasItsShadowKeptAndOneThatMovesHasItsDrawnUntilItSettles()
    {
        var (box, first, second, sun) = BoxThatMayMove();
        for (var frame = 0; frame < 3; frame++)
            Window.Frame(World);
        // Zero triangles with the spot still dark means that the shadow comes from what was kept,
        // not from drawing the box again.
        Assert.Equal(0, Window.TrianglesDrawn.Shadows);
        Assert.True(ColorAt(first).R < sun.R * 0.75f);

        // The box goes from z = -3 to 1 in steps of one unit. The second frame of each step sees
        // no movement, yet must still draw the shadow, because one still frame is not enough to
        // settle.
        for (var step = 1; step <= 4; step++)
        {
            box.Node.Position = new Vector3(0, 0, -3 + step);
            Window.Frame(World);
            Window.Frame(World);
            Assert.True(Window.TrianglesDrawn.Shadows > 0, $"step {step}");
        }
        // Forty frames without movement are enough for the box to settle, after which its shadow
        // is kept at the new place.
        for (var frame = 0; frame < 40; frame++)
            Window.Frame(World);
        Assert.Equal(0, Window.TrianglesDrawn.Shadows);
        Assert.True(ColorAt(second).R < sun.R * 0.75f);
        Assert.Equal(sun, ColorAt(first));
    }

    /// <summary>
    /// A box that stands first where its shadow falls on the first spot and later may stand where it falls on the second,
    /// and the colour of the ground in the sun.
    /// </summary>
    (MeshRenderer Box, Vector3 First, Vector3 Second, Color Sun) BoxThatMayMove()
    {
        // The mesh is built round the origin and placed through its node, so that a test can move
        // it later. Both spots lie 0.7 short of the box's centre in z, for a box at z = -3 and at
        // z = 1. The sunlit colour is read last, with the box already in its first place.
        var box = Show(new MeshBuilder().BoxOn(Vector3.Zero, new Vector3(2, 2, 2), Red));
        box.Node.Position = new Vector3(0, 0, -3);
        return (box, new Vector3(2, 0, -3.7f), new Vector3(2, 0, 0.3f), ColorAt(new Vector3(-3, 0, 0)));
    }

    [Fact]
    public void PanningTakesTheScenerysShadowsAlongAndShowsThemAsIfDrawnAfresh()
    {
        // Eight boxes stand from x = -10 to 11, alternately at z = -2 and 2 and 1 to 3 high, so
        // that shadows of different lengths cross the view as it pans.
        for (var i = 0; i < 8; i++)
            Show(new MeshBuilder().BoxOn(new Vector3(i * 3 - 10, 0, i % 2 * 4 - 2), new Vector3(1, 1 + i % 3, 1), Red));
        var settings = RenderSettings.Current;
        var resolution = settings.ShadowResolution;
        Window.Frame(World);

        // Along the sun's rows, so that only its view's place changes.
        Camera.Frame(new Vector3(0, 0, 4));
        Window.Frame(World);
        Window.Frame(World);
        var scrolled = Window.TrianglesDrawn.Shadows;
        using var taken = SKBitmap.FromImage(Window.Capture());

        // Changing the resolution and drawing a frame drops the kept shadows; putting it back
        // forces them to be drawn whole at the same size as before. Both counts are read after a
        // second frame, so that they can be compared.
        settings.ShadowResolution = resolution / 2;
        Window.Frame(World);
        settings.ShadowResolution = resolution;
        Window.Frame(World);
        Window.Frame(World);
        var whole = Window.TrianglesDrawn.Shadows;
        using var drawn = SKBitmap.FromImage(Window.Capture());

        // Panning has to draw some shadows, for the strip that came into view, but fewer than a
        // full drawing, and the result must match the full one pixel for pixel.
        Assert.InRange(scrolled, 1, whole - 1);
        Assert.Equal(drawn.Pixels, taken.Pixels);
    }

    [Fact]
    public void UnseenRoomsAreDarkUnlitOnesBlueAndLitOnesWarm()
    {
        var settings = RenderSettings.Current;
        // The area is a corner and a size: it covers x from -3 to 3, so each of the three texels
        // is 2 wide. The points at x = -2, 0 and 2 fall in the lit, the unlit and the unseen
        // texel, and x = 5 lies outside the map, where the ground keeps its plain look. Smooth is
        // off so that neighbouring texels do not mix.
        settings.MapArea = (new Vector2(-3, -1), new Vector2(6, 2));
        settings.LightMap = new Texture(3, 1) { Smooth = false, [0, 0] = Color.Hex(0xFFD9A0), [1, 0] = Color.Black, [2, 0] = Color.White };
        settings.FogOfWar = new Texture(3, 1)
        {
            Smooth = false, [0, 0] = Color.White, [1, 0] = Color.White, [2, 0] = Color.White.Shade(0.2f),
        };

        Assert.True(ColorAt(new Vector3(-2, 0, 0)) is var lit && lit.R > lit.B + 0.1f);
        Assert.True(ColorAt(Vector3.Zero) is var unlit && unlit.B > unlit.R + 0.1f);
        Assert.True(ColorAt(new Vector3(2, 0, 0)).G < 0.2f);
        Assert.True(ColorAt(new Vector3(5, 0, 0)).G > 0.6f);

        // The third texel of the light map is white, so once the fog is lifted nothing darkens
        // that spot.
        settings.FogOfWar.Fill(Color.White);
        settings.FogOfWar.Apply();
        Assert.True(ColorAt(new Vector3(2, 0, 0)).G > 0.6f);
    }

    [Fact]
    public void WhatAWallHidesShowsThroughItsFadeOrAsASilhouette()
    {
        Show(new MeshBuilder().BoxOn(new Vector3(0, 0, -1), new Vector3(12, 4, 0.2f), Red), Material.Wall);
        var figure = Show(new MeshBuilder().BoxOn(Vector3.Zero, Vector3.One, Green));
        // The wall is pure red, so a green of exactly 0 means that nothing of the figure comes
        // through.
        Assert.Equal(0, ColorAt(Vector3.UnitY).G);

        (figure.Layer, Camera.HighlightColor) = (RenderLayers.Highlighted, Blue);
        Assert.Equal(Blue, ColorAt(Vector3.UnitY));

        // Back on the default layer the figure has no silhouette, so any green seen now must come
        // through the faded wall. Some red has to remain, since the wall keeps an alpha of at
        // least 0.3.
        figure.Layer = RenderLayers.Default;
        RenderSettings.Current.WallFadeDistance = 4;
        RenderSettings.Current.WallFadeMinAlpha = 0.3f;
        Assert.True(ColorAt(Vector3.UnitY) is { G: > 0.5f, R: > 0.05f });
    }

    [Fact]
    public void ALongWallFadesWhereTheFadeReachesItAndHidesElsewhere()
    {
        // Thin slices make a mesh large enough to be drawn in stretches, as merged scenery is.
        var wall = new MeshBuilder();
        // This makes 96 slices, each centred 0.125 past its left edge so that they join into one
        // wall from x = -12 to 12 without gaps. The two green boxes stand behind it at x = 0,
        // where the fade reaches, and at x = 7, where it does not.
        for (var x = -12f; x < 12; x += 0.25f)
            wall.BoxOn(new Vector3(x + 0.125f, 0, -1), new Vector3(0.25f, 4, 0.2f), Red);
        Show(wall, Material.Wall);
        Show(new MeshBuilder().BoxOn(Vector3.Zero, Vector3.One, Green));
        Show(new MeshBuilder().BoxOn(new Vector3(7, 0, 0), Vector3.One, Green));
        RenderSettings.Current.WallFadeDistance = 4;
        RenderSettings.Current.WallFadeMinAlpha = 0.3f;

        Assert.True(ColorAt(Vector3.UnitY) is { G: > 0.5f, R: > 0.05f });
        Assert.Equal(0, ColorAt(new Vector3(7, 1, 0)).G);
    }

    [Fact]
    public void ALampsPoolStaysLitWhileTheMistDriftsAndGoesWhereTheLampGoes()
    {
        var lamp = new Node { LocalPosition = new Vector3(-3, 1, 0) }.Spawn()
            .Add(new PointLight { Color = Color.White, Range = 2.5f, Intensity = 4 });
        // The lamp's range is 2.5 and the two spots are 6 apart, so it can light only one of them
        // at a time.
        var (near, away, misty) = (new Vector3(-3, 0, 0), new Vector3(3, 0, 0), new Vector3(0, 0, 3));
        var (lit, dark) = (ColorAt(near), ColorAt(away));
        Assert.True(lit.G > dark.G + 0.1f, $"{lit} against {dark}");
        // With nothing changed, a second picture must give exactly the same colour.
        Assert.Equal(lit, ColorAt(near));

        RenderSettings.Current.Mist = (0.8f, 2, Vector2.Zero, Vector2.Zero);
        var before = ColorAt(misty);
        // Only the two vectors differ from the first setting, so a new colour at the misty spot
        // can come only from the mist having shifted.
        RenderSettings.Current.Mist = (0.8f, 2, new Vector2(0.37f, 0.21f), new Vector2(-0.29f, 0.43f));
        Assert.NotEqual(before, ColorAt(misty));
        Assert.True(ColorAt(near).G > ColorAt(away).G + 0.1f);

        lamp.Node.Position = new Vector3(3, 1, 0);
        Assert.True(ColorAt(away).G > ColorAt(near).G + 0.1f);

        // The map of the ground in view moves with the view, and the pool stays under its lamp.
        Camera.Frame(new Vector3(0, 0, 3));
        Assert.True(ColorAt(away).G > ColorAt(near).G + 0.1f);
    }

    [Fact]
    public void AnOutlineRingsEvenAnUnseenFigureWhereItsBoneIs()
    {
        var figure = Show(new MeshBuilder().Sphere(Vector3.Zero, 1, Green, sides: 24, rings: 12));
        var bone = figure.Node.AddChild(new Node { LocalPosition = new Vector3(2, 2, 0) });
        (figure.Bones, figure.Enabled) = ([bone], false);
        figure.Node.Add(new Outline { Renderers = { figure }, Color = Blue, Width = 30 });

        // The sphere has radius 1 and follows the bone to (2, 2, 0), so a point 1.1 to the side of
        // the bone lies just outside its edge, on the line.
        Assert.Equal(Blue, ColorAt(bone.Position + Camera.Node.Right * 1.1f));
        // The renderer is disabled, so inside the ring only bare ground shows: the outline neither
        // fills the shape nor draws the figure.
        Assert.Equal(ColorAt(Vector3.Zero), ColorAt(bone.Position));
    }

    [Fact]
    public void AnOutlineRingsAllThatAFiguresBonesCarryHoweverFarFromTheJointsItReaches()
    {
        // What the bone holds lies well past the joints, as a long gun or a ladder may.
        var held = new Vector3(3, 0.5f, 0);
        // The only bone stays at the origin while the ball sits 3 away from it. Its radius is 0.5,
        // so 0.65 to either side falls on the line, which would be cut off if the outline's extent
        // were taken from the joints alone.
        var figure = Show(new MeshBuilder().Sphere(held, 0.5f, Green, sides: 24, rings: 12));
        figure.Bones = [figure.Node.AddChild(new Node())];
        figure.Node.Add(new Outline { Renderers = { figure }, Color = Blue, Width = 30 });

        Assert.Equal(Blue, ColorAt(held + Camera.Node.Right * 0.65f));
        Assert.Equal(Blue, ColorAt(held - Camera.Node.Right * 0.65f));
    }

    [Fact]
    public void OfTwoOverlappingOutlinesEachRingsItsOwnShapeAndTheLaterLiesOverTheEarliersShape()
    {
        var across = Camera.Node.Right;
        // Two balls of radius 1 with centres 1.6 apart overlap by 0.4. The first one's line at 1.1
        // therefore falls inside the second ball, and the second one's line, 0.5 from the first
        // centre, falls inside the first.
        var (first, second) = (Vector3.UnitY, Vector3.UnitY + across * 1.6f);
        foreach (var (middle, color) in new[] { (first, Blue), (second, Red) })
        {
            var ball = Show(new MeshBuilder().Sphere(middle, 1, Green, sides: 24, rings: 12));
            ball.Node.Add(new Outline { Renderers = { ball }, Color = color, Width = 30 });
        }

        Assert.Equal(Blue, ColorAt(first - across * 1.1f));
        Assert.Equal(Red, ColorAt(second + across * 1.1f));
        // Each line runs over the other ball, though not over its own: the first is drawn over and the second on top.
        Assert.Equal(Blue, ColorAt(first + across * 1.1f));
        Assert.Equal(Red, ColorAt(second - across * 1.1f));
    }

    [Fact]
    public void OutlinesThatLookAlikeShareLayersWhereTheyDoNotOverlapYetEachLineStillLiesOverItsNeighbour()
    {
        // A row of doors, each overlapping the next and none the one after: drawn strictly in turn, each takes a layer.
        var across = Camera.Node.Right;
        // The centres lie at -2.85, -0.95, 0.95 and 2.85. Neighbours 1.9 apart overlap by 0.1,
        // while every other ball is 3.8 away and leaves room for both lines.
        var middles = Enumerable.Range(0, 4).Select(i => Vector3.UnitY + across * (1.9f * i - 2.85f)).ToArray();
        var outlines = middles.Select(middle =>
        {
            var ball = Show(new MeshBuilder().Sphere(middle, 1, Green, sides: 24, rings: 12));
            return ball.Node.Add(new Outline { Renderers = { ball }, Color = Blue, Width = 30 });
        }).ToArray();

        Assert.Equal(Blue, ColorAt(middles[0] - across * 1.1f));
        Assert.Equal(Blue, ColorAt(middles[^1] + across * 1.1f));
        for (var i = 1; i < middles.Length; i++)
            Assert.Equal(Blue, ColorAt(middles[i] - across * 1.1f));
        // Neighbours may not share a layer, so two layers mean that the first and third ball share
        // one and the second and fourth the other.
        Assert.Equal(2, Window.OutlineLayers);

        // One that looks different keeps its place in the order, and those after it follow it.
        outlines[2].Color = Red;
        Assert.Equal(Red, ColorAt(middles[2] - across * 1.1f));
        Assert.Equal(Blue, ColorAt(middles[3] - across * 1.1f));
        Assert.Equal(4, Window.OutlineLayers);
    }

    [Fact]
    public void AnOutlineFainterWhereHiddenRunsFullRoundThePartInSightEvenOverTheHiddenPart()
    {
        // A door with a handle, seen straight on, behind a board that hides its left half but for the handle, which stands
        // out in front of the board.
        RenderSettings.Current.ShadowResolution = 0;
        var middle = new Vector3(0, 4, 0);
        // Places are given along the camera's own axes, and a negative away is nearer to the
        // viewer. Block turns each box with the camera as well, so that edges run straight across
        // the screen and the offsets below can be read as distances from them.
        Vector3 At(float across, float up, float away = 0) =>
            middle + Camera.Node.Right * across + Camera.Node.Up * up + Camera.Node.Forward * away;
        MeshRenderer Block(Vector3 center, Vector3 size, Color color)
        {
            var block = Show(new MeshBuilder().Box(Vector3.Zero, size, color));
            (block.Node.Position, block.Node.Rotation) = (center, Camera.Node.Rotation);
            return block;
        }
        var door = Block(At(0, 0), new Vector3(2, 2, 0.2f), Green);
        // The handle reaches from -0.1, the door's front face, to -0.6, while the board's front is
        // at -0.5, so the handle stands out by 0.1. The board spans from -4 to 0 across and so
        // hides the door's left half.
        var handle = Block(At(-0.5f, 0, -0.35f), new Vector3(0.6f, 0.6f, 0.5f), Green);
        Block(At(-2, 0, -0.45f), new Vector3(4, 3, 0.1f), Red);
        // Taken before the outline is added and well clear of the door, as the plain colour to
        // compare against.
        var board = ColorAt(At(-1.6f, -1));
        door.Node.Add(new Outline { Renderers = { door, handle }, Color = Blue, Width = 30, HiddenOpacity = 0.3f });

        Assert.Equal(Blue, ColorAt(At(1.15f, -0.5f)));
        // Round the handle, over the board where the door behind it is hidden.
        Assert.Equal(Blue, ColorAt(At(-0.95f, 0)));
        // Where it is hidden, the line keeps off the door itself.
        Assert.Equal(board, ColorAt(At(-0.15f, -0.8f)));
        // The door's hidden edge is at -1, so this point is on its line over the board. At an
        // opacity of 0.3, blue is 0.3 plus 0.7 of the board's blue and red is 0.7 of the board's
        // red: a red of 0.9 would become 0.63.
        var hidden = ColorAt(At(-1.15f, -0.5f));
        Assert.True(
            MathF.Abs(hidden.B - (0.3f + 0.7f * board.B)) < 0.05f && MathF.Abs(hidden.R - 0.7f * board.R) < 0.05f,
            $"{hidden} over {board}");
    }

    [Fact]
    public void BlurSparesTheCanvasesAboveItAndASavedPictureHasNone()
    {
        var half = Widgets.Box(Red, radius: 0);
        Widgets.Screen("Screen", CanvasOrder.Hud, half).Spawn();
        half.Rect.AnchorMin = Vector2.Zero;
        half.Rect.AnchorMax = new Vector2(0.5f, 1);
        half.Rect.SizeDelta = Vector2.Zero;
        // The red box covers the left half of the window, up to x = 400, so this point is 3 pixels
        // inside its edge: near enough for a blur to bring in the ground's green.
        var nearEdge = new Vector2(397, 300);

        (RenderSettings.Current.Blur, RenderSettings.Current.BlurBelowOrder) = (1, CanvasOrder.Hud);
        Assert.Equal(Red, ColorAt(nearEdge));
        RenderSettings.Current.BlurBelowOrder = CanvasOrder.Windows;
        Assert.InRange(ColorAt(nearEdge).G, 0.05f, 0.5f);

        using var saved = SKBitmap.Decode(World.Host.CaptureJpeg(160, 90));
        Assert.Equal((160, 90), (saved.Width, saved.Height));
        // In the small picture the red box would reach to x = 80. Strong green at x = 20 shows
        // that the canvas is left out.
        Assert.InRange(saved.GetPixel(20, 45).Green, 128, 255);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASlotPictureComesUprightFromTheNextFrameOrAtOnceWithoutTheInterface(bool frameDrawn)
    {
        const float JpegScale = 0.25f;
        Show(new MeshBuilder().BoxOn(new Vector3(2, 0, 2), Vector3.One, Red));
        var cover = Widgets.Box(Green, radius: 0);
        Widgets.Screen("Screen", CanvasOrder.Hud, cover).Spawn();
        (cover.Rect.AnchorMin, cover.Rect.AnchorMax, cover.Rect.SizeDelta) = (Vector2.Zero, new Vector2(0.5f, 1), Vector2.Zero);
        var box = Camera.WorldToScreen(new Vector3(2, 1, 2));
        World.Step(WorldStepping.FrameSeconds);

        var pending = World.Host.NextJpeg((int)(800 * JpegScale), (int)(600 * JpegScale));
        if (frameDrawn)
            Window.Present();
        // A drawn frame fills the request. Without one it stays open, and reading Result below has
        // to produce the picture at once.
        Assert.Equal(frameDrawn, pending.IsTaken);

        using var saved = SKBitmap.Decode(pending.Result);
        Assert.True(saved.GetPixel((int)(box.X * JpegScale), (int)((599 - box.Y) * JpegScale)) is { Red: > 200, Green: < 60 });
        // The same point without the vertical flip must not be red, which catches a picture saved
        // upside down. The last check falls in the left half, where the green cover would leave
        // little red if the interface were included.
        Assert.True(saved.GetPixel((int)(box.X * JpegScale), (int)(box.Y * JpegScale)) is not { Red: > 200, Green: < 60 });
        Assert.True(saved.GetPixel(20, 75) is { Red: > 100, Green: > 100 });
    }

    [Fact]
    public void EveryEffectFinishesTheSceneAndACanvasCameraFinishesOnlyTheCanvasesBelowItsOrder()
    {
        Show(new MeshBuilder().BoxOn(new Vector3(0, 0, -3), new Vector3(2, 2, 2), Red));
        var corner = new Vector2(4, 4);
        var plainCorner = ColorAt(corner);
        Camera.PostProcessing = new PostProcessProfile
        {
            ColorGrading = { Enabled = true }, DepthOfField = { Enabled = true }, AmbientOcclusion = { Enabled = true },
            AntiAliasing = { Enabled = true }, Aberration = { Enabled = true }, Bloom = { Enabled = true },
        };
        // The effects alter the colours, so the limits are looser than for the same point in a
        // plain picture.
        Assert.True(ColorAt(new Vector3(0, 2, -3)) is { R: > 0.7f, G: < 0.2f });
        Assert.NotEqual(plainCorner, ColorAt(corner));

        var behind = Widgets.Box(Red, radius: 0);
        var above = Widgets.Box(Blue, radius: 0);
        Widgets.Screen("Behind", CanvasOrder.Background, behind).Spawn();
        Widgets.Screen("Above", CanvasOrder.Hud, above).Spawn();
        foreach (var (box, right) in new[] { (behind, 1f), (above, 0.5f) })
            (box.Rect.AnchorMin, box.Rect.AnchorMax, box.Rect.SizeDelta) = (Vector2.Zero, new Vector2(right, 1), Vector2.Zero);
        // The effects now take in the canvases ordered below Hud. The blue one at Hud must stay
        // exact, while the red one behind, seen alone in the right half, must come out changed,
        // hence the upper limit of 0.99.
        Camera.CanvasesBelow = CanvasOrder.Hud;
        Assert.Equal(Blue, ColorAt(corner));
        Assert.True(ColorAt(new Vector2(796, 4)) is { R: > 0.5f and < 0.99f, B: < 0.2f });
    }
}
