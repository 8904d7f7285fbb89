namespace SchoolDay.Platform.Services;

/// <summary>
/// Finds the device's language from the locale variables of the environment, the way POSIX programs
/// choose the language of their messages.
/// </summary>
public static class SystemLanguages
{
    // Message language is decided by the first of these that is set to a real locale.
    static readonly string[] Variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.Ordinal)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sh"] = SystemLanguage.SerboCroatian, ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian, ["bs"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>
    /// The language named by LANGUAGE (its first entry), LC_ALL, LC_MESSAGES or LANG, the first that holds
    /// a locale other than "C" or "POSIX". A locale of a language not listed gives Unknown; none set, English.
    /// </summary>
    public static SystemLanguage FromEnvironment(Func<string, string?> getVariable)
    {
        foreach (string variable in Variables)
        {
            string? locale = getVariable(variable);
            if (variable == "LANGUAGE") locale = FirstEntry(locale);
            if (IsRealLocale(locale)) return FromLocale(locale!);
        }
        return SystemLanguage.English;
    }

    /// <summary>The language of a locale name such as "pt_BR.UTF-8", "en_US" or "zh-Hant".</summary>
    public static SystemLanguage FromLocale(string locale)
    {
        string name = StripEncodingAndModifier(locale);
        int separator = name.IndexOfAny(['_', '-']);
        string code = (separator < 0 ? name : name[..separator]).ToLowerInvariant();
        string region = separator < 0 ? "" : name[(separator + 1)..].ToUpperInvariant();
        if (code == "zh") return ChineseFor(region);
        return ByCode.GetValueOrDefault(code, SystemLanguage.Unknown);
    }

    static SystemLanguage ChineseFor(string region) => region switch
    {
        "TW" or "HK" or "MO" or "HANT" => SystemLanguage.ChineseTraditional,
        "CN" or "SG" or "HANS" => SystemLanguage.ChineseSimplified,
        _ => SystemLanguage.Chinese,
    };

    static string? FirstEntry(string? list)
    {
        if (list is null) return null;
        foreach (string entry in list.Split(':'))
            if (entry.Length > 0) return entry;
        return null;
    }

    static bool IsRealLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return false;
        string name = StripEncodingAndModifier(locale);
        return name is not ("C" or "POSIX" or "");
    }

    static string StripEncodingAndModifier(string locale)
    {
        int end = locale.IndexOfAny(['.', '@']);
        return (end < 0 ? locale : locale[..end]).Trim();
    }
}
