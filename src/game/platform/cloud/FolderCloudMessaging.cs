using System.Security.Cryptography;
using System.Text;
using Vornix.Engine;

namespace Vornix.Game.Platform.Cloud;

/// <summary>
/// The embedded push service: the device's token kept in its own data folder, and each topic a folder of the shared
/// cloud folder with one file per subscribed device, named by a hash of the token so the token never leaves the device.
/// No message ever arrives.
/// </summary>
public sealed class FolderCloudMessaging(string cloudFolder, string deviceFolder) : ICloudMessaging
{
    public const string TokenFileName = "push-token";
    public const string TopicsFolderName = "topics";

    const int TokenBytes = 32;

    readonly Lock gate = new();

    public event Action<string>? TokenReceived { add { } remove { } }

    public event Action<string, IReadOnlyDictionary<string, string>>? MessageReceived { add { } remove { } }

    public Task<string> GetTokenAsync() => Run(Token);

    public Task SubscribeAsync(string topic) => Run(() =>
    {
        var file = SubscriptionFile(topic);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        SafeFile.WriteAllText(file, "");
        return true;
    });

    public Task UnsubscribeAsync(string topic) => Run(() =>
    {
        var file = SubscriptionFile(topic);
        if (File.Exists(file))
            File.Delete(file);
        return true;
    });

    /// <summary>Whether this device is subscribed to the topic.</summary>
    public bool IsSubscribed(string topic) => File.Exists(SubscriptionFile(topic));

    string Token()
    {
        var file = Path.Combine(deviceFolder, TokenFileName);
        if (File.Exists(file) && File.ReadAllText(file).Trim() is { Length: > 0 } kept)
            return kept;
        var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(TokenBytes)).ToLowerInvariant();
        Directory.CreateDirectory(deviceFolder);
        SafeFile.WriteAllText(file, token);
        return token;
    }

    string SubscriptionFile(string topic)
    {
        if (topic.Length == 0 || !topic.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'))
            throw new ArgumentException("A topic name is made of letters, digits, '_' and '-'.", nameof(topic));
        var device = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Token()))).ToLowerInvariant();
        return Path.Combine(cloudFolder, TopicsFolderName, topic, device);
    }

    Task<T> Run<T>(Func<T> work)
    {
        try
        {
            lock (gate)
                return Task.FromResult(work());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Task.FromException<T>(new CloudServiceException("The push service's folder could not be used: " + e.Message, e));
        }
    }
}
