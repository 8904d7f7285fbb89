using SchoolDay.Platform.Services;

namespace SchoolDay.Game.Options;

/// <summary>
/// Holds the language of the bilingual texts for the whole run. Each time a component of this kind starts
/// it takes the device's language again, overriding an earlier choice of the flag button.
/// </summary>
public sealed class Language : ScriptComponent
{
    public const int English = (int)SystemLanguage.English;
    public const int Portuguese = (int)SystemLanguage.Portuguese;

    /// <summary>A system-language code; only <see cref="Portuguese"/> selects the Portuguese texts. 0 until a
    /// component of this kind has started.</summary>
    public static int GameLanguage { get; set; }

    protected override void BeforeFirstFrame() => GameLanguage = App.SystemLanguage;
}
