namespace Orv;

/// <summary>Takes the numbered replies of one module of the back end, on the main thread.</summary>
public interface INativeMessageReceiver
{
    void OnNativeMessageReceived(int callbackMethod, string moduleIdentifier, string?[]? messageArguments, byte[]? binaryData);
}
