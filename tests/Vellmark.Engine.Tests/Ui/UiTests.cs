/*
 * Checks layout, pointer handling, clipping and drawing of the user interface on a 960 by 540
 * screen. Tests build nodes under one spawned canvas, then read their rectangles, feed raw input
 * or draw into a bitmap. A canvas unit is half a pixel here and the centre is (480, 270), so
 * canvas X maps to pixel 480 + X / 2. Targets record their pointer events in a shared list.
 */
using SkiaSharp;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Input;
using Vellmark.Engine.Ui;

namespace Vellmark.Engine.Tests.Ui;

public sealed class UiTests : IDisposable
{
    readonly World world = new(new Host { ScreenSize = new Vector2(960, 540) });
    readonly List<string> events = [];
    readonly Node canvas;

    public UiTests() => canvas = new Node().With(new Canvas()).Spawn();

    /// <summary>
    /// Errors in components are logged rather than thrown, so this check after disposal makes them
    /// fail the test.
    /// </summary>
    public void Dispose()
    {
        world.Dispose();
        Assert.Empty(world.Log.Errors);
    }

    /// <summary>
    /// Rectangles are read without stepping a frame, so reading them must bring the layout up to
    /// date. Of the 320 width, padding leaves 300 and the fixed box 200, shared 1 to 3 as 50 and
    /// 150. The row's right end lies 150 units, or 75 pixels, from the centre.
    /// </summary>
    [Fact]
    public void AColumnGrowsWithItsWrappedTextAndFlexibleChildrenShareWhatIsLeft()
    {
        var (label, left, right) = (new Label { Text = "one" }, Flexible(1), Flexible(3));
        var row = new Node().With(new LinearLayout()).With(left, Box(100, 40), right);
        var column = canvas.AddChild(Box(320, 0).With(new LinearLayout { IsVertical = true, StretchChildren = true, Padding = 10 }));
        column.With(new Node().With(label), row);
        var oneLine = column.Rect.Height;

        label.Text = "a sentence that needs a second line";

        Assert.Equal(oneLine + label.Style.Size * label.Style.LineHeight, column.Rect.Height, 0.01f);
        Assert.Equal((50, 150), (left.Rect.Width, right.Rect.Width));
        Assert.Equal(480 + 150 / 2f, right.Rect.ScreenRect.Max.X, 0.01f);

        static Node Flexible(float share) => new Node().With(new RectTransform(), new LayoutElement { Flexible = share });
    }

