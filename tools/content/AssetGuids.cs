using System.Security.Cryptography;
using System.Text;

namespace Vornix.Content;

/// <summary>GUIDs derived from addresses, so that a build of unchanged content gives every asset the GUID it had.</summary>
public static class AssetGuids
{
    /// <summary>Keeps these GUIDs apart from hashes of the same text made for other ends.</summary>
    const string Salt = "vornix-asset:";

    const int GuidBytes = 16;

    public static string FromAddress(string address)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(Salt + address));
        return Convert.ToHexStringLower(hash.AsSpan(0, GuidBytes));
    }
}
