/*
 * Tests the shape geometry directly, without a world: the contact between two shapes, the quick
 * test that a shape is clear of an axis-aligned box, and a ray against one shape. Two tables hold
 * named cases with expected results worked out by hand. The theories receive only the names and
 * look the shapes up, so a new table entry becomes a new test case by itself. The remaining tests
 * cover cases where the answer is a choice of side or a miss.
 */
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Physics;

public class ShapeContactTests
{
    /// <summary>
    /// A sphere is a round shape whose core segment has both ends at the same point.
    /// </summary>
    static Shape Sphere(float x, float y, float z, float r) => Shape.Round(new(x, y, z), new(x, y, z), r);
    /// <summary>
    /// y0 and y1 are the ends of the core, so the capsule reaches r further at both ends: 0 to 2
    /// with r = 0.5 spans -0.5 to 2.5.
    /// </summary>
    static Shape UprightCapsule(float x, float y0, float y1, float r) => Shape.Round(new(x, y0, 0), new(x, y1, 0), r);
    static Shape Cube(Vector3 center, float half, float yawDegrees = 0f) => Shape.Box(center, Angles.Yaw(yawDegrees), new Vector3(half));

    /// <summary>
    /// The normal points from B towards A, the way A has to move to get out, and depth is how far.
    /// A negative depth is a gap: centres 1.5 apart with radii adding up to 1 give -0.5. For the
    /// turned box, its corner reaches 1.414 and the other box begins at 2.3 - 1 = 1.3, which leaves
    /// 0.114.
    /// </summary>
    static readonly Dictionary<string, (Shape A, Shape B, Vector3 Normal, float Depth)> pairs = new()
    {
        ["spheres overlapping along x"] = (Sphere(0.9f, 0, 0, 0.5f), Sphere(0, 0, 0, 0.5f), Vector3.UnitX, 0.1f),
        ["spheres apart report the gap"] = (Sphere(0, 1.5f, 0, 0.5f), Sphere(0, 0, 0, 0.5f), Vector3.UnitY, -0.5f),
        ["capsule side against sphere"] = (UprightCapsule(0.7f, 0, 2, 0.5f), Sphere(0, 1, 0, 0.5f), Vector3.UnitX, 0.3f),
        ["sphere resting into a box top"] = (Sphere(0, 1.4f, 0, 0.5f), Cube(Vector3.Zero, 1f), Vector3.UnitY, 0.1f),
        ["capsule whose core enters a box top"] = (UprightCapsule(0, 0.8f, 3f, 0.3f), Cube(Vector3.Zero, 1f), Vector3.UnitY, 0.5f),
        ["lying capsule on a box edge"] = (Shape.Round(new(0.5f, 1.2f, -2), new(0.5f, 1.2f, 2), 0.25f), Cube(Vector3.Zero, 1f), Vector3.UnitY, 0.05f),
        ["box over a box, face contact"] = (Cube(new(0.3f, 1.9f, 0.2f), 1f), Cube(Vector3.Zero, 1f), Vector3.UnitY, 0.1f),
        ["box beside a turned box"] = (Cube(new(2.3f, 0, 0), 1f), Cube(Vector3.Zero, 1f, 45f), Vector3.UnitX, MathF.Sqrt(2f) + 1f - 2.3f),
        ["box into a sphere, normal reversed"] = (Cube(new(0, -1.3f, 0), 1f), Sphere(0, 0, 0, 0.5f), -Vector3.UnitY, 0.2f),
    };

    public static TheoryData<string> PairNames => [.. pairs.Keys];
    /// <summary>
    /// Being computed on each call, this may refer to a table declared further down; a field
    /// initialised here would still see it as null.
    /// </summary>
    public static TheoryData<string> RayNames => [.. rays.Keys];

    [Theory]
    [MemberData(nameof(PairNames))]
    public void Contact_gives_the_push_out_and_its_depth(string name)
    {
        var (a, b, normal, depth) = pairs[name];
        var contact = ShapeContact.Between(a, b);

        Assert.True(Vector3.Distance(normal, contact.Normal) < 1e-3f, $"{name}: normal {contact.Normal}");
        Assert.True(MathF.Abs(depth - contact.Depth) < 1e-3f, $"{name}: depth {contact.Depth}");
    }

