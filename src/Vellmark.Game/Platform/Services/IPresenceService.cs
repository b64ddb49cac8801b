/*
 * Signals a presence change without data, so implementers look up the state themselves.
 */
namespace Vellmark.Platform;

public interface IPresenceService
{
    void UpdatePresence();
}
