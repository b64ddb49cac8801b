namespace Vellmark.Persistence;

/// <summary>Receives a file; there are bytes only when the result is success.</summary>
public delegate void StorageLoadCallback(byte[]? bytes, int length, StorageResults result);
