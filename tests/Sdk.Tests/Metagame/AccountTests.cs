/*
 * Checks the session and the profile that belongs to it. Without a stored session the player is
 * anonymous and uses the profile LOCAL; a session with an id uses a profile of its own. Tests
 * change the state, restart the app and read it again, so that they see what was saved and not
 * what was still in memory.
 */
using Korvex.Services.DevTools.Cache;
using Korvex.Services.DevTools.Request;
using Korvex.Services.MetaGame;
using Korvex.Services.MetaGame.Money;
using Korvex.Services.MetaGame.Shop;

namespace Vinehop.Sdk.Tests.Metagame;

public sealed class AccountTests : IDisposable
{
    private readonly MetaApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_first_run_plays_anonymously_under_the_local_profile()
    {
        Assert.True(Session.Instance is { IsAnonymous: true, IsOpen: false });
        Assert.Equal(app.Host.Device.Id, Session.Instance.DeviceId);
        Assert.Equal("LOCAL", Account.GetMyLocalProfile().Id);
        Assert.False(DataCache.HasDataKey("UserSession"));
        Assert.True(DataCache.HasDataKey("UserAccount_LOCAL"));
    }

    [Fact]
    public void A_stored_session_has_its_own_profile_until_logout()
    {
        // These coins belong to LOCAL. They are hidden while session 42 is open and come back
        // after the logout.
        app.Coins = 5;
        app.RestartWith("UserSession", """[{"id": "42", "token": "s3cret"}]""");
        Assert.True(Session.Instance is { IsAnonymous: false, IsOpen: true });
        // The token must not show up in text that may end up in a log.
        Assert.DoesNotContain("s3cret", Session.Instance.ToString());
        Assert.Equal(0, app.Coins);

        Account.Logout();
        app.Restart();
        Assert.Null(Session.Instance.Token);
        Assert.Equal(5, app.Coins);
    }

    [Fact]
    public void An_update_of_the_own_profile_is_saved_but_leaves_the_streak()
    {
        var update = new SelfUser(MetaApp.Json("""{"id": "42", "first_name": "Ada", "gender": "2", "coins": 9}"""));
        // The session is still anonymous here, so id 42 is somebody else; after the Init below the
        // same update is accepted.
        Assert.Equal("Cannot update another user than yourself", app.Refusal(Account.UpdateUserData(update)));

        Session.Instance.Init(MetaApp.Json("""{"id": "42"}"""));
        var checkedIn = Account.GetMyLocalProfile().SetLastCheckIn(new DateTime(2031, 2, 3, 4, 5, 6));
        app.Value(MoneyController.SetWalletBalance(CURRENCY.SOFT, 7));
        app.Value(Account.UpdateUserData(update));
        app.Restart();

        // The update says nothing of the soft currency, which therefore stays.
        var profile = Account.GetMyLocalProfile();
        Assert.Equal(("Ada", 2, 9, checkedIn), (profile.FirstName, profile.Gender, app.Coins, profile.LastCheckin));
        Assert.Equal(7, app.Balance(CURRENCY.SOFT));
        // This user carries no id, and Update answers false.
        Assert.False(profile.Update(new User(MetaApp.Json("""{"firstname": "Bob"}"""))));
    }

    [Fact]
    public void A_public_profile_is_written_in_the_backends_form()
    {
        var user = new User(MetaApp.Json("""{"id": "7", "first_name": "Ada", "gender": "x"}"""));

        // The backend's form writes firstname although first_name was read, and the name ends in a
        // space because there is no last name. The unreadable gender is written back as it came,
        // while the property gives 0.
        Assert.Equal(
            """{"id":"7","firstname":"Ada","name":"Ada ","gender":"x","isFacebook":false,"updated_username":false,"photo":{}}""",
            user.ToString());
        Assert.Equal(0, user.Gender);
        Assert.Equal(ERROR_STATUS.FORBIDDEN_ACTION, Assert.IsType<KorvexError>(app.Error(user.ProfilePicture)).Code);
    }

    [Fact]
    public void Looking_up_the_local_profile_by_id_keeps_its_wallets()
    {
        app.Coins = 5;
        app.Restart();

        Assert.IsType<SelfUser>(app.Value(Account.GetProfile("LOCAL")));
        Assert.Equal(5, app.Coins);
        // Another id needs the backend and is stopped by the offline mode, whereas LOCAL is
        // answered from the device.
        Assert.Equal("OFFLINE SELECTED", app.Refusal(Account.GetProfile("7")));
        Assert.Equal("You are not logged in", app.Refusal(Account.ReloadMyself(isSDKInit: true)));
    }
}
