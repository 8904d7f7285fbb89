using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.UI;

/// <summary>The journal of handler calls, in order, as "label" or "label:detail".</summary>
internal sealed class Recorder : ScriptComponent
{
    public List<string> Calls { get; } = [];
}
