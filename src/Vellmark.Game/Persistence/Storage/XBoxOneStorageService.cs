/*
 * Never becomes ready, so callbacks registered with GameStorageManager wait while it is
 * registered.
 */
namespace Vellmark.Persistence;

public sealed class XBoxOneStorageService : UnavailableStorageService;
