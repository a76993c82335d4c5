/*
 * Checks how answers to the ads and analytics questions are asked for, stored, read back and
 * obeyed, in Europe and outside it. A test makes a Phone, may plant an entry under
 * CONSENT_CACHE_KEY, calls Start, then drives the popup by button name and lets time pass with
 * Play. The outcome is read from Answers, the network's consent flag and the recorded events. The
 * managers and the cache are global, so the Phone comes before anything is stored or started, and
 * it is disposed at the end. Restart stands between two starts wherever a test checks what was
 * kept.
 */
using Korvex.Services.DevTools.Cache;
using Korvex.Services.ExternalServices.GDPR;
using Korvex.Services.Monetization;
using static Korvex.Services.ExternalServices.GDPR.GDPREvents;
using static Korvex.Services.ExternalServices.GDPR.GDPREvents.CONSENT_TYPE;
using static Korvex.Services.ExternalServices.GDPR.GDPRManager;

namespace Vinehop.Sdk.Tests;

public class ConsentTests
{
    /// <summary>
    /// Asks the manager anew at every use, so an assertion sees the answers as they are at that
    /// moment. Expected pairs must follow the same order, ads first.
    /// </summary>
    private static (CONSENT_TYPE Ads, CONSENT_TYPE Analytics) Answers =>
        (Instance.GetUserConsent(CONSENT_TARGET.ADS), Instance.GetUserConsent(CONSENT_TARGET.ANALYTICS));

    /// <summary>
    /// With nothing stored, ACCEPTED comes back although no question was answered, and even an
    /// explicit request from the settings opens no popup. The tests below differ from this one only
    /// by what the cache or the save holds.
    /// </summary>
    [Fact]
    public void Outside_Europe_nothing_is_asked_and_everything_reads_as_accepted()
    {
        using var phone = new Phone();
        // The promise is already settled before any time is played. In Europe the same call stays
        // pending until the player answers.
        Assert.True(Start().Value);
        MonetizationManager.Instance.DisplayGDPR("settings");
        phone.Play(1);

        Assert.Null(Scenes.Find<KorvexGDPRPopUp>());
        Assert.DoesNotContain("show popup gdpr", phone.EventNames);
        Assert.Equal((ACCEPTED, ACCEPTED), Answers);
    }

    /// <param name="stored">
    /// Answers as a player leaves them in Europe, or as a kill leaves them part-way through the save of several: once any is
    /// stored, the player was asked where a question left unanswered is no.
    /// </param>
    /// <param name="turnOn">The switches that show off on the choices: those of the questions not answered yes.</param>
    [Theory]
    [InlineData("""{"ADS": 2, "ANALYTICS": 2}""", DENIED, DENIED, "Ads/Switch Analytics/Switch")]
    [InlineData("""{"ANALYTICS": 2}""", UNKNOWN, DENIED, "Ads/Switch Analytics/Switch")]
    [InlineData("""{"ADS": 2}""", DENIED, UNKNOWN, "Ads/Switch Analytics/Switch")]
    [InlineData("""{"RETIRED_TARGET": 2}""", UNKNOWN, UNKNOWN, "Ads/Switch Analytics/Switch")]
    [InlineData("""{"ads": 2, "analytics": 2}""", UNKNOWN, UNKNOWN, "Ads/Switch Analytics/Switch")]
    [InlineData("""{"ADS": 2, "ANALYTICS": 1}""", DENIED, ACCEPTED, "Ads/Switch")]
    [InlineData("""{"COPPA": 1, "ALREADY_READ": 1, "ADS": 1, "ANALYTICS": 1}""", ACCEPTED, ACCEPTED, "")]
    public void Outside_Europe_what_was_answered_in_Europe_still_holds_and_every_answer_given_can_be_reconsidered(
        string stored, CONSENT_TYPE ads, CONSENT_TYPE analytics, string turnOn)
    {
        using var phone = new Phone();
        // Covers the start itself; the steps below then check that the popup, which never opens
        // here without a stored answer, does open once there is one.
        AssertStartsWith(phone, stored, lifetime: -1, ads, analytics);

        MonetizationManager.Instance.DisplayGDPR("settings");
        Assert.True(phone.Shows("Choices"));
        // With both questions accepted there is nothing to turn on. Going on would also split "Age
        // Agree  Save" at its double space and try to click a button with an empty name.
        if (turnOn.Length == 0) return;

        // The boxes start unticked, as the player never ticked them: these clicks tick them.
        foreach (string button in $"Age Agree {turnOn} Save".Split(' ')) phone.Click(button);
        phone.Play(1);
        Assert.Equal(((ACCEPTED, ACCEPTED), true), (Answers, phone.Network.Consent));
    }

