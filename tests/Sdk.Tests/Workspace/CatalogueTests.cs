/*
 * Tests the catalogue of applications kept in ApplicationSettings and its exchange with the
 * backend. ApplicationController reads, selects and updates records, and MemberController logs in
 * and fills the catalogue from the member's profile. The fake server returns the prepared answers
 * in order and records the requests, so a test prepares them before it calls.
 */
using Korvex.Tools.PelluxData;
using Korvex.Services.GamingCloud;

namespace Vinehop.Sdk.Tests;

public class CatalogueTests : BackendTest
{
    private static ApplicationSettings Catalogue => ApplicationSettings.Instance;

    [Fact]
    public void A_record_keeps_its_members_through_the_catalogue()
    {
        const string text = """
            {"name":"N","slug":"s","OrganizationSlug":"o","versionNumber":"1.2.3","buildNumber":4,"icon_url":"u",
            "isArchived":true,"storeConfig":{"iosBundleId":"i"},"modules":{"shop":{"a":1}}}
            """;
        // Kept in memory only, as save is false.
        ApplicationController.CacheApp(JSON.Parse(text).AsObject!, selected: true, save: false);
        var application = ApplicationController.GetSelectedApplication()!;

        Assert.Equal(text.ReplaceLineEndings(""), application.Value);
        // Version 1.2.3 with build 4 gives 1 × 1,000,000 + 2 × 10,000 + 3 × 100 + 4. A version of
        // two parts has no such code and throws.
        Assert.Equal(1_020_304, application.GetAndroidVersionCode());
        application.VersionNumber = "1.2";
        Assert.Throws<FormatException>(() => application.GetAndroidVersionCode());
    }

    [Fact]
    public void The_catalogue_and_the_static_data_may_be_authored_with_comments_as_other_content_is()
    {
        Game.Host.Files["resources/PelluxData/Applications/vinehop.json"] = """
            // The shop's module only.
            { "slug": "vinehop", "OrganizationSlug": "korvex", "modules": { /* none yet */ "shop": {}, }, }
            """;
        Game.Host.Files["resources/PelluxData/Static/medias/a.json"] = "[1, /* two */ 2,]";
        // The files are replaced after the app has started, so only a restart reads them.
        Game.Restart();

        Assert.Equal(["shop"], ApplicationController.GetSelectedApplication()!.ModulesConfig.Keys);
        Assert.Equal("[1,2]", PelluxStaticData.Instance.Get("medias/a.json"));
    }

    [Fact]
    public void An_unknown_slug_changes_nothing_and_a_record_without_one_clears_the_selection()
    {
        Assert.Null(ApplicationController.SelectApplication("unknown"));
        Assert.Equal("vinehop", ApplicationController.GetSelectedApplication()!.Slug);
        Assert.Null(ApplicationController.Application);

        // Although passed as selected and to be saved, a record without a slug is not stored. It
        // does clear the selection, which leaves the update below with nothing to work on.
        ApplicationController.CacheApp(new Application(), selected: true, save: true);
        Assert.Single(Catalogue.applications);
        Assert.NotNull(ApplicationController.UpdateApplication([]).Error);
    }

    [Fact]
    public void A_staff_member_logs_in_once_and_fills_the_catalogue_with_what_is_not_archived()
    {
        Succeed("""{"token": "t1"}""");
        Succeed("""
            {"profile": {"Organizations": [{"slug": "o", "Applications": [
              {"slug": "a", "OrganizationSlug": "o"}, {"slug": "b", "isArchived": true}, {"slug": "vinehop", "isArchived": true}
            ]}]}}
            """);
        Game.Value(MemberController.Login("a@example.invalid", "pw"));
        // Already logged in, so this gives null and sends nothing: Paths below holds one login
        // only.
        Assert.Null(MemberController.Login("a@example.invalid", "pw").Value);
        Game.Value(MemberController.GetProfileAndAddInCache());
        // A record that is not valid JSON must not keep the others from being listed.
        Catalogue.Set("broken", "{");

        Assert.Equal(["/korvex.vinehop/public/member/login", "/api/admin/member/get"], Paths);
        Assert.Equal("t1", Server.Requests[1].Form["token"]);
        Assert.Equal(["korvex", "o"], Catalogue.GetOrganizationsSlug());
        // The archived b is left out.
        Assert.Equal("a", Assert.Single(Catalogue.GetApplications("o")).Slug);
    }

    [Fact]
    public void An_update_is_kept_even_when_the_backend_refuses_it()
    {
        LogIn();
        // Prepares the refusal for the update, the only request that Paths shows.
        Fail(500);
        var data = ApplicationController.GetSelectedApplication()!.ToJSON().Accumulate("name", "Renamed");
        Game.Error(ApplicationController.UpdateApplication(data));

        Assert.Equal(["/korvex.vinehop/app-admin/application/update"], Paths);
        Assert.Equal("Renamed", Server.Requests[0].Form["name"]);
        // The local record takes the new name although the promise failed, so the edit is not lost
        // with the request.
        Assert.Equal("Renamed", ApplicationController.GetSelectedApplication()!.Name);
    }
}
