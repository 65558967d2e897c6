namespace Dravo.Common;

/// <summary>The server's unasked notice that maintenance begins; not an error reply.</summary>
public sealed class MaintenanceEvent : Message;
