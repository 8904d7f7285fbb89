namespace SchoolDay.Platform.Data;

/// <summary>
/// Marks a small class of plain values (a level block, a controller's track) that scene data and asset
/// tables write inline as a JSON object of its members, by the same rules as a component's fields. Records
/// hold values and assets, never scene references, so they can be read before the scene's objects exist.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SceneRecordAttribute : Attribute;
