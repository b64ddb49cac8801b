/*
 * Keeps a window's state and plays its animations. Open and Break store the caller's callback and
 * fire a trigger; the clip's event later calls OnActionEnded, which runs the callback. Breaking
 * also borrows the shared shower of glass, which CreateWindowBreakAnimation must have loaded for
 * any to be seen. Initialize sets the edge and position that the other methods rely on, and
 * LoadState replays a saved state and updates the grid itself.
 */
namespace Vellmark.BattleCore;

/// <summary>A window on an edge of the grid. Opening or breaking it leaves the grid to the battleground.</summary>
public sealed partial class TacticsDoorWindow : Component
{
    public const string WindowBreakPrefabName = "window_frame009";

    /// <summary>The one shower of glass, which all windows share.</summary>
    static readonly WorldLocal<Node?> windowBreak = new();

    public Animator Animator = null!;
    public Vector3 WindowBreakPosition;
    public Vector3 WindowBreakRotation;

    Action? callback;

    public int EdgeIndex { get; private set; }
    public WindowStates State { get; private set; }

    public static IEnumerable<Wait> CreateWindowBreakAnimation()
    {
        yield return GameAssetBundleManager.WaitWhileLoading();
        var load = GameAssetBundleManager.LoadAsync<Template>(AssetCategory.TacticsShared, WindowBreakPrefabName);
        yield return load;
        windowBreak.Value = load.Result?.Instantiate().Spawn();
    }

    public void Initialize(BattleGrid grid, int edgeIndex, bool isRised)
    {
        EdgeIndex = edgeIndex;
        var edge = grid.GetEdgeByIndex(edgeIndex);
        Node.Position = edge.GetWorldPosition3D() with { Y = isRised ? CellData.RaisedHeight : 0 };
        Node.Yaw = edge.Direction == EdgeDirection.W ? 90 : 0;
        // An edge that is open from the start gets the raised pose at once, with no sound and no
        // callback.
        if (grid.Edges[edgeIndex] is EdgeTypes.WindowOpen or EdgeTypes.DoorOpen)
            Animator.SetTrigger("OpenInstantly");
    }

    public void Open(Action? callback)
    {
        Sound("TacticsOpenWindow");
        (this.callback, State) = (callback, WindowStates.Open);
        Animator.SetTrigger("Open");
    }

    public void Break(Action? callback)
    {
        Sound("WindowBreak");
        // Without a loaded shower, or once it has been destroyed, the window still breaks and
        // calls back, only without glass.
        if (windowBreak.Value is { IsDestroyed: false } shards)
        {
            shards.SetParent(Node);
            (shards.LocalPosition, shards.LocalRotation, shards.Active) = (WindowBreakPosition, Angles.Euler(WindowBreakRotation), true);
            shards.Require<Animator>().Play("Burst");
        }
        (this.callback, State) = (callback, WindowStates.Broken);
        Animator.Rebind();
        Animator.SetTrigger("Break");
    }

    /// <summary>
    /// Takes no callback, because the "Close" clip has no length and no event to run one.
    /// </summary>
    public void Close()
    {
        State = WindowStates.Closed;
        Animator.SetTrigger("Close");
    }

    public void OnActionEnded()
    {
        // The field is cleared before the call, so that a callback which starts another action on
        // this window does not have its new callback wiped.
        var done = callback;
        callback = null;
        done?.Invoke();
    }

    public void OnWindowBreakAnimationEnded()
    {
        // If another window broke in the meantime, the shower now hangs under that one, and hiding
        // it here would cut its burst short.
        if (windowBreak.Value is { } shards && shards.Parent == Node)
        {
            shards.Active = false;
            shards.SetParent(null);
        }
        Animator.Play("Broken");
    }

    /// <summary>
    /// Does nothing, to the grid either, if the state already matches. Otherwise it passes no
    /// callback, so the grid has to be changed here.
    /// </summary>
    public void LoadState(BattleGrid grid, WindowStates state)
    {
        if (state == State)
            return;
        switch (state)
        {
            case WindowStates.Broken:
                Break(null);
                grid.OpenDoorOrWindow(EdgeIndex);
                break;
            case WindowStates.Open:
                Open(null);
                grid.OpenDoorOrWindow(EdgeIndex);
                break;
            case WindowStates.Closed:
                Close();
                grid.CloseWindow(EdgeIndex);
                break;
            default:
                throw new ArgumentException("Invalid State");
        }
    }

    void Sound(string name)
    {
        // A restored battle replays its windows behind the fade.
        if (!ScreenFade.IsFading)
            SoundEffectManager.PlaySound3D(name, Node.Position);
    }
}
