/*
 * Takes a dialog from the call that opens it, through a button press on the fake phone, to the
 * promise or the static event that reports the answer. The rating prompt also writes its outcome
 * down, so its main test restarts the phone and asks again. Plain dialogs and messages report
 * through their own static events, with no promise.
 */
using static Vinehop.Sdk.MESSAGE_STATE;

namespace Vinehop.Sdk.Tests;

public class RatingTests
{
    [Theory]
    [InlineData("Rate", "Rate app", RATED, false)]
    [InlineData("Later", "Later", REMIND, true)]
    [InlineData("Never", "No, thanks", DECLINED, false)]
    public void Only_a_postponed_prompt_comes_again(string button, string label, MESSAGE_STATE outcome, bool askedAgain)
    {
        using var phone = new Phone();
        var answer = Ask();
        phone.Play(1);
        Assert.Equal(("Like it?", "Say so.", label), (phone.TextOf("Title"), phone.TextOf("Message"), phone.TextOf(button)));
        phone.Click(button);

        Assert.Equal(outcome, answer.Value);
        // Of the three answers, RATED alone opens the store page.
        Assert.Equal(
            outcome == RATED ? ["/store/apps/details?id=com.korvex.vinehop"] : [],
            phone.Host.OpenedUrls.Select(url => new Uri(url).PathAndQuery));
        Assert.Null(Scenes.Find(AndroidRateUsPopUp.ObjectName));

        phone.Restart();
        AnalyticsCenter.Init();
        // A rated and a declined prompt both refuse the second request with the same message;
        // after REMIND the error is null and a new window stands open.
        Assert.Equal(askedAgain ? null : "Already rated app.", Ask().Error?.Message);
        Assert.Equal(askedAgain, Scenes.Find<WindowDialog>() != null);
        Assert.Equal("rating", phone.Event("show popup")["name"]);
    }

    [Fact]
    public void An_answer_that_is_no_number_is_ignored_and_an_unknown_button_counts_as_rated()
    {
        using var phone = new Phone();
        var answer = Ask();
        Scenes.SendMessage("AndroidRateUsPopUp", "OnRatePopUpCallBack", "?");
        Assert.True(answer.IsPending);

        // Where "?" leaves the promise pending, 7 parses and settles it as RATED, yet no store
        // page opens.
        Scenes.SendMessage("AndroidRateUsPopUp", "OnRatePopUpCallBack", "7");
        Assert.Equal(RATED, answer.Value);
        Assert.Empty(phone.Host.OpenedUrls);
    }

    [Fact]
    public void The_other_dialogs_answer_through_their_own_notices()
    {
        using var phone = new Phone();
        List<MESSAGE_STATE> dialogs = [], messages = [];
        AndroidDialog.onDialogPopupComplete += dialogs.Add;
        AndroidMessage.onMessagePopupComplete += messages.Add;

        AndroidDialog.Create("Visit", "Now?").urlString = "https://page.invalid/";
        phone.Click("Yes");
        AndroidDialog.Create("Visit", "Now?");
        // Back answers NO, so the single opened address comes from the first dialog.
        phone.Back();
        AndroidMessage.Create("Note", "Read me.");
        phone.Click("Ok");

        Assert.Equal([YES, NO], dialogs);
        Assert.Equal([OK], messages);
        Assert.Equal(["https://page.invalid/"], phone.Host.OpenedUrls);
    }

    private static Promise<MESSAGE_STATE> Ask() => RatingPopUp.ShowRatePopUp("Like it?", "Say so.", "EndGame");
}
