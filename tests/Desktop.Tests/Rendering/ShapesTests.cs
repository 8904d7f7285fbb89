/*
 * Checks the meshes made by Shapes: winding, normals, size, symmetry and shared vertices. Make
 * turns a name from ShapeNames into a mesh, and the two theories run over all those names.
 */
using SchoolDay.Desktop.Rendering.Geometry;

namespace SchoolDay.Desktop.Tests.Rendering;

public class ShapesTests
{
    public static TheoryData<string> ShapeNames() => ["box", "sphere", "cylinder", "cone", "frustum", "pleats", "capsule", "tube"];

    /// <summary>
    /// Whatever matches no arm becomes the open tube, so a name added to ShapeNames needs its own
    /// arm here.
    /// </summary>
    static Geometry Make(string name) => name switch
    {
        "box" => Shapes.Box(),
        "sphere" => Shapes.Sphere(12, 6),
        "cylinder" => Shapes.Frustum(10, 1f, faceted: false),
        "cone" => Shapes.Frustum(10, 0f, faceted: false),
        "frustum" => Shapes.Frustum(9, 0.6f, faceted: false),
        "pleats" => Shapes.Frustum(16, 0.6f, faceted: true),
        "capsule" => Shapes.Capsule(10, 8, 2.5f),
        _ => Shapes.Frustum(8, 0.8f, faceted: false, caps: false),
    };

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Every_triangle_faces_outward_and_agrees_with_its_normals(string name)
    {
        var shape = Make(name);
        for (int i = 0; i < shape.IndexCount; i += 3)
        {
            var (a, b, c) = (shape.Positions[shape.Indices[i]], shape.Positions[shape.Indices[i + 1]], shape.Positions[shape.Indices[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // The shapes surround the origin, so a triangle's centre also serves as its outward
            // direction. The strict comparison rejects triangles without area as well, such as
            // collapsed ones at a cone's tip.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0, $"{name}: triangle {i / 3} faces inward");
            var normals = shape.Normals[shape.Indices[i]] + shape.Normals[shape.Indices[i + 1]] + shape.Normals[shape.Indices[i + 2]];
            Assert.True(Vector3.Dot(face, normals) > 0, $"{name}: triangle {i / 3} disagrees with its normals");
        }
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Every_shape_fills_the_unit_box_and_is_its_own_mirror_image_in_depth(string name)
    {
        var shape = Make(name);
        // Rounded to three decimals, so a point and its mirror image match despite small float
        // differences.
        var points = shape.Positions.Select(p => Round(p)).ToHashSet();
        foreach (var p in shape.Positions)
        {
            Assert.InRange(MathF.Max(MathF.Abs(p.X), MathF.Max(MathF.Abs(p.Y), MathF.Abs(p.Z))), 0f, 0.5001f);
            Assert.Contains(Round(p with { Z = -p.Z }), points);
        }
        // The range check alone would let a shape that is too small pass; this makes it reach the
        // top of the box.
        Assert.Equal(0.5f, shape.Positions.Max(p => p.Y), 3);
    }

    [Fact]
    public void Shared_corners_are_stored_once()
    {
        var sphere = Shapes.Sphere(12, 6);
        Assert.True(sphere.VertexCount < sphere.IndexCount / 3, "a sphere should share its vertices between triangles");
        // Six faces with four corners each: a corner's three faces need different normals, so they
        // cannot share a vertex.
        Assert.Equal(24, Shapes.Box().VertexCount);
    }

    static (float, float, float) Round(Vector3 p) => (MathF.Round(p.X, 3), MathF.Round(p.Y, 3), MathF.Round(p.Z, 3));
}
