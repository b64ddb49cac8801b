/*
 * Draws the ring under the selected cop and fades it in and out. Create builds both rings on an
 * inactive node; Show and Hide only set the goals, and OnUpdate moves the two alphas towards them
 * frame by frame. Once the fade out has ended the node switches itself off, and Show switches it
 * on again.
 */
namespace Vellmark.TacticsInput;

/// <summary>The ring under the selected cop. A second, broken ring turns round it while another cop watches over him.</summary>
public sealed class SelectedCopCell : Component
{
    /// <summary>
    /// Alpha per second, so a full fade takes 1 / 5 = 0.2 seconds.
    /// </summary>
    const float FadeSpeed = 5;
    const float WatchDegreesPerSecond = 40;

    MeshRenderer ring = null!, watch = null!;
    float alpha, watchAlpha;
    bool isVisible, isWatched;

    public static SelectedCopCell Create(Node parent)
    {
        var node = parent.AddChild(new Node("SelectedCopCell") { Active = false });
        var ring = new MeshBuilder().Ring(Vector3.Zero, 0.36f, 0.43f, Color.White, 32)
            .Ring(Vector3.Zero, 0.1f, 0.36f, Color.White.WithAlpha(0), 32, Color.White.WithAlpha(0.4f));
        var dashes = new MeshBuilder();
        for (var yaw = 0; yaw < 360; yaw += 90)
            FloorShapes.Arc(dashes, 0.48f, 0.52f, yaw, 50);
        var cell = node.Add(new SelectedCopCell
        {
            ring = FloorShapes.Add(node, ring.ToMesh(), Theme.Accent),
            watch = FloorShapes.Add(node, dashes.ToMesh(), Theme.PaperColor),
        });
        cell.SetSize(CellData.CellSize);
        return cell;
    }

    /// <summary>The rings are drawn for a cell one unit wide.</summary>
    public void SetSize(float size) => Node.LocalScale = new Vector3(size);

    public void Show(Vector3 position, bool watched)
    {
        Node.Active = isVisible = true;
        (Node.Position, isWatched) = (position, watched);
    }

    /// <summary>
    /// Leaves isWatched alone, so the broken ring fades out together with the main one.
    /// </summary>
    public void Hide() => isVisible = false;

    protected override void OnUpdate()
    {
        alpha = Mathf.MoveTowards(alpha, isVisible ? 1 : 0, FadeSpeed * Time.Delta);
        watchAlpha = Mathf.MoveTowards(watchAlpha, isWatched ? 1 : 0, FadeSpeed * Time.Delta);
        ring.Tint = Color.White.WithAlpha(alpha);
        // Multiplied, so the broken ring is never stronger than the main one: 0.5 and 0.5 give
        // 0.25.
        watch.Tint = Color.White.WithAlpha(alpha * watchAlpha);
        watch.Node.LocalRotation = Angles.FromYaw(Time.Now * WatchDegreesPerSecond);
        // Stays active after Hide until alpha is back at 0, or the fade out would be cut short.
        Node.Active = isVisible || alpha > 0;
    }
}
