using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>Asks whether cops who carry nothing are really to be sent out.</summary>
public sealed class UnequippedCopsWindow : BaseWindowSingleton<UnequippedCopsWindow>
{
    public const string AcceptButton = "UnequippedCopsAccept";

    Node grid = null!;
    UITextLocalizer message = null!;
    bool accepted;

    /// <param name="callback">Told at any closing whether the player confirmed.</param>
    public void Show(IEnumerable<Employee> cops, Action<bool> callback)
    {
        accepted = false;
        grid.DestroyChildren();
        var count = 0;
        foreach (var cop in cops)
        {
            count++;
            grid.AddChild(EmployeeCard.Build(out var card).Blocking().With(new EmployeeCardTooltipActivator(card)));
            card.Initialize(cop);
        }
        message.SetId(count == 1 ? "UnequippedCopMessage" : "UnequippedCopsMessage");
        OpenWithCallback(() => callback(accepted));
    }

    /// <remarks>A window still opening cannot close, so a confirmation then is not kept: it would otherwise stand as the
    /// answer of a later Back.</remarks>
    public void Accept()
    {
        accepted |= CompletelyOpen;
        Close();
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<UnequippedCopsWindow>("UnequippedCopsTitle", window => Column(Theme.Padding,
        Label("UnequippedCopsMessage").As(out window.message),
        Row(Theme.Unit).Align(Anchor.Center).Ref(out window.grid),
        // Going back to hand out equipment is the safe answer, so it is the one that stands out and that keys start on.
        Buttons(Button("UiBack", window.Close, ButtonStyle.Primary).Shortcut(InputActions.Cancel), Button(AcceptButton, window.Accept))),
        width: 920);
}
