/*
 * Copies a plain response by writing it to JSON and reading it back, then takes two login fields
 * from its data; without data IsNewUser stays false and MergeFrom null.
 */
namespace Korvex.Services.DevTools.Request;

/// <summary>The envelope of a login, and of the SDK's start-up.</summary>
public class LoginResponse : APIResponse
{
    public LoginResponse(APIResponse response) : base(response.ToJSON())
    {
        if (Data is null) return;

        IsNewUser = Data["new_user"];
        MergeFrom = Data["mergeFrom"];
    }

    public static LoginResponse ValidResponse => App.State<Common>().Valid;

    public static LoginResponse InvalidResponse => App.State<Common>().Invalid;

    public bool IsNewUser { get; }

    public string? MergeFrom { get; }

    private sealed class Common
    {
        /// <summary>
        /// Built through the copying constructor, so it is a separate object from the plain
        /// response it starts from.
        /// </summary>
        public readonly LoginResponse Valid = new(SuccessResponse);
        public readonly LoginResponse Invalid = new(FailResponse);
    }
}
