using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.UI;

/// <summary>A bindable public method that notes its call, with whatever <see cref="Detail"/> reads at that moment.</summary>
internal sealed class Relay : ScriptComponent
{
    public string Label { get; set; } = "";
    public Recorder Recorder { get; set; } = null!;
    public Func<string>? Detail { get; set; }

    public void Fire() => Recorder.Calls.Add(Detail is null ? Label : $"{Label}:{Detail()}");
}
