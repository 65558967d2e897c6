namespace Vantor.Driver;

/// <summary>A scripted step could not be done as a player would; the message says what was looked for and what was there.</summary>
public sealed class DriverException(string message) : Exception(message);
