/*
 * Routes the game's sound through two nested mixers and recomputes the group volumes in decibels
 * on each update. The UI, FX, music and cutscene groups feed GameAudioMixer, which plays into one
 * group of the outer mixer, while the pause menu's own group sits beside that one and so escapes
 * the turning down. The static setters store linear factors in the scene's instance, and
 * ApplyVolumes multiplies them together. Without an instance the setters do nothing.
 */
namespace Vellmark.Shell;

/// <summary>Owns the mixers, and sets their volumes from the player's settings, the screen's fade and the pause.</summary>
public sealed class AudioManager : SceneSingleton<AudioManager>
{
    public const string UiVolume = "UIVolume";
    public const string FxVolume = "FXVolume";
    public const string MusicVolume = "MusicVolume";
    public const string CutsceneVolume = "CutsceneVolume";

    /// <summary>
    /// GetVolume returns this for 0 and below, where the logarithm has no finite value; a factor of
    /// 0.5 gives 20 times ln 0.5, about -13.9.
    /// </summary>
    const float Silence = -144;
    const float BlendTime = 1;
    const float NonCutsceneCoefConst = 1;
    const string GameGroup = "Game";

    static readonly AudioMixerSnapshot NormalSnapshot = new();
    static readonly AudioMixerSnapshot PausedSnapshot = new((GameGroup, -12));

    float currentSfx = 1, currentMusic = 1, currentCutscenes = 1;
    float musicMultiplier = 1;
    /// <summary>
    /// Starts at 0, so the game's UI, effects and cutscenes stay silent until SetScreenVisibility
    /// is called; music does not depend on it.
    /// </summary>
    float screenVisibility;
    float notCutsceneCoef = 1;
    bool wasPaused;

    public AudioManager()
    {
        PauseMenuGroup = PauseMenuAudioMixer.AddGroup("UI", UiVolume);
        GameAudioMixer = new AudioMixer(output: PauseMenuAudioMixer.AddGroup(GameGroup));
        UiGroup = GameAudioMixer.AddGroup("UI", UiVolume);
        FxGroup = GameAudioMixer.AddGroup("FX", FxVolume);
        MusicGroup = GameAudioMixer.AddGroup("Music", MusicVolume);
        CutsceneGroup = GameAudioMixer.AddGroup("Cutscene", CutsceneVolume);
    }

    public static AudioMixerGroup? CutsceneAudioGroup => InstanceOrNull?.CutsceneGroup;

    /// <summary>The outer mixer: the whole game plays through it and is turned down while paused.</summary>
    public AudioMixer PauseMenuAudioMixer { get; } = new();

    public AudioMixer GameAudioMixer { get; }
    public AudioMixerGroup PauseMenuGroup { get; }
    public AudioMixerGroup UiGroup { get; }
    public AudioMixerGroup FxGroup { get; }
    public AudioMixerGroup MusicGroup { get; }
    public AudioMixerGroup CutsceneGroup { get; }

    /// <summary>Decibels for a slider's value. The natural logarithm makes the slider fall off more steeply than a plain gain.</summary>
    public static float GetVolume(float linear) => linear <= 0 ? Silence : 20 * MathF.Log(linear);

    public static void ApplySettings(float sfx, float music, float cutscenes)
    {
        if (InstanceOrNull is not { } manager)
            return;
        (manager.currentSfx, manager.currentMusic, manager.currentCutscenes) = (sfx, music, cutscenes);
        // Takes effect at once, whereas the setters below only store their value for the next
        // OnUpdate.
        manager.ApplyVolumes();
    }

    public static void SetMusicVolume(float music) => InstanceOrNull?.currentMusic = music;

    public static void SetMusicVolumMultipier(float multiplier) => InstanceOrNull?.musicMultiplier = multiplier;

    public static void SetScreenVisibility(float visibility) => InstanceOrNull?.screenVisibility = visibility;

    protected override void OnUpdate()
    {
        var paused = PauseMenu.IsVisible || !Host.Current.HasFocus;
        if (paused != wasPaused)
            PauseMenuAudioMixer.TransitionTo(paused ? PausedSnapshot : NormalSnapshot, BlendTime);
        wasPaused = paused;

        var inCutscene = BaseStoryScene.AnyStoryVisible || GameOverWindow.AnyIsOpen;
        // Moves by 1 per second, so effects take a second to fade out for a story scene or the
        // game-over window, and a second to return.
        notCutsceneCoef = Mathf.MoveTowards(notCutsceneCoef, inCutscene ? 0 : NonCutsceneCoefConst, Time.Delta);
        ApplyVolumes();
    }

    void ApplyVolumes()
    {
        GameAudioMixer[UiVolume] = GetVolume(screenVisibility * currentSfx);
        GameAudioMixer[FxVolume] = GetVolume(screenVisibility * currentSfx * notCutsceneCoef);
        GameAudioMixer[MusicVolume] = GetVolume(musicMultiplier * currentMusic);
        GameAudioMixer[CutsceneVolume] = GetVolume(screenVisibility * currentCutscenes);
        // Leaves out screenVisibility, so the pause menu can be heard over a dark screen.
        PauseMenuAudioMixer[UiVolume] = GetVolume(currentSfx);
    }
}
