/*
 * Gives the data tests a named texture asset with a width, tied to the testtextures table.
 */
using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Tests.Data;

[AssetTable("testtextures")]
public sealed class TestTexture : IAsset
{
    public string Name { get; set; } = "";
    public int Width;
}
