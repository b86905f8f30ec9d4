namespace Vornix.Game.Platform.Cloud;

/// <summary>
/// The hosted sign-in service. Calls may finish on another thread; the caller brings its own continuation. A failed
/// call ends its task with a <see cref="CloudServiceException"/>, whose text never holds a password or a token.
/// </summary>
public interface ICloudSignIn
{
    /// <summary>The provider id of the service's own entry in a user's list of linked accounts.</summary>
    string OwnProviderId { get; }

    /// <summary>Creates an account; fails when it exists already.</summary>
    Task<CloudUser> CreateUserWithEmailAndPasswordAsync(string email, string password);

    Task<CloudUser> SignInWithEmailAndPasswordAsync(string email, string password);

    /// <summary>Asks the service about a user signed in before; fails when the user is no longer valid.</summary>
    Task<CloudUser> ReloadAsync(CloudUser user);

    /// <summary>Sends a code to the phone number and gives the verification id that the code goes with.</summary>
    Task<string> VerifyPhoneNumberAsync(string phoneNumber);

    Task<CloudUser> SignInWithPhoneCodeAsync(string verificationId, string code);
}
