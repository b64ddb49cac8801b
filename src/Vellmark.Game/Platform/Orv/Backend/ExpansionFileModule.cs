namespace Orv;

/// <summary>A desktop build has no expansion files, so the check passes.</summary>
public sealed class ExpansionFileModule(Backend backend) : BackendModule(backend)
{
    public void Init(int receiverIdentifier, bool usePlayServices, int mainObbVersion, int patchObbVersion) =>
        Receiver = receiverIdentifier;

    public void CheckExpansionFiles() => PostReply(ExpansionFileManager.CallbackMethod.CALLBACK_FIRE_ON_CHECK_EXPANSION_FILES_FINISHED);
}
