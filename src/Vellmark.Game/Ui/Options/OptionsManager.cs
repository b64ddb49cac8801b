/*
 * Translates between the settings and the row indexes the player sees, in both directions.
 * BuildPages has to run first, because it assigns the row fields that everything else uses.
 * InitializeSettings then fills the rows from GameSettings and the screen, and the three Apply
 * methods read the indexes back, write them to GameSettings.Current and call its method for that
 * group. Saving is left to the caller.
 */
namespace Vellmark.Ui;

/// <summary>The rows of the options, and how their indexes stand for the settings.</summary>
public sealed class OptionsManager
{
    const int LowestRenderScale = 50;
    const int RenderScaleStep = 25;
    const int VolumeSteps = 10;

    /// <summary>
    /// The position here is the row's index, so 60 is index 2. The last entry is listed by a text
    /// instead of its number, so the unlimited value has to stay last.
    /// </summary>
    static readonly int[] FrameRates = [20, 30, 60, 999];
    static readonly string[] OffOn = ["OptionOff", "OptionOn"];

    OptionsList screenMode = null!, resolution = null!, renderScale = null!, shadows = null!, particles = null!, frameRate = null!;
    OptionsList effectsVolume = null!, musicVolume = null!, cutsceneVolume = null!;
    OptionsList language = null!, gamepad = null!, vibration = null!;
    List<(int Width, int Height)> resolutions = [];

    /// <summary>
    /// The order of the entry ids fixes what each index means when settings are read and applied.
    /// Rows built with a caption alone stay empty until InitializeSettings fills them.
    /// </summary>
    public Node[] BuildPages() =>
    [
        OptionsGroup.Build("OptionsGraphics",
            OptionsList.Build(out screenMode, "OptionScreenMode", "OptionWindowed", "OptionFullScreen"),
            OptionsList.Build(out resolution, "OptionResolution"),
            OptionsList.Build(out renderScale, "OptionRenderScale"),
            OptionsList.Build(out shadows, "OptionShadows", "OptionOff", "OptionLow", "OptionHigh"),
            OptionsList.Build(out particles, "OptionParticles", OffOn),
            OptionsList.Build(out frameRate, "OptionFrameRate")),
        OptionsGroup.Build("OptionsSound",
            OptionsList.Build(out effectsVolume, "OptionEffectsVolume"),
            OptionsList.Build(out musicVolume, "OptionMusicVolume"),
            OptionsList.Build(out cutsceneVolume, "OptionCutsceneVolume")),
        OptionsGroup.Build("OptionsGeneral",
            OptionsList.Build(out language, "OptionLanguage"),
            OptionsList.Build(out gamepad, "OptionGamepad", OffOn),
            OptionsList.Build(out vibration, "OptionVibration", OffOn)),
    ];

    /// <summary>Fills the rows from the settings and the screen as they are now.</summary>
    public void InitializeSettings()
    {
        var (settings, texts) = (GameSettings.Current, TextDatabase.Instance);
        InitializeResolutions();
        SetCurrentMode();
        // The entries are 50%, 75% and 100%, so a scale of 75 gives (75 - 50) / 25 = index 1.
        Fill(renderScale, Percentages(LowestRenderScale, RenderScaleStep), (settings.RenderScale - LowestRenderScale) / RenderScaleStep);
        shadows.CurrentIndex = !settings.Shadows ? 0 : settings.ShadowsResolution == ShadowsResolution.High ? 2 : 1;
        particles.CurrentIndex = settings.ParticlesEffects ? 1 : 0;
        // A limit that is not in FrameRates gives -1, which the row clamps to 0, and so shows as
        // 20.
        Fill(frameRate, [.. FrameRates[..^1].Select(rate => $"{rate}"), TextDatabase.Localize("OptionUnlimited")],
            Array.IndexOf(FrameRates, settings.FPSLimit));
        FillVolume(effectsVolume, settings.SFXVolume);
        FillVolume(musicVolume, settings.MusicVolume);
        FillVolume(cutsceneVolume, settings.CutscenesVolume);
        Fill(language, texts.Languages.Select(TextDatabase.GetLocalizedLanguageName), texts.GetLanguageIndex(settings.Language));
        gamepad.CurrentIndex = settings.GamepadInput ? 1 : 0;
        vibration.CurrentIndex = settings.Vibration ? 1 : 0;
    }

