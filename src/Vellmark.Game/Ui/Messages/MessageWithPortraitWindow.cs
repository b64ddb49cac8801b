/*
 * Shows a speaker's words beside a portrait, in one shared window that the static methods fill.
 * ShowCop takes name, picture, tint and level from an employee, while ShowVarkovPunk and
 * ShowSniper go through ShowCharacter, which finds name and sprite by id and gives no level. These
 * paths meet in the private Show, which sets all the labels and the picture anew, so nothing of
 * the last speaker remains, and then opens the window with the close callback.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>A few words, already localised, beside the portrait of whoever says them.</summary>
public sealed class MessageWithPortraitWindow : BaseWindowSingleton<MessageWithPortraitWindow>
{
    Label text = null!, speaker = null!, level = null!;
    Image portrait = null!;
    Node levelRoot = null!;

    public static void ShowCop(string message, Employee cop, Action? closeCallback)
    {
        // White leaves the picture's own colours unchanged; only an injured cop's portrait takes
        // on a tint.
        var tint = cop.Injured ? EmployeeDatabase.Instance.PortraitColorInjured : Color.White;
        Instance.Show(message, cop.Surname, cop.PortraitShadow, tint, cop.Stats.Level, closeCallback);
    }

    /// <summary>
    /// The wait is given the window's close callback, so a coroutine that yields this goes on only
    /// once the message has been closed.
    /// </summary>
    public static IEnumerable<Wait> ShowCopCoroutine(string message, Employee cop)
    {
        yield return Wait.ForCallback(closed => ShowCop(message, cop, closed));
    }

    public static void ShowVarkovPunk(string message, Action? closeCallback) =>
        ShowCharacter(message, "VarkovPunkName", "VarkovPunk", closeCallback);

    public static void ShowSniper(string message, Action? closeCallback)
    {
        // Day 1 gives sniper 1, and with it the ids SniperCardTitle1 and Sniper1Message; from day
        // 2 on it is sniper 2.
        var sniper = GameManager.State.Day < 2 ? 1 : 2;
        ShowCharacter(message, $"SniperCardTitle{sniper}", $"Sniper{sniper}Message", closeCallback);
    }

    static void ShowCharacter(string message, string nameId, string portraitId, Action? closeCallback) => Instance.Show(
        message, TextDatabase.Localize(nameId), GameAssetBundleManager.Load<Sprite>(AssetCategory.Portraits, portraitId), Color.White,
        copLevel: null, closeCallback);

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<MessageWithPortraitWindow>(null, window => Row(Theme.WideGap,
        PortraitFrame.Create(out window.portrait, 240),
        Column(
            Row(Label(out window.speaker, Theme.Title).Flex(),
                Row(Theme.Unit, Label("CopLevel", Theme.Caption), Label(out window.level, Theme.Number.In(Theme.Accent)))
                    .Ref(out window.levelRoot)),
            Rule(),
            Label(out window.text).MinSize(0, 112),
            Buttons(PrimaryButton("Proceed", window.Close).Shortcut(InputActions.Cancel, showGlyph: false))).Flex()), width: 1040);

    /// <summary>
    /// A null copLevel turns into an empty text and hides the whole level row, caption included; a
    /// level of 3 shows the row with "3".
    /// </summary>
    void Show(string message, string name, Sprite? picture, Color tint, int? copLevel, Action? closeCallback)
    {
        (text.Text, speaker.Text, portrait.Sprite, portrait.Color) = (message, name, picture, tint);
        (level.Text, levelRoot.Active) = ($"{copLevel}", copLevel is not null);
        OpenWithCallback(closeCallback);
    }
}
