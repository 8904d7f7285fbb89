namespace SchoolDay.Platform.Data;

/// <summary>Names the asset table (assets/tables/&lt;name&gt;.json) whose entries are of this class.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetTableAttribute(string table) : Attribute
{
    public string Table { get; } = table;
}
