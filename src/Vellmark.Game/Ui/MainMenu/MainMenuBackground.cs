using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>The picture of the town behind the menu: its layers rise into place, and then drift against each other.</summary>
public sealed class MainMenuBackground : UiComponent
{
    const float IntroSeconds = 0.7f;
    const float RampPerSecond = 0.5f;

    /// <summary>The intro of a wide screen, and of a 4:3 one, which shows a third more of the picture's height.</summary>
    public const string WideIntro = "Animation", SquareIntro = "Animation43";

    /// <summary>How far below their places the layers rise from, in drift units: the same share of either screen.</summary>
    static readonly Dictionary<string, float> IntroDrops = new() { [WideIntro] = 1.5f, [SquareIntro] = 2 };

    static readonly Vector2 StageSize = new(2700, 1500);
    static readonly Vector2 Bleed = new(60);
    static readonly Vector2[] Corners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];

    MainMenuParallax[] parallaxes = [];
    Node stage = null!;
    float elapsed = IntroSeconds;

    /// <summary>Sides of the drift's square travelled in a second.</summary>
    public float ParallaxAnimationSpeed { get; set; } = 0.12f;

    bool AnimationEnded => elapsed >= IntroSeconds;

    /// <summary>The intro played last, or playing.</summary>
    public string Intro { get; private set; } = WideIntro;

    /// <summary>The intro for a screen of this size.</summary>
    public static string IntroFor(Vector2 screen) => MathF.Abs(screen.X / screen.Y - 4f / 3) < 0.01f ? SquareIntro : WideIntro;

    public static Node Build(string sky, Color light)
    {
        var background = new MainMenuBackground();
        var squad = Picture(UiArt.Load("MenuSquad")).Size(860, 660).At(Anchor.Bottom, 470, 20)
            .With(new CopsContainer(), new MainMenuParallax(56));
        background.stage = Stack(Layer(sky, 0, Color.White), Layer("MenuHills", 8, light), Layer("MenuTown", 20, light),
            Layer("MenuQuay", 48, light), squad)
            .Size(StageSize.X, StageSize.Y).At(Anchor.Bottom, 0, -Bleed.Y / 2);
        background.parallaxes = [.. background.stage.GetAllInChildren<MainMenuParallax>()];
        return Element("Background", background).Fill().With(background.stage);
    }

    /// <summary>Plays the intro and ends with it.</summary>
    public IEnumerable<Wait> Play()
    {
        (Intro, elapsed) = (IntroFor(Host.Current.ScreenSize), 0);
        yield return Wait.Until(() => AnimationEnded);
    }

    /// <summary>How far the drift has grown in since the intro ended, 0 to 1.</summary>
    public float Parallax() => Mathf.Clamp01(MathF.Max(0, elapsed - IntroSeconds) * RampPerSecond);

    protected override void OnLateUpdate()
    {
        var cover = RectTransform.Size / (StageSize - Bleed);
        stage.LocalScale = new Vector3(MathF.Max(1, MathF.Max(cover.X, cover.Y)));
        elapsed += Time.Delta;
        var drifting = MathF.Max(0, elapsed - IntroSeconds);
        var (side, along) = ((int)(drifting * ParallaxAnimationSpeed), drifting * ParallaxAnimationSpeed % 1);
        var parallaxMovement = Vector2.Lerp(Corners[side % 4], Corners[(side + 1) % 4], Mathf.SmoothStep(along)) * Parallax();
        parallaxMovement.Y -= IntroDrops[Intro] * MathF.Pow(1 - Mathf.Clamp01(elapsed / IntroSeconds), 2);
        foreach (var layer in parallaxes)
            layer.Move(parallaxMovement);
    }

    static Node Layer(string picture, float depth, Color light)
    {
        var sprite = UiArt.Load(picture);
        return Picture(sprite, tint: light).Size(StageSize.X, sprite?.Size.Y ?? 0).At(Anchor.Bottom).Named(picture)
            .With(new MainMenuParallax(depth));
    }
}
