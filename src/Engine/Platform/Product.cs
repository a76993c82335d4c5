namespace Vinehop.Engine;

/// <summary>What the application and its maker are called.</summary>
public static class Product
{
    public const string Name = "Vinehop";
    public const string Company = "Korvex";
}