    [Fact]
    public void ANodePlacedOnTheScreenStaysThereThroughTheNextLayout()
    {
        var marker = canvas.AddChild(Box(20, 20));
        marker.Rect.ScreenPosition = new Vector2(100, 50);
        // Changing the width after placing forces a new layout. 40 by 20 units are 20 by 10
        // pixels, spread evenly around (100, 50).
        marker.Rect.Width = 40;
        Assert.Equal(new UiRect(new(90, 45), new(110, 55)), marker.Rect.ScreenRect);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADragDropsBeforeItEndsAndIsNoClick(bool byTouch)
    {
        canvas.With(Target("card", -400), Target("slot", 400));
        // Canvas positions -400 and 400 are pixels 280 and 680, the centres of card and slot.
        var (input, from, to) = (RawInput.Current, new Vector2(280, 270), new Vector2(680, 270));
        foreach (var (phase, point) in new[] { (TouchPhase.Began, from), (TouchPhase.Moved, to), (TouchPhase.Ended, to) })
        {
            if (byTouch)
                input.SetTouch(0, phase, point);
            else
            {
                input.MoveMouse(point);
                input.SetMouseButton(MouseButton.Left, phase != TouchPhase.Ended);
            }
            // Two frames a phase leave time for a move and a button change that arrive together to
            // be handled in turn.
            world.StepFrames(2);
        }
        Assert.Equal(["card begin", "slot drop", "card end"], events);
    }

    /// <summary>
    /// The frame reaches 25 pixels from the centre and its child 50, so pixel 520 lies on the child
    /// but outside the mask. With the original switched off, the white pixel comes from the copy,
    /// which must not answer the pointer.
    /// </summary>
    [Fact]
    public void WhatIsClippedIsNeitherDrawnNorHitAndItsCopyLooksTheSameButIsDeaf()
    {
        var frame = canvas.AddChild(Box(100, 100).With(new RectMask()).With(Target("wide", 0)));
        var (inside, outside) = (new Vector2(480, 270), new Vector2(520, 270));
        Assert.Equal((true, false), (EventSystem.Current.IsOverUi(inside), EventSystem.Current.IsOverUi(outside)));

        canvas.AddChild(frame.CopyVisuals());
        frame.Active = false;
        using var picture = new SKBitmap(960, 540);
        using var target = new SKCanvas(picture);
        target.Clear(SKColors.Black);
        UiSystem.Current.Draw(target);

        Assert.Equal((SKColors.White, SKColors.Black), (picture.GetPixel(480, 270), picture.GetPixel(520, 270)));
        Assert.False(EventSystem.Current.IsOverUi(inside));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGreyPictureKeepsItsBrightnessAndLosesItsColour(bool grey)
    {
        var red = Sprite.FromSvg("Red", "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='10' height='10' fill='#FF0000'/></svg>");
        canvas.AddChild(Box(100, 100).With(new Image { Sprite = red, Grayscale = grey }));
        using var picture = new SKBitmap(960, 540);
        using var target = new SKCanvas(picture);
        target.Clear(SKColors.Black);
        UiSystem.Current.Draw(target);

        var drawn = picture.GetPixel(480, 270);
        if (grey)
        {
            Assert.Equal((drawn.Red, drawn.Red), (drawn.Green, drawn.Blue));
            // Pure red weighs about 0.21 in brightness, and 0.2126 × 255 is roughly 54. A plain
            // average of the channels would give 85 and fail.
            Assert.InRange(drawn.Red, 50, 60);
        }
        else
            Assert.Equal(SKColors.Red, drawn);
    }

    /// <summary>
    /// Children lie above their parents and later siblings above earlier ones, but the sorting
    /// order of canvases comes first. The spill shows up inside its mask at -400 and not at -200;
    /// the ghost and the hidden node are passed over at 400.
    /// </summary>
    [Fact]
    public void ThePointerFindsTheTopmostTargetAsCanvasesReorderAndStop()
    {
        canvas.AddChild(Named("low", 0, 200).With(Named("inner", 60, 100)));
        canvas.AddChild(Box(200, 200).With(new RectMask()).With(Named("spill", 0, 600))).Rect.AnchoredPosition = new Vector2(-400, 0);
        canvas.AddChild(Named("under", 400, 200));
        canvas.AddChild(Box(200, 200).With(new CanvasGroup { BlocksRaycasts = false }).With(Named("ghost", 0, 200))).Rect.AnchoredPosition = new Vector2(400, 0);
        canvas.AddChild(Named("hidden", 400, 200)).Active = false;
        var nested = new Canvas { SortingOrder = 9 };
        canvas.AddChild(Box(200, 200).With(nested).With(Named("nested", 0, 200))).Rect.AnchoredPosition = new Vector2(400, 0);
        var upper = new Canvas { SortingOrder = 5 };
        new Node().With(upper).Spawn().AddChild(Named("over", 0, 200));

        Expect((-400, "spill"), (-200, null), (0, "over"), (60, "over"), (400, "nested"), (700, null));
        // Below the main canvas, the upper one no longer covers low and inner.
        upper.SortingOrder = -5;
        Expect((0, "low"), (60, "inner"), (400, "nested"));
        // A disabled canvas takes its content out of the search, so the pointer falls through to
        // under.
        nested.Enabled = false;
        Expect((400, "under"), (0, "low"));
        // At an equal order the canvas spawned later wins.
        upper.SortingOrder = 0;
        Expect((0, "over"), (60, "over"));

        void Expect(params (float X, string? Name)[] cases)
        {
            var hits = new List<Node>();
            foreach (var (x, name) in cases)
            {
                var point = new Vector2(480 + x / 2, 270);
                UiSystem.Current.Raycast(point, hits);
                // X stands on both sides so that a failure tells which case it was. The hit list
                // is reused, so a raycast that finds nothing must also clear out the previous
                // hits.
                Assert.Equal((x, name, name), (x, EventSystem.Current.HitAt(point)?.Name, hits.FirstOrDefault()?.Name));
            }
        }

        static Node Named(string name, float x, float width)
        {
            var node = new Node(name).With(new RectTransform { SizeDelta = new Vector2(width, 200) }, new Image { RaycastTarget = true });
            node.Rect.AnchoredPosition = new Vector2(x, 0);
            return node;
        }
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        canvas.With(Target("panel", 0).With(Box(0, 0).With(new Label { Text = "Some <b>text</b>" })));
        RawInput.Current.MoveMouse(new Vector2(480, 270));
        using var surface = SKSurface.Create(new SKImageInfo(960, 540));
        var (target, before) = (surface.Canvas, 0L);
        // The starting count is taken anew in each round, so just the tenth frame is measured and
        // the first nine may fill caches. The pointer rests on the panel, so hovering is part of
        // the cost.
        for (var frame = 0; frame < 10; frame++)
        {
            before = GC.GetAllocatedBytesForCurrentThread();
            world.StepFrames();
            UiSystem.Current.Draw(target);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static Node Box(float width, float height) => new Node().With(new RectTransform { SizeDelta = new Vector2(width, height) });

    /// <summary>
    /// Makes a 200 by 200 target that takes the pointer and logs its events as name and event, for
    /// example "card begin". X is in canvas units from the parent's centre.
    /// </summary>
    Node Target(string name, float x)
    {
        var node = Box(200, 200).With(new Image { RaycastTarget = true }, new Recorder(what => events.Add($"{name} {what}")));
        node.Rect.AnchoredPosition = new Vector2(x, 0);
        return node;
    }

    /// <summary>
    /// Passes pointer events on as single words. Drag movement is left out, as the number of such
    /// calls would make the expected list depend on the frames stepped.
    /// </summary>
    sealed class Recorder(Action<string> record) : Component, IDragHandler, IDropHandler, IPointerClickHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => record("begin");

        public void OnDrag(PointerEvent pointer) { }

        public void OnEndDrag(PointerEvent pointer) => record("end");

        public void OnDrop(PointerEvent pointer) => record("drop");

        public void OnPointerClick(PointerEvent pointer) => record("click");
    }
}
