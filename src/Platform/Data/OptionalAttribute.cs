namespace SchoolDay.Platform.Data;

/// <summary>
/// Marks a reference member of a game component that scene data may leave empty (one the component
/// fills itself, or one it never needs), so the scene checker does not report it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OptionalAttribute : Attribute;
