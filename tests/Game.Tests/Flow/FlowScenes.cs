using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Flow;

/// <summary>Small scenes the flow tests share: an empty scene to stand in for any other, and a clock.</summary>
internal static class FlowScenes
{
    public const string Empty = """{"format": 1, "objects": []}""";

    /// <summary>A clock labelled "Clock" with its digits, suffix and timing from the arguments.</summary>
    public static string Clock(int hour, int tens, int minutes, string suffix, float secondsInMin = 15, float lastChange = 0) => $$"""
        {"format": 1, "objects": [
          {"id": "clock", "name": "Clock", "components": {
            "TextLabel": {},
            "TimeNow": {"LastChange": {{lastChange}}, "SecondsInMin": {{secondsInMin}}, "HourInt": {{hour}},
                        "FirstMinSlot": {{tens}}, "SecondMinSlot": {{minutes}}, "textTime": "#clock", "AmPm": "{{suffix}}"} } }
        ]}
        """;

    /// <summary>Opens an empty scene first, so the scene under test can be loaded later in the run.</summary>
    public static TestGame OpenLater(string name, string json, TestGameOptions? options = null) =>
        Games.Open(Empty, (options ?? new TestGameOptions()) with { SceneName = "Hall", MoreScenes = [(name, json)] });

    /// <summary>Loads a scene of the build and steps the frame in which it replaces the running one.</summary>
    public static void LoadNow(this TestGame game, string name)
    {
        Assert.True(game.World.Scenes.Load(name));
        game.Step();
        Assert.Equal(name, game.SceneName);
    }
}
