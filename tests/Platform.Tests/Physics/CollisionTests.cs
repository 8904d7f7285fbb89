/*
 * Tests who is told of a collision, in which order, and what each report says. DropOnStudent drops
 * a tagged weight on a student whose handler notes the tag and speed it sees, while the weight's
 * own handler resets the tag, so the order of the reports shows in what the student reads. The
 * handlers write to the scene's one journal, whose entries give the order across objects. Other
 * tests cover hits on a child body and contacts that begin again.
 */
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Physics;

public class CollisionTests
{
    /// <summary>The heavy object's own handler: back to "Untagged" at its first contact.</summary>
    sealed class Retagger : ContactRecorder
    {
        protected internal override void OnCollisionBegin(Collision collision)
        {
            base.OnCollisionBegin(collision);
            // The reset happens inside the report, so a handler told later in the same contact
            // reads the default tag.
            SceneObject.Tag = SceneObject.DefaultTag;
        }
    }

    /// <summary>A student's handler: writes down how the object that hit it looked at that moment.</summary>
    sealed class TagReader : ContactRecorder
    {
        public string? SeenTag;
        public float SeenVerticalSpeed;

        protected internal override void OnCollisionBegin(Collision collision)
        {
            base.OnCollisionBegin(collision);
            // The tag is kept from the first hit only, while the speed below is replaced at each
            // hit.
            SeenTag ??= collision.Other.Tag;
            SeenVerticalSpeed = collision.OtherVelocity.Y;
        }
    }

    static (PhysicsScene Scene, RigidBody Weight, TagReader Student) DropOnStudent(float offsetX, bool reportsLast)
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var student = scene.Walker("Student1", Vector3.Zero);
        var hips = scene.Box("Hips", new Vector3(0, 1, 0), new Vector3(0.3f, 0.3f, 0.3f), parent: student.SceneObject);
        // The hips are a kinematic body of their own under the student, as a ragdoll part held by
        // animation would be.
        hips.SceneObject.AddComponent<RigidBody>().IsKinematic = true;
        var reader = new TagReader { Journal = scene.Journal, Label = "student" };
        student.SceneObject.AddComponent(reader);
        var weight = scene.BoxBody("PESO PLACEHOLDER", new Vector3(offsetX, 3f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        // This flag decides whether the weight's handler runs after the student's or before it,
        // and so which tag the student sees.
        weight.ReportsContactLast = reportsLast;
        weight.SceneObject.Tag = "Dropdown";
        weight.SceneObject.AddComponent(new Retagger { Journal = scene.Journal, Label = "weight" });
        return (scene, weight, reader);
    }

    [Fact]
    public void A_weight_landing_on_a_head_reports_to_the_student_first_with_its_old_tag_and_no_fall_speed()
    {
        var (scene, weight, student) = DropOnStudent(offsetX: 0f, reportsLast: true);

        scene.RunSeconds(1f);

        Assert.Equal(["student.hit:PESO PLACEHOLDER", "weight.hit:Student1"], scene.Journal);
        Assert.Equal("Dropdown", student.SeenTag);
        // Landing squarely on the head has already stopped the weight when the report comes, so
        // the speed is near 0 rather than that of the fall.
        Assert.InRange(student.SeenVerticalSpeed, -1f, 0f);
        Assert.Equal(SceneObject.DefaultTag, weight.SceneObject.Tag);
        // The weight rests on the head: its half height of 0.25 above 1.8 gives 2.05.
        Assert.Equal(2.05f, weight.SceneObject.Position.Y, 2);
    }

    [Fact]
    public void Without_reporting_last_the_body_hears_first_and_the_student_reads_the_new_tag()
    {
        var (scene, _, student) = DropOnStudent(offsetX: 0f, reportsLast: false);

        scene.RunSeconds(1f);

        Assert.Equal(["weight.hit:Student1", "student.hit:PESO PLACEHOLDER"], scene.Journal);
        Assert.Equal(SceneObject.DefaultTag, student.SeenTag);
    }

    [Fact]
    public void A_weight_glancing_off_the_side_of_a_capsule_reports_its_downward_speed()
    {
        // Shifted by 0.5, the weight spans x from 0.25 to 0.75 and only clips the capsule's side,
        // so it keeps falling.
        var (scene, _, student) = DropOnStudent(offsetX: 0.5f, reportsLast: true);

        scene.RunSeconds(0.8f);

        Assert.Equal("student.hit:PESO PLACEHOLDER", scene.Journal[0]);
        Assert.True(student.SeenVerticalSpeed < -1f, $"vertical speed {student.SeenVerticalSpeed}");
    }

    [Fact]
    public void A_hit_on_a_ragdoll_part_reaches_the_student_with_the_hitting_body_and_the_normal()
    {
        var scene = new PhysicsScene();
        var student = scene.Walker("Student", Vector3.Zero);
        // With the student's own collider off, the ball can reach the hips inside it.
        student.Enabled = false;
        var hips = scene.Box("Hips", new Vector3(0, 1, 0), new Vector3(0.4f, 0.4f, 0.4f), parent: student.SceneObject);
        hips.SceneObject.AddComponent<RigidBody>().IsKinematic = true;
        var onStudent = scene.Record(student.SceneObject, "student");
        var onHips = scene.Record(hips.SceneObject, "hips");
        var ball = scene.SphereBody("Ball", new Vector3(0, 2, 0), 0.1f);
        var onBall = scene.Record(ball.SceneObject, "ball");

        scene.RunSeconds(0.5f);

        Assert.Equal(["ball.hit:Hips", "hips.hit:Ball", "student.hit:Ball"], scene.Journal);
        var toStudent = onStudent.Collisions[0];
        Assert.Same(ball, toStudent.OtherBody);
        // The part and the student above it receive the very same Collision object, so a handler
        // that changed it would affect the other.
        Assert.Same(toStudent, onHips.Collisions[0]);
        // The normal points from the other object towards the one being told: down for the
        // student, up for the ball.
        Assert.Equal(-Vector3.UnitY, toStudent.Normal);
        Assert.Equal(Vector3.UnitY, onBall.Collisions[0].Normal);
        Assert.Same(hips, onBall.Collisions[0].OtherCollider);
    }

    [Fact]
    public void A_body_switched_off_and_on_again_begins_a_new_contact()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var box = scene.BoxBody("Crate", new Vector3(0, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        scene.Record(box.SceneObject, "crate");
        scene.RunSeconds(1f);

        var collider = box.SceneObject.Get<BoxCollider>()!;
        collider.Enabled = false;
        // Without gravity the crate stays at its height while its collider is off, instead of
        // sinking through the floor.
        box.UseGravity = false;
        // These steps let the old contact end; the second hit is reported only because of that.
        scene.Step(2);
        collider.Enabled = true;
        box.UseGravity = true;
        scene.Step(2);

        // A whole second at rest adds just one entry, so the second one comes from the new
        // contact.
        Assert.Equal(["crate.hit:Floor", "crate.hit:Floor"], scene.Journal);
    }
}
