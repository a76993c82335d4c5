namespace Vinehop.Engine;

/// <summary>Hands an address to the browser or the store.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
