using System.Globalization;
using System.Text.Json;

namespace Vornix.Game.Platform.Cloud;

/// <summary>The player's record in the hosted database: when it was made and last written, the push token and the displayed user id.</summary>
public sealed class VornixUser
{
    /// <summary>Month/day/year and 24-hour time, every part zero-padded.</summary>
    public const string TimeFormat = "MM/dd/yyyy HH:mm:ss";

    public string? createdAt { get; set; }
    public string? lastAt { get; set; }
    public string? pushToken { get; set; }
    public string? serviceId { get; set; }

    public static string FormatTime(DateTime utc) => utc.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>The four fields of a stored record; other keys are dropped. Text that is not a JSON object raises.</summary>
    public static VornixUser FromJson(string json) =>
        JsonSerializer.Deserialize<VornixUser>(json) ?? throw new JsonException("The user record is empty.");

    /// <summary>The record as a JSON object with its four keys in order.</summary>
    public string ToJson() => JsonSerializer.Serialize(this);
}
