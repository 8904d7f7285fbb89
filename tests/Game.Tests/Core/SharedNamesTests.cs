using SchoolDay.Game.Core;

namespace SchoolDay.Game.Tests.Core;

/// <summary>The names the scene data is written against, letter for letter: a changed letter breaks a scene.</summary>
public class SharedNamesTests
{
    public static TheoryData<string, string> Contract => new()
    {
        { Tags.Untagged, "Untagged" }, { Tags.Player, "Player" }, { Tags.Studant, "Studant" }, { Tags.Dead, "Dead" },
        { Tags.GoHomeObj, "GoHomeObj" }, { Tags.TalkHudVar, "TalkHudVar" }, { Tags.Equipbutton, "Equipbutton" },
        { Tags.Dropdown, "Dropdown" }, { Tags.HeavyObjectName, "PESO PLACEHOLDER" },

        { SceneNames.MainMenu, "MainMenu" }, { SceneNames.Quarto, "Quarto" }, { SceneNames.Cutscene1, "Cutscene1" },
        { SceneNames.TelaLoading, "TelaLoading" }, { SceneNames.School, "School" }, { SceneNames.MiniGames, "MiniGames" },
        { SceneNames.SquidGameMap, "SQUID GAMEmap" }, { SceneNames.CharacterCustom, "CharacterCustom" },

        { PreferenceKeys.Performance, "Performance" }, { PreferenceKeys.MusicVolume, "musicVolume" },
        { PreferenceKeys.AudioVolume, "audioVolume" }, { PreferenceKeys.UnimInt, "UnimInt" },
        { PreferenceKeys.Hairint, "Hairint" }, { PreferenceKeys.AnimationStyle, "Animation Style" },

        { InputNames.Interact, "Interact" }, { InputNames.Kill, "Kill" }, { InputNames.Talk, "Talk" },
        { InputNames.Drop, "Drop" }, { InputNames.Carry, "Carry" }, { InputNames.CarryDrop, "CarryDrop" },
        { InputNames.Cell, "Cell" }, { InputNames.Jump, "Jump" },
        { InputNames.KeyE, "E" }, { InputNames.KeyQ, "Q" }, { InputNames.KeyC, "C" },

        { AnimationParameters.Move, "Move" }, { AnimationParameters.Run, "Run" }, { AnimationParameters.Crouch, "Crouch" },
        { AnimationParameters.Carry, "Carry" }, { AnimationParameters.Greet, "Greet" }, { AnimationParameters.Sit, "Sit" },
        { AnimationParameters.Hold, "Hold" }, { AnimationParameters.Sanity, "Sanity" }, { AnimationParameters.Dead, "Dead" },
        { AnimationParameters.San, "san" }, { AnimationParameters.StudentSit, "sit" }, { AnimationParameters.Sad, "sad" },
        { AnimationParameters.LookDown, "LookDown" }, { AnimationParameters.MaoCintura, "MaoCintura" },
        { AnimationParameters.Assustado, "Assustado" }, { AnimationParameters.Lookdown, "Lookdown" },
        { AnimationParameters.Timida, "Timida" }, { AnimationParameters.SenpaiHi, "hi" }, { AnimationParameters.SenpaiOk, "ok" },
        { AnimationParameters.FriendHi, "Hi" }, { AnimationParameters.Open, "open" }, { AnimationParameters.Cut1, "Cut1" },
        { AnimationParameters.Cell, "Cell" }, { AnimationParameters.Look, "Look" },

        { KillClips.Name(KillClips.Katana, KillClips.Low, KillClips.StudentSide), "f02_katanaLowSanityB_00" },
        { KillClips.Name(KillClips.Bat, KillClips.Stealth, KillClips.PlayerSide), "f02_batStealthA_00" },
        { KillClips.Name(KillClips.Knife, KillClips.High, KillClips.PlayerSide), "f02_knifeHighSanityA_00" },
        { KillClips.Name(KillClips.Bat, KillClips.Med, KillClips.StudentSide), "f02_batMedSanityB_00" },
    };

    [Theory]
    [MemberData(nameof(Contract))]
    public void Contract_names_are_kept_letter_for_letter(string actual, string expected) => Assert.Equal(expected, actual);

    [Fact]
    public void Sanity_layers_are_four_and_five() =>
        Assert.Equal((4, 5), (AnimationParameters.SanityBodyLayer, AnimationParameters.SanityHeadLayer));

    [Fact]
    public void Every_weapon_has_four_variants_on_two_sides()
    {
        var names = from weapon in KillClips.Weapons
                    from variant in KillClips.Variants
                    from side in new[] { KillClips.PlayerSide, KillClips.StudentSide }
                    select KillClips.Name(weapon, variant, side);

        Assert.Equal(24, names.Distinct().Count());
    }
}
