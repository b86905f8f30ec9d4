/*
 * Pins down the behaviour that the game needs from sign-in and the database in one set of tests
 * that xUnit runs again for each concrete subclass. The base class reaches the services only
 * through SignIn and Database, which the subclasses supply over a temporary folder or over a
 * loopback server. xUnit builds a new instance for each test, so accounts and entries from one
 * test are not seen by another. The subclasses add tests for what only their own form has: storage
 * on disk, or tokens, broken answers and address checks. Dispose clears the folder after each
 * test.
 */
using Vornix.Game.Platform.Cloud;

namespace Vornix.Game.Tests.Platform.Cloud;

/// <summary>
/// What the game relies on of the sign-in service and the database, whichever stands behind them: run against the
/// embedded folder and against the REST forms on a loopback server.
/// </summary>
public abstract class CloudServicesContract : IDisposable
{
    /// <summary>
    /// Set by an initializer, which runs before the subclass constructors, so they can already
    /// build their services on it. The GUID keeps instances that run at the same time apart.
    /// </summary>
    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "vornix-cloud-" + Guid.NewGuid().ToString("N"));

    protected abstract ICloudSignIn SignIn { get; }

    protected abstract ICloudDatabase Database { get; }

    [Fact]
    public async Task An_account_is_made_once_and_signs_in_only_with_its_password()
    {
        var made = await SignIn.CreateUserWithEmailAndPasswordAsync("tamsi@example.test", "night-shift");

        // The second call differs only in its password, so the refusal must come from the email
        // already being taken.
        var again = await Assert.ThrowsAsync<CloudServiceException>(() => SignIn.CreateUserWithEmailAndPasswordAsync("tamsi@example.test", "other"));
        var wrong = await Assert.ThrowsAsync<CloudServiceException>(() => SignIn.SignInWithEmailAndPasswordAsync("tamsi@example.test", "day-shift"));
        var unknown = await Assert.ThrowsAsync<CloudServiceException>(() => SignIn.SignInWithEmailAndPasswordAsync("nobody@example.test", "night-shift"));
        var signedIn = await SignIn.SignInWithEmailAndPasswordAsync("tamsi@example.test", "night-shift");
        var reloaded = await SignIn.ReloadAsync(signedIn);

        Assert.Equal("EMAIL_EXISTS", again.Reason);
        // For the wrong password this checks that the stored one is not told; for the unknown
        // email, that the one just typed is not echoed.
        Assert.All([wrong, unknown], e => Assert.DoesNotContain("night-shift", e.Message));
        Assert.Equal(made.UserId, signedIn.UserId);
        Assert.Equal(made.UserId, reloaded.UserId);
        // Besides the service's own provider entry there must be one that carries the email as its
        // id. The loopback server sends such an entry in its lookup answer, as rawId.
        Assert.Contains(signedIn.Providers, p => p.ProviderId != SignIn.OwnProviderId && p.UserId == "tamsi@example.test");
    }

    [Fact]
    public async Task Entries_read_back_as_written_and_are_gone_once_removed()
    {
        await SignIn.CreateUserWithEmailAndPasswordAsync("reader@example.test", "pw-1");
        var text = CloudPath.Of("saves", "user-1");
        var count = CloudPath.Of("saveVisitCounts", "user-1");
        var record = CloudPath.Of("users", "user-1");

        Assert.False((await Database.GetAsync(text)).Exists);
        await Database.PutJsonAsync(text, "\"c2F2ZQ==\"");
        // 4294967446 is 2^32 + 150, so a count cut to 32 bits anywhere on the way would read back
        // as 150 and fail the check below.
        await Database.PutJsonAsync(count, "4294967446");
        await Database.PutJsonAsync(record, "{\"createdAt\":\"a\",\"lastAt\":\"b\"}");

        Assert.Equal("c2F2ZQ==", (await Database.GetAsync(text)).StringValue);
        Assert.Equal(4294967446, (await Database.GetAsync(count)).Int64Value);
        // A number entry must give null as text, not its digits.
        Assert.Null((await Database.GetAsync(count)).StringValue);
        // Compared as raw text, so the order of the properties and the lack of spaces must survive
        // storage too.
        Assert.Equal("{\"createdAt\":\"a\",\"lastAt\":\"b\"}", (await Database.GetAsync(record)).RawJson);

        await Database.DeleteAsync(text);
        Assert.False((await Database.GetAsync(text)).Exists);
        Assert.True((await Database.GetAsync(count)).Exists);
    }

    [Fact]
    public async Task Keys_with_slashes_dots_and_pluses_stay_one_entry_each()
    {
        await SignIn.CreateUserWithEmailAndPasswordAsync("keys@example.test", "pw-2");
        // Each key is awkward in a path: unescaped, "ab/cd+e=" would fall beneath "ab", and ".."
        // and "." would be steps between folders. All are written before any is read, so two keys
        // that landed on one entry would show as a wrong value.
        string[] keys = ["ab/cd+e=", "ab", "..", ".", "a.b"];
        foreach (var key in keys)
            await Database.PutJsonAsync(CloudPath.Of("migratedSaves", key), $"\"{key}\"");

        foreach (var key in keys)
            Assert.Equal(key, (await Database.GetAsync(CloudPath.Of("migratedSaves", key))).StringValue);
        // An empty key is refused while the path is built, before any database call.
        Assert.Throws<ArgumentException>(() => CloudPath.Of("migratedSaves", ""));
    }

    public virtual void Dispose()
    {
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException, so tests that wrote no files end quietly too.
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        GC.SuppressFinalize(this);
    }
}