    /// <summary>An answer that no longer reads, from its value or its age, may have been a refusal.</summary>
    [Theory]
    [InlineData("""{"ADS": 2, "ANALYTICS": "2"}""", -1, DENIED, UNKNOWN)]
    [InlineData("""{"ADS": 1.5, "ANALYTICS": 1}""", -1, UNKNOWN, ACCEPTED)]
    [InlineData("""{"ADS": true, "ANALYTICS": {}}""", -1, UNKNOWN, UNKNOWN)]
    [InlineData("""{"ADS": 2, "ANALYTICS": 2}""", 1000, DENIED, DENIED)]
    [InlineData("""{"ADS": 1, "ANALYTICS": 2}""", 0, ACCEPTED, DENIED)]
    public void Outside_Europe_a_damaged_or_aged_answer_reads_as_no_and_can_be_given_again(
        string stored, long lifetime, CONSENT_TYPE ads, CONSENT_TYPE analytics)
    {
        // The rows with lifetime -1 damage a value, such as "2" as text, 1.5 or true, and only
        // that question becomes UNKNOWN. The rows with 1000 or 0 are aged, counted from date 0,
        // and their readable answers still hold.
        using var phone = new Phone();
        AssertStartsWith(phone, stored, lifetime, ads, analytics);

        // The second start shows that the first did not replace the damaged answer with something
        // that reads as accepted, or as never asked.
        phone.Restart();
        Assert.True(Start().Value);
        Assert.Equal((ads, analytics), Answers);
        MonetizationManager.Instance.DisplayGDPR("settings");
        Assert.True(phone.Shows("Choices"));
    }

    /// <summary>Only an answer is ever stored, so an entry that holds none readable is damage, whatever shape it took.</summary>
    [Theory]
    [InlineData("""{"data": [3], "lifetime": -1, "date": 0}""")]
    [InlineData("""{"data": [null], "lifetime": -1, "date": 0}""")]
    [InlineData("""{"data": [], "lifetime": -1, "date": 0}""")]
    [InlineData("""{"data": ["ADS"], "lifetime": -1, "date": 0}""")]
    [InlineData("""{"data": [{"ADS": 2, "ANALYT""")]
    [InlineData("ADS=2")]
    public void Outside_Europe_an_entry_of_answers_damaged_whole_reads_as_no_at_every_start_until_answered_again(string stored)
    {
        using var phone = new Phone();
        // Stored as it stands, whereas AssertStartsWith wraps its answers in an envelope. The rows
        // can therefore break the data list, cut the JSON short or hold no JSON.
        DataCache.StoreData(CONSENT_CACHE_KEY, stored);
        ReadsAsNoAtTwoStarts(phone);

        // The starts have replaced the damage with an entry that parses. Its text values are no
        // answers, so both questions read as UNKNOWN, while the presence of the entry keeps the
        // player from passing for one who was never asked, which would read as ACCEPTED.
        Assert.Equal("""{"ADS":"unreadable","ANALYTICS":"unreadable"}""", DataCache.GetJSONObject(CONSENT_CACHE_KEY)!.ToString());

        MonetizationManager.Instance.DisplayGDPR("settings");
        foreach (string button in "Age Agree Ads/Switch Analytics/Switch Save".Split(' ')) phone.Click(button);
        phone.Play(1);
        Assert.Equal(((ACCEPTED, ACCEPTED), true), (Answers, phone.Network.Consent));
    }

