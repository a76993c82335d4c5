/*
 * Pushes a search view that is built on the first run and reused by later ones, so its state
 * carries over.
 */
using Vinehop.Engine.Diagnostics;

namespace Vinehop.Sdk;

/// <summary>Opens the search for scene objects.</summary>
public sealed class KorvexSearchSceneObjectCommand : ConsoleCommand
{
    private KorvexSearchSceneObjectViewBuilder? _zpktViewBuilder;

    public override void Execute()
    {
        _zpktViewBuilder ??= new();
        Info.CloseAfterExecuting = false;
        DebugConsole.Instance?.PushView(_zpktViewBuilder);
    }
}
