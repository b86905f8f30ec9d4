/*
 * Answers sign-in calls from a JSON dictionary of accounts kept in one file under the given
 * folder. Each call hands its work to Run, which does it at once under a lock and returns a
 * finished task holding either the result or the error. No account is cached, so a call reads the
 * file again and sees what the last one wrote. Phone sign-in takes two calls:
 * VerifyPhoneNumberAsync writes a file named after a new verification id, and
 * SignInWithPhoneCodeAsync reads that file back and deletes it once the code matches.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Vornix.Engine;

namespace Vornix.Game.Platform.Cloud;

/// <summary>
/// The embedded sign-in service: accounts in one file of the cloud folder, each with a salted hash of its password,
/// never the password itself. A phone code is left as a file in the folder, where a text message would arrive.
/// </summary>
public sealed class FolderCloudSignIn(string folder) : ICloudSignIn
{
    public const string AccountsFileName = "accounts.json";
    public const string PhoneCodesFolderName = "phone-codes";
    public const string PasswordProviderId = "password";
    public const string PhoneProviderId = "phone";
    public const string EmailExists = "EMAIL_EXISTS";
    public const string InvalidLogin = "INVALID_LOGIN_CREDENTIALS";
    public const string UserNotFound = "USER_NOT_FOUND";

    const int SaltBytes = 16;
    const int HashBytes = 32;
    /// <summary>
    /// The accounts file stores only salt and hash, not this count or the hash length, so changing
    /// either makes the passwords already stored fail to match.
    /// </summary>
    const int HashIterations = 20_000;
    const int UserIdBytes = 21;
    const int PhoneCodeDigits = 6;

    readonly Lock gate = new();

    public string OwnProviderId => "cloud";

    string AccountsFile => Path.Combine(folder, AccountsFileName);

    public Task<CloudUser> CreateUserWithEmailAndPasswordAsync(string email, string password) => Run(() =>
    {
        // The key is the address exactly as given, and the comparison is case-sensitive: "A@x" and
        // "a@x" are two accounts.
        var accounts = ReadAccounts();
        if (accounts.ContainsKey(email))
            throw new CloudServiceException("An account with this e-mail address exists already.") { Reason = EmailExists };
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var account = new Account(NewUserId(), Convert.ToBase64String(salt), Convert.ToBase64String(Hash(password, salt)));
        accounts[email] = account;
        WriteAccounts(accounts);
        return UserOf(email, account);
    });

    public Task<CloudUser> SignInWithEmailAndPasswordAsync(string email, string password) => Run(() =>
    {
        // Phone accounts share this dictionary and have neither salt nor hash, so the null checks
        // turn them away before anything is decoded. An unknown address and a wrong password give
        // the same error, and the hash comparison takes the same time wherever the bytes differ.
        if (!ReadAccounts().TryGetValue(email, out var account) || account.Hash is null || account.Salt is null
            || !CryptographicOperations.FixedTimeEquals(Hash(password, Convert.FromBase64String(account.Salt)), Convert.FromBase64String(account.Hash)))
            throw new CloudServiceException("The e-mail address or the password is wrong.") { Reason = InvalidLogin };
        return UserOf(email, account);
    });

    public Task<CloudUser> ReloadAsync(CloudUser user) => Run(() =>
    {
        // Accounts are keyed by name, not by user id, so the search has to walk through them. The
        // answer is built from the file, not from the user passed in.
        foreach (var (name, account) in ReadAccounts())
            if (account.UserId == user.UserId)
                return UserOf(name, account);
        throw new CloudServiceException("The user no longer exists.") { Reason = UserNotFound };
    });

    public Task<string> VerifyPhoneNumberAsync(string phoneNumber) => Run(() =>
    {
        var verificationId = NewUserId();
        // The upper bound is exclusive: 10 to the power 6 gives 0 to 999999, and "D6" pads with
        // zeros, so 42 becomes "000042".
        var code = RandomNumberGenerator.GetInt32((int)Math.Pow(10, PhoneCodeDigits)).ToString("D" + PhoneCodeDigits);
        var codes = Path.Combine(folder, PhoneCodesFolderName);
        Directory.CreateDirectory(codes);
        SafeFile.WriteAllText(Path.Combine(codes, verificationId + ".txt"), phoneNumber + "\n" + code + "\n");
        return verificationId;
    });

    public Task<CloudUser> SignInWithPhoneCodeAsync(string verificationId, string code) => Run(() =>
    {
        // The id becomes part of a file name below, so only the exact form that NewUserId makes is
        // let through; separators and dots cannot reach the path.
        if (!IsToken(verificationId))
            throw new CloudServiceException("The verification is unknown.") { Reason = InvalidLogin };
        var file = Path.Combine(folder, PhoneCodesFolderName, verificationId + ".txt");
        // A missing file yields no lines and so ends in the same error as a wrong code.
        var lines = File.Exists(file) ? File.ReadAllLines(file) : [];
        if (lines.Length < 2 || !CryptographicOperations.FixedTimeEquals(System.Text.Encoding.UTF8.GetBytes(lines[1]), System.Text.Encoding.UTF8.GetBytes(code)))
            throw new CloudServiceException("The code is wrong.") { Reason = InvalidLogin };
        // The file goes only after a match, so a code works once, while a mistyped one leaves it
        // in place for another try.
        File.Delete(file);
        // The prefix keeps phone accounts apart from e-mail accounts in the shared dictionary; the
        // number 123 is stored under "phone:123".
        var name = PhoneProviderId + ":" + lines[0];
        var accounts = ReadAccounts();
        // The first sign-in with a number creates its account; later ones find it and keep the
        // same user id.
        if (!accounts.TryGetValue(name, out var account))
        {
            accounts[name] = account = new Account(NewUserId(), null, null);
            WriteAccounts(accounts);
        }
        return new CloudUser(account.UserId, [new CloudProvider(PhoneProviderId, lines[0])]);
    });

    static CloudUser UserOf(string email, Account account) => new(account.UserId, [new CloudProvider(PasswordProviderId, email)]);

    static byte[] Hash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, HashIterations, HashAlgorithmName.SHA256, HashBytes);

    /// <summary>
    /// Also makes the verification ids. Each byte becomes two hex digits, so 21 bytes give the 42
    /// characters that IsToken expects; change the two together.
    /// </summary>
    static string NewUserId() => Convert.ToHexString(RandomNumberGenerator.GetBytes(UserIdBytes)).ToLowerInvariant();

    static bool IsToken(string text) => text.Length == UserIdBytes * 2 && text.All(char.IsAsciiHexDigitLower);

    Dictionary<string, Account> ReadAccounts()
    {
        // No file means that no account has been created yet, which is not an error.
        if (!File.Exists(AccountsFile))
            return [];
        return JsonSerializer.Deserialize<Dictionary<string, Account>>(File.ReadAllText(AccountsFile)) ?? [];
    }

    void WriteAccounts(Dictionary<string, Account> accounts)
    {
        Directory.CreateDirectory(folder);
        SafeFile.WriteAllText(AccountsFile, JsonSerializer.Serialize(accounts));
    }

    // Each call reads and writes the file under one lock, and file trouble comes out as the service's own error.
    Task<T> Run<T>(Func<T> work)
    {
        // The work runs on the caller's thread. The service's own errors pass unchanged so that
        // their Reason survives, while file, JSON and Base64 trouble is wrapped. Any other
        // exception is not caught and reaches the caller directly instead of through the task.
        try
        {
            lock (gate)
                return Task.FromResult(work());
        }
        catch (CloudServiceException e)
        {
            return Task.FromException<T>(e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            return Task.FromException<T>(new CloudServiceException("The accounts of the cloud folder could not be read: " + e.Message, e));
        }
    }

    /// <summary>One account as the file keeps it; a phone account has no password.</summary>
    sealed record Account(string UserId, string? Salt, string? Hash);
}
