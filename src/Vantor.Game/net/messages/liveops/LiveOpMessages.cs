using Dravo.Common;
using Vantor.Data;

namespace Vantor.common.LiveOps;

/// <summary>Asks the server for the live event running now.</summary>
public sealed class LiveOpArgs : Message;

/// <summary>The live event running now.</summary>
public sealed class LiveOpRes : Message
{
    public LiveOpEventData? data;
}