    /// <summary>Both questions read as no at this start and the next, and nothing is started or sent.</summary>
    private static void ReadsAsNoAtTwoStarts(Phone phone)
    {
        // The first pass reads the damage, the second whatever the first pass left in the cache. A
        // repair that forgot the damage would pass once and fail on the second round.
        for (int start = 0; start < 2; start++)
        {
            if (start > 0) phone.Restart();
            Assert.True(Start().Value);
            // Sent on purpose, and given time by Play, so that a count of zero means the event was
            // held back and not that there was nothing to send.
            AnalyticsCenter.SendGamePlayEvent("after the start");
            phone.Play(1);

            Assert.Equal(((UNKNOWN, UNKNOWN), false, 0), (Answers, phone.Network.Consent, phone.Events.Count));
            Assert.False(File.Exists(Path.Combine(phone.Host.DataFolder, "Analytics", "attribution.log")));
        }
    }

    /// <summary>A save found damaged is started afresh, and what it held may have been a refusal.</summary>
    [Fact]
    public void Outside_Europe_a_save_started_afresh_over_damage_reads_as_no_at_every_start_until_answered_again()
    {
        // A second host with its own data folder receives only the damaged file, so nothing held
        // in memory by the first phone can carry the answers over.
        var damaged = new TestHost();
        // The block disposes the first phone before the second is made, as both work through the
        // same global managers.
        using (var before = new Phone())
        {
            DataCache.StoreData(CONSENT_CACHE_KEY, """{"data": [{"ADS": 2, "ANALYTICS": 2}], "lifetime": -1, "date": 0}""");

            // Quitting writes the log into the file, which is then damaged in its header.
            before.Restart();
            var bytes = File.ReadAllBytes(Path.Combine(before.Host.DataFolder, Preferences.FileName));
            // Only the start of the file is overwritten. Its length and the rest stay, so the next
            // start meets a save that exists but cannot be read; with no save at all, both
            // questions would read as ACCEPTED.
            bytes.AsSpan(0, 100).Fill(0xAB);
            Directory.CreateDirectory(damaged.DataFolder);
            File.WriteAllBytes(Path.Combine(damaged.DataFolder, Preferences.FileName), bytes);
        }

        using var phone = new Phone(host: damaged);
        ReadsAsNoAtTwoStarts(phone);

        MonetizationManager.Instance.DisplayGDPR("settings");
        Assert.True(phone.Shows("Choices"));
    }

    /// <summary>Starts on the stored answers, and checks that they read so and that ads and analytics follow them.</summary>
    private static void AssertStartsWith(Phone phone, string stored, long lifetime, CONSENT_TYPE ads, CONSENT_TYPE analytics)
    {
        // In this raw string only doubled braces are filled in. For stored {"ADS": 2} and lifetime
        // -1 the entry is {"data": [{"ADS": 2}], "lifetime": -1, "date": 0}.
        DataCache.StoreData(CONSENT_CACHE_KEY, $$"""{"data": [{{stored}}], "lifetime": {{lifetime}}, "date": 0}""");
        Assert.True(Start().Value);
        AnalyticsCenter.SendGamePlayEvent("after the start");
        phone.Play(1);

        Assert.Equal((ads, analytics), Answers);
        // Comparing with ACCEPTED alone makes UNKNOWN count as a refusal: the network must have no
        // consent and the event must not go out, exactly as for DENIED.
        Assert.Equal(ads == ACCEPTED, phone.Network.Consent);
        Assert.Equal(analytics == ACCEPTED, phone.EventNames.Contains("after the start"));
    }

