/*
 * Outcomes passed to storage callbacks; StorageCause gives FileNotFound and OtherError the
 * unknown-cause text.
 */
namespace Vellmark.Persistence;

public enum StorageResults { Success, FileNotFound, NotEnoughSpace, NotInitialized, OtherError, FileCorrupted }
