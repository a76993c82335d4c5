namespace Vinehop.Desktop;

/// <summary>Something about this machine keeps the game from running. The message is one line, for the player.</summary>
public sealed class HostException(string message) : Exception(message.ReplaceLineEndings(" "));
