using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.Data;

/// <summary>A component that works its object's label and reads two wicks, as the attributes say.</summary>
[NeedsComponent(typeof(TextLabel))]
public sealed class Lantern : ScriptComponent
{
    [AtLeast(2)] public SceneObject[] Wicks = [];
}
