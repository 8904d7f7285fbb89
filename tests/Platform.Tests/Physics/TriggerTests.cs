/*
 * Checks when trigger volumes report enter, stay and leave, and for which colliders.
 * ContactRecorder components write each event into the scene's shared journal as
 * "label.event:other", so a test compares the whole list, including its order. Tests usually step
 * once to reach a known state, clear the journal, change one thing and step again. Pairs are
 * judged once per physics step, so changes made between steps show up only in the next one. Lists
 * are sorted with Order() where the order between several visitors is not part of the check.
 */
using SchoolDay.Platform.Physics;

namespace SchoolDay.Platform.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void A_mover_enters_stays_and_leaves_a_static_volume()
    {
        var scene = new PhysicsScene();
        var desk = scene.Box("Desk", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var player = scene.Mover("Sakura", new Vector3(5, 0, 0));
        scene.Record(desk.SceneObject, "desk");
        scene.Record(player.SceneObject, "sakura");

        scene.Step(2);
        // Standing at x = 5, the mover is well outside the desk's volume, which ends at x = 1.
        Assert.Empty(scene.Journal);

        player.SceneObject.Position = Vector3.Zero;
        scene.Step(2);
        player.SceneObject.Position = new Vector3(5, 0, 0);
        scene.Step(2);

        // The step that brings the mover in reports enter and stay together, the second step stay
        // alone, and the step after moving out only leave. The last step adds nothing. Both sides
        // are told, the desk first.
        Assert.Equal(
            ["desk.enter:Sakura", "sakura.enter:Desk", "desk.stay:Sakura", "sakura.stay:Desk",
             "desk.stay:Sakura", "sakura.stay:Desk",
             "desk.leave:Sakura", "sakura.leave:Desk"],
            scene.Journal);
    }

    [Fact]
    public void Switching_either_side_off_or_destroying_it_makes_the_pair_leave_once()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var first = scene.Mover("First", Vector3.Zero);
        var second = scene.Mover("Second", Vector3.Zero);
        scene.Record(zone.SceneObject, "zone");
        scene.Step();
        scene.Journal.Clear();

        // Two steps follow, so a leave repeated on the second one would show up in the list.
        zone.Enabled = false;
        scene.Step(2);
        Assert.Equal(["zone.leave:First", "zone.leave:Second"], scene.Journal.Order());

        zone.Enabled = true;
        scene.Step();
        scene.Journal.Clear();
        scene.World.Destroy(first.SceneObject);
        scene.Step(2);
        // Destruction takes effect at the end of the frame, after that frame's physics step.
        Assert.Equal(["zone.stay:First", "zone.stay:Second", "zone.leave:First", "zone.stay:Second"], scene.Journal);
    }

    [Fact]
    public void A_volume_off_for_a_step_enters_again_but_one_switched_back_before_the_step_only_stays()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        scene.Mover("First", Vector3.Zero);
        scene.Record(zone.SceneObject, "zone");
        scene.Step();
        scene.Journal.Clear();

        // Off and on again between two steps leaves no trace: the pair was in at the last step and
        // is in at this one, so it only stays.
        zone.Enabled = false;
        zone.Enabled = true;
        scene.Step();
        // This time a step runs while the volume is off, so the pair leaves and has to enter anew
        // afterwards.
        zone.Enabled = false;
        scene.Step();
        zone.Enabled = true;
        scene.Step();

        Assert.Equal(["zone.stay:First", "zone.leave:First", "zone.enter:First", "zone.stay:First"], scene.Journal);
    }

    [Fact]
    public void A_walker_whose_capsule_grows_into_a_volume_enters_and_leaves_when_it_shrinks_back()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var walker = scene.Walker("Walker", new Vector3(1.5f, 0, 0));
        scene.Record(zone.SceneObject, "zone");
        scene.Step();
        Assert.Empty(scene.Journal);

        // The walker stands 0.5 from the volume's face at x = 1, so radius 0.3 stays outside and
        // 0.7 reaches in to x = 0.8. Its object never moves: the changed shape alone has to bring
        // about the new check.
        walker.Radius = 0.7f;
        scene.Step();
        walker.Radius = 0.3f;
        scene.Step();

        Assert.Equal(["zone.enter:Walker", "zone.stay:Walker", "zone.leave:Walker"], scene.Journal);
    }

    [Fact]
    public void Moving_from_one_volume_into_another_leaves_before_it_enters()
    {
        var scene = new PhysicsScene();
        scene.Box("A", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        scene.Box("B", new Vector3(10, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var player = scene.Mover("Sakura", Vector3.Zero);
        scene.Record(player.SceneObject, "p");
        scene.Step();
        scene.Journal.Clear();

        player.SceneObject.Position = new Vector3(10, 0, 0);
        scene.Step();

        // Leave must come before enter within the same step, so that code tracking a single
        // current volume does not clear the one just entered.
        Assert.Equal(["p.leave:A", "p.enter:B", "p.stay:B"], scene.Journal);
    }

    [Fact]
    public void Statics_and_a_moving_thing_s_own_colliders_are_not_reported()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("Zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        scene.Box("Wall", new Vector3(0, 1, 0), new Vector3(1, 2, 1));
        var student = scene.Walker("Student", new Vector3(0, 0, 0));
        var stealth = scene.Box("Stealth", new Vector3(0, 1, -1), new Vector3(1, 2, 1), trigger: true, parent: student.SceneObject);
        // The kinematic body makes the hips a moving collider, reported under their own name
        // beside the walker they belong to.
        scene.Box("Hips", new Vector3(0, 1, 0), new Vector3(0.3f, 0.3f, 0.3f), parent: student.SceneObject).SceneObject.AddComponent<RigidBody>().IsKinematic = true;
        scene.Record(zone.SceneObject, "zone");
        scene.Record(stealth.SceneObject, "stealth");

        scene.Step();

        // The wall is static and the stealth box is itself a trigger, so the zone reports neither,
        // though both lie inside it. The stealth recorder adds no line either.
        Assert.Equal(["zone.enter:Hips", "zone.enter:Student", "zone.stay:Hips", "zone.stay:Student"], scene.Journal.Order());
    }

    [Fact]
    public void A_part_is_found_where_its_own_offset_and_its_thing_s_turn_put_it()
    {
        var scene = new PhysicsScene();
        var student = scene.Walker("Student", Vector3.Zero);
        var hand = HandOf(scene, student);
        var zone = scene.Box("Zone", new Vector3(3, 1, 0.5f), new Vector3(0.5f, 0.5f, 0.5f), trigger: true);
        scene.Record(zone.SceneObject, "zone");
        scene.Step();
        Assert.Empty(scene.Journal);

        // Only the child's local position changes, and the walker stays put. The hand must still
        // be found at its new place, inside the zone.
        hand.SceneObject.Transform.LocalPosition = new Vector3(3, 1, 0.5f);
        scene.Step();
        // Half a turn of the parent carries the hand from (3, 1, 0.5) to (-3, 1, -0.5), out of the
        // zone, while its local pose stays the same.
        student.SceneObject.Transform.Rotation = SchoolDay.Platform.Scenes.Angles.Yaw(180f);
        scene.Step();

        Assert.Equal(["zone.enter:Hand", "zone.stay:Hand", "zone.leave:Hand"], scene.Journal);
        Assert.True(scene.Physics.Raycast(new Vector3(-6, 1, -0.5f), Vector3.UnitX, 10f, out var hit));
        Assert.Same(hand, hit.Collider);
        // Rays must use the turned pose as well: the hand's near face is at -3.1, which is 2.9
        // from the start at -6.
        Assert.Equal(2.9f, hit.Distance, 3);
    }

    [Fact]
    public void A_thing_standing_still_in_a_volume_stays_until_a_part_of_it_moves_out()
    {
        var scene = new PhysicsScene();
        var student = scene.Walker("Student", Vector3.Zero);
        var hand = HandOf(scene, student);
        var zone = scene.Box("Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        scene.Record(zone.SceneObject, "zone");
        scene.Step();
        scene.Journal.Clear();

        scene.Step(2);
        // Stay is reported on each step although nothing has moved, so a pair at rest must not be
        // dropped.
        Assert.Equal(["zone.stay:Hand", "zone.stay:Hand", "zone.stay:Student", "zone.stay:Student"], scene.Journal.Order());
        scene.Journal.Clear();

        hand.SceneObject.Transform.LocalPosition = new Vector3(3, 1, 0.5f);
        scene.Step(2);
        // The hand leaves once, and the walker's own capsule goes on staying for both steps.
        Assert.Equal(["zone.leave:Hand", "zone.stay:Student", "zone.stay:Student"], scene.Journal);
    }

    [Fact]
    public void A_part_handed_to_another_thing_with_the_same_local_pose_is_found_where_that_thing_is()
    {
        var scene = new PhysicsScene();
        var student = scene.Walker("Student", Vector3.Zero);
        var other = scene.Walker("Other", new Vector3(10, 0, 0));
        var hand = HandOf(scene, student);
        var zone = scene.Box("Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        scene.Record(zone.SceneObject, "zone");
        scene.Step();
        scene.Journal.Clear();

        // Without keeping the world position the hand holds its local pose and lands at (10, 1,
        // 0.5). Neither walker moves and the local pose is unchanged, so the change of parent
        // itself has to be noticed.
        hand.SceneObject.SetParent(other.SceneObject, keepWorldPosition: false);
        scene.Step();
        Assert.Equal(["zone.leave:Hand", "zone.stay:Student"], scene.Journal);
    }

    [Fact]
    public void A_volume_bound_to_a_tag_notices_only_parts_that_carry_it_as_the_tags_and_the_binding_change()
    {
        var scene = new PhysicsScene();
        var student = scene.Walker("Student", Vector3.Zero);
        HandOf(scene, student);
        var other = scene.Mover("Other", new Vector3(0.5f, 0, 0));
        var zone = scene.Box("Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        // The binding goes by the tag of the collider's own object: the hand is a child of the
        // tagged student but carries no tag itself, so it stays unreported.
        zone.Detects = "Player";
        student.SceneObject.Tag = "Player";
        scene.Record(zone.SceneObject, "zone");

        scene.Step(2);
        Assert.Equal(["zone.enter:Student", "zone.stay:Student", "zone.stay:Student"], scene.Journal);
        scene.Journal.Clear();

        // Nothing moves: only the tags say who is in.
        student.SceneObject.Tag = "Studant";
        other.SceneObject.Tag = "Player";
        scene.Step();
        // The leave comes before the enter here too, when tags and not positions change who is in.
        Assert.Equal(["zone.leave:Student", "zone.enter:Other", "zone.stay:Other"], scene.Journal);
        scene.Journal.Clear();

        student.SceneObject.Tag = "Player";
        scene.Step();
        scene.Journal.Clear();
        // Changing the binding counts at the next step: the untagged hand now enters, while the
        // two already inside go on staying without a new enter.
        zone.Detects = "";
        scene.Step();
        Assert.Equal(["zone.enter:Hand", "zone.stay:Hand", "zone.stay:Other", "zone.stay:Student"], scene.Journal.Order());
        scene.Journal.Clear();

        zone.Detects = "Player";
        student.SceneObject.Tag = "Studant";
        scene.Step();
        scene.Journal.Clear();
        // The things are grouped again without a tag changing: the one that carries it is found where it is now.
        scene.World.Destroy(student.SceneObject);
        // The student is still there during the first step and gone in the second, so the second
        // one shows that Other is still found.
        scene.Step(2);
        Assert.Equal(["zone.stay:Other", "zone.stay:Other"], scene.Journal);
    }

    // A kinematic hand half a unit ahead of a walker at chest height: a part of the walker's thing.
    static BoxCollider HandOf(PhysicsScene scene, CapsuleCollider walker)
    {
        // The hand spans z = 0.4 to 0.6, outside the default capsule radius of 0.3. The tests
        // treat this position as the local pose too, which holds because the walkers they pass in
        // stand unturned at the origin.
        var hand = scene.Box("Hand", new Vector3(0, 1, 0.5f), new Vector3(0.2f, 0.2f, 0.2f), parent: walker.SceneObject);
        hand.SceneObject.AddComponent<RigidBody>().IsKinematic = true;
        return hand;
    }
}
