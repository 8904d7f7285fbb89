using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Data;

/// <summary>Writes its created and enabled hooks to the world's log, so tests can see their order.</summary>
public sealed class Announcer : ScriptComponent
{
    public string Label = "";

    protected internal override void OnCreated() => Log.Write($"{Label}.created");

    protected internal override void OnEnabled() => Log.Write($"{Label}.enabled");
}
