namespace Vellmark.BattleCore;

/// <summary>Saving and loading from within a battle. The static members refuse quietly outside one.</summary>
public sealed class TacticsStateManager(Battle battle)
{
    const int ScreenshotWidth = 960;
    const int ScreenshotHeight = 540;

    Camera? screenshotCamera;
    PendingJpeg? slotPicture;

    /// <summary>A new slot may be added right now.</summary>
    public static bool CanSave => Current?.CanDoSave == true;

    /// <summary>The save window may be opened right now.</summary>
    public static bool CanSaveLoad => Current?.CanDoSaveLoad == true;

    static TacticsStateManager? Current => Battle.InstanceOrNull?.StateManager;

    PhaseController Phases => battle.PhaseController;

    bool IsPlayerInControl =>
        Phases.CurrentSide == TeamSide.Player && !battle.InputManager.InputDisabled && !Phases.PlayerPhase.IsPrepairing;

    bool IsSavedMission => battle.Mission is { Location: not VellmarkMapLocations.Bank, IsHordeMode: false };

    bool CanDoSave => IsPlayerInControl && (GameManager.State.Tactics.SavePoints > 0 || GameManager.State.HasUnlimitedSavePoints);

    bool CanDoSaveLoad
    {
        get
        {
            if (GameSaveManager.IsBusy || !Battle.Playing || !IsSavedMission)
                return false;
            if (Phases.CurrentSide == TeamSide.Enemy)
                return !Phases.EnemyPhase.IsPrepairing;
            return IsPlayerInControl && Phases.PlayerPhase is { AnyUnitExecutingAction: false, SelectedUnit: not null }
                && !battle.TacticsUI.ModalUIVisible && !battle.InputManager.IsDoingAreaAction && !DispatchMessageWindow.AnyIsOpen;
        }
    }

    /// <summary>
    /// Refused once the mission has ended: a slot loaded under the ending would revive the battle while the ending goes on
    /// over it. The result window offers its own load.
    /// </summary>
    public static void ShowSaveLoad() => Current?.ShowWindow();

    /// <param name="callback">Told whether the battle was saved.</param>
    public static void DoSaveAndExit(Action<bool> callback)
    {
        if (Current is { } manager)
            GameSaveManager.SaveGame(manager.Capture(), null, isSaveAndExit: true, isRetry: false, callback);
        else
            callback(false);
    }

    /// <summary>Keeps the battle in memory only, for trying again from here.</summary>
    public static void MakeASecretSave()
    {
        if (Current is { } manager)
            GameManager.State.Tactics.SecretSave = manager.Capture();
    }

    /// <summary>
    /// Fades out and hands over a slot's record. One that cannot be read, or not restored into this level, is reported, and
    /// the screen fades in again on the battle as it was.
    /// </summary>
    public static void ReadBehindFade(TacticsLazyLoader slot, Action<TacticsSaveState> restore) =>
        ScreenFade.FadeOut(() => GameSaveManager.GameSave.LoadTacticsState(slot, record =>
        {
            if (record is not null && Battle.InstanceOrNull?.FaultIn(record) is { } fault)
            {
                Log.Warning($"The saved battle cannot be restored: {fault}.");
                record = null;
            }
            if (record is null)
                GameSaveManager.ReportCorruptSave();
            else
                restore(record);
        }));

    /// <summary>The battle stands still under the save window, so the picture is taken as it opens and is ready for the press.</summary>
    public void TakeSlotPicture() => slotPicture = Host.Current.NextJpeg(ScreenshotWidth, ScreenshotHeight);

    /// <summary>Adds a slot to the save file, and returns it before the file is written.</summary>
    public TacticsLazyLoader Save()
    {
        var record = GameManager.State.Tactics.AddNewSaveSlot();
        battle.SaveState(record);
        var picture = slotPicture?.Result ?? GetScreenshot();
        var waits = GameSaveManager.IsBusy;
        GameSaveManager.SaveGame(record, picture, isSaveAndExit: false, isRetry: false, _ => { });

        // The slot is listed already unless the save waits behind another, and a second snapshot would double the frame's cost.
        return GameSaveManager.GameSave.TacticsSlots is [.., var newest] && newest.ScreenshotBuffer.Span == picture && !waits
            ? newest
            : new TacticsLazyLoader(record, picture);
    }

    public void Load(TacticsLazyLoader slot) => ReadBehindFade(slot, record =>
    {
        battle.LoadFromSavedState(record);
        ScreenFade.FadeIn();
    });

    /// <summary>The same view as a slot's picture, through a plain camera that has none of the game camera's effects.</summary>
    public byte[] GetPlainScreenshot()
    {
        var view = battle.CameraController.GameCamera;
        var own = screenshotCamera ??= view.Node.AddChild("ScreenshotCamera").Add(new Camera { Enabled = false, Background = Color.Black });
        own.OrthographicSize = view.OrthographicSize;
        own.LayerMask = view.LayerMask;
        own.Near = view.Near;
        own.Far = view.Far;
        own.Enabled = true;
        var picture = GetScreenshot();
        own.Enabled = false;
        return picture;
    }

    static byte[] GetScreenshot() => Host.Current.CaptureJpeg(ScreenshotWidth, ScreenshotHeight);

    void ShowWindow()
    {
        if (battle.Mission.GameEnded)
            return;
        TakeSlotPicture();
        TacticsSaveWindow.Show(battle, Save, Load);
    }

    TacticsSaveState Capture()
    {
        var record = TacticsSaveState.Stamped();
        battle.SaveState(record);
        return record;
    }
}
