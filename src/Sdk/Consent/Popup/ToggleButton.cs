namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>An on/off button that stands for one consent target.</summary>
public sealed class ToggleButton : Component
{
    public bool IsEnabled;
    public GDPRManager.CONSENT_TARGET id;
    public string? Text;
    public Image Image = null!;
    public Label? Label;
    public Sprite? EnabledTexture;
    public Sprite? DisabledTexture;

    public delegate void ChangedToggleValue(bool value);

    /// <summary>Raised when the player flips the toggle, not when code sets it.</summary>
    public event ChangedToggleValue? OnChangedValue;

    public void SwitchStatus()
    {
        SetStatus(!IsEnabled);
        OnChangedValue?.Invoke(IsEnabled);
    }

    public void SetStatus(bool status)
    {
        IsEnabled = status;
        Image.Sprite = status ? EnabledTexture : DisabledTexture;
    }

    public void SetText(string text)
    {
        Text = text;
        Label?.Text = text;
    }

    protected override void OnCreate()
    {
        SetStatus(IsEnabled);
        if (!string.IsNullOrEmpty(Text)) SetText(Text);
    }
}
