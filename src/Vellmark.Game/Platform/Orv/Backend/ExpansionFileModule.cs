namespace Orv;

/// <summary>A desktop build has no expansion files, so the check passes.</summary>
public sealed class ExpansionFileModule(Backend backend) : BackendModule(backend)
{
    public void Init(int receiver, bool usePlayServices, int mainObbVersion, int patchObbVersion) => Receiver = receiver;

    public void CheckExpansionFiles() => PostReply(ExpansionFileManager.CallbackMethod.CheckFinished);
}
