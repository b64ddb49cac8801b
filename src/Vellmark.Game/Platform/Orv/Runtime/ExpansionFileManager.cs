namespace Orv;

/// <summary>Has the back end make sure that the game's data is all there before anything is loaded.</summary>
public sealed class ExpansionFileManager : INativeMessageReceiver
{
    public enum CallbackMethod { CALLBACK_FIRE_ON_CHECK_EXPANSION_FILES_FINISHED }

    static readonly WorldLocal<ExpansionFileManager> local = new(() => new ExpansionFileManager());

    bool initialized;
    Action? currentHandler;

    public static ExpansionFileManager Instance => local.Value;

    /// <summary>The id the bridge gave the manager; -1 until it is started.</summary>
    public int ReceiverIdentifier { get; private set; } = -1;

    /// <param name="mainObbVersion">The version of the main expansion file, -1 without one; so for the patch file.</param>
    public void Init(bool usePlayServices, int mainObbVersion, int patchObbVersion)
    {
        if (initialized)
            return;
        ReceiverIdentifier = NativeMessageHandler.RegisterMessageReceiver(this);
        Backend.Current.ExpansionFiles.Init(ReceiverIdentifier, usePlayServices, mainObbVersion, patchObbVersion);
        initialized = true;
    }

    /// <summary>One check runs at a time; a second handler is dropped.</summary>
    public void CheckExpansionFiles(Action handler)
    {
        if (currentHandler is not null)
        {
            Log.Warning("Check already running!");
            return;
        }
        currentHandler = handler;
        Backend.Current.ExpansionFiles.CheckExpansionFiles();
    }

    /// <summary>Starts a check, and ends when the back end has answered it.</summary>
    public Wait CheckExpansionFiles() => Wait.ForCallback(CheckExpansionFiles);

    public void OnNativeMessageReceived(int callbackMethod, string moduleIdentifier, string?[]? messageArguments, byte[]? binaryData)
    {
        if (callbackMethod != (int)CallbackMethod.CALLBACK_FIRE_ON_CHECK_EXPANSION_FILES_FINISHED)
            return;
        if (currentHandler is null)
            Log.Error("Permission Check finished but no handler found!");
        currentHandler?.Invoke();
        currentHandler = null;
    }
}
