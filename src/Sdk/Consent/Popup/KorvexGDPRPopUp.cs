/*
 * Shows one consent page at a time and passes the player's answers on. Init indexes the pages by
 * the state each returns, fills in the labels and shows the page of the current state. From then
 * on SwitchPage changes the state, and UpdatePage hides all pages before showing the one that
 * matches. NONE and ANYTHING show no page, and only NONE raises OnPopUpClosed.
 */
using Korvex.Services.UI.Logging;
using static Korvex.Services.ExternalServices.GDPR.GDPREvents;
using static Korvex.Services.ExternalServices.GDPR.GDPRManager;
using static Korvex.Services.ExternalServices.GDPR.KorvexGDPRProvider;

namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>The consent popup: a state machine that shows the authored page of its state.</summary>
public sealed class KorvexGDPRPopUp : Component
{
    private const int FrameRate = 60;

    public SceneObject Background = null!;
    public List<GDPRPopUpPage> Pages = [];
    public List<FieldApplier> Fields = [];
    public STATE ActualState;

    private readonly Dictionary<STATE, GDPRPopUpPage> pageDictionary = [];
    private int oldFrameRate;

    public event GDPRProviderConsentChangedDelegate? OnProviderChangedConsent;

    public event GDPROnPopUpClosedDelegate? OnPopUpClosed;

    public enum KEY_TO_REPLACE { APP_NAME, ORGANISATION, ACCOUNT_PRIVACY_LINK }

    public enum TEXT_FORMAT { NO_MODIF, FORCE_UPPER, FORCE_LOWER }

    public void Init()
    {
        oldFrameRate = App.Current.TargetFrameRate;
        App.Current.TargetFrameRate = FrameRate;
        // If two pages return the same state, the later one in the list takes the key; the earlier
        // is still hidden with the rest but is not shown.
        foreach (var page in Pages) pageDictionary[page.Init(this)] = page;
        foreach (var applier in Fields) applier.Apply();
        // Subscribed here, ahead of the provider, so the old frame rate is back before the
        // provider passes the close on.
        OnPopUpClosed += () => App.Current.TargetFrameRate = oldFrameRate;
        // Called directly because SwitchPage returns early when asked for the state already set,
        // which would leave the starting page undrawn.
        UpdatePage();
    }

    public void SwitchPage(STATE state)
    {
        // Repeating the current state does nothing, so a second NONE in a row raises no second
        // close notice.
        if (ActualState == state) return;

        ActualState = state;
        UpdatePage();
    }

    public void SwitchPage(int stateIndex) => SwitchPage((STATE)stateIndex);

    public void SetBackgroundStatus(bool isActive) => Background.SetActive(isActive);

    public void SetUserConsentValue(CONSENT_TARGET key, CONSENT_TYPE type) => OnProviderChangedConsent?.Invoke(key, type);

    private void UpdatePage()
    {
        foreach (var page in Pages) page.Hide();

        if (ActualState is STATE.NONE or STATE.ANYTHING)
        {
            // Hidden first, because a subscriber may reopen the popup.
            SetBackgroundStatus(false);
            if (ActualState == STATE.NONE) OnPopUpClosed?.Invoke();
        }
        else if (pageDictionary.TryGetValue(ActualState, out var current))
        {
            current.Show();
        }
        else
        {
            PelluxLog.LogError(PelluxLog.LogSource.GDPR, $"No Page for GDPR popup state : {ActualState}");
        }
    }

    /// <summary>Fills one value in wherever its labels say "@%".</summary>
    [Authored]
    public sealed class FieldApplier
    {
        public List<Label?> texts = [];
        public KEY_TO_REPLACE KeytoReplace;
        public TEXT_FORMAT TextFormat;

        private string Value => KeytoReplace switch
        {
            KEY_TO_REPLACE.APP_NAME => App.Current.Options.Product.Name,
            KEY_TO_REPLACE.ORGANISATION => App.Current.Options.Product.Company,
            KEY_TO_REPLACE.ACCOUNT_PRIVACY_LINK => GDPRConfig.Instance.linkToPrivacy,
            _ => "KEY NOT FOUND",
        };

        public void Apply()
        {
            var value = TextFormat switch
            {
                TEXT_FORMAT.FORCE_UPPER => Value.ToUpperInvariant(),
                TEXT_FORMAT.FORCE_LOWER => Value.ToLowerInvariant(),
                _ => Value,
            };
            // OfType skips empty slots in the list. The filled text overwrites the label's own, so
            // the placeholder is used up: "Play @%" with the value "Sample" becomes "Play Sample".
            foreach (var label in texts.OfType<Label>()) label.Text = label.Text.Replace("@%", value);
        }
    }
}
