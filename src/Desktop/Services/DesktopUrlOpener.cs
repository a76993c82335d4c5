namespace Vinehop.Desktop;

/// <summary>Opens web and store addresses only: an address may come from a server, and other kinds can start programs.</summary>
/// <param name="open">Hands one address to the system, without a shell; false if that fails.</param>
public sealed class DesktopUrlOpener(Func<string, bool> open) : IUrlOpener
{
    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https" or "market"))
            PlatformLog.Warning($"Not a web or store address, so it is not opened: {url}");
        else if ($".{address.Host.TrimEnd('.')}".EndsWith(".invalid", StringComparison.Ordinal))
            PlatformLog.Info($"A placeholder address, so it is not opened: {url}");
        else if (!open(address.AbsoluteUri))
            PlatformLog.Warning($"Nothing on this machine opens {url}");
    }
}
