/*
 * Draws a ring with a disc and an upright rod as two overlay meshes that share one alpha. Show and
 * Hide only choose where that alpha is heading and the late update moves it there, so calling
 * either in every frame does not restart the fade.
 */
namespace Vellmark.Missions;

/// <summary>The pulsing mark on a step's cell, with a line up to its tooltip.</summary>
public sealed class TutorialPointOnGrid : Component
{
    const float FadeSpeed = 5;
    const float PulseSpeed = 5;
    const float PulseSize = 0.08f;

    MeshRenderer mark = null!, line = null!;
    float alpha;
    bool isVisible;

    public static TutorialPointOnGrid Create()
    {
        var ring = new MeshBuilder().Ring(new Vector3(0, 0.05f, 0), 0.48f, 0.68f, Color.White, 32)
            .Disc(new Vector3(0, 0.05f, 0), 0.2f, Color.White, 16);
        var rod = new MeshBuilder().Rod(Vector3.Zero, TutorialTooltip.Rise * Vector3.UnitY, 0.025f, Color.White);
        var point = new TutorialPointOnGrid { mark = Shape(ring), line = Shape(rod) };
        new Node("TutorialPoint").With(point).With(new Node("Mark").With(point.mark), new Node("Line").With(point.line));
        return point;

        static MeshRenderer Shape(MeshBuilder shape) => new(shape.ToMesh(), Material.Overlay) { Enabled = false };
    }

    /// <summary>
    /// The line is switched by its node, because the late update sets Enabled on both renderers
    /// alike.
    /// </summary>
    public void Show(bool showLine) => (isVisible, line.Node.Active) = (true, showLine);

    public void Hide() => isVisible = false;

    protected override void OnLateUpdate()
    {
        alpha = Mathf.MoveTowards(alpha, isVisible ? 1 : 0, FadeSpeed * Time.RealDelta);
        mark.Enabled = line.Enabled = alpha > 0;
        mark.Tint = line.Tint = Theme.Success.WithAlpha(alpha);
        // The mark swings between 0.92 and 1.08 of its size; the line, on a node of its own, does
        // not.
        mark.Node.LocalScale = new Vector3(1 + PulseSize * MathF.Sin(Time.RealNow * PulseSpeed));
    }
}
