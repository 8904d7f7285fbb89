using Raylib_cs;
using SchoolDay.Desktop.Rendering.Geometry;
using SchoolDay.Desktop.Rendering.Level;
using SchoolDay.Platform.Rendering;
using Material = SchoolDay.Platform.Rendering.Material;

namespace SchoolDay.Desktop.Rendering.Props;

/// <summary>
/// One shape of a renderer as it is drawn: its own shape, or each part of its prop, with the material it is
/// drawn in, its placement in GL space and its tint.
/// </summary>
internal readonly record struct PlacedPiece(MeshRenderer Renderer, Material Material, GeometryKey Shape, Vector3 Position, Quaternion Rotation, Vector3 Size, ColorRgba Tint)
{
    /// <summary>The row-vector placement for merging on the CPU.</summary>
    public Matrix4x4 Placement => GlSpace.Placement(Position, Rotation, Size);

    public bool Transparent => SurfaceLook.IsTransparent(Material, Tint);

    /// <summary>
    /// Adds the pieces of a renderer drawn at <paramref name="position"/> and <paramref name="rotation"/>
    /// (where it is, or where a figure carries it) in a box of <paramref name="size"/>; round shapes get
    /// <paramref name="segments"/>, and a prop its <paramref name="detailed"/> form or its plain one.
    /// </summary>
    public static void Of(MeshRenderer renderer, Vector3 position, Quaternion rotation, Vector3 size, int segments, bool detailed,
        List<PropPart> parts, List<PlacedPiece> into)
    {
        var main = SurfaceLook.Of(renderer);
        if (renderer.Prop == PropKind.None)
        {
            into.Add(new(renderer, main, GeometryKey.For(renderer.Shape, renderer.Size, segments), position, rotation, size, renderer.Tint));
            return;
        }
        PropShapes.Parts(renderer.Prop, size, position.Y, detailed, parts);
        foreach (var part in parts)
        {
            var material = part.Trim ? renderer.TrimMaterial ?? main : main;
            var tint = new ColorRgba(renderer.Tint.R * part.Shade, renderer.Tint.G * part.Shade, renderer.Tint.B * part.Shade, renderer.Tint.A);
            into.Add(new(renderer, material, part.Shape, position + Vector3.Transform(part.At, rotation),
                Quaternion.Concatenate(part.Turn, rotation), part.Size, tint));
        }
    }
}
