/*
 * Logs in through FbWraper on the fake phone, whose Social part supplies the token and the raw
 * profile answer.
 */
using Korvex.Tools.Facebook;

namespace Vinehop.Sdk.Tests;

public class FbWraperTests
{
    [Fact]
    public void A_login_resolves_with_the_profile_and_its_token()
    {
        using var phone = new Phone();
        phone.Social.AccessToken = "abc";
        phone.Social.Answer = new("""{"id": "7"}""");
        Assert.Equal("""{"id":"7","access_token":"abc"}""", phone.Value(FbWraper.Instance.LogIn()).ToString());
    }

    /// <summary>
    /// Without a token the login counts as cancelled, whatever the profile says. "[1]" fails
    /// without an error because a profile must be an object.
    /// </summary>
    [Theory]
    [InlineData(null, "{}", null, "User cancelled login")]
    [InlineData("abc", "{}", "down", "Error: down result : {}")]
    [InlineData("abc", "[1]", null, "Error:  result : [1]")]
    public void A_login_without_a_user_or_a_profile_is_rejected(string? token, string raw, string? error, string message)
    {
        using var phone = new Phone();
        phone.Social.AccessToken = token;
        phone.Social.Answer = new(raw, error);
        Assert.EndsWith(message, phone.Error(FbWraper.Instance.LogIn()).Message);
    }
}
