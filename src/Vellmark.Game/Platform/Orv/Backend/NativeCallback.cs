/*
 * Hands over a reply as spans valid only during the call.
 */
namespace Orv;

public delegate void NativeCallback(
    int callbackObject, int callbackMethod, ReadOnlySpan<byte> module, ReadOnlySpan<byte> arguments, int argumentCount,
        ReadOnlySpan<byte> data);
