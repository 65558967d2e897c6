namespace Vantor.Server;

/// <summary>How the boot and the home screen read a server's reply text.</summary>
public static class ServerReply
{
    /// <summary>
    /// False for a reply that holds "error", and also for an empty one: an empty 200 reply cannot be read as any
    /// record, so it counts as a failure rather than leaving the caller waiting.
    /// </summary>
    public static bool IsUsable(string? reply) =>
        !string.IsNullOrWhiteSpace(reply) && !reply.Contains(ServerDataSender.Error, StringComparison.Ordinal);
}
