using Korvex.Services.UI.Logging;

namespace Korvex.Tools.Facebook;

/// <summary>Starts the social network's SDK and logs the player in through it.</summary>
public sealed class FbWraper
{
    private const string ProfileQuery = "me?fields=id, first_name, last_name, gender, email, birthday, location";

    private static readonly string[] readPermissions =
        ["public_profile", "email", "user_friends", "user_birthday", "user_location", "user_gender"];

    private readonly ISocialNetwork network = Platform.Get<ISocialNetwork>();

    private FbWraper() => network.Init(OnInitialized, isGameShown => Time.Scale = isGameShown ? 1 : 0);

    public static FbWraper Instance => App.State<State>().instance ??= new FbWraper();

    /// <summary>Creates the wrapper, once, which initialises the SDK.</summary>
    public static FbWraper Init() => Instance;

    /// <summary>Resolves with the player's profile, which also holds the "access_token".</summary>
    public Promise<JSONObject> LogIn()
    {
        var logInPromise = new Promise<JSONObject>();
        network.LogInWithReadPermissions(readPermissions, accessToken =>
        {
            if (accessToken is null) logInPromise.Reject(new OperationCanceledException("User cancelled login"));
            else FetchProfile(accessToken).Forward(logInPromise);
        });
        return logInPromise;
    }

    public void Logout() => network.LogOut();

    private static Promise<JSONObject> FetchProfile(string accessToken) =>
        new FBDelegate(ProfileQuery, null).StartCall().Then(profile => profile.Add("access_token", accessToken));

    private void OnInitialized()
    {
        if (network.IsInitialized) network.ActivateApp();
        else PelluxLog.Log("Failed to Initialize the Facebook SDK");
    }

    private sealed class State
    {
        public FbWraper? instance;
    }
}
