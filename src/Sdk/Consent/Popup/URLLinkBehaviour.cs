namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>A label that shows an address and opens it when its button is pressed.</summary>
public sealed class URLLinkBehaviour : Component
{
    /// <summary>Left empty, the link leads to whatever address its label was given.</summary>
    public string? url;

    public Label Label = null!;

    public void GoToUrl() => Platform.Get<IUrlOpener>().Open(string.IsNullOrEmpty(url) ? Label.Text : url);

    public void SetText(string text) => Label.Text = text;

    protected override void OnCreate()
    {
        if (!string.IsNullOrEmpty(url)) SetText(url);
    }
}
