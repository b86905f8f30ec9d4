using System.Globalization;

namespace Vornix.Desktop;

/// <summary>The user's language, read the way the system's own programs read it.</summary>
public static class SystemLocale
{
    /// <summary>Variables in the order that the C library consults them for the language of messages.</summary>
    static readonly string[] variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    const string Fallback = "en";

    /// <summary>A two-letter code such as "ko"; the first variable that is set wins, else the culture of the process.</summary>
    public static string Language(Func<string, string?> environment, CultureInfo culture)
    {
        foreach (var name in variables)
        {
            var value = environment(name);
            if (!string.IsNullOrWhiteSpace(value))
                return FromLocaleName(value);
        }
        return FromCulture(culture);
    }

    public static string Current() => Language(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    /// <summary>"ko_KR.UTF-8@euro" → "ko"; the plain C locale speaks English.</summary>
    public static string FromLocaleName(string locale)
    {
        var language = locale.Trim().Split('_', '-', '.', '@')[0].ToLowerInvariant();
        if (!language.All(char.IsAsciiLetterLower))
            return Fallback;
        return language.Length switch
        {
            2 => language,
            3 => TwoLetter(language),
            _ => Fallback,
        };
    }

    static string TwoLetter(string threeLetter)
    {
        try
        {
            var name = CultureInfo.GetCultureInfo(threeLetter).TwoLetterISOLanguageName;
            return name.Length == 2 ? name : Fallback;
        }
        catch (CultureNotFoundException)
        {
            return Fallback;
        }
    }

    static string FromCulture(CultureInfo culture)
    {
        var name = culture.TwoLetterISOLanguageName;
        // The invariant culture calls itself "iv", which no one speaks.
        return name.Length == 2 && name != "iv" ? name : Fallback;
    }
}
