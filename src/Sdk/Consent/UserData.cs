using Korvex.Libs.JSON;
using static Korvex.Services.ExternalServices.GDPR.GDPREvents;
using static Korvex.Services.ExternalServices.GDPR.GDPRManager;

namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>The player's answers, by the name of their target, in the order they were first given.</summary>
public sealed class UserData : JSONBasedClass
{
    private readonly OrderedDictionary<string, CONSENT_TYPE> _consents = [];

    // Stored answers that no longer read as one, kept as they are until the player answers again. Each may have been a
    // refusal, so none of them reads as a yes anywhere.
    private readonly OrderedDictionary<string, JSONNode> _damaged = [];

    public UserData() { }

    public UserData(JSONNode? json) => Init(json?.AsObject);

    /// <summary>Answers to the targets named that can no longer be read, as left by a stored entry that is damaged whole.</summary>
    public static UserData Unreadable(params string[] keys)
    {
        var answers = new UserData();
        foreach (string key in keys) answers._damaged[key] = new JSONString("unreadable");
        return answers;
    }

    /// <summary>In Europe, until both ads and analytics have an answer: an unanswered question counts as a refusal.</summary>
    public bool IsGDPRNeeded =>
        !(_consents.ContainsKey(nameof(CONSENT_TARGET.ADS)) && _consents.ContainsKey(nameof(CONSENT_TARGET.ANALYTICS)))
        && GDPRBridge.Instance.IsInEurope();

    public bool NotAllAccepted => _consents.Keys.Concat(_damaged.Keys).Any(key => GetConsent(key) != CONSENT_TYPE.ACCEPTED);

    /// <summary>Whether the player has ever answered, whatever the answer and whether it still reads.</summary>
    public bool HasAnswers => _consents.Count > 0 || _damaged.Count > 0;

    /// <summary>
    /// Outside Europe a player never asked reads as accepting. Once any answer is stored, the player was asked where silence
    /// is no consent, so the answers hold as they are wherever the device is: a refusal, a damaged answer, which may have
    /// been one, and a question left unanswered, as a kill part-way through saving the answers leaves it.
    /// </summary>
    public CONSENT_TYPE GetConsent(string key) =>
        HasAnswers || GDPRBridge.Instance.IsInEurope() ? GetStoredConsent(key) : CONSENT_TYPE.ACCEPTED;

    /// <summary>The player's own answer, or UNKNOWN where there is none.</summary>
    public CONSENT_TYPE GetStoredConsent(string key) => _consents.GetValueOrDefault(key);

    /// <returns>Whether this was a new, definite answer.</returns>
    public bool SetConsent(string key, CONSENT_TYPE consent)
    {
        if (consent is not (CONSENT_TYPE.ACCEPTED or CONSENT_TYPE.DENIED) || _consents.GetValueOrDefault(key) == consent)
            return false;

        _consents[key] = consent;
        _damaged.Remove(key);
        return true;
    }

    /// <summary>Only a whole number of an answer counts: anything else is damage, and damage must not read as a yes.</summary>
    public override void Init(JSONObject? json)
    {
        foreach (var (key, answer) in json ?? [])
        {
            if (answer is JSONNumber && answer.AsDouble == answer.AsInt && SetConsent(key, (CONSENT_TYPE)answer.AsInt)) continue;

            _damaged[key] = answer;
        }
    }

    public override JSONObject ToJSON()
    {
        var json = new JSONObject();
        foreach (var (key, answer) in _consents) json[key] = (int)answer;
        foreach (var (key, answer) in _damaged) json[key] = answer;
        return json;
    }
}
