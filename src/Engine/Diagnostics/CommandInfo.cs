namespace Vinehop.Engine.Diagnostics;

/// <summary>How a command is listed and run.</summary>
[Authored]
public sealed class CommandInfo
{
    public string Name { get; set; } = "";

    public string Category { get; set; } = "";

    public bool CloseAfterExecuting { get; set; } = true;
}
