namespace Vinehop;

/// <summary>Tells the player, once a run, that progress is not reaching the disk, if that lasts beyond a short grace.</summary>
public sealed class SaveNotice : Component
{
    private float stalledFor;
    private float shownFor = -1;

    /// <summary>Seconds of real time for which saving may stall unannounced, as another program may only hold the file briefly.</summary>
    public float Grace { get; set; } = 5;

    /// <summary>Seconds of real time for which the notice shows.</summary>
    public float Duration { get; set; } = 6;

    public SceneObject Plate { get; set; } = null!;

    public Label Message { get; set; } = null!;

    /// <summary>For a file that another program holds.</summary>
    public string BusyText { get; set; } = "";

    /// <summary>For a disk that takes nothing.</summary>
    public string UnwritableText { get; set; } = "";

    protected override void OnUpdate()
    {
        if (shownFor >= 0)
        {
            shownFor += Time.RealDelta;
            if (shownFor >= Duration) Plate.SetActive(false);
            return;
        }

        var trouble = Preferences.Trouble;
        stalledFor = trouble == PreferenceTrouble.None ? 0 : stalledFor + Time.RealDelta;
        if (stalledFor < Grace) return;

        Message.Text = trouble == PreferenceTrouble.Busy ? BusyText : UnwritableText;
        Plate.SetActive(true);
        shownFor = 0;
    }
}
