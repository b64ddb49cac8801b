namespace Vellmark.Shell;

/// <summary>The player's settings. The read-write properties, in this order, are the elements of Settings.xml.</summary>
public sealed partial class GameSettings
{
    public const float ResolutionScale = 0.75f;
    public const float TransparentResolutionScale = 0.1f;
    public const int MinRenderScale = 25;
    public const int MaxRenderScale = 200;

    /// <summary>The lowest and the highest frame rate that the options offer; the highest stands for no limit.</summary>
    public const int MinFPSLimit = 20, MaxFPSLimit = 999;

    public const int BestFXQuality = 2;

    static readonly WorldLocal<GameSettings?> current = new();

    /// <summary>The live settings: the defaults until the file has been read.</summary>
    public static GameSettings Current => current.Value ??= new GameSettings();

    public int Width { get; set; } = (int)Host.Current.ScreenSize.X;
    public int Height { get; set; } = (int)Host.Current.ScreenSize.Y;
    public bool IsFullScreen { get; set; } = true;

    /// <summary>The 3D picture's resolution, in percent of the screen's.</summary>
    public int RenderScale { get; set => field = Math.Clamp(value, MinRenderScale, MaxRenderScale); } = 100;

    public int VSync { get; set; } = 60;
    public int TextureLOD { get; set; }

    /// <summary>From 0, the plainest picture, to 2.</summary>
    public int FXQuality { get; set => field = Math.Clamp(value, 0, BestFXQuality); } = BestFXQuality;

    public bool Shadows { get; set; } = true;
    public ShadowsResolution ShadowsResolution { get; set; }
    public bool ParticlesEffects { get; set; } = true;
    /// <summary>The frame rate aimed at. A file's value outside the options' range would stall the game or spin it.</summary>
    public int FPSLimit { get; set => field = Math.Clamp(value, MinFPSLimit, MaxFPSLimit); } = 60;
    public float SFXVolume { get; set => field = ToVolume(value); } = 1;
    public float MusicVolume { get; set => field = ToVolume(value); } = 1;
    public float CutscenesVolume { get; set => field = ToVolume(value); } = 1;
    public SystemLanguage Language { get; set; } =
        TextDatabase.Instance.GetPossibleLanguage(LanguageCultures.FromCode(Host.Current.SystemLanguage));
    public bool GamepadInput { get; set; } = true;
    public bool Vibration { get; set; } = true;
    public bool GamepadSound { get; set; } = true;
    public bool UseCustomCursor { get; set; } = true;

    /// <summary>The player has seen the credits.</summary>
    public bool CreditsEnabled { get; set; }

    public bool DonePerformaceTest { get; set; }
    public float SafeArea { get; set; } = 1;
    public VideoPlayback Video { get; set; }
    public TutorialSettings Tutorial { get; set => field = value ?? new(); } = new();
    public GameGlobalStats GlobalStats { get; set => field = value ?? new(); } = new();

    public bool AzertyKeyboard => Language == SystemLanguage.French;

    public static bool ShouldDisableGamepad() => false;

    public static bool ShouldForceSafeVideoPlayback() => false;

    public void ApplyAudioOptions() => AudioManager.ApplySettings(SFXVolume, MusicVolume, CutscenesVolume);

    public void ApplyOtherOptions()
    {
        TextDatabase.Instance.ApplyLanguageChange(Language);
        if (GamepadInput)
            InputManager.EnableGamepadControls();
        else
            InputManager.DisabledGamepadControl();
        InputManager.VibrationEnabled = Vibration;
        CustomCursor.SetCustomCursor(true);
        SafeArea = 1;
    }

    static float ToVolume(float value) => float.IsNaN(value) ? 1 : Mathf.Clamp01(value);
}
