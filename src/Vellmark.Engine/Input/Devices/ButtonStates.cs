/*
 * Keeps two flags for each button, held and changed in this frame, and reads presses and releases
 * from the pair. BeginFrame clears the changes but leaves what is held. TrySet then takes input
 * until a button would change twice; its false makes the caller's queue keep that event for the
 * next frame.
 */
using System.Runtime.CompilerServices;

namespace Vellmark.Engine.Input;

/// <summary>The buttons of one device in this frame.</summary>
public sealed class ButtonStates<T> where T : struct, Enum
{
    const int Capacity = 256;

    readonly bool[] held = new bool[Capacity];
    readonly bool[] changed = new bool[Capacity];

    public bool AnyHeld => held.AsSpan().Contains(true);
    public bool AnyPressed { get; private set; }
    public bool AnyReleased { get; private set; }

    public bool IsHeld(T button) => held[IndexOf(button)];

    public bool WasPressed(T button) => changed[IndexOf(button)] && IsHeld(button);

    public bool WasReleased(T button) => changed[IndexOf(button)] && !IsHeld(button);

    internal void BeginFrame()
    {
        Array.Clear(changed);
        AnyPressed = AnyReleased = false;
    }

    /// <summary>False when the button has changed in this frame already, so that the change must wait for the next.</summary>
    internal bool TrySet(T button, bool down)
    {
        var index = IndexOf(button);
        // A code outside 1 to 255 shares slot 0, so one that is not truly 0 is dropped as done;
        // false would leave it blocking the queue.
        if (index == 0 && Unsafe.BitCast<T, int>(button) != 0 || held[index] == down)
            return true;
        if (changed[index])
            return false;
        (held[index], changed[index]) = (down, true);
        AnyPressed |= down;
        AnyReleased |= !down;
        return true;
    }

    internal void ReleaseAll()
    {
        for (var i = 0; i < Capacity; i++)
        {
            changed[i] |= held[i];
            AnyReleased |= held[i];
            held[i] = false;
        }
    }

    static int IndexOf(T button) => Unsafe.BitCast<T, int>(button) is > 0 and < Capacity and var index ? index : 0;
}
