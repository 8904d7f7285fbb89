namespace SchoolDay.Platform.Data;

/// <summary>
/// Marks a member of an asset class that every entry of its table must write, because no default would
/// do (a sound's recipe): an entry without it is a problem at that field, found by the checker rather
/// than when the asset is first used.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RequiredAttribute : Attribute;
