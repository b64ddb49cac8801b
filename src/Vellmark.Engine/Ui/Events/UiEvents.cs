namespace Vellmark.Engine.Ui;

/// <summary>Delivers interface events to the running components of a node.</summary>
public static class UiEvents
{
    /// <summary>Calls every handler of a kind on the node. A handler's failure is logged.</summary>
    public static void Send<THandler, TArgument>(Node? node, TArgument argument, Action<THandler, TArgument> call) where THandler : class
    {
        for (var i = 0; i < node?.Components.Count; i++)
        {
            try
            {
                if (node.Components[i] is THandler handler and Component { IsRunning: true })
                    call(handler, argument);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    public static void Send<THandler>(Node? node, Action<THandler> call) where THandler : class =>
        Send<THandler, Action<THandler>>(node, call, static (handler, action) => action(handler));

    /// <summary>The nearest node at or above this one with a running handler of a kind.</summary>
    public static Node? FindHandler<THandler>(Node? node) where THandler : class
    {
        for (; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is THandler and Component { IsRunning: true })
                    return node;
            }
        }
        return null;
    }

    /// <summary>Clicks a node as the pointer would, wherever the pointer is.</summary>
    public static void Click(Node node) => Send<IPointerClickHandler, PointerEvent>(node,
        new PointerEvent { Position = node.Rect.ScreenRect.Center, Hit = node }, static (handler, pointer) =>
            handler.OnPointerClick(pointer));
}
