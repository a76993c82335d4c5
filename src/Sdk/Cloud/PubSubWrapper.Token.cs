/*
 * Obtains and renews the access token that PubSubWrapper puts on each publish. Setup starts
 * GetAccessToken only when no other fetch is running: it loads the key, signs an assertion, trades
 * it at the token endpoint and records the outcome in _accessToken and _isReady. Failures are
 * caught there and lengthen the wait before the next try, so whoever awaits Setup must look at the
 * fields and not expect an exception.
 */
using System.Buffers.Text;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json.Nodes;

namespace Vinehop.Sdk;

// The access token, obtained with the JWT bearer grant (RFC 7523).
public sealed partial class PubSubWrapper
{
    public const string KeyPath = "PubSubGCP/korvex-api.p12";

    private const string MissingKey = "Couldn't find the private key for the Korvalytics PubSubWrapper, events won't be sent.";
    private const int AssertionSeconds = 55 * 60;
    private const int RenewalMarginSeconds = 5 * 60;
    private const float FirstRetrySeconds = 1;
    private const float LongestRetrySeconds = 5 * 60;

    private X509Certificate2? certificate;
    /// <summary>
    /// Non-null while the last load of the key has failed; PreparePushMessage then sends nothing.
    /// </summary>
    private string? _unaccessiblePrivateKeyError;
    private string? _accessToken;
    /// <summary>
    /// Unix seconds, set from the assertion's lifetime and not from the endpoint's answer.
    /// </summary>
    private long _tokenExpiracy;
    private bool _isReady;
    private Task fetch = Task.CompletedTask;
    private float retrySeconds = FirstRetrySeconds;
    private double nextFetchTime;

    private static long UnixNow => Time.UtcNow.ToUnixTimeSeconds();

    /// <summary>
    /// A fetch under way counts as needing one, because GetExpiryAndIssueDate moves _tokenExpiracy
    /// before the new token arrives. With an assertion issued at 10000, expiry is 13300 and renewal
    /// is due from 13000.
    /// </summary>
    private bool NeedsNewToken => !_isReady || !fetch.IsCompleted || UnixNow + RenewalMarginSeconds >= _tokenExpiracy;

    private static string Base64UrlEncode(ReadOnlySpan<byte> bytes) => Base64Url.EncodeToString(bytes);

    private static string Encode(JsonObject part) => Base64UrlEncode(Encoding.UTF8.GetBytes(part.ToJsonString()));

    /// <summary>Joins the fetch under way, or starts one unless the last failure was too recent.</summary>
    private Task Setup()
    {
        if (fetch.IsCompleted && Time.Real >= nextFetchTime) fetch = App.Current.StartTask(GetAccessToken);
        return fetch;
    }

    private async Task GetAccessToken()
    {
        // Taken before the first await: Withdraw replaces the source, and the filter below must
        // test the token this fetch ran under.
        var cancellation = withdrawal.Token;
        try
        {
            _accessToken = await GetJwt() is { } assertion ? await RequestToken(assertion, cancellation) : null;
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            // A withdrawal is no failure of the cloud's: an acceptance after it fetches again at once.
            (_accessToken, _isReady) = (null, false);
            return;
        }
        catch (Exception failure)
        {
            _accessToken = null;
            PlatformLog.Error($"GetAccessToken failed : {failure.Message}");
        }

        _isReady = _accessToken is not null;
        nextFetchTime = _isReady ? 0 : Time.Real + retrySeconds;
        // Successive failures wait 1, 2, 4 and so on to 256 seconds, then 300; a success starts
        // over at 1.
        retrySeconds = _isReady ? FirstRetrySeconds : Math.Min(retrySeconds * 2, LongestRetrySeconds);
    }

    private async Task<string?> RequestToken(string assertion, CancellationToken cancellation)
    {
        var form = new FormUrlEncodedContent(
            [new("grant_type", "urn:ietf:params:oauth:grant-type:jwt-bearer"), new("assertion", assertion)]);
        using var response = await HttpClientManager.Instance.PostAsync(settings.TokenEndpoint, form, cancellation: cancellation);
        var answer = await response.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<AccessTokenResponse>(cancellation);
        // An empty token counts as none, which GetAccessToken treats as a failure.
        return answer?.access_token is { Length: > 0 } token ? token : null;
    }

    /// <returns>The signed assertion, or null without a key.</returns>
    private async Task<string?> GetJwt()
    {
        // The certificate is kept once loaded, the RSA key only for this call. After a failed load
        // the next fetch tries again.
        using var key = (certificate ??= await LoadKey())?.GetRSAPrivateKey();
        if (key is null) return null;

        var (issued, expiry) = GetExpiryAndIssueDate();
        var header = new JsonObject { ["typ"] = "JWT", ["alg"] = "RS256" };
        var claims = new JsonObject
        {
            ["iss"] = settings.ServiceAccountEmail,
            ["scope"] = settings.Scope,
            ["aud"] = settings.TokenEndpoint,
            ["iat"] = issued,
            ["exp"] = expiry,
        };
        var signed = $"{Encode(header)}.{Encode(claims)}";
        // Must stay in step with the header's RS256, which means PKCS#1 v1.5 padding with SHA-256,
        // and cover the very text that is sent.
        var signature = key.SignData(Encoding.UTF8.GetBytes(signed), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        return $"{signed}.{Base64UrlEncode(signature)}";
    }

    private (long Issued, long Expiry) GetExpiryAndIssueDate()
    {
        var now = UnixNow;
        _tokenExpiracy = now + AssertionSeconds;
        return (now, _tokenExpiracy);
    }

    private async Task<X509Certificate2?> LoadKey()
    {
        if (!ShippedFiles.Exists(KeyPath)) return KeyUnavailable(MissingKey);

        // A file read as null becomes empty bytes, which the loader rejects with a
        // CryptographicException, caught below.
        try
        {
            // Opening the file stretches its password, which would cost the main thread a frame or more.
            var key = await Task.Run(() =>
                X509CertificateLoader.LoadPkcs12(ShippedFiles.ReadBytes(KeyPath) ?? [], settings.KeyPassword));
            if (!key.HasPrivateKey) return KeyUnavailable(MissingKey);

            _unaccessiblePrivateKeyError = null;
            return key;
        }
        catch (Exception failure) when (failure is CryptographicException or IOException or UnauthorizedAccessException)
        {
            return KeyUnavailable($"{MissingKey} {failure.Message}");
        }
    }

    private X509Certificate2? KeyUnavailable(string error)
    {
        // Each retry may fail the same way, so only the first failure is logged.
        if (_unaccessiblePrivateKeyError is null) PlatformLog.Error(error);
        _unaccessiblePrivateKeyError = error;
        return null;
    }

    private sealed record AccessTokenResponse(string? access_token);
}
