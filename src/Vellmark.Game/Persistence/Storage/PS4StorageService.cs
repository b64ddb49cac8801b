/*
 * Inherits a service that is never initialized, so GameStorageManager answers requests with
 * NotInitialized.
 */
namespace Vellmark.Persistence;

public sealed class PS4StorageService : UnavailableStorageService;
