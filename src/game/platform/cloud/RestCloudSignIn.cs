/*
 * Signs in with e-mail and password over HTTP and supplies the resulting token to other requests.
 * Both account calls go through SignInAsync, which posts the form, stores a new SignedIn and looks
 * the user up. GetIdTokenAsync hands out the stored token while it is fresh and otherwise signs in
 * again with the stored account. A sign-in must therefore have succeeded before GetIdTokenAsync or
 * ReloadAsync is called, or they fail with NOT_SIGNED_IN. PostAsync carries all the requests and
 * turns refusals into errors with a Reason.
 */
using System.Net;
using System.Text.Json;
using Vornix.Engine;

namespace Vornix.Game.Platform.Cloud;

/// <summary>
/// The hosted sign-in service through its public REST forms (accounts:signUp, accounts:signInWithPassword and
/// accounts:lookup). It keeps the sign-in's token in memory only, and when the token has run out signs in again
/// with the account it was given, so that the database's addresses always carry a live token.
/// </summary>
public sealed class RestCloudSignIn : ICloudSignIn, ICloudTokenSource
{
    public const string Service = "sign-in service";

    /// <summary>A token is renewed this long before the service says it runs out, so that a request never carries a dying one.</summary>
    const int RenewMarginSeconds = 60;

    /// <summary>
    /// Stands in when the answer gives no readable lifetime; less the margin, such a token is
    /// renewed after 3540 seconds.
    /// </summary>
    const int DefaultLifetimeSeconds = 3600;

    readonly string baseUrl;
    readonly string apiKey;
    readonly Func<DateTime> clock;
    /// <summary>
    /// Guards the signedIn reference only. The record is replaced whole and not altered, so a
    /// reader gets an account and a token that belong together.
    /// </summary>
    readonly Lock gate = new();
    /// <summary>
    /// Null until the first successful sign-in; nothing sets it back to null afterwards.
    /// </summary>
    SignedIn? signedIn;

    public RestCloudSignIn(string baseUrl, string apiKey, Func<DateTime>? clock = null)
    {
        this.baseUrl = baseUrl.TrimEnd('/');
        this.apiKey = apiKey;
        this.clock = clock ?? (() => Time.WallClock);
    }

    public string OwnProviderId => "cloud";

    public Task<CloudUser> CreateUserWithEmailAndPasswordAsync(string email, string password) => SignInAsync("signUp", email, password);

    public Task<CloudUser> SignInWithEmailAndPasswordAsync(string email, string password) => SignInAsync("signInWithPassword", email, password);

    public async Task<CloudUser> ReloadAsync(CloudUser user)
    {
        // The lookup goes by the stored token, not by the user passed in, whose id is only
        // compared with the answer.
        var found = await LookupAsync(await GetIdTokenAsync(renew: false).ConfigureAwait(false)).ConfigureAwait(false);
        if (found.UserId != user.UserId)
            throw new CloudServiceException("The service knows this sign-in under another user.") { Reason = "USER_MISMATCH" };
        return found;
    }

    /// <summary>
    /// The task carries the failure instead of a throw, so callers meet it at their await like any
    /// refused call.
    /// </summary>
    public Task<string> VerifyPhoneNumberAsync(string phoneNumber) =>
        Task.FromException<string>(new CloudServiceException("Phone sign-in is not among the sign-in forms this game speaks.") { Reason = "NOT_SUPPORTED" });

    public Task<CloudUser> SignInWithPhoneCodeAsync(string verificationId, string code) =>
        Task.FromException<CloudUser>(new CloudServiceException("Phone sign-in is not among the sign-in forms this game speaks.") { Reason = "NOT_SUPPORTED" });

    public async Task<string> GetIdTokenAsync(bool renew)
    {
        // Copied under the lock and used outside it, because a lock cannot be held across an
        // await.
        SignedIn current;
        lock (gate)
            current = signedIn ?? throw new CloudServiceException("Nobody is signed in to the hosted services.") { Reason = "NOT_SIGNED_IN" };
        if (!renew && clock() < current.RenewAt)
            return current.IdToken;
        // Only the new token is wanted here, so the extra lookup request is left out.
        await SignInAsync("signInWithPassword", current.Email, current.Password, lookup: false).ConfigureAwait(false);
        // Read again because current still holds the old token. It cannot be null, as SignInAsync
        // stores a record before it completes.
        lock (gate)
            return signedIn!.IdToken;
    }

