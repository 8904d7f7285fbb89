/*
 * Holds the scene data for the cutscene tests and the captions they expect for the player's
 * choices. In the JSON, "#id" values wire the OneCutscene component to its objects, and the
 * buttons' OnClick entries call back into that component. The caption arrays are compared with the
 * texts of the three option labels, and the number in each name is the cutscene state it belongs
 * to.
 */
namespace SchoolDay.Game.Tests.Flow;

/// <summary>The opening cutscene: a dialogue canvas with the choices, and a top canvas with the skip button and the black panel.</summary>
internal static class OneCutsceneScene
{
    /// <summary>
    /// Skip and the black panel have their own canvas because DialogCanvas is hidden during the
    /// camera move, and both must work then. The choice buttons can only be clicked while
    /// ButtonsPlayer is active. They are 200 wide and 300 apart, so a click meets just one of them.
    /// </summary>
    public const string Json = """
        {"format": 1, "objects": [
          {"id": "cut", "name": "Cutscene", "components": {"OneCutscene": {
            "Friend": "#friend", "_camera": "#camera", "_textDialog": "#dialog", "WhoIsDialog": "#who",
            "ButtonsPlayer": "#buttons", "_dialogsFriend": ["Hey, over here!"], "OptionsObj": "#options",
            "Option1": "#option1", "Option2": "#option2", "Option3": "#option3", "_canvas": "#canvas", "_telaPreta": "#black"}}},
          {"id": "friend", "name": "Friend"},
          {"id": "camera", "name": "CutsceneCamera", "components": {"AnimationStateMachine": {}}},
          {"id": "canvas", "name": "DialogCanvas", "components": {"Canvas": {}}},
          {"id": "dialog", "name": "Dialog", "parent": "#canvas", "components": {"TextLabel": {}}},
          {"id": "who", "name": "Who", "parent": "#canvas", "components": {"TextLabel": {}}},
          {"id": "buttons", "name": "ButtonsPlayer", "parent": "#canvas", "active": false},
          {"name": "Choice1", "parent": "#buttons", "components": {"UiRect": {"Position": [-300, 250], "Size": [200, 60]},
            "Image": {}, "Button": {"OnClick": ["#cut:OneCutscene.LetraOne"]}}},
          {"name": "Choice2", "parent": "#buttons", "components": {"UiRect": {"Position": [0, 250], "Size": [200, 60]},
            "Image": {}, "Button": {"OnClick": ["#cut:OneCutscene.LetraTwo"]}}},
          {"name": "Choice3", "parent": "#buttons", "components": {"UiRect": {"Position": [300, 250], "Size": [200, 60]},
            "Image": {}, "Button": {"OnClick": ["#cut:OneCutscene.LetraThree"]}}},
          {"id": "options", "name": "Options", "parent": "#canvas"},
          {"id": "option1", "name": "Option1", "parent": "#options", "components": {"TextLabel": {}}},
          {"id": "option2", "name": "Option2", "parent": "#options", "components": {"TextLabel": {}}},
          {"id": "option3", "name": "Option3", "parent": "#options", "components": {"TextLabel": {}}},
          {"id": "top", "name": "TopCanvas", "components": {"Canvas": {}}},
          {"id": "black", "name": "Black", "parent": "#top", "active": false,
            "components": {"UiRect": {"Stretch": true}, "Image": {"Color": "#000000"}}},
          {"name": "Skip", "parent": "#top", "components": {"UiRect": {"Position": [500, -300], "Size": [120, 50]},
            "Image": {}, "Button": {"OnClick": ["#cut:OneCutscene.Skip"]}}}
        ]}
        """;

    /// <summary>
    /// These captions also stay in the labels when an answer leads straight from state 0 to state
    /// 2, since state 2 brings none of its own.
    /// </summary>
    public static readonly string[] State0 = ["1- Hi", "2- Why did you ask me to come here?", "3- (...)"];
    public static readonly string[] State1 = ["1- Yes", "2- Yes, and why are you in uniform? Today is Sunday", "3- (...)"];
    /// <summary>
    /// State 2 is the camera move and has no array. These captions are set when the move reaches
    /// state 3, while the canvas is still hidden.
    /// </summary>
    public static readonly string[] State3 = ["1- Why are they together?", "2- Who's that?", "3- (...)"];
    public static readonly string[] State4 = ["1- Let's go", "2- Let's kill this b...", "3- Let's end her life"];
}
