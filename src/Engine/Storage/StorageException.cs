namespace StreetGrill.Engine.Storage;

/// <summary>The save store cannot be used at all, not even as a fresh store (e.g. the data folder is not writable).</summary>
public sealed class StorageException : Exception
{
    public StorageException(string message, Exception? inner = null) : base(message, inner) { }
}
