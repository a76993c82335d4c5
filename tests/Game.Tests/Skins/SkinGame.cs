using Korvex.Services.MetaGame.Shop;

namespace Vinehop.Game.Tests.Skins;

/// <summary>Looks at and works the skins of a <see cref="TestGame"/>.</summary>
internal static class SkinGame
{
    public const string Catalogue = "shipped/shop_catalogue.json";

    /// <summary>The shipped catalogue with one skin's row changed.</summary>
    public static string CatalogueWith(string id, string from, string to) => string.Join('\n', File
        .ReadLines(Path.Combine(ContentFolder.Locate()!, Catalogue))
        .Select(row => row.Contains($"\"product_id\": \"{id}\"") ? row.Replace(from, to) : row));

    extension(TestGame game)
    {
        public ShopManager Shop => game.Hub.shopManager;

        public string? Worn => game.Shop.selected?.name;

        public int Page => game.Shop.shopScrollView.CurrentPage;

        public Skin Skin(string id) => game.Shop.GetSkinWithId(id) ?? throw new ArgumentException($"No skin is called {id}.");

        public Skin Own(string id)
        {
            game.Value(ShopController.UnlockShopProduct("skins", id, 1));
            return game.Skin(id);
        }

        /// <summary>Opens the skin screen from the menu and waits for its first scroll to end.</summary>
        public void OpenSkins()
        {
            game.Click("MainMenu/SkinsButton");
            game.Play(1.5);
        }

        /// <summary>Goes to a skin's page by its tab and taps its cell.</summary>
        public void TapCell(string id)
        {
            var skin = game.Skin(id);
            game.Click($"{skin.GetType()}Tab");
            game.Play(1);
            game.Tap(skin.cell!.Transform.Position2D);
        }

        /// <summary>All that a player can read on a skin's cell.</summary>
        public string CellText(string id) =>
            string.Join('|', game.Skin(id).cell!.SceneObject.GetComponentsInChildren<Label>().Select(label => label.Text));
    }
}