    async Task<CloudUser> SignInAsync(string form, string email, string password, bool lookup = true)
    {
        // The member names become the JSON field names, so renaming these parameters would change
        // the request.
        var body = JsonSerializer.Serialize(new { email, password, returnSecureToken = true });
        using var answer = await PostAsync(form, body, password).ConfigureAwait(false);
        var root = answer.RootElement;
        var idToken = Text(root, "idToken");
        // ToString gives the same text for the number 3600 and the string "3600", so both forms
        // are read. Text has already refused an answer that is not an object.
        var lifetime = int.TryParse(root.TryGetProperty("expiresIn", out var e) ? e.ToString() : "", out var seconds) ? seconds : DefaultLifetimeSeconds;
        // A token of 3600 seconds received at 12:00:00 is renewed from 12:59:00 on.
        var next = new SignedIn(email, password, idToken, clock().AddSeconds(lifetime - RenewMarginSeconds));
        // Reached only with a token in hand, so a refused sign-in leaves the previous one in
        // place.
        lock (gate)
            signedIn = next;
        return lookup ? await LookupAsync(idToken).ConfigureAwait(false) : new CloudUser(Text(root, "localId"), []);
    }

    async Task<CloudUser> LookupAsync(string idToken)
    {
        using var answer = await PostAsync("lookup", JsonSerializer.Serialize(new { idToken }), idToken).ConfigureAwait(false);
        // An empty list counts as an unknown user too, which also makes reading the first entry
        // below possible.
        if (!answer.RootElement.TryGetProperty("users", out var users) || users.ValueKind != JsonValueKind.Array || users.GetArrayLength() == 0)
            throw new CloudServiceException("The sign-in service knows no such user.") { Reason = "USER_NOT_FOUND" };
        var user = users[0];
        var providers = new List<CloudProvider>();
        // A user without this list simply has no providers. The rawId is preferred, and
        // federatedId is used when it is missing or empty.
        if (user.TryGetProperty("providerUserInfo", out var infos) && infos.ValueKind == JsonValueKind.Array)
            foreach (var info in infos.EnumerateArray())
                providers.Add(new CloudProvider(Optional(info, "providerId"), Optional(info, "rawId") is { Length: > 0 } raw ? raw : Optional(info, "federatedId")));
        return new CloudUser(Text(user, "localId"), providers);
    }

    async Task<JsonDocument> PostAsync(string form, string body, string secret)
    {
        var address = $"{baseUrl}/accounts:{form}?key={Uri.EscapeDataString(apiKey)}";
        var (status, text) = await CloudHttp.SendAsync(HttpMethod.Post, address, body, Service, apiKey, secret).ConfigureAwait(false);
        // Parsed before the status is examined, because a refusal explains itself in JSON as well.
        // On success the caller owns the document and must dispose it; otherwise it is disposed
        // here.
        var answer = CloudHttp.ParseBody(text, Service);
        if (status == HttpStatusCode.OK)
            return answer;
        using (answer)
        {
            // The service names its reason in capitals, such as EMAIL_EXISTS; nothing else of the answer is repeated.
            var reason = answer.RootElement.ValueKind == JsonValueKind.Object && answer.RootElement.TryGetProperty("error", out var error)
                && error.ValueKind == JsonValueKind.Object && Optional(error, "message") is { } m ? new string([.. m.TakeWhile(c => char.IsAsciiLetterUpper(c) || c == '_')]) : "";
            // With an empty reason the text would end in "(400 )."; the replacement makes it
            // "(400).".
            throw new CloudServiceException($"The {Service} refused accounts:{form} ({(int)status} {reason}).".Replace(" )", ")", StringComparison.Ordinal)) { Reason = reason };
        }
    }

    /// <summary>
    /// For fields the sign-in cannot do without: an empty string is refused just like a missing
    /// one.
    /// </summary>
    static string Text(JsonElement element, string name) =>
        Optional(element, name) is { Length: > 0 } value ? value : throw new CloudServiceException($"The {Service}'s answer has no {name}.") { Reason = "BAD_ANSWER" };

    /// <summary>
    /// Gives an empty string, not null, when the element is no object or the field is missing or
    /// not a string.
    /// </summary>
    static string Optional(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";

    /// <summary>The current sign-in: the account, kept to sign in again, and its token with the time to renew it.</summary>
    sealed record SignedIn(string Email, string Password, string IdToken, DateTime RenewAt);
}
