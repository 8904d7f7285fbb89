/*
 * Supplies the scene text and asset tables that the customisation and presentation tests open.
 * Customisation and Played are JSON templates whose upper-case words are replaced by generated
 * hair objects, references and buttons, and their "asset:" paths resolve against Tables, so a test
 * passes the two together. Both scenes name their hairstyles Hair0 to Hair10 under an owner, and
 * ActiveHair depends on that naming to find the one being shown.
 */
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Options;

/// <summary>The customisation scene and a played character with eleven hairstyles, drawn with shared uniforms.</summary>
internal static class CustomisationScenes
{
    /// <summary>
    /// Both materials begin with the Shipped texture, which the customisation scene never offers as
    /// a choice, so a test can tell an untouched uniform from a chosen one. The dictionary is one
    /// static instance shared by the tests and should not be changed by them.
    /// </summary>
    public static readonly Dictionary<string, string> Tables = new()
    {
        ["textures"] = """
            {"format": 1, "textures": {
              "Shipped": {"Kind": "Uniform", "Color": [0.5, 0.5, 0.5]},
              "Pink": {"Kind": "Uniform", "Color": [1, 0.5, 0.7]},
              "STUPink": {"Kind": "Uniform", "Color": [0.9, 0.4, 0.6]},
              "Black": {"Kind": "Uniform", "Color": [0.1, 0.1, 0.1]},
              "Blue": {"Kind": "Uniform", "Color": [0.2, 0.3, 0.8]},
              "Green": {"Kind": "Uniform", "Color": [0.2, 0.7, 0.3]}}}
            """,
        ["materials"] = """
            {"format": 1, "materials": {
              "SakuraUniform": {"MainTexture": "asset:textures/Shipped"},
              "StudentUniform": {"MainTexture": "asset:textures/Shipped"}}}
            """,
        ["controllers"] = """{"format": 1, "controllers": {"Schoolgirl": {}, "Model": {}}}""",
    };

    // Scene text is plain JSON; the repeated parts are filled in by name, which keeps the braces readable.
    static string HairObjects => string.Join(", ", Enumerable.Range(0, 11).Select(i => $"{{\"name\": \"Hair{i}\"}}"));

    /// <summary>
    /// The owner here is an object's id, such as "preview", giving "#preview/Hair0" up to
    /// "#preview/Hair10". The position in the list is the hairstyle's number, so the order must
    /// stay ascending.
    /// </summary>
    static string HairReferences(string owner) => string.Join(", ", Enumerable.Range(0, 11).Select(i => $"\"#{owner}/Hair{i}\""));

    /// <summary>
    /// Replacement is case-sensitive, which leaves the lower-case "name" key alone. A button name
    /// must not contain POS_X or METHOD, since those are replaced after it. The click target is
    /// fixed to the id "custom", so the scene needs an object with that id.
    /// </summary>
    static string Button(string name, int x, string method) => """
        {"name": "NAME", "components": {"UiRect": {"Position": [POS_X, 0]}, "Image": {},
          "Button": {"OnClick": ["#custom:CharacterCustom.METHOD"]}}}
        """.Replace("NAME", name).Replace("POS_X", x.ToString()).Replace("METHOD", method);

    /// <summary>
    /// The text is built anew at each access. One test cuts out the "_camEndFOV" entry by its exact
    /// spelling and spacing, so a change to that entry has to be made there as well.
    /// </summary>
    public static string Customisation => """
        {"format": 1, "objects": [
          {"id": "camera", "name": "PreviewCamera", "position": [0, 1.2, -3], "components": {"Camera": {"FieldOfView": 60}}},
          {"id": "preview", "name": "Preview", "children": [HAIRS]},
          {"id": "custom", "name": "Customisation", "components": {"CharacterCustom": {
            "_player": "#preview", "SakuraUnim": "asset:materials/SakuraUniform", "StudentUnim": "asset:materials/StudentUniform",
            "UniformPink": "asset:textures/Pink", "UniformSTUPink": "asset:textures/STUPink",
            "UniformBlack": "asset:textures/Black", "UniformBlue": "asset:textures/Blue", "UniformGreen": "asset:textures/Green",
            "_cam": "#camera", "_camEndFOV": 30, "Hairs": [HAIR_REFERENCES], "speed": 90}}},
          {"id": "canvas", "name": "Canvas", "components": {"Canvas": {}}, "children": [BUTTONS]}]}
        """.Replace("HAIR_REFERENCES", HairReferences("preview")).Replace("HAIRS", HairObjects).Replace("BUTTONS", string.Join(",\n",
            Button("UniformNext", -480, "IntAdd"), Button("UniformPrevious", -360, "IntLess"),
            Button("HairNext", -240, "IntHairAdd"), Button("HairPrevious", -120, "IntHairLess"),
            Button("ZoomIn", 0, "AddZoom"), Button("ZoomOut", 120, "RemoveZoom"), Button("Back", 240, "BackMenu")));

    /// <summary>A scene of the day: the player with her hairstyles and the style of her animations.</summary>
    public static string Played => """
        {"format": 1, "objects": [
          {"id": "sakura", "name": "Sakura", "tag": "Player", "children": [HAIRS],
            "components": {
              "AnimationStateMachine": {},
              "HairChange": {"HairSakura": [HAIR_REFERENCES]},
              "AnimationStyle": {"_playerAnimators": ["asset:controllers/Schoolgirl", "asset:controllers/Model"], "_playerAnimator": "#sakura"}}}]}
        """.Replace("HAIR_REFERENCES", HairReferences("sakura")).Replace("HAIRS", HairObjects);

    /// <summary>
    /// Takes the owner's name, such as "Preview", and not its id. Assert.Single fails when no
    /// hairstyle or more than one is active, so a returned number also proves that the others are
    /// hidden.
    /// </summary>
    public static int ActiveHair(TestGame game, string owner)
    {
        var active = Enumerable.Range(0, 11).Where(i => game.Find($"{owner}/Hair{i}").ActiveSelf).ToList();
        return Assert.Single(active);
    }
}