    // A cube of half size 1 turned 45 degrees reaches sqrt(2) along x and z only at its corners.
    [Theory]
    [InlineData(1.3f, 1.3f, 0.2f, true)]    // in the bounds' corner, beyond the turned faces
    [InlineData(1.1f, 0.0f, 0.2f, false)]   // in front of a corner: inside the cube
    [InlineData(0.75f, 0.75f, 0.05f, false)] // reaching over a turned face
    [InlineData(0.0f, 0.0f, 3.0f, false)]   // around the whole cube
    public void A_turned_box_is_clear_only_of_boxes_it_cannot_touch(float x, float z, float half, bool clear)
    {
        // The turned faces lie where |x| + |z| = 1.414. The box at 1.3 has its nearest corner at
        // 1.1 + 1.1 = 2.2, so it is clear although it overlaps the cube's bounds. The one at 0.75
        // comes to 0.7 + 0.7 = 1.4 and just touches.
        var cube = Cube(Vector3.Zero, 1f, 45f);
        var box = Aabb.FromCenter(new Vector3(x, 0, z), new Vector3(half));

        Assert.Equal(clear, cube.IsClearOf(box));
        // A round shape answers false even for the box at 1.3, which it does not reach. False
        // therefore means only "not ruled out", never "touching".
        Assert.False(Sphere(0, 0, 0, 1f).IsClearOf(box));
        // The ball that fits inside the box gives a cross-check: where the box is clear, the ball
        // must not overlap either.
        if (clear) Assert.False(ShapeContact.Overlap(cube, Sphere(x, 0, z, half)));
    }

    [Fact]
    public void A_capsule_pushed_sideways_out_of_a_wall_goes_to_the_nearer_face()
    {
        var wall = Shape.Box(Vector3.Zero, Quaternion.Identity, new Vector3(0.1f, 2f, 3f));
        // The core lies inside the wall, left of its middle. Leaving to the left takes 0.25 + 0.1
        // = 0.35, to the right 0.35 + 0.1 = 0.45.
        var capsule = UprightCapsule(-0.05f, 0f, 1f, 0.3f);

        var contact = ShapeContact.Between(capsule, wall);

        Assert.Equal(-1f, contact.Normal.X, 3);
        Assert.Equal(0.35f, contact.Depth, 3);
    }

    /// <summary>
    /// Distances run from the origin to the first surface: the cap case starts at y = 10 and meets
    /// the top at 2 + 0.5, giving 7.5. The turned box is struck exactly on an edge shared by two
    /// faces, and the table pins which face supplies the normal.
    /// </summary>
    static readonly Dictionary<string, (Shape Shape, Vector3 Origin, Vector3 Direction, float Distance, Vector3 Normal)> rays = new()
    {
        ["box from the side"] = (Cube(new(5, 0, 0), 1f), Vector3.Zero, Vector3.UnitX, 4f, -Vector3.UnitX),
        ["turned box hits its edge"] = (Cube(new(5, 0, 0), 1f, 45f), Vector3.Zero, Vector3.UnitX, 5f - MathF.Sqrt(2f), Vector3.Normalize(new(-1, 0, -1))),
        ["sphere from above"] = (Sphere(0, 0, 0, 1f), new(0, 10, 0), -Vector3.UnitY, 9f, Vector3.UnitY),
        ["capsule side"] = (UprightCapsule(3, 0, 2, 0.5f), new(0, 1, 0), Vector3.UnitX, 2.5f, -Vector3.UnitX),
        ["capsule cap along its axis"] = (UprightCapsule(0, 0, 2, 0.5f), new(0, 10, 0), -Vector3.UnitY, 7.5f, Vector3.UnitY),
    };

    [Theory]
    [MemberData(nameof(RayNames))]
    public void A_ray_meets_the_surface(string name)
    {
        var (shape, origin, direction, distance, normal) = rays[name];
        Assert.True(ShapeRay.Cast(shape, origin, direction, 100f, out float hit, out var n), name);
        Assert.True(MathF.Abs(distance - hit) < 1e-3f, $"{name}: distance {hit}");
        Assert.True(Vector3.Distance(normal, n) < 1e-3f, $"{name}: normal {n}");
    }

    [Fact]
    public void A_ray_misses_what_it_starts_in_or_falls_short_of()
    {
        var box = Cube(Vector3.Zero, 1f);

        // A ray that starts inside a shape does not report the way out, which is what lets a line
        // of sight leave its own capsule.
        Assert.False(ShapeRay.Cast(box, new(0.5f, 0, 0), Vector3.UnitX, 10f, out _, out _));
        Assert.False(ShapeRay.Cast(UprightCapsule(0, 0, 2, 0.5f), new(0, 1, 0), Vector3.UnitX, 10f, out _, out _));
        // The face is 4 units away, beyond the range of 3.9; the next ray passes 0.01 above the
        // top.
        Assert.False(ShapeRay.Cast(box, new(-5, 0, 0), Vector3.UnitX, 3.9f, out _, out _));
        Assert.False(ShapeRay.Cast(box, new(-5, 1.01f, 0), Vector3.UnitX, 10f, out _, out _));
    }
}
