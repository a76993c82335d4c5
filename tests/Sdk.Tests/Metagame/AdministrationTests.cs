/*
 * Checks the administrators' calls, which send a form to the loopback backend and merge its answer
 * into a catalogue separate from the player's. Each test queues the answers first, makes the call
 * and then compares the request received with the catalogue and the files on disk. Uploaded
 * bundles are moved into the media folder of the content root, at a place derived from the address
 * in the answer. The last test covers the player's side and shows which counter changes are
 * reported.
 */
using Korvex.Services.DevTools.Cache;
using Korvex.Services.DevTools.Request;
using Korvex.Services.GamingCloud;
using Korvex.Services.MetaGame.Achievements;
using Korvex.Services.MetaGame.Chest;
using Korvex.Services.MetaGame.DailyRewards;
using Korvex.Services.MetaGame.Money;
using Korvex.Services.MetaGame.Shop;

namespace Vinehop.Sdk.Tests.Metagame;

public sealed class AdministrationTests : BackendTest
{
    private readonly MetaApp app;

    /// <summary>
    /// The app is made in the call to the base class, which owns it; the field gives the same
    /// object its more specific type.
    /// </summary>
    public AdministrationTests() : base(new MetaApp(HostWithScratchContent()))
    {
        app = (MetaApp)Game;
        // Organisation and slug form the first part of the request paths, /org.game.
        ApplicationController.CacheApp(MetaApp.Json("""{"slug": "game", "OrganizationSlug": "org"}"""), true, false);
        LogIn();
    }

    private LoopbackRequest LastRequest => Server.Requests[^1];

    /// <summary>
    /// Fetched again at each use, so it shows the merged state, also after a restart.
    /// </summary>
    private ShopProduct AdminCap => app.Value(ShopAdmin.GetProduct("hats", "cap"));

    [Fact]
    public void Answers_are_merged_into_the_administrators_catalogue_only()
    {
        Succeed("""{"category": {"category_id": "hats", "name": "Headwear"}}""");
        app.Value(ShopAdmin.UpdateCategory(MetaApp.Json("""{"name": "Headwear"}""")));
        Assert.Equal(("/org.game/admin/shop/category/update", "Headwear"), (LastRequest.Path, LastRequest.Form["name"]));

        Succeed("""{"product": {"category_id": "hats", "product_id": "cap", "name": "Beret"}}""");
        // The first argument is evaluated before the update, so this compares the earlier object
        // with the returned one: the answer is merged into the product and callers keep a valid
        // reference.
        Assert.Same(AdminCap, app.Value(ShopAdmin.UpdateProduct([], new FormFile([1, 2], "icon.png"))));
        Assert.Equal([1, 2], LastRequest.File.Bytes);

        Succeed("""{"product_packs": {"category_id": "product_packs", "product_id": "big", "content": [{"quantity": 2}]}}""");
        app.Value(ShopAdmin.CreateProductPack([]));
        Assert.Equal("/org.game/admin/product_packs/create", LastRequest.Path);

        app.Restart();
        // The administrator's changes are saved, but the player's cap keeps its name.
        Assert.Equal(("Headwear", "Beret", "Cap"), (AdminCap.Category!.Name, AdminCap.Name, app.Cap.Name));
        Assert.Single(Assert.IsType<ShopProductPack>(app.Value(ShopAdmin.GetProduct("product_packs", "big"))).Content);
    }

    [Fact]
    public void A_backend_error_reaches_the_caller()
    {
        // The backend's code 700 arrives as FORBIDDEN_ACTION.
        Fail(700);

        Assert.Equal(ERROR_STATUS.FORBIDDEN_ACTION, Assert.IsType<KorvexError>(app.Error(ShopAdmin.CreateProduct([]))).Code);
    }

    [Fact]
    public void An_uploaded_bundle_moves_into_the_media_folder_until_its_asset_is_removed()
    {
        string upload = Write("upload.assetbundle");
        // Host and path of the address become folders below medias.
        string shipped = Path.Join(app.Host.ContentRoot, "shipped/medias/cdn.test/hats/v1.assetbundle");

        AnswerCapWithBundle("https://cdn.test/hats/v1.assetbundle");
        app.Value(ShopAdmin.AddAsset(AdminCap, "model", "assetbundle", new FormFile(upload)));
        Assert.Equal(("model", "assetbundle"), (LastRequest.Form["asset_id"], LastRequest.Form["source_type"]));
        // The upload is moved and not copied, so it is gone from its first place.
        Assert.Equal((false, true), (File.Exists(upload), File.Exists(shipped)));

        // The answer lists no assets, which must empty the product's own list as well as delete
        // the file.
        Succeed("""{"product": {"category_id": "hats", "product_id": "cap"}}""");
        app.Value(ShopAdmin.RemoveAsset(AdminCap, "model"));
        Assert.Equal("/org.game/admin/shop/product/asset/remove", LastRequest.Path);
        Assert.Equal((false, 0), (File.Exists(shipped), AdminCap.Assets.Count));
    }

