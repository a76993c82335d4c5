namespace Korvex.Services.Monetization.Ads;

/// <summary>The settings of one ad network, matched with its provider by name.</summary>
public abstract class AdsConfigTemplate : Asset
{
    private readonly string networkName;

    protected AdsConfigTemplate(string name) => Name = networkName = name;

    // The name is the network's, not the file's, unless the file says otherwise.
    protected override void Load(ContentFolder content, string path)
    {
        Name = networkName;
        base.Load(content, path);
    }
}
