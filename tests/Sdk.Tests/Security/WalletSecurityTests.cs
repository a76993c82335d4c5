/*
 * Fixes the encryption of wallet amounts to values computed outside the SDK, and the action tokens
 * to their written form. Key and digit table come from the replaceable
 * EncryptionSettings.Instance, which tests set before encrypting; the time stamp supplies the
 * vector.
 */
using Korvex.Services.DevTools;
using Korvex.Services.Security;

namespace Vinehop.Sdk.Tests;

public sealed class WalletSecurityTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void An_amount_is_encrypted_as_the_backend_recomputes_it()
    {
        EncryptionSettings.Instance = new() { Key = "0123456789abcdefghijklmnopqrstuv", DigitTable = "-abcdfghij" };
        // The last eight digits, 56789012, are looked up by position in DigitTable (5 gives f, 0
        // gives -) and written twice, which fills the sixteen characters of an AES block.
        Assert.Equal("fghij-abfghij-ab", Encryption.GetIV(1700056789012));

        // From "openssl enc -aes-256-cbc" with that key and vector.
        Assert.Equal("8Qp7B0gFhhQeWmbbhv6OqQ==", Encryption.Encrypt(250, 1700056789012.9));
    }

    [Fact]
    public void A_check_needs_the_same_amount_and_time_stamp()
    {
        double now = Encryption.GetTimeStamp();
        string encrypted = Encryption.Encrypt(250);
        Assert.True(Encryption.CheckEncryption(250, encrypted, now));
        Assert.False(Encryption.CheckEncryption(251, encrypted, now));
        Assert.False(Encryption.CheckEncryption(250, encrypted, now + 1));
        // Seven digits are one short of the eight the vector takes.
        Assert.Throws<ArgumentException>(() => Encryption.Encrypt(250, 1234567));
    }

    /// <summary>An empty key would encrypt under zeros, which anyone can do.</summary>
    [Theory]
    [InlineData("", "-abcdfghij")]
    [InlineData("0123456789abcdefghijklmnopqrstuv", "")]
    [InlineData("0123456789abcdefghijklmnopqrstuv", "-abcdfghié")]
    public void Nothing_is_encrypted_without_the_values_shared_with_the_backend(string key, string digits)
    {
        // The settings are accepted here and refused only when Encrypt uses them.
        EncryptionSettings.Instance = new() { Key = key, DigitTable = digits };
        Assert.Throws<InvalidOperationException>(() => Encryption.Encrypt(250, 1700056789012));
    }

    [Fact]
    public void A_token_is_unique_dated_and_survives_its_written_form()
    {
        var token = new ActionToken("daily", new JSONObject { { "day", 2 } });
        var read = new ActionToken(JSON.Parse(token.ToString()).AsObject!);

        Assert.Equal(["data", "action_id", "date", "action_token"], token.ToJSON().Keys);
        Assert.Equal((token.action_token, Encryption.GetTimeStamp(), 2), (read.action_token, read.date, read.data!["day"].AsInt));
        Assert.Equal("_dailyaction_token", read.user_token_id);
        // Guid.Parse also proves that the token is a well-formed GUID.
        Assert.NotEqual(Guid.Parse(token.action_token!), Guid.Parse(new ActionToken("daily").action_token!));
    }
}
