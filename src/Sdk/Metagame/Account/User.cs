/*
 * Holds a player's public profile and carries it between JSON, the cache and other profiles. Init
 * reads a record, ToJSON writes one that Init can read back, and Save files the profile under its
 * Id, which must be set by then. SelfUser extends Init, ToJSON and Update and calls these versions
 * for the public fields.
 */
using Korvex.Libs.JSON;
using Korvex.Services.DevTools;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.DevTools.Request;

namespace Korvex.Services.MetaGame;

/// <summary>The public profile of any player.</summary>
public class User : JSONBasedClass
{
    public const string CACHE_KEY = "UserAccount_";

    private string? pageIndex;
    /// <summary>
    /// Kept as the text received, so a value that is not a number still comes out of ToJSON
    /// unchanged.
    /// </summary>
    private string? genderText;
    private string? name;

    public User() { }

    /// <summary>
    /// Init is virtual, so for a SelfUser its override runs before that class's constructor body.
    /// This works because field initialisers, the wallets among them, have run by then.
    /// </summary>
    public User(JSONObject json) => Init(json);

    public string? Id { get; set; }
    public string? FirstName { get; set; }
    public string? LastName { get; set; }
    public string? Slug { get; set; }
    public string? FacebookId { get; set; }
    public string? Birthdate { get; set; }

    /// <summary>0 when the profile gives none, or none that is a number.</summary>
    public int Gender
    {
        get => int.TryParse(genderText, out int gender) ? gender : 0;
        // Setting the number already read keeps the text: with "n/a" the getter gives 0, and
        // setting 0 leaves "n/a", while setting 2 stores "2".
        set => genderText = value == Gender ? genderText : value.ToString();
    }

    public bool UpdatedUserName { get; set; }
    public string? UserName { get; set; }
    public bool IsFacebookOpponent { get; set; }
    public string? PictureUrl { get; set; }

    public bool IsFacebook => FacebookId is not null;

    /// <summary>
    /// A picture address wins over the Facebook id. With neither, the caller gets a rejected
    /// promise and not an exception.
    /// </summary>
    public Promise<Sprite> ProfilePicture => (PictureUrl, FacebookId) switch
    {
        ({ } url, _) => Media.DownloadProfilePicture(url),
        (_, { } facebookId) => Media.DownloadProfilePictureFacebook(facebookId),
        _ => Promise<Sprite>.Rejected(new KorvexError(ERROR_STATUS.FORBIDDEN_ACTION, "Can't find url.")),
    };

    public override void Init(JSONObject json)
    {
        Id = json["id"];
        // Records spell this key in two ways; the cast gives null for a missing one, so the second
        // is tried. ToJSON writes the first.
        FirstName = (string?)json["firstname"] ?? json["first_name"];
        LastName = (string?)json["lastname"] ?? json["last_name"];
        Slug = json["slug"];
        FacebookId = json["facebook_id"];
        Birthdate = json["birthdate"];
        UpdatedUserName = json["updated_username"].AsBool;
        UserName = json["username"];
        IsFacebookOpponent = json["isFacebook"].AsBool;
        pageIndex = json["page_index"];
        genderText = json["gender"];
        // Without a name in the record, "Jo" and "Li" give "Jo Li", a lone last name stands
        // without a space, and neither gives an empty text.
        name = (string?)json["name"] ?? (string.IsNullOrEmpty(FirstName) ? "" : FirstName + " ") + LastName;
        // A record without a photo object leaves the current address in place, whereas the fields
        // above are overwritten.
        if (json["photo"] is JSONObject photo) PictureUrl = photo["url"];
    }

    public override JSONObject ToJSON() => new()
    {
        { "id", Id },
        { "firstname", FirstName },
        { "lastname", LastName },
        { "username", UserName },
        { "slug", Slug },
        { "name", name },
        { "page_index", pageIndex },
        { "birthdate", Birthdate },
        { "gender", genderText },
        { "facebook_id", FacebookId },
        { "isFacebook", IsFacebookOpponent },
        { "updated_username", UpdatedUserName },
        { "photo", new JSONObject { { "url", PictureUrl } } },
    };

    public override string? GetPageIndex(string pageIndexKey = "") => pageIndex;

    public override bool Update(JSONBasedClass? other) => Update(other, doSave: true);

    /// <summary>Takes over the public fields of a <see cref="SelfUser"/>; any other record changes nothing.</summary>
    public bool Update(JSONBasedClass? other, bool doSave)
    {
        if (other is not SelfUser source) return false;

        // Null in the source means not given and keeps the present value; numbers and flags cannot
        // say that and are copied outright. Id is not taken over, so Save still writes to this
        // profile's own entry.
        FirstName = source.FirstName ?? FirstName;
        LastName = source.LastName ?? LastName;
        FacebookId = source.FacebookId ?? FacebookId;
        Slug = source.Slug ?? Slug;
        Birthdate = source.Birthdate ?? Birthdate;
        Gender = source.Gender;
        UpdatedUserName = source.UpdatedUserName;
        UserName = source.UserName ?? UserName;
        IsFacebookOpponent = source.IsFacebookOpponent;
        PictureUrl = source.PictureUrl ?? PictureUrl;
        // SelfUser.Update sets its own fields before it calls this method, so one save covers
        // both.
        if (doSave) Save();
        return true;
    }

    public virtual void Save() => DataCache.CacheOne(CACHE_KEY + Id, this, 2, TIME_UNIT.Hours);
}
