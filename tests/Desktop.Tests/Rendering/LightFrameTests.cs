/*
 * Checks that the shadow map's light frame covers what it must and does not shift needlessly. Look
 * poses the test's camera, Fit builds a LightFrame for a box of casters seen from there, and the
 * Assert helpers project world points through the frame's matrix. The small School box must be
 * covered whole; on the large Field box the frame follows the camera instead.
 */
using SchoolDay.Desktop.Rendering;
using SchoolDay.Desktop.Rendering.Shadows;
using SchoolDay.Desktop.Testing.Preview;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Tests.Rendering;

public class LightFrameTests
{
    const float Aspect = 16f / 9f, Distance = 40f;
    const int Size = 2048;
    static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.7f, -0.67f, 0.18f));
    /// <summary>
    /// 72 by 64 across, small enough for one fixed frame, while Field is 800 by 800, far beyond the
    /// shadow distance of 40.
    /// </summary>
    static readonly Aabb School = new(new Vector3(-36f, -0.2f, -32f), new Vector3(36f, 12f, 32f));
    static readonly Aabb Field = new(new Vector3(-400f, -0.2f, -400f), new Vector3(400f, 12f, 400f));

    /// <summary>
    /// Look moves this camera on each call. xUnit makes a new instance of the class per test case,
    /// so no pose leaks between them.
    /// </summary>
    readonly Camera camera;

    public LightFrameTests()
    {
        var obj = PreviewBuilder.EmptyWorld(1f / 60f).CreateObject("Camera");
        camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 50f;
    }

    ViewFrame Look(Vector3 position, float yaw)
    {
        camera.Transform.Position = position;
        camera.Transform.Rotation = Angles.FromEuler(new Vector3(20f, yaw, 0f));
        return new ViewFrame(camera, 300f, 1280, 720);
    }

    LightFrame Fit(Aabb casters, Vector3 position, float yaw) => LightFrame.Covering(casters, Look(position, yaw), Aspect, Sun, Distance, Size);

    [Fact]
    public void A_small_level_is_covered_whole_by_one_frame_wherever_the_camera_is()
    {
        var first = Fit(School, new Vector3(0f, 3f, -20f), 0f);
        // The frames are compared for equality, so even a tiny drift with the camera's place or
        // turn fails.
        foreach (var (x, yaw) in new[] { (-30f, 0f), (5f, 90f), (30f, 200f), (12f, 300f) })
            Assert.Equal(first, Fit(School, new Vector3(x, 3f, 10f), yaw));
        for (int corner = 0; corner < 8; corner++)
            AssertInside(first, Corner(School, corner));
    }

    [Fact]
    public void On_a_large_level_the_frame_stands_still_as_the_camera_turns_and_walks_a_little()
    {
        var start = new Vector3(3f, 2f, 7f);
        var first = Fit(Field, start, 0f);
        for (float yaw = 0f; yaw < 360f; yaw += 45f)
            Assert.Equal(first, Fit(Field, start + new Vector3(0.5f, 0f, -0.5f), yaw));
        // Guards against a frame that ignores the camera: after 40 units it has to have moved.
        Assert.NotEqual(first, Fit(Field, start + new Vector3(40f, 0f, 0f), 0f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(75f)]
    [InlineData(160f)]
    [InlineData(250f)]
    public void On_a_large_level_what_the_camera_sees_within_the_shadow_distance_is_inside_the_map(float yaw)
    {
        foreach (var position in new[] { new Vector3(3f, 2f, 7f), new Vector3(-120f, 6f, 55f) })
        {
            var frame = Fit(Field, position, yaw);
            var view = Look(position, yaw);
            var right = Vector3.Normalize(Vector3.Cross(view.Up, view.Forward));
            // 25 degrees is half of the camera's field of view of 50; change both together. At
            // distance 40 the view reaches about 18.7 up and 33.2 sideways.
            float tan = MathF.Tan(25f * Angles.DegToRad);
            // The four corners of the view at the full shadow distance, and its centre.
            foreach (var (x, y) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f), (0f, 0f) })
                AssertAcrossInside(frame, position + (view.Forward + right * (x * tan * Aspect) + view.Up * (y * tan)) * Distance);
        }
    }

    [Fact]
    public void A_map_texel_is_a_few_centimetres_on_a_school_sized_level()
    {
        var frame = Fit(School, Vector3.Zero, 0f);
        // Over 2048 texels this allows a map between about 41 and 123 units wide.
        Assert.InRange(frame.Texel, 0.02f, 0.06f);
    }

    /// <summary>
    /// The three low bits pick the maximum on X, Y and Z: corner 5 (binary 101) is max X, min Y,
    /// max Z.
    /// </summary>
    static Vector3 Corner(Aabb box, int corner) =>
        new((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);

    static void AssertInside(LightFrame frame, Vector3 point)
    {
        AssertAcrossInside(frame, point);
        Assert.InRange(Clip(frame, point).Z, -1f, 1f);
    }

    // Across the light only: the depth the map holds is the level's, and a view's corner may be under the ground.
    static void AssertAcrossInside(LightFrame frame, Vector3 point)
    {
        var clip = Clip(frame, point);
        Assert.InRange(clip.X, -1f, 1f);
        Assert.InRange(clip.Y, -1f, 1f);
    }

    /// <summary>
    /// The point goes into GL space first, as the matrix expects. Nothing divides by W, so the
    /// range checks suit a projection that leaves W at 1, as an orthographic one does.
    /// </summary>
    static Vector4 Clip(LightFrame frame, Vector3 point) => Vector4.Transform(new Vector4(GlSpace.Point(point), 1f), frame.Matrix);
}
