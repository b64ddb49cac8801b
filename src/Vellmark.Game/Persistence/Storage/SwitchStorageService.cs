/*
 * While this is registered, GameStorageManager refuses loads and saves before they reach it.
 */
namespace Vellmark.Persistence;

public sealed class SwitchStorageService : UnavailableStorageService;
