/*
 * Turns lifecycle hooks into text such as "a.created", so a test can compare the order of calls
 * with a plain list.
 */
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Scenes;

/// <summary>Writes every hook it receives, with its name, into a shared journal.</summary>
internal class HookRecorder : ScriptComponent
{
    /// <summary>
    /// Settable so that several recorders can share one list, which then shows the order across
    /// components; Label tells them apart.
    /// </summary>
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "r";

    void Note(string hook) => Journal.Add($"{Label}.{hook}");

    protected internal override void OnCreated() => Note("created");
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void BeforeFirstFrame() => Note("first");
    protected internal override void OnFrame() => Note("frame");
    protected internal override void AfterFrame() => Note("after");
    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnDestroyed() => Note("destroyed");
}