    /// <summary>
    /// The second column is where the address would lead if it were joined to shipped/medias. A
    /// host of two dots climbs one folder; three steps up from cdn.test reach the content root. The
    /// third target is a neighbour whose name starts with medias, so comparing only the beginning
    /// of the path would let it pass.
    /// </summary>
    [Theory]
    [InlineData("https://../victim.x", "shipped/victim.assetbundle")]
    [InlineData("https://cdn.test/../../../victim.x", "victim.assetbundle")]
    [InlineData("https://../medias2/victim.x", "shipped/medias2/victim.assetbundle")]
    public void A_bundle_address_cannot_lead_out_of_the_media_folder(string url, string aimedAt)
    {
        string victim = Write(aimedAt);
        string upload = Write("upload.assetbundle");

        AnswerCapWithBundle(url);
        app.Error(ShopAdmin.UpdateAsset(AdminCap, "model", "assetbundle", new FormFile(upload)));
        Assert.Throws<ArgumentException>(() => ShopAdmin.RemoveAssetBundle(url));

        // Write puts the name into the file, so unchanged content means the file was neither
        // replaced nor deleted.
        Assert.Equal(aimedAt, File.ReadAllText(victim));
        Assert.True(File.Exists(upload));
    }

    [Fact]
    public void Chests_are_created_and_removed_through_their_own_routes()
    {
        Succeed("""{"chest": {"category_id": "chests", "product_id": "crate", "activationTime": 5}}""");
        var crate = app.Value(ChestAdmin.CreateChest([]));
        Succeed();
        // The continuation gives the removal a result that app.Value can return.
        app.Value(ChestAdmin.RemoveChest(crate).Then(() => true));

        Assert.Equal(["/org.game/admin/chest/create", "/org.game/admin/chest/remove"], Paths);
        Assert.Equal((5, "crate"), (crate.ActivationTime, LastRequest.Form["product_id"]));
    }

    [Fact]
    public void A_module_update_is_sent_and_the_achievements_are_fetched_anew()
    {
        // The shipped list is emptied, so dives can only come from the backend.
        app.Host.Files[MetaApp.AchievementsPath] = "[]";
        Succeed();
        // The empty answer ends this call in an error, but the request has been sent and can be
        // checked.
        app.Error(DailyRewardAdmin.Update(MetaApp.Json("""{"module": "daily"}""")));
        Assert.Equal(("/org.game/admin/application/module/update", "daily"), (LastRequest.Path, LastRequest.Form["module"]));

        // Two answers are needed, one for the update and one for the fetch that follows it.
        Succeed();
        Succeed("""{"achievements": {"dives": {"name": "Dives"}}}""");
        var catalogue = app.Value(AchievementsAdmin.Update([]));

        Assert.Equal("/org.game/admin/achievements/get", LastRequest.Path);
        Assert.Equal(["dives"], catalogue.Achievements.Keys);
        // The administrator's achievements have a key prefix of their own and do not overwrite the
        // player's.
        Assert.True(DataCache.HasDataKey("ACHIEVEMENTS_ADMIN_dives"));
    }

    [Fact]
    public void Of_the_players_reports_only_that_of_several_counters_is_sent()
    {
        // Earning, buying and claiming a single counter come first; the single request found below
        // shows that none of them is reported.
        MoneyController.Earn(CURRENCY.COINS, 30);
        app.Value(ShopController.Buy(app.Cap, CURRENCY.COINS));
        app.Value(AchievementsController.IncrementUserValueAndClaim("jumps", 3));

        Assert.True(app.Value(AchievementsController.SetMultipleUserValues(new Dictionary<string, int> { ["laps"] = 10 })));
        // The call succeeds without waiting for its report, so the request may arrive later.
        app.AwaitFrozen(() => Server.Requests.Count > 0);

        var report = Assert.Single(Server.Requests);
        Assert.Equal(("/org.game/achievements/send/multiple", """{"laps":10}"""), (report.Path, report.Form["data"]));
    }

    /// <summary>Bundles are moved about in the content folder, so it is one that goes away with the app.</summary>
    private static TestHost HostWithScratchContent()
    {
        string folder = Directory.CreateTempSubdirectory("vinehop-admin").FullName;
        // Data and content share the folder, so what is uploaded or moved stays inside it.
        return new TestHost { DataFolder = folder, ContentRoot = folder };
    }

    /// <summary>
    /// The closing braces are spaced because two in a row would end an interpolation in this kind
    /// of string.
    /// </summary>
    private void AnswerCapWithBundle(string url) => Succeed($$"""
        {"product": {"category_id": "hats", "product_id": "cap", "assets": {"model": {"assetbundle": "{{url}}"} } } }
        """);

    /// <summary>
    /// Creates missing folders and writes the given name as content, by which a test can recognise
    /// the file later.
    /// </summary>
    private string Write(string name)
    {
        var file = new FileInfo(Path.Join(app.Host.ContentRoot, name));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, name);
        return file.FullName;
    }
}
