namespace Dravo.Common;

/// <summary>A reply that carries nothing.</summary>
public sealed class EmptyMessage : Message;

/// <summary>A reply that says a request was carried out.</summary>
public sealed class SuccessMessage : Message;

/// <summary>The server's notice that it has closed the session.</summary>
public sealed class SessionDisposeEvent : Message;

/// <summary>Hands the server the device's push token.</summary>
public sealed class SetDeviceArgs : Message
{
    public string? Token { get; set; }
}
