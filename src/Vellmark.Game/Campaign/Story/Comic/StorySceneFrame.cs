using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>A panel of a comic: it slides or fades in, moves its picture while it shows, and slides or fades out.</summary>
public sealed class StorySceneFrame : UiComponent
{
    const float MoveSpeed = 3840;
    const float ZoomGrowth = 0.3f;
    const float PanGrowth = 0.2f;

    /// <summary>A picture that overflows its frame by more than this is panned across at its own size.</summary>
    const float OverflowToPan = 1.05f;

    Image image = null!;
    Image mask = null!;
    Vector2 position;
    Vector2 size;
    StorySceneAction entry = new();
    float animationDuration;
    float animationPosition;
    TaskHandle? move;

    /// <param name="position">Of its centre, from the page's top left corner.</param>
    public static StorySceneFrame CreateFrame(Node parent, Vector2 position, Vector2 size, Sprite? sprite)
    {
        var frame = new StorySceneFrame { position = position, size = size };
        var pictureSize = sprite is null ? size : sprite.Size * MathF.Max(size.X / sprite.Size.X, size.Y / sprite.Size.Y);
        var picture = sprite is null ? Box(Color.Hex(0xFF0000), 0) : Picture(sprite);

        // Painted in the colour of the page behind, the mask cuts the frame; it moves with the frame as the frame slides.
        var cut = Picture(null, tint: Color.Black).Size(Canvas.DesignSize.X, Canvas.DesignSize.Y).As(out frame.mask)
            .At(Anchor.Center, Canvas.DesignSize.X / 2 - position.X, -Canvas.DesignSize.Y / 2 - position.Y);
        parent.AddChild(Stack(picture.Size(pictureSize.X, pictureSize.Y).Named("Image").As(out frame.image).Floating(), cut.Floating())
            .At(Anchor.TopLeft, position.X, position.Y).Pivot(Anchor.Center).Size(size.X, size.Y).Clipped().Hidden().With(frame));
        return frame;
    }

    public void Show(bool firstVariation, float duration, float secondsDone, StorySceneAction action, Sprite? pageMask)
    {
        (entry, animationDuration, animationPosition) = (action, duration, secondsDone);
        (mask.Sprite, mask.Node.Active) = (pageMask, pageMask is not null);
        Node.SiblingIndex = firstVariation ? 0 : 1;
        Node.Active = true;
        MovePicture();
        var start = action.EntryAnimation switch
        {
            StoryFrameEntryAnimations.Horizontal => position with { X = size.X / 2 + Canvas.DesignSize.X },
            StoryFrameEntryAnimations.Vertical => position with { Y = -size.Y / 2 - Canvas.DesignSize.Y },
            _ => position,
        };
        Move(start, position, start == position ? 0 : 1, 1, action.FadeSpeed, stays: true);
    }

    /// <param name="hasNextVariation">In a fade it then stays opaque, under the picture that fades in.</param>
    public void Hide(bool hasNextVariation, StoryFrameEntryAnimations exitAnimation, float fadeSpeed)
    {
        Node.SetAsFirstSibling();
        var end = exitAnimation switch
        {
            StoryFrameEntryAnimations.Horizontal => position with { X = -size.X / 2 },
            StoryFrameEntryAnimations.Vertical => position with { Y = size.Y / 2 },
            _ => position,
        };
        Move(position, end, 1, end == position && !hasNextVariation ? 0 : 1, fadeSpeed, stays: false);
    }

    protected override void OnUpdate()
    {
        animationPosition += Time.Delta;
        MovePicture();
    }

    void Move(Vector2 start, Vector2 end, float startAlpha, float endAlpha, float fadeSeconds, bool stays)
    {
        move?.Stop();
        move = StartTask(Steps());

        IEnumerable<Wait> Steps()
        {
            var duration = start == end ? fadeSeconds : Vector2.Distance(start, end) / MoveSpeed;
            for (var elapsed = 0f; elapsed < duration;)
            {
                var eased = Mathf.SmoothStep(Mathf.Clamp01((elapsed += Time.Delta) / duration));
                RectTransform.AnchoredPosition = Mathf.Lerp(start, end, eased);
                Node.Alpha = Mathf.Lerp(startAlpha, endAlpha, eased);
                yield return Wait.NextFrame;
            }
            (RectTransform.AnchoredPosition, Node.Alpha, Node.Active) = (end, endAlpha, stays);
        }
    }

    void MovePicture()
    {
        // A motion without time is over at once: a zoom holds its end, and a pan, whose progress turns back past its end,
        // stays at its start.
        var hasTime = animationDuration > 0;
        var zoom = Mathf.SmoothStep(hasTime ? Mathf.Clamp01(animationPosition / animationDuration) : 1);
        var pan = hasTime ? zoom : 0;
        var (offset, scale) = entry.Animation switch
        {
            StoryFrameAnimationTypes.ZoomIn => Zoom(zoom),
            StoryFrameAnimationTypes.ZoomOut => Zoom(1 - zoom),
            StoryFrameAnimationTypes.PanLeft => Pan(Vector2.UnitX, pan),
            StoryFrameAnimationTypes.PanRight => Pan(-Vector2.UnitX, pan),
            StoryFrameAnimationTypes.PanUp => Pan(-Vector2.UnitY, pan),
            StoryFrameAnimationTypes.PanDown => Pan(Vector2.UnitY, pan),
            _ => Zoom(0),
        };
        image.RectTransform.AnchoredPosition = offset;
        image.Node.LocalScale = new Vector3(scale);
    }

    (Vector2 Offset, float Scale) Zoom(float progress) => (Vector2.Zero, 1 + ZoomGrowth * entry.AnimationMultiplier * progress);

    (Vector2 Offset, float Scale) Pan(Vector2 direction, float progress)
    {
        var window = (direction * size).Length();
        var picture = (direction * image.RectTransform.SizeDelta).Length();
        var overflows = picture > OverflowToPan * window;
        var scale = overflows ? 1 : 1 + PanGrowth * entry.AnimationMultiplier;
        var reach = (overflows ? picture - window : (scale - 1) * window) / 2;
        return (direction * Mathf.Lerp(-reach, reach, progress), scale);
    }
}
