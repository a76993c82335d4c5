using System.Text;

namespace Vinehop.Engine;

/// <summary>How a request ended.</summary>
/// <param name="Status">The HTTP status; 0 when no whole answer came.</param>
/// <param name="Error">What went wrong, on the network or by the status; null on success.</param>
public sealed record HttpResult(int Status, byte[] Bytes, string? Error)
{
    public bool IsNetworkError => Status == 0;

    public bool IsHttpError => Status >= 400;

    /// <summary>The body as UTF-8 text, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>This result, for reading its body.</summary>
    /// <exception cref="HttpRequestException">The request failed; the message is <see cref="Error"/>.</exception>
    public HttpResult EnsureSuccess() => Error is null ? this : throw new HttpRequestException(Error);

    internal static HttpResult NetworkError(string error) => new(0, [], error);
}
