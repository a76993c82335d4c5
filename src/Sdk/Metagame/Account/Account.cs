/*
 * Serves profiles from the cache and refuses the calls that would sign in or edit an account on a
 * server. The player's own entry is keyed by the session's id, or by LocalId when nobody is signed
 * in, and GetMyLocalProfile creates it when it is missing. Other players' profiles go through
 * SDK.Init and then DataLoader, under the same key prefix.
 */
using Korvex.Services.DevTools;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.DevTools.Request;

namespace Korvex.Services.MetaGame;

/// <summary>The player's account. This build is offline: the profile lives in the cache and nobody can sign in.</summary>
public static class Account
{
    private const string LocalId = "LOCAL";

    /// <summary>
    /// Worked out at each use, so it follows the session: once Logout has closed it, the own
    /// profile is the LOCAL one.
    /// </summary>
    private static string MyId => Session.Instance.Id ?? LocalId;

    /// <summary>The player's own profile, however long ago it was saved; a new one on first use.</summary>
    public static SelfUser GetMyLocalProfile()
    {
        // Without a session this is UserAccount_LOCAL, the same key User.Save builds from the
        // profile's Id.
        string key = User.CACHE_KEY + MyId;
        if (Saves.Read<SelfUser>(key) is { } saved)
        {
            // A profile saves itself by its id, which a damaged entry may have lost.
            saved.Id = MyId;
            return saved;
        }

        var profile = new SelfUser(MyId);
        DataCache.CacheOne(key, profile);
        return profile;
    }

    /// <summary>
    /// Both flags are ignored, and the promise is already resolved when it is returned.
    /// </summary>
    public static Promise<SelfUser> GetProfile(bool forceReset = false, bool isSDKInit = false) =>
        Promise.Resolved(GetMyLocalProfile());

    /// <summary>Any player's profile, as far as the cache has it.</summary>
    public static Promise<User?> GetProfile(string userId, bool forceReset = false, bool isSDKInit = false) =>
        SDK.Init(true, false, isSDKInit).Then(_ => userId == MyId
            ? LoadProfile<SelfUser>(userId, forceReset, isSDKInit)
            : LoadProfile<User>(userId, forceReset, isSDKInit));

    /// <summary>
    /// During SDK initialisation a closed session is refused before SDK.Init is called. Otherwise
    /// the session is not checked, and the local profile is the answer.
    /// </summary>
    public static Promise<SelfUser> ReloadMyself(bool isSDKInit = false) => isSDKInit && !Session.Instance.IsOpen
        ? Refusal.Of<SelfUser>("You are not logged in")
        : SDK.Init(true, false, isSDKInit).Then(_ => GetProfile());

    public static Promise<SelfUser> UpdateUserData(SelfUser userData)
    {
        // A closed session has a null id, which would equal the null id of a blank profile, so
        // IsOpen is tested first. Past this check MyId is the session's id, and the profile
        // updated below belongs to the same user.
        if (!Session.Instance.IsOpen || userData.Id != Session.Instance.Id)
            return Refusal.Of<SelfUser>("Cannot update another user than yourself");

        // Update merges into the stored profile and saves it. The caller gets that profile back,
        // not userData, so values such as the check-in streak are the local ones.
        GetMyLocalProfile().Update(userData);
        return GetProfile();
    }

    public static void Logout()
    {
        // Close writes the signed-out session to the cache. In the reverse order that entry would
        // be put back after the clearing.
        Session.Instance.Close();
        SDK.ClearCache();
    }

    public static Promise<LoginResponse> Create(string mail, string password, string firstName, string lastName, string slug) =>
        Offline<LoginResponse>();

    public static Promise<LoginResponse> CreateAnonymous(JSONObject? parameters = null) => Offline<LoginResponse>();

    public static Promise<LoginResponse> Login(string mail, string password) => Offline<LoginResponse>();

    public static Promise<LoginResponse> LoginWithFacebook(JSONObject json) => Offline<LoginResponse>();

    public static Promise<LoginResponse> LoginWithFacebook(
        string mail, string facebookId, string firstName, string lastName, int gender, string birthdate,
        string locationId, string locationName, string accessToken) => Offline<LoginResponse>();

    public static Promise<APIResponse> Authentify() => Offline<APIResponse>();

    public static Promise<APIResponse> AskForgottenPassword(string mail) => Offline<APIResponse>();

    public static Promise<bool> CheckSlugAvailable(string slug) => Offline<bool>();

    public static Promise<APIResponse> Resume() => Offline<APIResponse>();

    public static Promise<SelfUser> UpdateUserName(string name) => Offline<SelfUser>();

    public static Promise<User> UpdateUser(
        string slug, string firstName, string lastName, int gender, string birthdate, Texture? image) => Offline<User>();

    /// <summary>
    /// A null sprite is passed on as a null texture.
    /// </summary>
    public static Promise<User> UpdateUser(
        string slug, string firstName, string lastName, int gender, string birthdate, Sprite? image) =>
        UpdateUser(slug, firstName, lastName, gender, birthdate, image?.Texture);

    /// <summary>
    /// The shared answer of the account calls above: their arguments are not looked at, and T only
    /// fits the refusal to the caller's return type.
    /// </summary>
    private static Promise<T> Offline<T>() => Refusal.Of<T>("OFFLINE SELECTED");

    /// <summary>
    /// T decides which class the record is read into, SelfUser for the player and User for others.
    /// The closing Then only turns the promise of T into one of User, because a promise class
    /// cannot be converted between the two.
    /// </summary>
    private static Promise<User?> LoadProfile<T>(string userId, bool forceReset, bool isSDKInit) where T : User, new() =>
        DataLoader.GetOne<T>(
                "/user/get/profile",
                "profile",
                parameters: new JSONObject { { "user_id", userId } },
                cacheKey: User.CACHE_KEY + userId,
                forceReset: forceReset,
                needSDKInitialized: !isSDKInit)
            .Then(User? (profile) => profile);
}
