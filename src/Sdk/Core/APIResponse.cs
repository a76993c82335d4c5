/*
 * Holds the status, data and errors of a backend answer and converts them to and from JSON. The
 * JSON constructor and Init both go through Read, which replaces Status and Data but adds to
 * Errors. ToJSON writes the same three fields that Read takes, and LoginResponse relies on this to
 * copy an envelope.
 */
using System.Text;
using Korvex.Libs.JSON;

namespace Korvex.Services.DevTools.Request;

/// <summary>The envelope around every answer of the backend.</summary>
public class APIResponse : JSONBasedClass
{
    /// <summary>A success without data.</summary>
    public APIResponse() { }

    public APIResponse(JSONObject json) => Read(json);

    public static APIResponse SuccessResponse => App.State<Common>().Success;

    public static APIResponse FailResponse => App.State<Common>().Fail;

    public KORVEX_STATUS Status { get; private set; } = KORVEX_STATUS.SUCCESS;

    public JSONObject? Data { get; private set; }

    public List<KorvexError> Errors { get; } = [];

    public bool IsSuccess => Status == KORVEX_STATUS.SUCCESS;

    public override void Init(JSONObject json) => Read(json);

    public override JSONObject ToJSON()
    {
        var errors = new JSONArray();
        foreach (var error in Errors) errors.Add(new JSONObject { { "code", (int)error.Code }, { "message", error.Message } });
        return new JSONObject { { "data", Data }, { "status", (int)Status }, { "errors", errors } };
    }

    public override string ToString()
    {
        var text = new StringBuilder($"Status : {Status}\n");
        if (Data is not null) text.Append($"Data : {Data.Value}\n");
        if (Errors.Count == 0) return text.ToString();

        text.Append("Errors : [");
        foreach (var error in Errors) text.Append($"\tCode : {error.Code}\n\tMessage : {error.Message}\n");
        return text.Append(']').ToString();
    }

    private void Read(JSONObject json)
    {
        // The number is cast without a range check, so a status of 7 is kept as 7 and IsSuccess is
        // false.
        Status = (KORVEX_STATUS)(int)json["status"];
        Data = json["data"] == null ? null : json["data"].AsObject;
        // A missing "errors", or one that is not an array, leaves the list as it was.
        if (json["errors"] is JSONArray errors) Errors.AddRange(errors.Select(error => new KorvexError(error)));
    }

    private sealed class Common
    {
        public readonly APIResponse Success = new();
        /// <summary>
        /// A nested type may use the private setter. Errors stays empty, so this failure carries no
        /// code or message.
        /// </summary>
        public readonly APIResponse Fail = new() { Status = KORVEX_STATUS.ERROR };
    }
}
