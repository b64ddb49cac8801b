namespace Vellmark.Ui;

/// <summary>Scales the menu's line-up of cops to the shape of the screen.</summary>
public sealed class CopsContainer : Component
{
    const float Tolerance = 0.01f;

    static readonly (float Aspect, float Scale)[] Scales = [(16 / 9f, 0.8f), (2, 0.76f), (21 / 9f, 0.6f)];

    public void AutoAdjustToScreen()
    {
        var aspect = Host.Current.ScreenSize.X / Host.Current.ScreenSize.Y;
        Node.LocalScale = new Vector3(Scales.FirstOrDefault(entry => MathF.Abs(entry.Aspect - aspect) < Tolerance, (aspect, 1)).Item2);
    }

    protected override void OnStart() => AutoAdjustToScreen();
}
