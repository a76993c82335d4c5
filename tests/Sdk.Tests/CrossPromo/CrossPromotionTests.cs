/*
 * Exercises cross-promotion from reading a record, through the weighted choice and the click
 * address, to a button and the views that show it. A loopback server stands in for the backend and
 * a simulated phone runs the SDK. The server has to exist before the phone, because its address is
 * written into the settings the phone starts with. Tests that need only a record build it with
 * Read, while the button tests go through AddButton and a PromoButton that notes what it is told.
 */
using System.Collections.Specialized;
using System.Web;
using static Vinehop.Sdk.CROSSPROMOTION_FORMAT;

namespace Vinehop.Sdk.Tests;

public sealed class CrossPromotionTests : IDisposable
{
    /// <summary>
    /// The order of the members matters, because one test compares the written text with this one.
    /// There is a web link but no android link, and the web link already has a query, so click
    /// parameters must be joined to it with an ampersand.
    /// </summary>
    private const string Record = """
        {"name":"Pond","slug":"pond","icon_url":"https://media.test/pond.png","weight":3,"organization":{"name":"K","slug":"k"},
        "cross_promotion_config":{"links":{"ios":"https://t.test/ios","web":"https://t.test/web?c=1"},
        "impression_tracking_links":{}},
        "cross_promotion_medias":{"popup":{"creatives":[{"creative_id":"c1",
        "url":"https://storage.korvex.invalid/cross-promo/1.png"}],
        "config":{"width":900,"height":600,"isVideo":false,"disableSound":true,"doesLoop":false}}}}
        """;

    private readonly LoopbackServer server = new();
    private readonly Phone phone;

    public CrossPromotionTests() =>
        phone = Phone.With("resources/CrossPromo/CrossPromotionSettings.json", $$"""{ "apiAddress": "{{server.Url}}" }""");

