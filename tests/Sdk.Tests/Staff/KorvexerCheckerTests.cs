/*
 * Decides who counts as staff: by install mode, by a list of accounts, or by a setting that
 * enforces it for everyone.
 */
namespace Vinehop.Sdk.Tests;

public class KorvexerCheckerTests
{
    [Theory]
    [InlineData(InstallMode.Store, false)]
    [InlineData(InstallMode.Enterprise, false)]
    [InlineData(InstallMode.Unknown, false)]
    [InlineData(InstallMode.DeveloperBuild, true)]
    [InlineData(InstallMode.AdHoc, true)]
    [InlineData(InstallMode.Editor, true)]
    public void Staff_are_the_staff_installs_and_the_listed_accounts(InstallMode mode, bool staffInstall)
    {
        using var app = new TestApp();
        app.Host.Device.InstallMode = mode;
        string account = KorvexerChecker.KorvexerGameAccounts[0];

        Assert.True(KorvexerChecker.IsKorvexer(account));
        // The lower-cased account is a stranger because ids are matched with their case; on staff
        // installs even null passes.
        string?[] strangers = ["", null, account.ToLowerInvariant()];
        Assert.All(strangers, id => Assert.Equal(staffInstall, KorvexerChecker.IsKorvexer(id)));
    }

    /// <summary>
    /// The "false" case shows that the setting's value decides, not its presence.
    /// </summary>
    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    public void Enforcing_makes_everyone_staff_under_a_warning(string enforced)
    {
        using var app = Phone.With("resources/IsKorvexer/IsKorvexerSettings.json", $$"""{ "enforceAndroid": {{enforced}} }""");
        // Run explicitly, as the warning strip is expected from the start of the game.
        KorvexerChecker.OnGameStartStatic();
        Assert.Equal((enforced == "true", enforced == "true"), (KorvexerChecker.IsKorvexer(""), app.Shows("Strip")));
    }
}
