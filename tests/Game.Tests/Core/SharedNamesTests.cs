/*
 * Pins the strings and layer numbers that game code shares with scene data, so that an edit to a
 * constant fails here before it breaks a scene. Contract feeds one theory with a row for each
 * name, while two facts cover the animator layers and the full set of kill clip names. The
 * expected side is typed out by hand; building it from the constants would make the check compare
 * a value with itself.
 */
using SchoolDay.Game.Core;

namespace SchoolDay.Game.Tests.Core;

/// <summary>The names the scene data is written against, letter for letter: a changed letter breaks a scene.</summary>
public class SharedNamesTests
{
    /// <summary>
    /// Each row holds the constant's name for the failure message, its current value and the
    /// expected literal, matched to the theory's parameters by position. Odd spellings are part of
    /// the contract: "Studant", "SQUID GAMEmap" and "Animation Style" with its space must stay.
    /// Some entries differ only in case, such as "LookDown" and "Lookdown", "hi" and "Hi", or "Sit"
    /// and "sit", so they are separate names and must not be merged. The last four rows sample
    /// KillClips.Name: low, medium and high variants carry the word "Sanity", stealth does not, and
    /// the player side gives A where the student side gives B.
    /// </summary>
    public static TheoryData<string, string, string> Contract => new()
    {
        { "Tags.Untagged", Tags.Untagged, "Untagged" }, { "Tags.Player", Tags.Player, "Player" }, { "Tags.Studant", Tags.Studant, "Studant" }, { "Tags.Dead", Tags.Dead, "Dead" },
        { "Tags.GoHomeObj", Tags.GoHomeObj, "GoHomeObj" }, { "Tags.TalkHudVar", Tags.TalkHudVar, "TalkHudVar" }, { "Tags.Equipbutton", Tags.Equipbutton, "Equipbutton" },
        { "Tags.Dropdown", Tags.Dropdown, "Dropdown" }, { "Tags.HeavyObjectName", Tags.HeavyObjectName, "PESO PLACEHOLDER" },

        { "SceneNames.MainMenu", SceneNames.MainMenu, "MainMenu" }, { "SceneNames.Quarto", SceneNames.Quarto, "Quarto" }, { "SceneNames.Cutscene1", SceneNames.Cutscene1, "Cutscene1" },
        { "SceneNames.TelaLoading", SceneNames.TelaLoading, "TelaLoading" }, { "SceneNames.School", SceneNames.School, "School" }, { "SceneNames.MiniGames", SceneNames.MiniGames, "MiniGames" },
        { "SceneNames.SquidGameMap", SceneNames.SquidGameMap, "SQUID GAMEmap" }, { "SceneNames.CharacterCustom", SceneNames.CharacterCustom, "CharacterCustom" },

        { "PreferenceKeys.Performance", PreferenceKeys.Performance, "Performance" }, { "PreferenceKeys.MusicVolume", PreferenceKeys.MusicVolume, "musicVolume" },
        { "PreferenceKeys.AudioVolume", PreferenceKeys.AudioVolume, "audioVolume" }, { "PreferenceKeys.UnimInt", PreferenceKeys.UnimInt, "UnimInt" },
        { "PreferenceKeys.Hairint", PreferenceKeys.Hairint, "Hairint" }, { "PreferenceKeys.AnimationStyle", PreferenceKeys.AnimationStyle, "Animation Style" },

        { "InputNames.Interact", InputNames.Interact, "Interact" }, { "InputNames.Kill", InputNames.Kill, "Kill" }, { "InputNames.Talk", InputNames.Talk, "Talk" },
        { "InputNames.Drop", InputNames.Drop, "Drop" }, { "InputNames.Carry", InputNames.Carry, "Carry" }, { "InputNames.CarryDrop", InputNames.CarryDrop, "CarryDrop" },
        { "InputNames.Cell", InputNames.Cell, "Cell" }, { "InputNames.Jump", InputNames.Jump, "Jump" },
        { "InputNames.KeyE", InputNames.KeyE, "E" }, { "InputNames.KeyQ", InputNames.KeyQ, "Q" }, { "InputNames.KeyC", InputNames.KeyC, "C" },

        { "AnimationParameters.Move", AnimationParameters.Move, "Move" }, { "AnimationParameters.Run", AnimationParameters.Run, "Run" }, { "AnimationParameters.Crouch", AnimationParameters.Crouch, "Crouch" },
        { "AnimationParameters.Carry", AnimationParameters.Carry, "Carry" }, { "AnimationParameters.Greet", AnimationParameters.Greet, "Greet" }, { "AnimationParameters.Sit", AnimationParameters.Sit, "Sit" },
        { "AnimationParameters.Hold", AnimationParameters.Hold, "Hold" }, { "AnimationParameters.Sanity", AnimationParameters.Sanity, "Sanity" }, { "AnimationParameters.Dead", AnimationParameters.Dead, "Dead" },
        { "AnimationParameters.San", AnimationParameters.San, "san" }, { "AnimationParameters.StudentSit", AnimationParameters.StudentSit, "sit" }, { "AnimationParameters.Sad", AnimationParameters.Sad, "sad" },
        { "AnimationParameters.LookDown", AnimationParameters.LookDown, "LookDown" }, { "AnimationParameters.MaoCintura", AnimationParameters.MaoCintura, "MaoCintura" },
        { "AnimationParameters.Assustado", AnimationParameters.Assustado, "Assustado" }, { "AnimationParameters.Lookdown", AnimationParameters.Lookdown, "Lookdown" },
        { "AnimationParameters.Timida", AnimationParameters.Timida, "Timida" }, { "AnimationParameters.SenpaiHi", AnimationParameters.SenpaiHi, "hi" }, { "AnimationParameters.SenpaiOk", AnimationParameters.SenpaiOk, "ok" },
        { "AnimationParameters.FriendHi", AnimationParameters.FriendHi, "Hi" }, { "AnimationParameters.Open", AnimationParameters.Open, "open" }, { "AnimationParameters.Cut1", AnimationParameters.Cut1, "Cut1" },
        { "AnimationParameters.Cell", AnimationParameters.Cell, "Cell" }, { "AnimationParameters.Look", AnimationParameters.Look, "Look" },

        { "KillClips.Name(KillClips.Katana, KillClips.Low, KillClips.StudentSide)", KillClips.Name(KillClips.Katana, KillClips.Low, KillClips.StudentSide), "f02_katanaLowSanityB_00" },
        { "KillClips.Name(KillClips.Bat, KillClips.Stealth, KillClips.PlayerSide)", KillClips.Name(KillClips.Bat, KillClips.Stealth, KillClips.PlayerSide), "f02_batStealthA_00" },
        { "KillClips.Name(KillClips.Knife, KillClips.High, KillClips.PlayerSide)", KillClips.Name(KillClips.Knife, KillClips.High, KillClips.PlayerSide), "f02_knifeHighSanityA_00" },
        { "KillClips.Name(KillClips.Bat, KillClips.Med, KillClips.StudentSide)", KillClips.Name(KillClips.Bat, KillClips.Med, KillClips.StudentSide), "f02_batMedSanityB_00" },
    };

