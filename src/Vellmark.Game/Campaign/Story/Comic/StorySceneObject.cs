using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>Plays a comic's timeline against its own clock, and keeps the sound in step with that clock at any game speed.</summary>
public sealed class StorySceneObject(StoryScript script) : Component
{
    const float SoundFadeOutDuration = 1;
    const float SkipLineSpeed = 30;

    /// <summary>The clock stops this short of the sound's end.</summary>
    const float EndMargin = 0.01f;

    AudioSource sound = null!;
    List<StoryScenePage> pages = [];
    bool isPaused = true;
    bool isStopped;
    bool finishing;
    bool wasNotNormalizedTime;
    float gameSpeedBuffer = 1;
    float time;
    float nextSkipTime;
    int pageIndex;
    int actionIndex;

    public string Id => script.Id;
    public IReadOnlyList<StorySceneAction> Actions => script.Actions;
    public bool IsFinished { get; private set; }

    static GameSpeedManager Speed => GameSpeedManager.Instance;

    public static Node Create(StoryScript script)
    {
        var scene = new StorySceneObject(script) { pages = [.. script.Pages.Select(page => new StoryScenePage(page, script.LoadPicture))] };
        scene.sound = new AudioSource { Clip = script.Sound is null ? null : SoundUtility.Load(AssetCategory.Music, script.Sound) };
        return Stack([.. scene.pages.Select(page => page.Node)]).Fill().Named(script.Id).With(scene.sound, scene);
    }

    public void Play(bool testMode)
    {
        sound.Output = testMode ? null : AudioManager.CutsceneAudioGroup;
        IsFinished = isPaused = isStopped = false;
        StartTask(Run());
    }

    public void Pause()
    {
        if (isStopped || isPaused)
            return;
        isPaused = true;
        sound.Pause();

        // The pause menu has stopped the game already by the time it pauses the story.
        gameSpeedBuffer = Speed.CurrentSpeed > 0 ? Speed.CurrentSpeed : Speed.BaseGameSpeed;
        SetSpeed(0);
    }

    public void Resume()
    {
        if (isStopped || !isPaused)
            return;
        isPaused = false;
        sound.UnPause();
        SetSpeed(gameSpeedBuffer);
    }

    public void Stop()
    {
        if (!isStopped)
            StartTask(FadeOut());
        isStopped = true;
    }

    /// <summary>Runs the clock fast up to the next line, or to the sound's end.</summary>
    public void SkipLine()
    {
        if (isPaused || isStopped || finishing || nextSkipTime >= time)
            return;
        nextSkipTime = Actions.Skip(actionIndex + 1).FirstOrDefault(action => action.IsLine)?.Time
            ?? sound.Clip?.Length - EndMargin ?? nextSkipTime;
    }

    public string GetTextId(int index) => StoryCue.GetTextId(Id, Actions, index);

    public string GetLocalizedText(int index) => TextDatabase.Localize(GetTextId(index), fallback: false);

    /// <summary>How long the picture of a frame's entry moves: pictures that fade into each other share one motion.</summary>
    public float GetFrameAnimationDuration(int index)
    {
        var entry = Actions[index];
        return EndOfRun(Actions.Skip(index + 1), pageCounts: true) - EndOfRun(Actions.Take(index + 1).Reverse(), pageCounts: false);

        float EndOfRun(IEnumerable<StorySceneAction> walk, bool pageCounts)
        {
            var end = entry.Time;
            foreach (var action in walk)
            {
                if (action.Action == StorySceneActions.NextPage)
                    return pageCounts ? action.Time : end;
                if (action.Action != StorySceneActions.NextFrame || action.Frame != entry.Frame)
                    continue;
                end = action.Time;
                if (action.EntryAnimation != StoryFrameEntryAnimations.Fade)
                    break;
            }
            return end;
        }
    }

    static void SetSpeed(float speed)
    {
        Speed.UnlockSpeed();
        Speed.SetGameSpeed(speed);
    }

    IEnumerable<Wait> Run()
    {
        pages.ForEach(page => page.DisableAllFrames());
        finishing = false;
        wasNotNormalizedTime = false;
        nextSkipTime = 0;
        time = 0;
        pageIndex = 0;
        actionIndex = -1;
        sound.Play();
        while (actionIndex < Actions.Count - 1)
        {
            if (Actions[actionIndex + 1].IsDueAt(time))
                Perform(Actions[++actionIndex]);
            UpdateTime();
            yield return Wait.NextFrame;
        }

        finishing = true;
        SetSpeed(Speed.BaseGameSpeed);
        // A paused sound is not playing, yet the story has not ended with it.
        yield return Wait.While(() => isPaused || pages is [.., { HasActiveFrame: true }] && (sound.Clip is null || sound.IsPlaying));
        IsFinished = true;
    }

    void Perform(StorySceneAction action)
    {
        switch (action.Action)
        {
            case StorySceneActions.Text: StorySceneSubtitle.ShowText(action.Speaker, GetLocalizedText(actionIndex)); break;
            case StorySceneActions.NextFrame: pages[pageIndex].ShowNextFrame(action, GetFrameAnimationDuration(actionIndex)); break;
            case StorySceneActions.NextPage: pages[pageIndex++].Hide(action.EntryAnimation, action.FadeSpeed); break;
            case StorySceneActions.HideText: StorySceneSubtitle.HideText(); break;
            case StorySceneActions.StartVibration: VibrationManager.PlayVibration(action.Vibration, action.Looping); break;
            case StorySceneActions.StopVibration: VibrationManager.StopVibration(); break;
            default: throw new InvalidOperationException("Invalid action type: " + action.Action);
        }
    }

    void UpdateTime()
    {
        // A skip that is under way waits out a pause, rather than set the game going again at its speed.
        if (nextSkipTime > time && !isPaused)
        {
            time = MathF.Min(time + Time.Delta, nextSkipTime);
            SetSpeed(time < nextSkipTime ? SkipLineSpeed : Speed.BaseGameSpeed);
            (sound.Pitch, sound.Time) = (Speed.CurrentSpeed, time);
            return;
        }

        time = MathF.Min(time + Time.Delta, sound.Clip?.Length - EndMargin ?? float.MaxValue);
        sound.Pitch = Speed.CurrentSpeed;

        // At normal speed the sound runs freely, after being set right once.
        if (wasNotNormalizedTime || Speed.CurrentSpeed != 1)
            sound.Time = time;
        wasNotNormalizedTime = Speed.CurrentSpeed != 1;
    }

    IEnumerable<Wait> FadeOut()
    {
        SetSpeed(Speed.BaseGameSpeed);
        for (var left = SoundFadeOutDuration; left > 0;)
        {
            sound.Volume = left -= Time.Delta;
            yield return Wait.NextFrame;
        }
        sound.Stop();
        IsFinished = true;
    }
}
