namespace SchoolDay.Platform.Data;

/// <summary>Lets scene data set a private field, and the trace show it, as if it were public.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneFieldAttribute : Attribute;
