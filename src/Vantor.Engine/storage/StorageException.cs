namespace Vantor.Engine;

/// <summary>A data folder or a stored file cannot be used; the message names the file and the cause in one line.</summary>
public sealed class StorageException(string message, Exception? inner = null) : Exception(message, inner);