    public void Dispose()
    {
        phone.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_record_is_written_as_it_was_read_with_legacy_media_moved_to_the_media_host()
    {
        // Line breaks go because the record is written on one line. Only host and folder of the
        // creative's address change, so cross-promo/1.png on the storage host becomes 1.png on the
        // media host.
        string expected = Record.ReplaceLineEndings("").Replace("storage.korvex.invalid/cross-promo", "media.korvex.invalid");
        Assert.Equal(expected, Read(Record).ToJSON().ToString());
    }

    /// <summary>
    /// Reading stops mattering at the first gap: without icon_url the weight of 2 comes out as 0,
    /// whereas a config that is a number, or that links only tv, leaves the weight intact and costs
    /// just the address.
    /// </summary>
    [Theory]
    [InlineData("""{"name": "Pond", "weight": 2}""", 0)]
    [InlineData("""{"name": "Pond", "weight": 2, "icon_url": "i", "cross_promotion_config": 5}""", 2)]
    [InlineData("""{"name": "Pond", "weight": 2, "icon_url": "i", "cross_promotion_config": {"links": {"tv": "x"}}}""", 2)]
    public void An_incomplete_record_keeps_its_leading_fields_and_has_no_address(string json, int weight)
    {
        // A list of one returns its record even at weight 0, so the draw is harmless here.
        var app = CrossPromotionController.GetRandomCrossPromo([Read(json)]);
        Assert.Equal(
            ("Pond", weight, null, ""), (app.Name, app.Weight, app.ClickTrackingLinks?.GetURL(), app.GetRandomCreativeId()));
    }

    /// <summary>
    /// A share is the weight divided by the sum of the positive weights: 1, 0, 3 gives 1/4, 0 and
    /// 3/4. A negative weight counts as zero and logs an error on each draw, so 3, -1, 1 gives 3/4,
    /// 0 and 1/4. When all are zero the last app is taken, also with an error.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 3 }, new[] { 0.25, 0, 0.75 }, 0)]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0, 0, 1.0 }, 1)]
    [InlineData(new[] { 3, -1, 1 }, new[] { 0.75, 0, 0.25 }, 1)]
    [InlineData(new[] { 1, -5, 1 }, new[] { 0.5, 0, 0.5 }, 1)]
    public void Apps_are_chosen_by_weight(int[] weights, double[] shares, int errorsPerDraw)
    {
        const int Draws = 2000;
        // Each app is named after its index, which lets the draws be matched to the expected
        // shares.
        var apps = weights.Select((w, i) => Read($$"""{"name": "{{i}}", "icon_url": "i", "weight": {{w}} }""")).ToList();
        var chosen = Enumerable.Range(0, Draws).Select(_ => CrossPromotionController.GetRandomCrossPromo(apps).Name).ToList();

        // A share of zero must be met exactly. For the others 0.04 is more than three standard
        // deviations, which is about 0.011 for a share of 0.5 over 2000 draws, so chance rarely
        // fails the test.
        Assert.All(shares, (share, i) =>
            Assert.Equal(share, chosen.Count(name => name == $"{i}") / (double)Draws, share > 0 ? 0.04 : 0));
        // The controller remembers the latest choice under the name of its format, which Read sets
        // to popup.
        Assert.Equal(chosen[^1], CrossPromotionController.promotions["popup"].Name);
        Assert.Equal(errorsPerDraw * Draws, phone.Lines(LogLevel.Error).Count(line => line.Contains("weight")));
    }

    [Fact]
    public void Each_click_address_names_the_site_and_has_its_own_id()
    {
        var links = Read(Record).ClickTrackingLinks!;
        // The creative id decides the form of site_id: the format alone leaves it plain, and both
        // together are joined with dollar signs.
        var (plain, detailed) = (Query(links.GetURL("popup")), Query(links.GetURL("popup", "c1")));

        // The value of c comes from the web link itself, so this also shows that the link's own
        // query survives.
        Assert.Equal(("1", "virtual-device", "vinehop"), (plain["c"], plain["advertising_id"], plain["site_id"]));
        Assert.Equal("vinehop$popup$c1", detailed["site_id"]);
        // Guid.Parse throws on anything that is not a GUID, so the format is checked along with
        // the difference.
        Assert.NotEqual(Guid.Parse(plain["remote_click_id"]!), Guid.Parse(detailed["remote_click_id"]!));

        static NameValueCollection Query(string? url) => HttpUtility.ParseQueryString(new Uri(url!).Query);
    }

    [Fact]
    public void A_button_fetches_its_promotion_once_and_tracks_the_click()
    {
        AnalyticsCenter.Init();
        server.Answer($$"""{"status": 1, "data": {"applications": [{{Record}}]} }""");
        var button = AddButton();
        phone.AwaitFrozen(() => !button.IsLoading);
        // Enabling the button a second time must not deliver another promotion, hence the single
        // outcome below.
        button.Enabled = false;
        button.Enabled = true;
        button.OnClickAds();

        Assert.Equal(["Pond"], button.Outcomes);
        // Both sides are 0.96 of the 900 by 600 in the record's popup config, so the proportions
        // are kept.
        Assert.Equal(new Vector2(864, 576), ((RectTransform)button.Transform).SizeDelta);
        Assert.Equal("/vinehop/public/cross_promotion/get/promotions", server.Requests[0].Path);
        Assert.Equal(("popup", "android"), (server.Requests[0].Form["format"], server.Requests[0].Form["platform"]));
        // With no android link in the record, the web link is the one opened.
        Assert.StartsWith("https://t.test/web?c=1&", Assert.Single(phone.Host.OpenedUrls));
        Assert.Equal("Pond", phone.Event("crosspromo clicked")["app name"]);
    }

    [Fact]
    public void A_button_whose_fetch_fails_is_told_and_ignores_clicks()
    {
        // No answer was queued on the server, so the fetch fails. FailedPromotion only notes the
        // outcome, which leaves it to the base class to end IsLoading.
        var button = AddButton();
        phone.AwaitFrozen(() => !button.IsLoading);
        button.OnClickAds();
        Assert.Equal(["failed"], button.Outcomes);
        Assert.Empty(phone.Host.OpenedUrls);
    }

    [Fact]
    public void Views_stay_blank_and_nothing_is_ever_ready()
    {
        var manager = new SceneObject("Manager").AddComponent<CrossPromotionManager>();
        var second = new SceneObject("Second").AddComponent<CrossPromotionManager>();
        // The surplus manager is looked for only after a frame has run; the first one stays the
        // instance.
        phone.Frame();
        var image = SceneObject.CreateUI("View").AddComponent<Image>();
        var frame = new SceneObject("Frame");
        image.SceneObject.AddComponent<CrossPromotionSquare>(view => (view.image, view.whiteContainer) = (image, frame));
        phone.Play(1);

        Assert.Same(manager, CrossPromotionManager.Instance);
        Assert.False(second.Exists() || image.Enabled || frame.ActiveSelf);
        Assert.Equal("CrossPromo is not ready", CrossPromotionController.GetInterstitial("end").Error?.Message);
    }

    private static CrossPromotionModel Read(string json) => new(JSON.Parse(json)!.AsObject!, POPUP);

    /// <summary>
    /// Image and Button are added before the PromoButton, whose setup callback needs both.
    /// </summary>
    private static PromoButton AddButton()
    {
        var host = SceneObject.CreateUI("Promo");
        var (image, button) = (host.AddComponent<Image>(), host.AddComponent<Button>());
        return host.AddComponent<PromoButton>(promo => (promo.Image, promo.Button) = (image, button));
    }

    private sealed class PromoButton : CrossPromotionBehaviour
    {
        public List<string?> Outcomes { get; } = [];

        /// <summary>
        /// Clears IsLoading itself after resizing, since the tests wait for that flag before they
        /// click.
        /// </summary>
        protected override void DisplayAds(CrossPromotionModel promotion)
        {
            Outcomes.Add(promotion.Name);
            ResizeElement((RectTransform)Transform);
            IsLoading = false;
        }

        protected override void FailedPromotion() => Outcomes.Add("failed");
    }
}
