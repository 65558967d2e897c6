using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantor.Engine;

namespace Vantor.Services.Platform;

/// <summary>
/// Lines of JSON in one file of the data folder, capped: when a line would pass <see cref="MaxBytes"/> the file
/// becomes NAME.old (replacing the one before) and a new one starts, so the two never hold more than twice the cap.
/// When an address is set, each line is also posted there, with the time-out, and a failure is only counted.
/// </summary>
public sealed class EventLog(IFileStore files, string name, long maxBytes, HttpClient? http = null, string address = "")
{
    public string Name { get; } = name;
    public long MaxBytes { get; } = maxBytes;
    int _failures;
    public int SendFailures => Volatile.Read(ref _failures);
    Task _sending = Task.CompletedTask;

    public void Write(JObject line)
    {
        var bytes = Encoding.UTF8.GetBytes(line.ToString(Formatting.None) + "\n");
        if (files.Size(Name) + bytes.Length > MaxBytes && files.Exists(Name)) files.Replace(Name, Name + ".old");
        files.Append(Name, bytes);
        if (http is not null && address.Length > 0) _sending = Send(bytes);
    }

    /// <summary>Waits for the last post to finish, for tests and shutdown.</summary>
    public Task Flushed => _sending;

    async Task Send(byte[] line)
    {
        try
        {
            using var content = new ByteArrayContent(line);
            content.Headers.ContentType = new("application/json");
            using var reply = await http!.PostAsync(address, content).ConfigureAwait(false);
            if (!reply.IsSuccessStatusCode) Interlocked.Increment(ref _failures);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            Interlocked.Increment(ref _failures);
        }
    }
}
