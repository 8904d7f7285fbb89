namespace SchoolDay.Platform.Data;

/// <summary>A shared asset read from an asset table and named in scene data as "asset:table/name".</summary>
public interface IAsset
{
    /// <summary>The asset's name in its table; set by the loader.</summary>
    string Name { get; set; }
}
