namespace Dravo.Common;

/// <summary>A numbered piece of work the server hands the player; a value, never absent.</summary>
public struct Service(long id, ServiceData.ServiceData? data)
{
    public long Id { get; set; } = id;
    public ServiceData.ServiceData? Data { get; set; } = data;
}
