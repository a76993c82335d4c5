namespace Vinehop.Sdk.Tests.Metagame;

public sealed class AdministrationTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly DirectoryInfo content = Directory.CreateTempSubdirectory("vinehop-content");
    private readonly MetaApp app;

    public AdministrationTests()
    {
        app = new MetaApp(new TestHost { ContentRoot = content.FullName });
        var settings = WorkspaceSettings.Get();
        settings.Environment = WorkspaceSettings.ENVIRONMENT.LOCAL;
        (settings.LocalIP, settings.LocalPort) = ("127.0.0.1", new Uri(server.Url).Port);
        ApplicationController.CacheApp(MetaApp.Json("""{"slug": "game", "OrganizationSlug": "org"}"""), true, false);
        MemberController.SESSIONS[WorkspaceSettings.GetEnvironment()].Open(MetaApp.Json("""{"token": "staff"}"""));
    }

    private LoopbackRequest LastRequest => server.Requests[^1];

    private ShopProduct AdminCap => app.Value(ShopAdmin.GetProduct("hats", "cap"));

    public void Dispose()
    {
        app.Dispose();
        server.Dispose();
        content.Delete(recursive: true);
    }

    [Fact]
    public void Answers_are_merged_into_the_administrators_catalogue_only()
    {
        Answer("""{"category": {"category_id": "hats", "name": "Headwear"}}""");
        app.Value(ShopAdmin.UpdateCategory(MetaApp.Json("""{"name": "Headwear"}""")));
        Assert.Equal(("/org.game/admin/shop/category/update", "Headwear"), (LastRequest.Path, LastRequest.Form["name"]));

        Answer("""{"product": {"category_id": "hats", "product_id": "cap", "name": "Beret"}}""");
        Assert.Same(AdminCap, app.Value(ShopAdmin.UpdateProduct([], new FormFile([1, 2], "icon.png"))));
        Assert.Equal([1, 2], LastRequest.File.Bytes);

        Answer("""{"product_packs": {"category_id": "product_packs", "product_id": "big", "content": [{"quantity": 2}]}}""");
        app.Value(ShopAdmin.CreateProductPack([]));
        Assert.Equal("/org.game/admin/product_packs/create", LastRequest.Path);

        app.Restart();
        Assert.Equal(("Headwear", "Beret", "Cap"), (AdminCap.Category!.Name, AdminCap.Name, app.Cap.Name));
        Assert.Single(Assert.IsType<ShopProductPack>(app.Value(ShopAdmin.GetProduct("product_packs", "big"))).Content);
    }

    [Fact]
    public void A_backend_error_reaches_the_caller()
    {
        server.Answer("""{"status": 0, "errors": [{"code": 700, "message": "No."}]}""");

        Assert.Equal("No.", Assert.IsType<KorvexError>(app.Error(ShopAdmin.CreateProduct([]))).Message);
    }

    [Fact]
    public void An_uploaded_bundle_moves_into_the_media_folder_until_its_asset_is_removed()
    {
        string upload = Write("upload.assetbundle");
        string shipped = Path.Join(content.FullName, "shipped/medias/cdn.test/hats/v1.assetbundle");

        AnswerCapWithBundle("https://cdn.test/hats/v1.assetbundle");
        app.Value(ShopAdmin.AddAsset(AdminCap, "model", "assetbundle", new FormFile(upload)));
        Assert.Equal(("model", "assetbundle"), (LastRequest.Form["asset_id"], LastRequest.Form["source_type"]));
        Assert.Equal((false, true), (File.Exists(upload), File.Exists(shipped)));

        Answer("""{"product": {"category_id": "hats", "product_id": "cap"}}""");
        app.Value(ShopAdmin.RemoveAsset(AdminCap, "model"));
        Assert.Equal("/org.game/admin/shop/product/asset/remove", LastRequest.Path);
        Assert.Equal((false, 0), (File.Exists(shipped), AdminCap.Assets.Count));
    }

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

        Assert.Equal(aimedAt, File.ReadAllText(victim));
        Assert.True(File.Exists(upload));
    }

    [Fact]
    public void Chests_are_created_and_removed_through_their_own_routes()
    {
        Answer("""{"chest": {"category_id": "chests", "product_id": "crate", "activationTime": 5}}""");
        var crate = app.Value(ChestAdmin.CreateChest([]));
        Answer("{}");
        app.Value(ChestAdmin.RemoveChest(crate).Then(() => true));

        Assert.Equal(["/org.game/admin/chest/create", "/org.game/admin/chest/remove"], server.Requests.Select(sent => sent.Path));
        Assert.Equal((5, "crate"), (crate.ActivationTime, LastRequest.Form["product_id"]));
    }

    [Fact]
    public void A_module_update_is_sent_and_the_achievements_are_fetched_anew()
    {
        app.Host.Files[MetaApp.AchievementsPath] = "[]";
        Answer("{}");
        app.Error(DailyRewardAdmin.Update(MetaApp.Json("""{"module": "daily"}""")));
        Assert.Equal(("/org.game/admin/application/module/update", "daily"), (LastRequest.Path, LastRequest.Form["module"]));

        Answer("{}");
        Answer("""{"achievements": {"dives": {"name": "Dives"}}}""");
        var catalogue = app.Value(AchievementsAdmin.Update([]));

        Assert.Equal("/org.game/admin/achievements/get", LastRequest.Path);
        Assert.Equal(["dives"], catalogue.Achievements.Keys);
        Assert.True(DataCache.HasDataKey("ACHIEVEMENTS_ADMIN_dives"));
    }

    [Fact]
    public void Of_the_players_reports_only_that_of_several_counters_is_sent()
    {
        MoneyController.Earn(CURRENCY.COINS, 30);
        app.Value(ShopController.Buy(app.Cap, CURRENCY.COINS));
        app.Value(AchievementsController.IncrementUserValueAndClaim("jumps", 3));

        Assert.True(app.Value(AchievementsController.SetMultipleUserValues(new Dictionary<string, int> { ["laps"] = 10 })));
        app.AwaitFrozen(() => server.Requests.Count > 0);

        var report = Assert.Single(server.Requests);
        Assert.Equal(("/org.game/achievements/send/multiple", """{"laps":10}"""), (report.Path, report.Form["data"]));
    }

    private void Answer(string data) => server.Answer($$"""{"status": 1, "data": {{data}}}""");

    private void AnswerCapWithBundle(string url) => Answer($$"""
        {"product": {"category_id": "hats", "product_id": "cap", "assets": {"model": {"assetbundle": "{{url}}"} } } }
        """);

    private string Write(string name)
    {
        var file = new FileInfo(Path.Join(content.FullName, name));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, name);
        return file.FullName;
    }
}
