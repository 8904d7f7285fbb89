/*
 * Holds constants handed to the scene loader, as when BedRoom opens Cutscene1; renaming a scene
 * means changing its string here too, unusual casing and spaces included.
 */
namespace SchoolDay.Game.Core;

/// <summary>The scenes the components ask the scene loader for.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string Quarto = "Quarto";
    public const string Cutscene1 = "Cutscene1";
    public const string TelaLoading = "TelaLoading";
    public const string School = "School";
    public const string MiniGames = "MiniGames";
    public const string SquidGameMap = "SQUID GAMEmap";
    public const string CharacterCustom = "CharacterCustom";
}