    [Fact]
    public void Outside_Europe_a_refusal_taken_back_can_be_given_again_and_taken_back_once_more()
    {
        using var phone = new Phone();
        DataCache.StoreData(CONSENT_CACHE_KEY, """{"data": [{"ADS": 2, "ANALYTICS": 2}], "lifetime": -1, "date": 0}""");
        Assert.True(Start().Value);

        // Starting from two refusals, the first round turns both on, the second turns analytics
        // off and the third turns it on again. Age and Agree appear only in the first, because the
        // boxes stay ticked once an acceptance is saved. Done is needed only after a save that
        // includes a refusal.
        string[] changes = ["Age Agree Ads/Switch Analytics/Switch Save", "Analytics/Switch Save Done", "Analytics/Switch Save"];
        foreach (string clicks in changes)
        {
            MonetizationManager.Instance.DisplayGDPR("settings");
            Assert.True(phone.Shows("Choices"), $"The choices open before: {clicks}");
            foreach (string button in clicks.Split(' ')) phone.Click(button);
            phone.Play(1);
        }

        Assert.Equal((ACCEPTED, ACCEPTED), Answers);
        // Both answers are now ACCEPTED, as for a player who was never asked, yet after a restart
        // the choices must still open because the answers are stored.
        phone.Restart();
        Assert.True(Start().Value);
        MonetizationManager.Instance.DisplayGDPR("settings");
        Assert.True(phone.Shows("Choices"));
    }

    /// <summary>
    /// Each row is a full path through the popup. In the last one, Save with both switches off
    /// leads to a page where Effects and Change return to the choices, analytics is turned on, and
    /// only Done after the second Save ends the wait with ads DENIED and analytics ACCEPTED.
    /// </summary>
    [Theory]
    [InlineData("Age Agree Accept", ACCEPTED, ACCEPTED)]
    [InlineData("Decline", DENIED, DENIED)]
    [InlineData("Age Agree Details Accept", ACCEPTED, ACCEPTED)]
    [InlineData("Details Decline", DENIED, DENIED)]
    [InlineData("Details Back Choose Ads/Switch Analytics/Switch Age Agree Save", ACCEPTED, ACCEPTED)]
    [InlineData("Choose Ads/Switch Age Agree Save Done", ACCEPTED, DENIED)]
    [InlineData("Choose Save Effects Change Analytics/Switch Age Agree Save Effects Done", DENIED, ACCEPTED)]
    public void In_Europe_the_first_start_waits_for_an_answer_which_is_obeyed_and_kept(
        string clicks, CONSENT_TYPE ads, CONSENT_TYPE analytics)
    {
        using var phone = new Phone(Phone.Europe);
        var started = Start();
        foreach (string button in clicks.Split(' '))
        {
            // Checked before every click, so only the last button of a row may settle the start. A
            // Save that is followed by another page must not settle it.
            Assert.True(started.IsPending);
            phone.Click(button);
        }

        Assert.True(started.Value);
        AssertObeyed();

        phone.Restart();
        Assert.True(Start().Value);
        AssertObeyed();

        // Runs once after the clicks and once after a restart. No button is clicked the second
        // time, so the stored answers alone must give the same result and keep the popup away.
        void AssertObeyed()
        {
            phone.Play(1);
            Assert.Equal((ads, analytics), Answers);
            Assert.Equal(ads == ACCEPTED, phone.Network.Consent);
            // The test sends no event of its own, so the ones counted come from the start. Any
            // event at all fails the rows that refuse analytics.
            Assert.Equal(analytics == ACCEPTED, phone.Events.Count > 0);
            Assert.False(phone.Shows("Background"));
        }
    }

