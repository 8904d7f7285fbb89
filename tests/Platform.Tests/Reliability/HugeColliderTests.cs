/*
 * Places a turned box of extreme size at the origin of an empty world and a plain wall 50 units
 * away, steps twice, then asks the physics for the colliders near the wall. The wall must still be
 * found, however far the huge box reaches.
 */
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Reliability;

/// <summary>Scene data may give a collider any size a float holds; the physics still works for the others.</summary>
public class HugeColliderTests
{
    /// <summary>
    /// The value 9.2e18 lies just below the largest 64-bit integer, about 9.22e18, and 3e38 just
    /// below the largest float, about 3.4e38; squaring 3e38 as a float already gives infinity.
    /// </summary>
    [Theory]
    [InlineData(2f, 9.2e18f, 10f, 90f, -20f)]
    [InlineData(9.2e18f, 9.2e18f, 9.2e18f, 0f, 0f)]
    [InlineData(3e38f, 3e38f, 1f, 45f, 30f)]
    public void A_collider_of_absurd_size_leaves_the_others_reachable(float x, float y, float z, float yaw, float pitch)
    {
        var game = new EmptyWorld();
        var huge = game.World.CreateObject("Huge");
        huge.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0f);
        huge.AddComponent<BoxCollider>().Size = new Vector3(x, y, z);
        var wall = game.World.CreateObject("Wall");
        wall.Position = new Vector3(0, 0, 50);
        var wallCollider = wall.AddComponent<BoxCollider>();
        wallCollider.Size = new Vector3(4, 4, 1);

        game.Step(2);

        var near = new List<Collider>();
        game.World.Physics.OverlapSphere(wall.Position, 1f, near);
        Assert.Contains(wallCollider, near);
    }
}
