using Korvex.Services.UI.Logging;
using Vinehop.Sdk;

namespace Korvex.Tools.Facebook;

/// <summary>Starts the social-network SDK on first use and signs the player in and out of it.</summary>
public sealed class FbWraper
{
    private const string ProfileRoute = "me?fields=id, first_name, last_name, gender, email, birthday, location";

    private static readonly string[] ReadPermissions =
        ["public_profile", "email", "user_friends", "user_birthday", "user_location", "user_gender"];

    private readonly ISocialNetwork network = Platform.Get<ISocialNetwork>();

    private FbWraper() => network.Initialize(OnInitialized, gameShown => Time.Scale = gameShown ? 1 : 0);

    public static FbWraper Instance => App.State<State>().instance;

    public static void Init() => _ = Instance;

    /// <summary>Resolves with the player's profile and its "access_token".</summary>
    public Promise<JSONObject> LogIn()
    {
        var logInPromise = new Promise<JSONObject>();
        network.LogIn(ReadPermissions, () => FetchProfile(logInPromise));
        return logInPromise;
    }

    public void Logout() => network.LogOut();

    private void OnInitialized()
    {
        if (network.IsInitialized) network.ReportActivation();
        else PelluxLog.Log("Failed to Initialize the Facebook SDK");
    }

    private void FetchProfile(Promise<JSONObject> logInPromise)
    {
        if (network.AccessToken is not { } token)
        {
            logInPromise.Reject(new OperationCanceledException("User cancelled login"));
            return;
        }

        new FBDelegate(ProfileRoute).StartCall().Then(profile => profile.Accumulate("access_token", token)).Forward(logInPromise);
    }

    private sealed class State
    {
        public readonly FbWraper instance = new();
    }
}
