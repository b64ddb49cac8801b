namespace Vellmark.UnitView;

/// <summary>Hands out a mission's outlines. An automatic one is kept here, one to an object; any other is its caller's to clear.</summary>
/// <remarks>Every operation does nothing while the scene has no manager.</remarks>
public sealed class OutlineEffectManager : SceneSingleton<OutlineEffectManager>
{
    readonly Dictionary<Node, OutlineEffect> outlinesDic = [];
    readonly List<OutlineEffect> outlines = [];
    float alpha = 1;

    /// <summary>Multiplies the opacity of every outline.</summary>
    public static float Alpha
    {
        get => InstanceOrNull?.alpha ?? 1;
        set => InstanceOrNull?.alpha = value;
    }

    /// <param name="additional">Outlined together with the object: a carried body or box.</param>
    /// <returns>Null when there is nothing to outline.</returns>
    public static OutlineEffect? SetOutline(Node obj, Node? additional, Color color, bool handledManually = false)
    {
        if (InstanceOrNull is not { } manager)
            return null;
        if (!handledManually && manager.outlinesDic.TryGetValue(obj, out var known) && known.IsActive)
        {
            known.Color = color;
            return known;
        }

        var effect = new OutlineEffect(manager.Node, obj, additional, color) { IsHandledManually = handledManually };
        if (!effect.IsActive)
            return null;
        manager.outlines.Add(effect);
        if (!handledManually)
            manager.outlinesDic[obj] = effect;
        return effect;
    }

    /// <summary>Leaves this object as the only one with an automatic outline.</summary>
    public static void SetOutlineExclusive(Node obj, Node? additional, Color color)
    {
        if (InstanceOrNull?.outlinesDic is { Count: 1 } only && only.ContainsKey(obj))
            return;
        ClearAllAutoOutlines();
        SetOutline(obj, additional, color);
    }

    public static void ClearAllAutoOutlines()
    {
        if (InstanceOrNull is not { } manager)
            return;
        foreach (var effect in manager.outlinesDic.Values)
            effect.ClearOutline();
        manager.outlinesDic.Clear();
    }

    /// <summary>Clears an object's automatic outline.</summary>
    public static void ClearOutline(Node obj)
    {
        if (InstanceOrNull is { } manager && manager.outlinesDic.Remove(obj, out var effect))
            effect.ClearOutline();
    }

    public static void FadeOutAllOutlines() => InstanceOrNull?.StartTask(FadeOut());

    public static void ResetOutlineAlpha()
    {
        InstanceOrNull?.StopAllTasks();
        Alpha = 1;
    }

    /// <summary>Has every outline look again at what it surrounds.</summary>
    public static void OnGameLoaded() => InstanceOrNull?.outlines.ForEach(effect => effect.Refresh());

    protected override void OnLateUpdate()
    {
        outlines.RemoveAll(static effect => !effect.IsActive);
        // The camera stands still while they look, so its matrix is worked out once for all of them.
        var view = outlines.Count > 0 ? Camera.Main?.ViewProjection : null;
        foreach (var effect in outlines)
            effect.Refresh(view);
    }

    static IEnumerable<Wait> FadeOut()
    {
        while (Alpha > 0)
        {
            Alpha = MathF.Max(0, Alpha - Time.Delta);
            yield return Wait.NextFrame;
        }
    }
}
