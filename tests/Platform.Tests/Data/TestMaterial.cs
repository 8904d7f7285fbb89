/*
 * Gives the data tests a material with a colour and a texture reference, tied to the testmaterials
 * table.
 */
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Platform.Tests.Data;

[AssetTable("testmaterials")]
public sealed class TestMaterial : IAsset
{
    public string Name { get; set; } = "";
    public ColorRgba Color = ColorRgba.White;
    public TestTexture? MainTexture;
}
