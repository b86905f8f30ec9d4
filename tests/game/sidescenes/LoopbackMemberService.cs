using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vornix.Game.Tests.SideScenes;

/// <summary>
/// A member service on the loopback interface: it takes answers, answers with a member record, and reports three of
/// every four players on the right-hand side. It writes down every request it gets.
/// </summary>
public sealed class LoopbackMemberService : IDisposable
{
    public const string MemberJson = """{"id":7,"nickname":"Tamsi","likes":3,"agreement":true}""";
    public const int Total = 4, TrueCount = 3;

    readonly HttpListener listener = new();
    readonly Task serving;

    /// <summary>How the service answers an answer: with the member record, a refusal, or a page that is no member record.</summary>
    public enum AnswerReply { Member, Refused, NotJson }

    public LoopbackMemberService(AnswerReply answers = AnswerReply.Member)
    {
        Answers = answers;
        var port = FreePort();
        BaseUrl = $"http://127.0.0.1:{port}";
        listener.Prefixes.Add(BaseUrl + "/");
        listener.Start();
        serving = Task.Run(ServeAsync);
    }

    public string BaseUrl { get; }

    public AnswerReply Answers { get; }

    /// <summary>
    /// The serving task appends under a lock on this list, so a reader on another thread needs the
    /// same lock while requests may still arrive.
    /// </summary>
    public List<(string Method, string PathAndQuery, string? Authorization, string Body)> Requests { get; } = [];

    async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping the listener makes the pending wait throw; that is the normal way out
                // of the loop.
                return;
            }
            var request = context.Request;
            using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            // Recorded before the reply is sent, so a client that has its reply can already find
            // its request here.
            lock (Requests)
                Requests.Add((request.HttpMethod, request.Url!.PathAndQuery, request.Headers["Authorization"], body));
            // The path is matched without its query, and the id is echoed unquoted as a number:
            // questionId=12 yields {"questionId":12,"totalCount":4,"trueCount":3}.
            var (status, reply) = Answer(request.HttpMethod, request.Url!.AbsolutePath, request.QueryString["questionId"]);
            var bytes = Encoding.UTF8.GetBytes(reply);
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    (int Status, string Reply) Answer(string method, string path, string? questionId) => (method, path) switch
    {
        ("POST", "/api/v1/member/answerQuestion") when Answers == AnswerReply.Refused => (500, """{"error":"down"}"""),
        ("POST", "/api/v1/member/answerQuestion") when Answers == AnswerReply.NotJson => (200, "<html>a sign-in page</html>"),
        ("POST", "/api/v1/member/answerQuestion") => (200, MemberJson),
        ("GET", "/api/v1/member/questionAnswerCount") => (200, $$"""{"questionId":{{questionId}},"totalCount":{{Total}},"trueCount":{{TrueCount}}}"""),
        _ => (404, "{}"),
    };

    /// <summary>
    /// Binding to port 0 lets the system choose a free port, known only after Start; disposing the
    /// probe releases it for the listener.
    /// </summary>
    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        // Stopping must come before the wait below, or the loop would sit in GetContextAsync and
        // Dispose would never return.
        listener.Stop();
        listener.Close();
        try
        {
            serving.GetAwaiter().GetResult();
        }
        catch (ObjectDisposedException)
        {
        }
    }
}
