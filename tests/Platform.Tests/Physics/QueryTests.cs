/*
 * Checks the questions game code can put to the physics world: raycasts, line-of-sight casts,
 * sphere overlaps and the list of static solids with its version number. Each test builds its own
 * scene through PhysicsScene and asks without stepping, except where a destruction has to take
 * effect. The expected numbers follow from the sizes and positions given in the test. The grid
 * test instead takes its answers from Nearest, which casts against one box after another.
 */
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Randomness;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void A_ray_stops_at_the_nearest_solid_and_passes_triggers_unless_asked()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("Zone", new Vector3(2, 1, 0), new Vector3(1, 2, 1), trigger: true);
        var student = scene.Walker("Student", new Vector3(5, 0, 0));
        scene.Box("Wall", new Vector3(8, 1, 0), new Vector3(1, 2, 4));

        // The direction has length 2, yet the hit must be 4.7 units away, so distances are in
        // world units and not in multiples of the direction. The walker's axis is at x = 5 and its
        // radius is 0.3. The zone in front of it, from x = 1.5 to 2.5, is passed as a trigger.
        Assert.True(scene.Physics.Raycast(new Vector3(0, 1, 0), new Vector3(2, 0, 0), 20f, out var hit));
        Assert.Same(student, hit.Collider);
        Assert.Equal(4.7f, hit.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(4.7f, 1, 0), hit.Point) < 1e-4f);
        Assert.Equal(-Vector3.UnitX, hit.Normal);

        Assert.True(scene.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, 20f, out hit, includeTriggers: true));
        Assert.Same(zone, hit.Collider);

        // The range ends 0.1 short of the capsule at 4.7, and the nearer zone does not count
        // without includeTriggers.
        Assert.False(scene.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, 4.6f, out _));
    }

    [Fact]
    public void A_line_of_sight_from_inside_a_capsule_sees_past_it_and_is_blocked_by_walls_and_switched_on_colliders()
    {
        var scene = new PhysicsScene();
        var student = scene.Walker("Student", Vector3.Zero);
        var wall = scene.Box("Wall", new Vector3(0, 1, 5), new Vector3(4, 2, 0.2f));
        // The capsule's upper cap is centred at y = 1.5 with radius 0.3, so eyes at 1.6 start
        // inside it.
        var eyes = new Vector3(0, 1.6f, 0);

        Assert.True(scene.Physics.Linecast(eyes, new Vector3(0, 1, 10), out var hit));
        Assert.Same(wall, hit.Collider);

        wall.Enabled = false;
        Assert.False(scene.Physics.Linecast(eyes, new Vector3(0, 1, 10), out _));
        // A line of no length hits nothing, even inside the capsule.
        Assert.False(scene.Physics.Linecast(eyes, eyes, out _));
        Assert.True(student.Enabled);
    }

    [Fact]
    public void The_grid_finds_the_same_first_hit_as_testing_every_static()
    {
        var scene = new PhysicsScene();
        // The fixed seed gives the same boxes and rays on each run, so a failure can be repeated.
        var random = new GameRandom(7);
        var boxes = new List<BoxCollider>();
        for (int i = 0; i < 400; i++)
        {
            var box = scene.Box($"Box{i}", new Vector3(random.Range(-60f, 60f), random.Range(0f, 8f), random.Range(-60f, 60f)),
                new Vector3(random.Range(0.2f, 6f), random.Range(0.1f, 3f), random.Range(0.2f, 6f)));
            // The turn comes after the collider exists, so the grid has to follow a static that is
            // rotated later.
            box.SceneObject.Transform.Rotation = Angles.Yaw(random.Range(0f, 360f));
            boxes.Add(box);
        }

        for (int i = 0; i < 300; i++)
        {
            var origin = new Vector3(random.Range(-70f, 70f), random.Range(-1f, 9f), random.Range(-70f, 70f));
            var direction = Vector3.Normalize(new Vector3(random.Range(-1f, 1f), random.Range(-0.3f, 0.3f), random.Range(-1f, 1f)));
            bool found = scene.Physics.Raycast(origin, direction, 80f, out var hit);
            var expected = Nearest(boxes, origin, direction);
            Assert.Equal(expected?.Collider, found ? hit.Collider : null);
            // The assertion above has already matched the colliders, so expected cannot be null
            // when something was found.
            if (found) Assert.Equal(expected!.Value.Distance, hit.Distance, 3);
        }
    }

    static (Collider Collider, float Distance)? Nearest(List<BoxCollider> boxes, Vector3 origin, Vector3 direction)
    {
        (Collider, float)? best = null;
        // With the strict comparison the first box in the list wins a tie. The range of 80 must
        // stay equal to the one given to Raycast.
        foreach (var box in boxes)
            if (ShapeRay.Cast(box.CurrentShape, origin, direction, 80f, out float distance, out _) && (best is null || distance < best.Value.Item2))
                best = (box, distance);
        return best;
    }

    [Fact]
    public void An_overlap_sphere_lists_statics_and_moving_colliders_it_touches()
    {
        var scene = new PhysicsScene();
        var floor = scene.Floor();
        var student = scene.Walker("Student", new Vector3(1, 0, 0));
        var zone = scene.Box("Zone", new Vector3(-1, 1, 0), Vector3.One, trigger: true);
        scene.Box("Far", new Vector3(8, 1, 0), Vector3.One);
        var results = new List<Collider>();

        scene.Physics.OverlapSphere(new Vector3(0, 0.5f, 0), 0.8f, results);
        // The sphere's centre is 0.5 above the floor and 0.7 from the walker's side, both within
        // 0.8. The exact list also pins the order: statics come before moving colliders.
        Assert.Equal(new Collider[] { floor, student }, results);

        results.Clear();
        scene.Physics.OverlapSphere(new Vector3(0, 0.5f, 0), 0.8f, results, includeTriggers: true);
        Assert.Contains(zone, results);
    }

    [Fact]
    public void The_statics_version_follows_static_colliders_only()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("Wall", Vector3.Zero, Vector3.One);
        int version = scene.Physics.StaticsVersion;
        Assert.Contains(wall, scene.Physics.StaticSolids);

        var student = scene.Walker("Student", new Vector3(5, 0, 0));
        student.Enabled = false;
        scene.Step();
        scene.World.Destroy(student.SceneObject);
        // Destruction takes effect at the end of a frame, so the version is read only after this
        // step.
        scene.Step();
        Assert.Equal(version, scene.Physics.StaticsVersion);

        wall.Enabled = false;
        Assert.DoesNotContain(wall, scene.Physics.StaticSolids);
        wall.Enabled = true;
        wall.Size = new Vector3(2, 1, 1);
        // Switching off, switching on and resizing must raise the version by at least two in all.
        Assert.True(scene.Physics.StaticsVersion > version + 1);
        Assert.Equal(2f, scene.Physics.StaticSolids[0].WorldBounds.Size.X, 4);
    }
}
