/*
 * Checks the change from the engine's space, where forward is +Z, to OpenGL's, where it is -Z.
 * GlSpace.Point mirrors positions, GlSpace.Rotation converts rotations to match, and Placement and
 * Model combine both with a scale. The two theories share the angles in Rotations, given in
 * degrees.
 */
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Tests.Rendering;

public class GlSpaceTests
{
    public static TheoryData<float, float, float> Rotations() => new()
    {
        { 0f, 0f, 0f }, { 0f, 90f, 0f }, { 30f, 200f, 0f }, { -45f, 10f, 60f }, { 80f, -130f, 15f },
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void Rotating_then_mirroring_is_mirroring_then_rotating_with_the_converted_rotation(float pitch, float yaw, float roll)
    {
        var engine = Angles.FromEuler(new Vector3(pitch, yaw, roll));
        // Three unequal, non-zero coordinates, so a swapped axis or a wrong sign shows up in the
        // result.
        var point = new Vector3(0.3f, -1.2f, 2.5f);
        var expected = GlSpace.Point(Vector3.Transform(point, engine));
        var actual = Vector3.Transform(GlSpace.Point(point), GlSpace.Rotation(engine));
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }

    [Theory]
    [MemberData(nameof(Rotations))]
    public void What_is_to_a_cameras_right_stays_on_the_right_of_the_picture(float pitch, float yaw, float roll)
    {
        // OpenGL's screen right is forward × up; the engine's right must map onto it, or the view is mirrored.
        var camera = Angles.FromEuler(new Vector3(pitch, yaw, roll));
        var forward = GlSpace.Point(Vector3.Transform(Vector3.UnitZ, camera));
        var up = GlSpace.Point(Vector3.Transform(Vector3.UnitY, camera));
        var right = GlSpace.Point(Vector3.Transform(Vector3.UnitX, camera));
        // A mirror reverses the sense of a cross product. In the engine's frame +Z × +Y is -X, the
        // left; after mirroring, -Z × +Y is +X, the right.
        var screenRight = Vector3.Cross(forward, up);
        Assert.True(Vector3.Distance(right, screenRight) < 1e-4f, $"{right} vs {screenRight}");
    }

    [Fact]
    public void A_placement_scales_turns_and_moves_a_unit_shape_into_place()
    {
        var rotation = Angles.Yaw(90f);
        var placement = GlSpace.Placement(new Vector3(1f, 2f, 3f), rotation, new Vector3(2f, 1f, 4f));
        // Shapes are made in OpenGL's own frame, where forward is -Z: that face, 2 units ahead once scaled,
        // lies toward +X after a 90° heading.
        var corner = Vector3.Transform(new Vector3(0, 0, -0.5f), placement);
        // Half the unit shape times the depth scale of 4 gives the 2 units, so the face is at (3,
        // 2, 3) before mirroring.
        var expected = GlSpace.Point(new Vector3(1f, 2f, 3f) + new Vector3(2f, 0, 0));
        Assert.True(Vector3.Distance(expected, corner) < 1e-4f, $"{corner}");
        // System.Numerics keeps the translation in the last row; Model must be the same matrix
        // with it in the last column.
        Assert.Equal(Matrix4x4.Transpose(placement), GlSpace.Model(new Vector3(1f, 2f, 3f), rotation, new Vector3(2f, 1f, 4f)));
    }
}
