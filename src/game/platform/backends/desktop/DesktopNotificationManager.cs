using System.Globalization;
using System.Text.Json;
using Vornix.Engine;

namespace Vornix.Game.Platform.Desktop;

/// <summary>
/// The desktop's notification plugin: it keeps the scheduled notifications in "notifications.json" in the data
/// folder and lists them in the log after every change. The desktop shows none of them.
/// </summary>
public sealed class DesktopNotificationManager : IDesktopPluginClass
{
    public const string FileName = "notifications.json";
    public const long DayMillis = 24L * 60 * 60 * 1000;
    const long MillisPerHour = 60L * 60 * 1000;

    /// <summary>One pending notification: when it first shows (ms since the epoch), and how often it repeats (0: never).</summary>
    public sealed record Scheduled(int Id, long AtMillis, long RepeatMillis, string Title, string Message, string BigIcon, string SmallIcon, int Colour);

    static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    /// <summary>The pending notifications, read from the data folder.</summary>
    public IReadOnlyList<Scheduled> Pending => Read();

    public object? Call(string method, object?[] args)
    {
        switch (method)
        {
            case "SetNotification":
                Add(new Scheduled((int)args[0]!, NowMillis() + (long)args[1]!, 0, (string)args[2]!, (string)args[3]!, (string)args[8]!, (string)args[9]!, (int)args[10]!));
                return null;
            case "SetRepeatingNotificationAtMillis":
                Add(new Scheduled((int)args[0]!, (long)args[1]!, (long)args[5]!, (string)args[2]!, (string)args[3]!, (string)args[9]!, (string)args[10]!, (int)args[11]!));
                return null;
            case "GetNextHourOfDayInMillis":
                return NextHourOfDayMillis((int)args[0]!);
            case "GetDayInterval":
                return DayMillis;
            case "CancelPendingNotification":
                Change(list => list.RemoveAll(n => n.Id == (int)args[0]!));
                return null;
            case "ClearAlreadyNotified":
                // Nothing was shown on the desktop, so there is nothing to take away.
                return null;
            default:
                throw new MissingMethodException(nameof(DesktopNotificationManager), method);
        }
    }

    /// <summary>The next start of the local hour, tomorrow's when today's has begun.</summary>
    public static long NextHourOfDayMillis(int hour)
    {
        var now = Time.WallClock.ToLocalTime();
        var next = now.Date.AddHours(hour);
        if (next <= now)
            next = next.AddDays(1);
        return new DateTimeOffset(next).ToUnixTimeMilliseconds();
    }

    static long NowMillis() => new DateTimeOffset(Time.WallClock).ToUnixTimeMilliseconds();

    // A notification of an id already pending takes its place, as the phone's alarm of that id is replaced.
    static void Add(Scheduled notification) => Change(list =>
    {
        list.RemoveAll(n => n.Id == notification.Id);
        list.Add(notification);
    });

    static void Change(Action<List<Scheduled>> change)
    {
        var list = Read();
        change(list);
        SafeFile.WriteAllText(FilePath, JsonSerializer.Serialize(list));
        Log.Info(Describe(list));
    }

    static List<Scheduled> Read()
    {
        try
        {
            return File.Exists(FilePath) ? JsonSerializer.Deserialize<List<Scheduled>>(File.ReadAllText(FilePath)) ?? [] : [];
        }
        catch (JsonException e)
        {
            Log.Warning($"{FileName} could not be read and starts empty: {e.Message}");
            return [];
        }
    }

    public static string Describe(IReadOnlyList<Scheduled> list)
    {
        if (list.Count == 0)
            return "Scheduled notifications: none";
        var lines = list.OrderBy(n => n.AtMillis).Select(n =>
        {
            var at = DateTimeOffset.FromUnixTimeMilliseconds(n.AtMillis).ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            var repeat = n.RepeatMillis > 0 ? $", every {n.RepeatMillis / MillisPerHour} h" : "";
            return $"  #{n.Id} at {at}{repeat}: {n.Title} - {n.Message}";
        });
        return "Scheduled notifications:\n" + string.Join("\n", lines);
    }
}
