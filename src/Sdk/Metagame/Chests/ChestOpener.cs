using Korvex.Services.MetaGame.Shop;

namespace Korvex.Services.MetaGame.Chest;

/// <summary>Opens chests of one kind, one after the other, and keeps count of how far it got.</summary>
internal sealed class ChestOpener(ChestProduct chest)
{
    /// <summary>The chests that have given the player something, even if a later draw of theirs failed.</summary>
    public int Delivered { get; private set; }

    public static Promise<T> RefuseEmpty<T>(ChestProduct chest) =>
        Refusal.Of<T>("Offer chest : No ShopProducts were found in the chest " + chest.Name);

    /// <summary>Resolves with no list for a quantity of 0.</summary>
    public Promise<List<OpenChest>?> Open(int quantity) => quantity switch
    {
        < 0 => Refusal.Of<List<OpenChest>?>(Refusal.NegativeQuantity),
        0 => Promise.Resolved<List<OpenChest>?>(null),
        _ => Enumerable.Range(1, quantity).InTurn(OpenOne).Then(List<OpenChest>? (openings) => openings),
    };

    private Promise<OpenChest> OpenOne(int number)
    {
        if (chest.ChestElements is not { } elements) return RefuseEmpty<OpenChest>(chest);

        return elements.InTurn(Draw).Then(content => new OpenChest(chest, content));

        Promise<OfferedProduct> Draw(ChestElement element) => element.Draw().Then(offer =>
        {
            Delivered = number;
            return offer;
        });
    }
}
