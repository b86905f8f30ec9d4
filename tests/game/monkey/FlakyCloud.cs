using Vornix.Game.Platform.Cloud;

namespace Vornix.Game.Tests.Monkey;

/// <summary>
/// The embedded hosted services with a switch that makes every call fail, as a service that is down or refuses
/// does. The monkey turns it on and off at random; the calls that go through reach the real folder services.
/// </summary>
sealed class FlakyCloud
{
    /// <summary>What a refused call says, so that the log lines it causes can be told from the game's own faults.</summary>
    public const string Refusal = "The service is down for a moment.";

    public bool Failing { get; set; }

    public int Failures { get; private set; }

    public CloudServices Wrap(CloudServices inner) =>
        new(new SignIn(this, inner.SignIn), new Database(this, inner.Database), new Messaging(this, inner.Messaging), inner.IsHosted, inner.UnavailableReason);

    Task<T> Call<T>(Func<Task<T>> call)
    {
        if (!Failing)
            return call();
        Failures++;
        return Task.FromException<T>(new CloudServiceException(Refusal) { Reason = "503" });
    }

    Task Call(Func<Task> call) => Call(async () => { await call(); return true; });

    sealed class SignIn(FlakyCloud cloud, ICloudSignIn inner) : ICloudSignIn
    {
        public string OwnProviderId => inner.OwnProviderId;
        public Task<CloudUser> CreateUserWithEmailAndPasswordAsync(string email, string password) => cloud.Call(() => inner.CreateUserWithEmailAndPasswordAsync(email, password));
        public Task<CloudUser> SignInWithEmailAndPasswordAsync(string email, string password) => cloud.Call(() => inner.SignInWithEmailAndPasswordAsync(email, password));
        public Task<CloudUser> ReloadAsync(CloudUser user) => cloud.Call(() => inner.ReloadAsync(user));
        public Task<string> VerifyPhoneNumberAsync(string phoneNumber) => cloud.Call(() => inner.VerifyPhoneNumberAsync(phoneNumber));
        public Task<CloudUser> SignInWithPhoneCodeAsync(string verificationId, string code) => cloud.Call(() => inner.SignInWithPhoneCodeAsync(verificationId, code));
    }

    sealed class Database(FlakyCloud cloud, ICloudDatabase inner) : ICloudDatabase
    {
        public Task<CloudSnapshot> GetAsync(string path) => cloud.Call(() => inner.GetAsync(path));
        public Task PutJsonAsync(string path, string json) => cloud.Call(() => inner.PutJsonAsync(path, json));
        public Task DeleteAsync(string path) => cloud.Call(() => inner.DeleteAsync(path));
    }

    sealed class Messaging(FlakyCloud cloud, ICloudMessaging inner) : ICloudMessaging
    {
        public event Action<string>? TokenReceived { add => inner.TokenReceived += value; remove => inner.TokenReceived -= value; }
        public event Action<string, IReadOnlyDictionary<string, string>>? MessageReceived { add => inner.MessageReceived += value; remove => inner.MessageReceived -= value; }
        public Task<string> GetTokenAsync() => cloud.Call(inner.GetTokenAsync);
        public Task SubscribeAsync(string topic) => cloud.Call(() => inner.SubscribeAsync(topic));
        public Task UnsubscribeAsync(string topic) => cloud.Call(() => inner.UnsubscribeAsync(topic));
    }
}