    /// <summary>Lists the screen's sizes, with the one the game has now selected.</summary>
    public void InitializeResolutions()
    {
        var host = Host.Current;

        // A window may have been dragged to any size; it is listed, so that applying something else leaves it alone.
        var current = ((int)host.ScreenSize.X, (int)host.ScreenSize.Y);
        // The current size is appended before sorting, so IndexOf finds it; Distinct drops it
        // again if the screen already lists it. Sizes sort by width and then by height.
        resolutions = [.. host.Resolutions.Append(current).Distinct().Order()];
        Fill(resolution, resolutions.Select(size => $"{size.Width}x{size.Height}"), resolutions.IndexOf(current));
    }

    public void SetCurrentMode() => screenMode.CurrentIndex = Host.Current.IsFullScreen ? 1 : 0;

    /// <summary>
    /// The row and the list share their order, so both must be filled together. Before
    /// InitializeResolutions the list is empty and this throws.
    /// </summary>
    public (int Width, int Height) SelectedResolution => resolutions[resolution.CurrentIndex];

    public bool SelectedFullScreenMode => screenMode.CurrentIndex == 1;

    public void ApplyGraphicsOptions()
    {
        var settings = GameSettings.Current;
        (settings.Width, settings.Height) = SelectedResolution;
        settings.IsFullScreen = SelectedFullScreenMode;
        settings.RenderScale = LowestRenderScale + renderScale.CurrentIndex * RenderScaleStep;
        settings.Shadows = shadows.CurrentIndex != 0;
        // With shadows off, the stored resolution is left as it was, because index 0 says nothing
        // about it.
        if (settings.Shadows)
            settings.ShadowsResolution = shadows.CurrentIndex == 2 ? ShadowsResolution.High : ShadowsResolution.Low;
        settings.ParticlesEffects = particles.CurrentIndex != 0;
        settings.FPSLimit = FrameRates[frameRate.CurrentIndex];
        settings.SetResolution();
        settings.ApplyGraphicsOptions();
    }

    public void ApplyAudioOptions()
    {
        var settings = GameSettings.Current;
        settings.SFXVolume = Volume(effectsVolume);
        settings.MusicVolume = Volume(musicVolume);
        settings.CutscenesVolume = Volume(cutsceneVolume);
        settings.GamepadSound = true;
        settings.ApplyAudioOptions();
    }

    public void ApplyOtherOptions()
    {
        var settings = GameSettings.Current;
        settings.Language = TextDatabase.Instance.Languages[language.CurrentIndex];
        settings.GamepadInput = gamepad.CurrentIndex == 1;
        settings.Vibration = vibration.CurrentIndex == 1;
        settings.ApplyOtherOptions();
    }

    /// <summary>
    /// The cast keeps the fraction: index 7 gives 0.7, where dividing whole numbers would give 0
    /// for each step below the last.
    /// </summary>
    static float Volume(OptionsList row) => row.CurrentIndex / (float)VolumeSteps;

    /// <summary>
    /// Both ends are included: from 50 in steps of 25 there are (100 - 50) / 25 + 1 = 3 entries,
    /// and from 0 in steps of 10 there are 11.
    /// </summary>
    static IEnumerable<string> Percentages(int lowest, int step) =>
        Enumerable.Range(0, (100 - lowest) / step + 1).Select(index => $"{lowest + index * step}%");

    /// <summary>
    /// Rounding up keeps a faint volume from showing as silence: 0.05 becomes index 1, or 10%, and
    /// 0.25 becomes index 3, or 30%.
    /// </summary>
    static void FillVolume(OptionsList row, float volume) =>
        Fill(row, Percentages(0, 100 / VolumeSteps), Mathf.CeilToInt(volume * VolumeSteps));

    /// <summary>
    /// The entries go in first, because setting the index clamps it to the row's count and takes
    /// the shown text from the entries.
    /// </summary>
    static void Fill(OptionsList row, IEnumerable<string> entries, int index)
    {
        row.SetItems(entries);
        row.CurrentIndex = index;
    }
}