    [Fact]
    public void The_first_page_names_the_game_links_the_policy_and_accepts_only_once_the_player_has_ticked_both_boxes()
    {
        using var phone = new Phone(Phone.Europe);
        Start();
        phone.Click("Policy");
        Assert.Equal([GDPRConfig.Instance.linkToPrivacy], phone.Host.OpenedUrls);
        Assert.Contains("Welcome to Vinehop!", phone.TextOf("Body"));

        Assert.Equal((false, true), (phone.CanClick("Accept"), phone.CanClick("Decline")));
        // Clicked while it is disabled, here and again on the details page with only Age ticked.
        // Neither click may store anything, which the null entry below confirms.
        phone.Click("Accept");
        phone.Click("Age");
        Assert.False(phone.CanClick("Accept"));
        phone.Click("Details");
        Assert.Equal((false, true), (phone.CanClick("Accept"), phone.CanClick("Decline")));
        phone.Click("Accept");
        Assert.Null(DataCache.GetJSONObject(CONSENT_CACHE_KEY));

        phone.Click("Back");
        // Only the second box is ticked here: Age must have stayed ticked through the visit to the
        // details page, or Accept would still be disabled.
        phone.Click("Agree");
        phone.Click("Accept");
        // Compared as text, so the order in which the four entries are written matters as well as
        // their values.
        Assert.Equal(
            """{"COPPA":1,"ALREADY_READ":1,"ADS":1,"ANALYTICS":1}""", DataCache.GetJSONObject(CONSENT_CACHE_KEY)!.ToString());
    }

    /// <summary>
    /// The switches start off, so the empty row saves two refusals without any box. In the last row
    /// ads is turned on and off again with both boxes ticked, which can be saved too.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("Analytics/Switch", false)]
    [InlineData("Ads/Switch Age", false)]
    [InlineData("Ads/Switch Age Agree", true)]
    [InlineData("Age Agree Ads/Switch Ads/Switch", true)]
    public void On_the_choices_turning_anything_on_needs_both_boxes_and_turning_everything_off_needs_none(
        string clicks, bool saved)
    {
        using var phone = new Phone(Phone.Europe);
        Start();
        phone.Click("Choose");
        // Removing empty entries makes the row without clicks yield no button; a plain Split would
        // yield one with an empty name.
        foreach (string button in clicks.Split(' ', StringSplitOptions.RemoveEmptyEntries)) phone.Click(button);

        Assert.Equal(saved, phone.CanClick("Save"));
        // Clicked in every row, also where Save is disabled; consent must then still be needed.
        phone.Click("Save");
        Assert.Equal(saved, !Instance.IsGDPRNeeded);
    }

    [Fact]
    public void A_change_of_mind_takes_effect_at_once_and_the_popup_reopens_on_the_stored_answers()
    {
        using var phone = new Phone(Phone.Europe);
        Start();
        AcceptAll(phone);
        // Holds events back, so that the next one is still queued when the player refuses.
        phone.Social.IsInitialized = false;
        AnalyticsCenter.SendGamePlayEvent("still waiting");

        FlipBoth();
        phone.Click("Done");
        phone.Social.IsInitialized = true;
        // Empties only the record of what was sent. If "still waiting" or "refused" were kept in a
        // queue, it would turn up after the second flip, where the last assertion allows a single
        // event.
        phone.Events.Clear();
        AnalyticsCenter.SendGamePlayEvent("refused");
        // Read with no Play since the save, as a refusal must not need further time to take
        // effect.
        Assert.Equal(((DENIED, DENIED), false), (Answers, phone.Network.Consent));

        FlipBoth();
        phone.Play(1);
        Assert.Equal(((ACCEPTED, ACCEPTED), true), (Answers, phone.Network.Consent));
        Assert.Equal(["set consent gdpr analytics"], phone.EventNames);

        // Flips whatever is stored, so the first call refuses both and the second accepts both.
        // That also proves the popup reopens on the stored answers. The boxes are still ticked
        // from AcceptAll, and the caller clicks Done after the refusal.
        void FlipBoth()
        {
            MonetizationManager.Instance.DisplayGDPR("settings");
            phone.Click("Ads/Switch");
            phone.Click("Analytics/Switch");
            phone.Click("Save");
        }
    }

