namespace SchoolDay.Platform.Data;

/// <summary>Marks the class whose members a scene's "settings" set, so the build writes out its members as it
/// does a component's.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SceneSettingsAttribute : Attribute;
