namespace EchoKit;

/// <summary>The playback of one ghost copy.</summary>
public abstract class GhostTrack(string name, List<float> timeSteps)
{
    public readonly string name = name;

    /// <summary>The ghost copy that is moved.</summary>
    public SceneObject? ghostObject;

    /// <summary>The clock value at which playback counts as started.</summary>
    public float started;

    /// <summary>The clock value at the last pause.</summary>
    public float paused;

    /// <summary>The sample times, ascending.</summary>
    public List<float> timeSteps = timeSteps;

    public SceneObject? GetGhostObject() => ghostObject;

    public void ActivateGhostObject(bool show)
    {
        if (ghostObject.Exists()) ghostObject.SetActive(show);
    }

    /// <summary>Shows the last sample taken up to that moment; false, with no change, once the samples have run out.</summary>
    public bool MoveToNext(float clock)
    {
        float elapsed = clock - started;
        if (timeSteps.Count == 0 || elapsed > timeSteps[^1]) return false;

        int found = timeSteps.BinarySearch(elapsed);
        if (ghostObject.Exists()) Show(ghostObject.Transform, found >= 0 ? found : Math.Max(~found - 1, 0), elapsed);
        return true;
    }

    /// <summary>Puts the ghost copy into the state of the sample at that place of <see cref="timeSteps"/>.</summary>
    protected abstract void Show(Transform ghost, int step, float elapsed);

    internal virtual void DestroyGhost()
    {
        if (ghostObject.Exists()) ghostObject.Destroy();
    }
}
