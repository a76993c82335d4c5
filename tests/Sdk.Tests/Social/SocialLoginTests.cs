/*
 * Runs the FbWraper login against two networks placed in the app's services: the desktop one,
 * which starts but signs nobody in, and a scripted one that signs in at once. The scripted network
 * calls back synchronously, so the login, the pause of the game and the profile query happen in a
 * fixed order within one call.
 */
using Korvex.Tools.Facebook;

namespace Vinehop.Sdk.Tests;

public sealed class SocialLoginTests
{
    [Fact]
    public void On_the_desktop_the_network_starts_and_a_login_is_cancelled()
    {
        var network = new LocalSocialNetwork();
        using var app = Start(network);
        Assert.Equal("User cancelled login", app.Error(FbWraper.Instance.LogIn()).Message);
        Assert.True(network.IsInitialized);
    }

    [Fact]
    public void A_login_gives_the_profile_with_its_token_and_freezes_the_game_meanwhile()
    {
        var network = new SignedInNetwork(new QueryAnswer("""{"id": "7"}"""));
        using var app = Start(network);
        Assert.Equal("""{"id":"7","access_token":"token"}""", app.Value(FbWraper.Instance.LogIn()).ToString());
        // Hiding the game sets the time scale to 0 and showing it again restores 1; the value is
        // sampled between the two.
        Assert.Equal(0, network.TimeScaleWhileCovering);
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// An error text, the cancelled flag and a profile that is no object each suffice to reject.
    /// </summary>
    [Theory]
    [InlineData("{}", "denied", false)]
    [InlineData("{}", null, true)]
    [InlineData("[]", null, false)]
    public void A_profile_query_that_fails_fails_the_login(string raw, string? error, bool cancelled)
    {
        using var app = Start(new SignedInNetwork(new QueryAnswer(raw, error, cancelled)));
        Assert.EndsWith($"location Error: {error} result : {raw}", app.Error(FbWraper.Instance.LogIn()).Message);
    }

    private static TestApp Start(ISocialNetwork network) =>
        new(new TestHost { CreateServices = (device, _) => new PlatformServices().Set(device).Set(network) });

    private sealed class SignedInNetwork(QueryAnswer profile) : ISocialNetwork
    {
        private Action<bool>? showGame;

        public bool IsInitialized => showGame is not null;

        public string AccessToken => "token";

        public float? TimeScaleWhileCovering { get; private set; }

        public void Initialize(Action done, Action<bool> gameShown)
        {
            // Stored before done runs, so that IsInitialized is already true inside the callback.
            // The field doubles as that flag.
            showGame = gameShown;
            done();
        }

        public void LogIn(IReadOnlyList<string> readPermissions, Action answered)
        {
            // Needs Initialize to have run, since the callback is null until then.
            showGame!(false);
            TimeScaleWhileCovering = Time.Scale;
            showGame(true);
            answered();
        }

        public void Query(string route, IReadOnlyDictionary<string, string> parameters, Action<QueryAnswer> answered) =>
            answered(profile);

        public void ReportActivation() { }

        public void LogAppEvent(string name, float value, IReadOnlyDictionary<string, object?> parameters) { }

        public void LogOut() { }
    }
}
