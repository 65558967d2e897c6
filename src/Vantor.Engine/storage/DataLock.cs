using System.Text;

namespace Vantor.Engine;

/// <summary>
/// Holds the data folder's lock file for as long as the game runs, so a second copy cannot write the same
/// profile. The operating system drops the lock when the process ends, even after a crash.
/// </summary>
public sealed class DataLock : IDisposable
{
    public const string FileName = "plinthora.lock";

    readonly FileStream _stream;

    DataLock(FileStream stream) => _stream = stream;

    public static DataLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"));
            stream.Flush();
            return new DataLock(stream);
        }
        catch (IOException e)
        {
            throw new StorageException($"another copy of the game is running with the data folder {folder}", e);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new StorageException($"the lock file {path} cannot be opened ({e.Message})", e);
        }
    }

    public void Dispose() => _stream.Dispose();
}