/// <summary>The contract against the embedded services in a folder.</summary>
public sealed class FolderCloudServicesTests : CloudServicesContract
{
    public FolderCloudServicesTests()
    {
        // Accounts and database lie under the same folder, so the base Dispose removes both.
        SignIn = new FolderCloudSignIn(Folder);
        Database = new FolderCloudDatabase(Path.Combine(Folder, CloudServices.DatabaseFolderName));
    }

    protected override ICloudSignIn SignIn { get; }

    protected override ICloudDatabase Database { get; }

    [Fact]
    public async Task Accounts_keep_no_password_and_survive_a_restart()
    {
        var made = await SignIn.CreateUserWithEmailAndPasswordAsync("kept@example.test", "plain-words-77");

        // Shares nothing with the first instance but the folder, so the sign-in below can succeed
        // only from what was written to disk.
        var restarted = new FolderCloudSignIn(Folder);
        var signedIn = await restarted.SignInWithEmailAndPasswordAsync("kept@example.test", "plain-words-77");

        Assert.Equal(made.UserId, signedIn.UserId);
        Assert.DoesNotContain("plain-words-77", File.ReadAllText(Path.Combine(Folder, FolderCloudSignIn.AccountsFileName)));
        Assert.All(Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories), f => Assert.StartsWith(Folder, Path.GetFullPath(f)));
    }
}

/// <summary>The contract against the REST forms, spoken to a server on this machine.</summary>
public sealed class RestCloudServicesTests : CloudServicesContract
{
    readonly LoopbackCloudServer server = new();
    readonly RestCloudSignIn signIn;
    /// <summary>
    /// The client's clock. It is passed as a lambda over this field, so a test that assigns the
    /// field moves the time the client sees.
    /// </summary>
    DateTime now = new(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc);

    public RestCloudServicesTests()
    {
        signIn = new RestCloudSignIn(server.BaseUrl, LoopbackCloudServer.ApiKey, () => now);
        // The database gets the same sign-in object that the tests use, so it works with the
        // account they signed in.
        Database = new RestCloudDatabase(server.BaseUrl, signIn);
    }

    protected override ICloudSignIn SignIn => signIn;

    protected override ICloudDatabase Database { get; }

    [Fact]
    public async Task A_token_the_database_refuses_or_that_ran_out_is_renewed_with_the_same_account()
    {
        await signIn.CreateUserWithEmailAndPasswordAsync("renew@example.test", "pw-3");
        var path = CloudPath.Of("saves", "renew");

        // The server forgets the token while the client's clock still counts it as valid. The PUT
        // is therefore refused, the client signs in again and repeats it, which gives two PUTs
        // with different auth values.
        server.ExpireTokens();
        await Database.PutJsonAsync(path, "\"after refusal\"");
        // Tokens say they last 3600 seconds, so two hours later the new one has run out by the
        // client's clock and the read needs another renewal.
        now = now.AddHours(2);
        var read = await Database.GetAsync(path);

        Assert.Equal("after refusal", read.StringValue);
        var writes = server.DatabaseRequests("PUT", path).ToArray();
        Assert.Equal(2, writes.Length);
        Assert.NotEqual(writes[0].Query, writes[1].Query);
        var signIns = server.Requests.Count(r => r.Path == "/accounts:signInWithPassword");
        // One sign-in for each renewal. Making the account went through accounts:signUp and does
        // not count here.
        Assert.Equal(2, signIns);
    }

    [Theory]
    [InlineData(ServerMode.Down)]
    [InlineData(ServerMode.Error)]
    [InlineData(ServerMode.Rubbish)]
    public async Task A_broken_service_fails_the_call_without_telling_key_token_or_password(ServerMode mode)
    {
        // Done before the mode changes, because a broken server could not make the account or
        // issue the token that the messages are searched for.
        await signIn.CreateUserWithEmailAndPasswordAsync("broken@example.test", "pw-secret-4");
        server.Mode = mode;

        var read = await Assert.ThrowsAsync<CloudServiceException>(() => Database.GetAsync(CloudPath.Of("saves", "x")));
        var login = await Assert.ThrowsAsync<CloudServiceException>(() => signIn.SignInWithEmailAndPasswordAsync("broken@example.test", "pw-secret-4"));

        foreach (var message in new[] { read.Message, login.Message })
        {
            Assert.DoesNotContain(LoopbackCloudServer.ApiKey, message);
            Assert.DoesNotContain("pw-secret-4", message);
            Assert.All(server.IssuedTokens, t => Assert.DoesNotContain(t, message));
        }
    }

    [Theory]
    [InlineData("http://example.test/db")]
    [InlineData("https://example.test/db?auth=fixed")]
    [InlineData("ftp://example.test/db")]
    [InlineData("not an address")]
    public void Only_https_or_this_machine_may_carry_the_token(string address)
    {
        Assert.False(CloudHttp.IsSafeAddress(address));
        Assert.True(CloudHttp.IsSafeAddress("https://example.test/db"));
        // The loopback address is plain http, so this shows that http is accepted for this machine
        // while the first case refuses it for another host.
        Assert.True(CloudHttp.IsSafeAddress(server.BaseUrl));
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }
}
