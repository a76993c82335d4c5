/*
 * Runs a token endpoint and a publish endpoint behind one loopback server, along with a machine
 * configured to use them. The constructor routes requests, copies the content into a temporary
 * folder, adds a generated key there and lays settings with the server's address over it. A client
 * first posts a signed assertion to the token path, where Grant checks it and raises a counter;
 * Publish then compares the bearer token with that counter and queues the messages. Both run on
 * server threads while the test reads, so the queue is concurrent and the topic lists are copies.
 */
using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json.Nodes;

namespace Vinehop.Harness;

/// <summary>
/// The analytics cloud on loopback. It grants a token only for an assertion signed with its service account's key, and takes a
/// publish only with a token that it has granted.
/// </summary>
public sealed class LoopbackCloud : IDisposable
{
    private const string TokenPath = "/oauth2/v4/token";
    private const string KeyPassword = "onlyfortests";
    private const string Account = "analytics@cloud.test";
    private const string Scope = "https://cloud.test/pubsub";
    /// <summary>
    /// Serves both as the exact distance from "iat" to "exp" and as the age at which an assertion
    /// lapses: issued at 1000, it must name 4300 as its expiry.
    /// </summary>
    private const int AssertionSeconds = 55 * 60;

    /// <summary>
    /// Made once per process and shared by all instances, so the file that a client signs with and
    /// the certificate that IsSigned loads hold the same key pair.
    /// </summary>
    private static readonly byte[] keyFile = CreateKeyFile();

    private readonly string contentRoot = Directory.CreateTempSubdirectory("vinehop-content-").FullName;
    private readonly ConcurrentQueue<(string Topic, Dictionary<string, string> Attributes)> published = new();
    private int tokensGranted;

    public LoopbackCloud()
    {
        // The server asks this only when its script is empty. A scripted answer therefore bypasses
        // both handlers: it counts no token and records no message.
        Server.Otherwise = request => request.Path == TokenPath ? Grant(request) : Publish(request);
        CopyContent();
        Directory.CreateDirectory(Path.GetDirectoryName(KeyPath)!);
        // Written after the copying, because File.Copy refuses to replace an existing file, while
        // this call overwrites a key that came with the content.
        File.WriteAllBytes(KeyPath, keyFile);

        Host = new TestHost { ContentRoot = contentRoot };
        Host.Files["resources/Analytics/PubSubSettings.json"] = new JsonObject
        {
            ["serviceAccountEmail"] = Account,
            ["keyPassword"] = KeyPassword,
            ["scope"] = Scope,
            ["tokenEndpoint"] = Server.Url + TokenPath,
            ["publishHost"] = Server.Url,
        }.ToJsonString();
    }

    /// <summary>
    /// Initialized before the constructor body runs, so its address is already known when the
    /// settings are written.
    /// </summary>
    public LoopbackServer Server { get; } = new();

    /// <summary>A machine whose content holds the key and points at this cloud.</summary>
    public TestHost Host { get; }

    public string KeyPath => Path.Combine(contentRoot, "shipped", "PubSubGCP", "korvex-api.p12");

    public int TokensGranted => tokensGranted;

    public List<Dictionary<string, string>> Events => On("user_event");

    public List<Dictionary<string, string>> UserProperties => On("user_property");

    /// <summary>
    /// Removes only the copied content; the host's data folder is deleted by the TestApp that runs
    /// on it.
    /// </summary>
    public void Dispose()
    {
        Server.Dispose();
        Directory.Delete(contentRoot, recursive: true);
    }

    /// <summary>
    /// The self-signed certificate carries its private key into the export, so a client can sign
    /// with the file. It is valid from 1970 to 2070, which leaves room for a test's own calendar.
    /// </summary>
    private static byte[] CreateKeyFile()
    {
        using var key = RSA.Create(2048);
        using var certificate = new CertificateRequest("CN=test", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1)
            .CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(100));
        return certificate.Export(X509ContentType.Pkcs12, KeyPassword);
    }

    private static string Decode(string part) => Encoding.UTF8.GetString(Base64Url.DecodeFromChars(part));

    /// <summary>
    /// Checks the signature over the two encoded parts exactly as they were sent, dot included;
    /// encoding them again could change the signed bytes.
    /// </summary>
    private static bool IsSigned(string text, string signature)
    {
        using var certificate = X509CertificateLoader.LoadPkcs12(keyFile, KeyPassword);
        using var key = certificate.GetRSAPublicKey()!;
        byte[] signed = Base64Url.DecodeFromChars(signature);
        return key.VerifyData(Encoding.UTF8.GetBytes(text), signed, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
    }

    private void CopyContent()
    {
        string source = ContentFolder.Locate()!;
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(contentRoot, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private List<Dictionary<string, string>> On(string topic) =>
        [.. published.Where(message => message.Topic == topic).Select(message => message.Attributes)];

    private LoopbackAnswer Grant(LoopbackRequest request)
    {
        // The conditions stop at the first failure, and the signature comes last. The header is
        // compared as text, so other spacing or another order of its properties is refused.
        bool valid = request.Form["grant_type"] == "urn:ietf:params:oauth:grant-type:jwt-bearer"
            && request.Form["assertion"].Split('.') is [var header, var claims, var signature]
            && Decode(header) == """{"typ":"JWT","alg":"RS256"}"""
            && AreCurrent(Decode(claims))
            && IsSigned($"{header}.{claims}", signature);

        // Incremented atomically, since connections are served concurrently. The first token is
        // "token1".
        return valid
            ? new LoopbackAnswer($$"""{"access_token": "token{{Interlocked.Increment(ref tokensGranted)}}"}""")
            : new LoopbackAnswer("""{"error": "invalid_grant"}""", 400);
    }

    /// <summary>
    /// Reads only "iat" from the claims and rebuilds the whole expected text around it, so every
    /// other field must match to the character. Age is measured on the host's calendar: a claim
    /// issued at 1000 passes from 1000 to 4299 and fails at 4300.
    /// </summary>
    private bool AreCurrent(string claims)
    {
        long issued = (long)JsonNode.Parse(claims)!["iat"]!;
        long age = Host.Calendar.GetUtcNow().ToUnixTimeSeconds() - issued;
        long expiry = issued + AssertionSeconds;
        return age is >= 0 and < AssertionSeconds && claims == $$"""
            {"iss":"{{Account}}","scope":"{{Scope}}","aud":"{{Server.Url}}{{TokenPath}}","iat":{{issued}},"exp":{{expiry}}}
            """;
    }

    private LoopbackAnswer Publish(LoopbackRequest request)
    {
        // "/v1/projects/korvex-api/topics/user_event:publish" splits into seven pieces, the first
        // empty because of the leading slash. The path includes any query, so one after "publish"
        // leads to 404.
        if (request.Path.Split('/', ':') is not ["", "v1", "projects", "korvex-api", "topics", var topic, "publish"])
            return new LoopbackAnswer("", 404);
        // The counter names the latest token only: once "token2" is granted, "token1" gets a 401.
        if (request.Headers["Authorization"] != $"Bearer token{tokensGranted}") return new LoopbackAnswer("", 401);

        // An attribute that is no JSON string fails here.
        foreach (var message in JsonNode.Parse(request.Text)!["messages"]!.AsArray())
        {
            var attributes = message!["attributes"]!.AsObject();
            published.Enqueue((topic, attributes.ToDictionary(each => each.Key, each => (string)each.Value!)));
        }

        return new LoopbackAnswer("{}");
    }
}
