namespace Korvex.Services.DevTools.Request;

/// <summary>A failure with one of the backend's codes.</summary>
public class KorvexError(ERROR_STATUS code, string? message) : Exception(message ?? "")
{
    /// <summary>Reads one element of an answer's "errors".</summary>
    public KorvexError(JSONNode json) : this((ERROR_STATUS)(int)json["code"], json["message"]) { }

    public ERROR_STATUS Code { get; } = code;
}