    /// <summary>
    /// Back from the choices must return to the page with the Choose button, since it is clicked a
    /// second time. Later, ads is switched on and then left with the back key, and both answers
    /// must still be DENIED.
    /// </summary>
    [Fact]
    public void The_back_key_leaves_the_reopened_choices_unsaved_and_a_refusal_leaves_nothing_on_the_screen()
    {
        using var phone = new Phone(Phone.Europe);
        Start();
        phone.Click("Choose");
        phone.Back();
        phone.Click("Choose");
        Assert.False(phone.Shows("Back"));
        phone.Click("Save");
        phone.Click("Done");
        phone.Play(1);
        Assert.False(phone.Shows("Background"));

        MonetizationManager.Instance.DisplayGDPR("settings");
        phone.Click("Ads/Switch");
        phone.Back();
        phone.Play(1);

        Assert.Equal((DENIED, DENIED), Answers);
        Assert.False(phone.Shows("Background") || phone.Shows("Choices"));
    }

    /// <summary>
    /// The empty configuration names no popup, so the start settles at once where it would
    /// otherwise wait for an answer nobody can give. IsGDPRNeeded stays true, which makes the next
    /// start ask again.
    /// </summary>
    [Fact]
    public void Without_a_popup_template_the_answers_stay_unknown_which_counts_as_no_and_every_start_asks_again()
    {
        using var phone = Phone.With("resources/GDPR/GDPRConfig.json", "{}", Phone.Europe);
        Assert.True(Start().Value);
        AnalyticsCenter.SendGamePlayEvent("unanswered");
        phone.Play(1);

        Assert.Equal(((UNKNOWN, UNKNOWN), false), (Answers, phone.Network.Consent));
        Assert.Equal((true, 0), (Instance.IsGDPRNeeded, phone.Events.Count));
        Assert.Contains("[gdpr]: No GDPR popup selected in the GDPRConfig!", phone.Lines(LogLevel.Error));
    }

    /// <summary>
    /// A value counts only if it is a known answer stored as a whole number: 9, 1.5, "1" and true
    /// all lead to the question. One valid answer beside a missing one is not enough, and the order
    /// of the keys is irrelevant.
    /// </summary>
    [Theory]
    [InlineData("3", true)]
    [InlineData("""{"ADS": "x", "ANALYTICS": 9}""", true)]
    [InlineData("""{"ADS": 2, "ANALYTICS": 1.5}""", true)]
    [InlineData("""{"ADS": 2, "ANALYTICS": "1"}""", true)]
    [InlineData("""{"ADS": 2, "ANALYTICS": true}""", true)]
    [InlineData("""{"RETIRED_TARGET": 2}""", true)]
    [InlineData("""{"COPPA": 1, "ALREADY_READ": 1, "ADS": 2}""", true)]
    [InlineData("""{"ANALYTICS": 2, "ADS": 2}""", false)]
    public void Until_both_ads_and_analytics_have_a_stored_answer_every_start_asks(string stored, bool asked)
    {
        using var phone = new Phone(Phone.Europe);
        DataCache.StoreData(CONSENT_CACHE_KEY, $$"""{"data": [{{stored}}], "lifetime": -1, "date": 0}""");
        var started = Start();
        phone.Play(1);

        // One expected value serves both: the first page is on the screen exactly when the start
        // is waiting.
        Assert.Equal((asked, asked), (phone.Shows("Welcome"), started.IsPending));
    }

    private static Promise<bool> Start() => MonetizationManager.Instance.Init();

    /// <summary>
    /// Expects the first page to be open. Both boxes come first, because Accept does nothing until
    /// they are ticked.
    /// </summary>
    private static void AcceptAll(Phone phone)
    {
        phone.Click("Age");
        phone.Click("Agree");
        phone.Click("Accept");
    }
}