    /// <summary>
    /// The comparison is ordinal, so case and spaces count. Assert.True with its own message is
    /// used so that a failure names the constant as well as both values. Contract has to stay
    /// public and static for the test runner to read it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Contract))]
    public void Contract_names_are_kept_letter_for_letter(string constant, string actual, string expected) =>
        Assert.True(actual == expected, $"{constant} is '{actual}', not '{expected}'");

    /// <summary>
    /// The layers are indices rather than names, so they cannot go in the string table. They are
    /// compared as a pair, body first and head second, which also catches the two being swapped.
    /// </summary>
    [Fact]
    public void Sanity_layers_are_four_and_five() =>
        Assert.Equal((4, 5), (AnimationParameters.SanityBodyLayer, AnimationParameters.SanityHeadLayer));

    /// <summary>
    /// The samples in Contract check the spelling of a few clips; this covers every combination.
    /// </summary>
    [Fact]
    public void Every_weapon_has_four_variants_on_two_sides()
    {
        // Three weapons, four variants and two sides give 3 × 4 × 2 = 24 names.
        var names = from weapon in KillClips.Weapons
                    from variant in KillClips.Variants
                    from side in new[] { KillClips.PlayerSide, KillClips.StudentSide }
                    select KillClips.Name(weapon, variant, side);

        // Distinct makes a clash count as a loss: if two variants of one weapon produced the same
        // text, two names would vanish and the count would be 22. Adding a weapon or variant means
        // raising this number.
        Assert.Equal(24, names.Distinct().Count());
    }
}
