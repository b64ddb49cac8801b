using static Vellmark.Ui.Widgets;

namespace Vellmark.Shell;

/// <summary>The N key lays the shapes of phone notches over the screen in turn, to show what they would hide.</summary>
public sealed class DebugPhoneNotchOverlay : UiComponent
{
    static readonly (Vector2 Edge, Vector2 Size)[] Notches =
        [(Anchor.Left, new(160, 600)), (Anchor.Right, new(160, 600)), (Anchor.Left, new(140, 140))];

    int notchSelected = -1;

    public static Node Create() => Box(Color.Clear, 48).With(new DebugPhoneNotchOverlay());

    protected override void OnUpdate()
    {
        if (!RawInput.Current.Keys.WasPressed(Key.N))
            return;
        notchSelected = notchSelected + 1 < Notches.Length ? notchSelected + 1 : -1;
        var (edge, size) = Notches.ElementAtOrDefault(notchSelected);
        Node.At(edge).Pivot(Anchor.Center).Size(size.X, size.Y).Require<Image>().Color = notchSelected < 0 ? Color.Clear : Color.White;
    }
}
