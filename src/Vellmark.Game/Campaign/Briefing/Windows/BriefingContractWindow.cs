/*
 * Shows one contract in a sheet and reports the player's answer when it closes. Show offers either
 * accepting or declining, depending on the present state, while ShowInTactics leaves only the
 * close button. Accept and Unaccept record the answer, lend or reclaim the client's kit and close;
 * the callbacks wait for OnClose.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>One contract in full: to accept or decline in the briefing, or just to read during the battle.</summary>
public sealed class BriefingContractWindow : BaseWindowSingleton<BriefingContractWindow>
{
    public const string AcceptSound = "ContractAccepting";

    ContractView view = null!;
    Node acceptButton = null!, unacceptButton = null!;
    MissionContractData data = null!;
    Action? answer, extraCloseCallback;
    bool accepted;

    /// <param name="closeCallback">Told whether the contract is now accepted.</param>
    public void Show(MissionContractData contract, bool isAccepted, Action<bool>? closeCallback)
    {
        // This hides both answer buttons, so the right one can only be switched on afterwards.
        ShowInTactics(contract);
        accepted = isAccepted;
        acceptButton.Active = !isAccepted;
        unacceptButton.Active = isAccepted;
        // Reads the field at closing time and not now, so closing without an answer reports the
        // state that was passed in.
        answer = () => closeCallback?.Invoke(accepted);
    }

    public void ShowInTactics(MissionContractData contract)
    {
        Open();
        acceptButton.Active = unacceptButton.Active = false;
        view.Fill(data = contract);
    }

    public void DoOnClose(Action? callback) => extraCloseCallback = callback;

    protected override void OnClose()
    {
        // The first contract of the Estate brings a lesson on contract items until it has been
        // remembered as taught. The callbacks then run from the lesson's own callback, after the
        // setting is stored.
        if (data is not { MissionId: nameof(VellmarkMapLocations.Estate), Index: 1 } || GameSettings.Current.Tutorial.ContractItemTutorial)
        {
            RunCallbacks();
            return;
        }
        TutorialMessageWindow.Instance.ShowSimpleMessage(LessonText.Localize("Tutorial_ContractItem"), () =>
        {
            TutorialSettings.Remember(taught => taught.ContractItemTutorial = true);
            RunCallbacks();
        });
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Sheet<BriefingContractWindow>(null, window => ContractView.Build(out window.view, inFull: true, Buttons(
        PrimaryButton(Contract.AcceptButton, window.Accept).Set<ButtonClickSound>(sound => sound.ClickSound = AcceptSound)
            .Ref(out window.acceptButton),
        Button(Contract.DeclineButton, window.Unaccept).Ref(out window.unacceptButton),
        Button("UiClose", window.Close).Shortcut(InputActions.Cancel))), WindowsLayers.Affairs, width: 1320);

    /// <summary>The trailer park's first client hands over her medkit here, and takes it back here, not on the page.</summary>
    public void Accept() => Answer(accept: true);

    public void Unaccept() => Answer(accept: false);

    void Answer(bool accept)
    {
        // A press while the window is not completely open is dropped whole, so neither the answer
        // nor the kit changes.
        if (!CompletelyOpen)
            return;
        accepted = accept;
        if (accept)
            ClientMedkit.Lend(data);
        else
            ClientMedkit.Reclaim(data);
        Close();
    }

    void RunCallbacks()
    {
        Callbacks.Fire(ref answer);
        Callbacks.Fire(ref extraCloseCallback);
    }
}
