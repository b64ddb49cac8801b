namespace Orv.ContentManagement.AssetBundles;

public static partial class ResourceUtil
{
    /// <summary>Serves queued resource loads, oldest first, for as much of each frame as the budget allows.</summary>
    /// <remarks>The budget is tested between loads, so a frame may run over by the length of its last load.</remarks>
    sealed class AsyncLoadManager
    {
        /// <param name="Serve">Loads the resource and completes the operation with it.</param>
        public sealed record Operation(AsyncOp AsyncOperation, string ResourcePath, string? Extension, Action Serve);

        readonly Queue<Operation> pendingOperations = new();
        readonly TimeLimiter limiter = new(AsyncLoadTimeLimit);

        public AsyncLoadManager() => World.Current.Subscribe(FramePhase.Queue, Step);

        public void Enqueue(Operation operation) => pendingOperations.Enqueue(operation);

        void Step()
        {
            if (pendingOperations.Count == 0)
                return;
            limiter.StartTimer(AsyncLoadTimeLimit);
            while (limiter.IsRunning && pendingOperations.TryDequeue(out var operation))
                operation.Serve();
            limiter.Reset();
        }
    }
}
