namespace Vinehop;

/// <summary>Tells the player, once a run, that progress is not reaching the disk, if that lasts beyond a short grace.</summary>
public sealed class SaveNotice : Component
{
    /// <summary>Seconds of real time for which saving may stall unannounced, as another program may only hold the file briefly.</summary>
    public float grace = 5;

    /// <summary>Seconds of real time for which the notice shows.</summary>
    public float duration = 6;

    public SceneObject plate = null!;
    public Label message = null!;

    /// <summary>For a file that another program holds.</summary>
    public string busyText = "";

    /// <summary>For a disk that takes nothing.</summary>
    public string unwritableText = "";

    private float stalledFor;
    private float shownFor = -1;

    protected override void OnUpdate()
    {
        if (shownFor >= 0)
        {
            shownFor += Time.RealDelta;
            if (shownFor >= duration) plate.SetActive(false);
            return;
        }

        var trouble = Preferences.Trouble;
        stalledFor = trouble == PreferenceTrouble.None ? 0 : stalledFor + Time.RealDelta;
        if (stalledFor < grace) return;

        message.Text = trouble == PreferenceTrouble.Busy ? busyText : unwritableText;
        plate.SetActive(true);
        shownFor = 0;
    }
}
