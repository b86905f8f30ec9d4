/*
 * Stands in for the hosted service in memory, so that the REST clients can be tested over real
 * HTTP. ServeAsync accepts requests and hands each to Handle on a pool thread, which records it
 * and applies the current Mode; a working request goes on through Serve to Accounts or Database,
 * and Answer writes the reply. Requests run in parallel, so the stores they share are concurrent
 * collections. Tests steer the server through its properties, seed and read entries directly, and
 * let held requests go with ReleaseHeld. Dispose ends the accept loop and drops what is still
 * held.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vornix.Game.Tests.Platform.Cloud;

/// <summary>How the loopback service answers.</summary>
public enum ServerMode { Normal, Down, Hang, Error, Rubbish }

/// <summary>
/// The hosted sign-in and database on this machine, speaking their REST forms: accounts:signUp,
/// accounts:signInWithPassword and accounts:lookup with the API key, and GET, PUT and DELETE of
/// /&lt;path&gt;.json?auth=&lt;token&gt;. It records every request, and can be down, hang, fail or answer rubbish.
/// </summary>
public sealed class LoopbackCloudServer : IDisposable
{
    public const string ApiKey = "loopback-key-5f1c";

    readonly HttpListener listener = new();
    /// <summary>
    /// Keyed by the path without its leading slash and ".json", escapes kept. The values are raw
    /// JSON text.
    /// </summary>
    readonly ConcurrentDictionary<string, string> database = new();
    /// <summary>
    /// Keyed by email.
    /// </summary>
    readonly ConcurrentDictionary<string, (string Uid, string Password)> accounts = new();
    /// <summary>
    /// Valid tokens, each with the uid of its account. A token works for as long as it is in here,
    /// whatever lifetime it was given out with.
    /// </summary>
    readonly ConcurrentDictionary<string, string> tokens = new();
    /// <summary>
    /// Requests that await an answer. The body is kept along with the context because its stream
    /// has already been read to the end.
    /// </summary>
    readonly ConcurrentQueue<(HttpListenerContext Context, string Path, string Query, string Body)> held = new();
    readonly CancellationTokenSource stop = new();

    public LoopbackCloudServer()
    {
        // The port must be known before the prefix is added, and the listener started before the
        // loop asks it for requests.
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public string BaseUrl => $"http://127.0.0.1:{Port}";

    /// <summary>Set while the service is to answer in one of its broken ways.</summary>
    public ServerMode Mode { get; set; }

    /// <summary>When set, the broken modes touch only the database and the sign-in keeps working.</summary>
    public bool BreakDatabaseOnly { get; set; }

    /// <summary>When set, every PUT under this path is refused with a server error while the rest answers.</summary>
    public string? RefusePutsUnder { get; set; }

    /// <summary>What the tokens that the service gives out say about their lifetime, in seconds.</summary>
    public int ExpiresInSeconds { get; set; } = 3600;

    /// <summary>Every request: method, path with its escapes, the query and the body.</summary>
    public ConcurrentQueue<(string Method, string Path, string Query, string Body)> Requests { get; } = new();

    /// <summary>Every token handed out, to check that none is logged.</summary>
    public ConcurrentBag<string> IssuedTokens { get; } = [];

    /// <summary>Takes back every token given out so far; the database refuses them from now on.</summary>
    public void ExpireTokens() => tokens.Clear();

    /// <summary>The stored JSON of a database path (escaped as the game escapes it), or null.</summary>
    public string? Entry(string path) => database.TryGetValue(path, out var json) ? json : null;

    /// <summary>
    /// Goes past the token check and is not recorded, so seeded entries do not show up among the
    /// PUTs that a test counts.
    /// </summary>
    public void SetEntry(string path, string json) => database[path] = json;

    /// <summary>
    /// Takes the path as Entry does: "saves/u" finds requests for "/saves/u.json". Refused and
    /// unanswered requests are included, since recording comes before answering.
    /// </summary>
    public IEnumerable<(string Method, string Path, string Query, string Body)> DatabaseRequests(string method, string path) =>
        Requests.Where(r => r.Method == method && r.Path == "/" + path + ".json");

    async Task ServeAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                // Closing the listener makes this wait throw, which is how the loop ends; any
                // exception while the server still runs is not caught here.
                context = await listener.GetContextAsync();
            }
            catch (Exception) when (stop.IsCancellationRequested || !listener.IsListening)
            {
                return;
            }
            // Not awaited, so the loop can accept the next request while this one is being
            // handled.
            _ = Task.Run(() => Handle(context));
        }
    }

    void Handle(HttpListenerContext context)
    {
        var request = context.Request;
        // RawUrl keeps the percent escapes, so an escaped slash in a key does not turn into a path
        // separator. "/saves/u.json?auth=t" splits into "/saves/u.json" and "auth=t".
        var raw = request.RawUrl ?? "/";
        var split = raw.IndexOf('?');
        var path = split < 0 ? raw : raw[..split];
        var query = split < 0 ? "" : raw[(split + 1)..];
        var body = new StreamReader(request.InputStream, Encoding.UTF8).ReadToEnd();
        // Recorded before the mode is looked at, so tests also see requests that are dropped, held
        // or refused.
        Requests.Enqueue((request.HttpMethod, path, query, body));
        // Sign-in paths count as normal when only the database is broken.
        var mode = BreakDatabaseOnly && path.StartsWith("/accounts:", StringComparison.Ordinal) ? ServerMode.Normal : Mode;
        switch (mode)
        {
            case ServerMode.Down:
                // Cuts the connection without any response, so the client sees a transport error
                // and not a status.
                context.Response.Abort();
                return;
            case ServerMode.Hang:
                // Returns without answering. The client waits until ReleaseHeld, Dispose or its
                // own timeout.
                held.Enqueue((context, path, query, body));
                return;
            case ServerMode.Error:
                Answer(context, HttpStatusCode.InternalServerError, "{\"error\":\"internal\"}");
                return;
            case ServerMode.Rubbish:
                // Sent with status 200, so a client that looks only at the status would take it
                // for an answer; it has to fail on the content.
                Answer(context, HttpStatusCode.OK, "<html>Service temporarily replaced by a cat</html>");
                return;
        }
        Serve(context, path, query, body);
    }

    /// <summary>Answers every request held so far as the working service would, late.</summary>
    public void ReleaseHeld()
    {
        // Serve ignores Mode and does not record again, so each held request is answered once and
        // stays a single entry in Requests. Tokens are checked now, not at arrival, so one that
        // was taken back in the meantime is refused.
        while (held.TryDequeue(out var late))
            Serve(late.Context, late.Path, late.Query, late.Body);
    }

    void Serve(HttpListenerContext context, string path, string query, string body)
    {
        var parameters = System.Web.HttpUtility.ParseQueryString(query);
        // Cuts the path down to what the handlers need: "/accounts:signUp" gives "signUp", and
        // "/saves/u.json" gives "saves/u". A missing query parameter arrives as null, which both
        // handlers refuse.
        if (path.StartsWith("/accounts:", StringComparison.Ordinal))
            Accounts(context, path["/accounts:".Length..], parameters["key"], body);
        else if (path.EndsWith(".json", StringComparison.Ordinal))
            Database(context, context.Request.HttpMethod, path[1..^".json".Length], parameters["auth"], body);
        else
            Answer(context, HttpStatusCode.NotFound, "{\"error\":\"not found\"}");
    }

    void Accounts(HttpListenerContext context, string form, string? key, string body)
    {
        if (key != ApiKey)
        {
            Refuse(context, "API_KEY_INVALID");
            return;
        }
        var json = JsonNode.Parse(body)!;
        switch (form)
        {
            case "signUp":
                {
                    var email = (string)json["email"]!;
                    // TryAdd checks and adds in one step, so of two sign-ups at once with the same
                    // email one gets EMAIL_EXISTS. The uid is 10 random bytes, written as 20 hex
                    // digits.
                    if (!accounts.TryAdd(email, (Convert.ToHexString(RandomNumberGenerator.GetBytes(10)), (string)json["password"]!)))
                    {
                        Refuse(context, "EMAIL_EXISTS");
                        return;
                    }
                    IssueToken(context, email);
                    return;
                }
            case "signInWithPassword":
                {
                    var email = (string)json["email"]!;
                    // An unknown email and a wrong password get the same reason, so the client
                    // cannot tell them apart.
                    if (!accounts.TryGetValue(email, out var account) || account.Password != (string)json["password"]!)
                    {
                        Refuse(context, "INVALID_LOGIN_CREDENTIALS");
                        return;
                    }
                    IssueToken(context, email);
                    return;
                }
            case "lookup":
                {
                    if (!tokens.TryGetValue((string)json["idToken"]!, out var uid))
                    {
                        Refuse(context, "INVALID_ID_TOKEN");
                        return;
                    }
                    // Finds the email by its uid. Accounts are only ever added, so a uid taken
                    // from a token still has one.
                    var email = accounts.First(a => a.Value.Uid == uid).Key;
                    Answer(context, HttpStatusCode.OK, JsonSerializer.Serialize(new
                    {
                        users = new[] { new { localId = uid, email, providerUserInfo = new[] { new { providerId = "password", rawId = email, email } } } },
                    }));
                    return;
                }
            default:
                Answer(context, HttpStatusCode.NotFound, "{\"error\":{\"message\":\"NOT_FOUND\"}}");
                return;
        }
    }

    /// <summary>
    /// The email must already be in accounts, which both callers make sure of. Earlier tokens of
    /// the account stay valid beside the new one.
    /// </summary>
    void IssueToken(HttpListenerContext context, string email)
    {
        var token = "tok-" + Convert.ToHexString(RandomNumberGenerator.GetBytes(12));
        var uid = accounts[email].Uid;
        // Stored before the answer goes out, since the client may use the token as soon as it has
        // it.
        tokens[token] = uid;
        IssuedTokens.Add(token);
        // expiresIn is sent as a string, "3600" by default. It only informs the client; this
        // server drops tokens through ExpireTokens alone.
        Answer(context, HttpStatusCode.OK, JsonSerializer.Serialize(new
        {
            idToken = token,
            refreshToken = "refresh-" + token,
            expiresIn = ExpiresInSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            localId = uid,
            email,
        }));
    }

    void Database(HttpListenerContext context, string method, string path, string? auth, string body)
    {
        // Checked before the method, so reads, writes and deletes all need a current token. A 401
        // is what makes the client renew its token.
        if (auth is null || !tokens.ContainsKey(auth))
        {
            Answer(context, HttpStatusCode.Unauthorized, "{\"error\":\"Auth token is expired\"}");
            return;
        }
        switch (method)
        {
            case "GET":
                // A missing entry is not an error: it answers 200 with the JSON null.
                Answer(context, HttpStatusCode.OK, database.TryGetValue(path, out var json) ? json : "null");
                return;
            // Must stand before the plain PUT case, which would otherwise take the request and
            // store it.
            case "PUT" when RefusePutsUnder is { } refused && path.StartsWith(refused, StringComparison.Ordinal):
                Answer(context, HttpStatusCode.InternalServerError, "{\"error\":\"internal\"}");
                return;
            case "PUT":
                // The body is stored as it came, without parsing, and sent back unchanged.
                database[path] = body;
                Answer(context, HttpStatusCode.OK, body);
                return;
            case "DELETE":
                database.TryRemove(path, out _);
                Answer(context, HttpStatusCode.OK, "null");
                return;
            default:
                Answer(context, HttpStatusCode.MethodNotAllowed, "{\"error\":\"method\"}");
                return;
        }
    }

    /// <summary>
    /// The reason goes in error.message; EMAIL_EXISTS is expected to reach the caller as the
    /// exception's Reason.
    /// </summary>
    static void Refuse(HttpListenerContext context, string reason) =>
        Answer(context, HttpStatusCode.BadRequest, JsonSerializer.Serialize(new { error = new { code = 400, message = reason } }));

    static void Answer(HttpListenerContext context, HttpStatusCode status, string body)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        context.Response.StatusCode = (int)status;
        context.Response.ContentType = "application/json";
        // Counted in bytes, not characters, which differ for text outside ASCII, and set before
        // the first write.
        context.Response.ContentLength64 = bytes.Length;
        try
        {
            context.Response.OutputStream.Write(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client went away.
        }
    }

    static int FreePort()
    {
        // Port 0 lets the system pick a free port. The probe is stopped before the number is
        // returned, so that the HTTP listener can bind to it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        // Cancelled first, so that when Close breaks the pending accept, the loop sees the stop
        // and returns. Held requests are aborted so that their clients do not go on waiting.
        stop.Cancel();
        while (held.TryDequeue(out var late))
            late.Context.Response.Abort();
        listener.Close();
    }
}
