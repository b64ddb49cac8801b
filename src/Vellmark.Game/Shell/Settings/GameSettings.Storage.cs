using System.Xml;

namespace Vellmark.Shell;

public sealed partial class GameSettings
{
    /// <summary>Seconds of game time by which a save is put off while another runs.</summary>
    const float RetryDelay = 15;

    static readonly WorldLocal<bool> loaded = new();

    bool saving;
    bool retryLater;

    /// <summary>The file has been read, or given up on.</summary>
    public static bool Loaded => loaded.Value;

    /// <summary>Reads the file into <see cref="Current"/>; where there is none that can be read, the defaults serve.</summary>
    public static void Load(Action? continuation)
    {
        loaded.Value = false;
        Log.Info("Trying to load settings...");
        Read(settings =>
        {
            if (settings is null)
                Log.Warning("Creating new settings object.");
            else
                Log.Info($"Loaded Settings from file. Language: {settings.Language}");
            (current.Value, loaded.Value) = (settings ?? new GameSettings(), true);
            continuation?.Invoke();
            if (!Host.Current.IsWindowSizeGiven)
                Current.SetResolution();
            // Only what the start-up scenes show needs applying now: the main menu applies everything once the save is read.
            RenderSettings.Current.DisableKeyword(FoliageAnimation);
            Current.ApplyScaledResolution();
            Current.ApplyShadows();
            Current.ApplyParticlesEffects();
        });
    }

    /// <summary>The settings in a file's bytes, or null when those are anything else.</summary>
    public static GameSettings? FromBytes(byte[] bytes)
    {
        try
        {
            return GameSerializationUtils.FromXml<GameSettings>(new MemoryStream(bytes));
        }
        catch (Exception error) when (error is InvalidOperationException or XmlException)
        {
            Log.Error($" *********************************** Error while loading the settings: {error.Message}");
            return null;
        }
    }

    public byte[] ToBytes() => GameSerializationUtils.ToXml(this);

    /// <summary>Writes the file. While a write runs, one more is put off, and it stands for all that are asked for meanwhile.</summary>
    public void Save(Action<StorageResults>? done = null)
    {
        Log.Info($"GameSettings.Save() {Language}");
        if (!saving)
        {
            saving = true;
            ScreenFade.ShowSaveMessage(false);
            SaveInternal(isRetry: false, result =>
            {
                ScreenFade.HideSaveMessage();
                saving = false;
                done?.Invoke(result);
            });
        }
        else if (retryLater)
        {
            done?.Invoke(StorageResults.Success);
        }
        else
        {
            PutOff(done);
        }
    }

    static void Read(Action<GameSettings?> done) => GameStorageManager.LoadSettings((bytes, _, result) =>
    {
        Log.Info($"loading the settings: {result}");
        if (bytes is not null || result == StorageResults.FileNotFound)
        {
            var settings = bytes is null ? null : FromBytes(bytes);
            // The defaults replace the file at the next save, so what the player had set is kept aside.
            if (bytes is not null && settings is null)
                StandardStorageService.KeepUnreadable(StandardStorageService.SettingsFileName);
            done(settings);
            return;
        }
        var message = TextDatabase.Format(
            "SettingsLoadErrorMessage", StandardStorageService.SettingsFileName, StorageCause.Describe(result, GameStorageManager.LastFailure));
        ScreenFade.OfferRetry(message, "Continue", retry: () => Read(done), giveUp: () =>
        {
            StandardStorageService.KeepUnreadable(StandardStorageService.SettingsFileName);
            done(null);
        });
    });

    void PutOff(Action<StorageResults>? done)
    {
        var world = World.Current;
        retryLater = true;
        world.Quitting += WriteOnExit;
        CoroutineScheduler.Invoke(() =>
        {
            retryLater = false;
            world.Quitting -= WriteOnExit;
            Save(done);
        }, RetryDelay);
    }

    void WriteOnExit()
    {
        // The running write must land first, or its older bytes could win.
        World.Current.Jobs.Drain();
        GameStorageManager.SaveSettings(ToBytes(), false, result => Log.Info($"saving the settings on exit: {result}"));
    }

    void SaveInternal(bool isRetry, Action<StorageResults> done)
    {
        byte[] bytes;
        try
        {
            bytes = ToBytes();
        }
        catch (InvalidOperationException error)
        {
            // A value the file cannot hold fails this save like a failed write, so that later saves are not held up by it.
            World.Current.Log.Write(new LogEntry(LogLevel.Error, $"Error while saving the settings: {error.Message}", error));
            GameStorageManager.LastFailure = error;
            Answer(StorageResults.OtherError);
            return;
        }
        GameStorageManager.SaveSettings(bytes, isRetry, Answer);

        void Answer(StorageResults result)
        {
            if (result != StorageResults.Success)
            {
                var message = TextDatabase.Format("SettingsSaveErrorMessage", StandardStorageService.SettingsFileName,
                    StorageCause.Describe(result, GameStorageManager.LastFailure));
                ScreenFade.OfferRetry(message, "ContinueWithoutSave", () => SaveInternal(true, done),
                    giveUp: () => Finish(fadeIn: true));
            }
            else
            {
                Finish(fadeIn: isRetry);
            }

            void Finish(bool fadeIn)
            {
                if (fadeIn)
                    ScreenFade.FadeIn();
                done(result);
            }
        }
    }
}
