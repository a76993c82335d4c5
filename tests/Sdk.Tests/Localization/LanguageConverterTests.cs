/*
 * Checks how LanguageConverter turns the device's language into a local code and a backend code,
 * which is fr for French and en in the other rows.
 */
using Korvex.Services.DevTools.Language;

namespace Vinehop.Sdk.Tests;

public class LanguageConverterTests
{
    /// <summary>
    /// The region is cut from de_DE, but zh-CN becomes en although plain zh stays zh.
    /// </summary>
    [Theory]
    [InlineData("de_DE", "de", "en")]
    [InlineData("fr", "fr", "fr")]
    [InlineData("he-IL", "iw", "en")]
    [InlineData("zh", "zh", "en")]
    [InlineData("zh-CN", "en", "en")]
    [InlineData("", "en", "en")]
    public void A_locale_has_a_local_code_and_one_for_the_backend(string locale, string local, string backend)
    {
        using var app = new TestApp(new TestHost { Device = { Language = locale } });
        Assert.Equal(local, LanguageConverter.GetSystemLanguageFormated());
        Assert.Equal(backend, LanguageConverter.GetSystemLanguageFormatedForBack());
    }
}
