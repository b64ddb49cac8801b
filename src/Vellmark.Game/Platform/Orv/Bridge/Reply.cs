namespace Orv;

/// <summary>The awaitable form of a request.</summary>
static class Reply
{
    /// <summary>Subscribes, makes the request, and waits until the subscriber has seen the reply.</summary>
    public static IEnumerable<Wait> Await(Action subscribe, Action request, Func<bool> hasArrived, Action unsubscribe)
    {
        subscribe();
        request();
        yield return Wait.Until(hasArrived);
        unsubscribe();
    }
}
