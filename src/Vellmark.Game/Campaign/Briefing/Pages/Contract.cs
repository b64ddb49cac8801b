namespace Vellmark.Campaign;

/// <summary>One page of the briefing, for the main job or for a contract, with a sheet of details that opens over the screen.</summary>
public sealed partial class Contract : UiComponent
{
    public enum ContractType { Main, Optional }

    Node detailedInfo = null!;
    BriefingSlotGroup group = null!;
    ContractType contractType;
    Action? closeDetailsCallback;

    public bool DetailsAreShown => detailedInfo.Active;

    /// <summary>The mission's title, on the main job's page.</summary>
    public string MissionName { get; private set; } = "";

    public void Init(MissionData data)
    {
        (contractType, MissionName) = (ContractType.Main, data.Title);
        photo.Sprite = data.Map;
        // The bookshop's second objective is for the squad to come upon.
        missionSummary.Fill(data, withSecondObjective: data.Location != VellmarkMapLocations.BookStore);
        missionDetails.Fill(data);
    }

    public void Init(MissionContractData data)
    {
        contractType = ContractType.Optional;
        contractSummary.Fill(data);
        contractDetails.Fill(data);
        // A contract without slots has room for the client's own words.
        staffing.Text = data.MaxCops == 0
            ? $"<i>{data.LongDescription}</i>\n\n{TextDatabase.Localize("ContractNeedsNoCops")}"
            : TextDatabase.Localize(data.Item == TacticsItems.None ? "ContractTakesCops" : "ContractNeedsCop");
    }

    /// <summary>Sends the page's cops back to the bench; a contract is declined as well.</summary>
    public void DeclineContract()
    {
        if (contractType == ContractType.Optional)
            ((BriefingContract)group).AcceptContract(false);
        else
            group.RemoveAllCops();
    }

    public void ShowDetails()
    {
        detailedInfo.SetParent(Node.GetInParents<BriefingScreen>()!.Node);
        detailedInfo.Active = true;
        // Each time from the top, however far it was read the time before.
        missionDetails?.ScrollToTop();
        contractDetails?.ScrollToTop();
        // The keys start on the last button, Close, which is the one that changes nothing.
        detailedInfo.Require<UIGroupNavigation>().SelectedChildIndex = int.MaxValue;
        UiSounds.Play("UIWindowOpen");
    }

    public void ShowBasics() => detailedInfo.Active = false;

    /// <summary>Runs the callback once, on the next press of the details' close button.</summary>
    public void CloseDetailsCallback(Action? callback) => closeDetailsCallback = callback;

    void CloseDetails()
    {
        ShowBasics();
        var callback = closeDetailsCallback;
        closeDetailsCallback = null;
        callback?.Invoke();
    }

    protected override void OnDisable() => ShowBasics();

    // Late, so that "back" sees the details still open and leaves the briefing alone.
    protected override void OnLateUpdate()
    {
        if (DetailsAreShown && InputManager.GetButtonDown(InputActions.Cancel) && BriefingScreen.Instance.HasFocus)
            ShowBasics();
    }
}
