using MessagePack;
using Vantor.Serialization;

namespace Dravo.Common.ServiceData;

/// <summary>The payload of a service, one kind per sort of work; a consumer tells the kinds apart through a visitor.</summary>
public abstract class ServiceData
{
    static ServiceData() => MessagePackStartup.Initialize();

    public abstract void Visit(IServiceDataVisitor visitor);

    /// <summary>This payload as one union value, with the default options.</summary>
    public byte[] Serialize() => Serialize(this);

    public static byte[] Serialize(ServiceData? msg) => MessagePackSerializer.Serialize(msg);

    public static ServiceData? Deserialize(byte[] data) => MessagePackSerializer.Deserialize<ServiceData?>(data);
}
