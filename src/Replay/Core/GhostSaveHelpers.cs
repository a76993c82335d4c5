using System.Collections;

namespace EchoKit;

/// <summary>Writes a recording over several frames, on a scene object of its own that goes when the work ends.</summary>
public abstract class GhostSaveHelperBase : Component
{
    private IEnumerator<GhostRecord>? steps;

    public IEnumerator SaveGhostNonblocking(string name, GhostRecording recording)
    {
        try
        {
            steps = recording.WriteInSteps(name).GetEnumerator();
            while (steps.MoveNext()) yield return null;
            ReportSaved(name);
        }
        finally
        {
            SceneObject.Destroy();
        }
    }

    protected abstract void ReportSaved(string name);

    // A scene load would otherwise leave half a file behind.
    protected override void OnCreate() => SceneObject.KeepAcrossLoads();

    protected override void OnDestroy() => steps?.Dispose();
}

public sealed class GhostSaveHelper2D : GhostSaveHelperBase
{
    protected override void ReportSaved(string name) => EchoRig2D.isSaved(name);
}

public sealed class GhostSaveHelper : GhostSaveHelperBase
{
    protected override void ReportSaved(string name) => EchoRig.isSaved(name);
}
