/*
 * Turns a controller's track and event lists into runners for one machine. The constructor looks
 * up targets and methods and sizes its arrays from the lists, so entries added to the controller
 * later are not picked up by this binding. The machine creates it in its first step with a
 * controller, calls Advance from then on, and drops it when a different controller is assigned.
 */
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// A controller's tracks and events bound to one state machine: targets and methods are resolved once,
/// when the machine first steps with the controller, and what cannot be resolved is logged once and skipped.
/// </summary>
internal sealed class ControllerBinding
{
    readonly AnimationStateMachine machine;
    readonly TrackRunner[] tracks;
    readonly CadenceRunner[] events;

    public ControllerBinding(AnimationStateMachine machine, AnimationController controller)
    {
        this.machine = machine;
        tracks = new TrackRunner[controller.Tracks.Count];
        for (int i = 0; i < tracks.Length; i++)
            tracks[i] = new TrackRunner(controller.Tracks[i], FindTarget(controller, controller.Tracks[i].Target));
        events = new CadenceRunner[controller.Events.Count];
        for (int i = 0; i < events.Length; i++)
            events[i] = new CadenceRunner(controller.Events[i], FindMethod(controller, controller.Events[i].Method));
    }

    public void Advance(float delta)
    {
        // Tracks go first, so a method called by an event finds the targets where this step has
        // moved them.
        foreach (var track in tracks) track.Advance(machine, delta);
        foreach (var cadence in events) cadence.Advance(machine, delta);
    }

    Transform? FindTarget(AnimationController controller, string path)
    {
        var target = path.Length == 0 ? machine.SceneObject : machine.SceneObject.FindChild(path);
        if (target is null) Complain(controller, $"no child \"{path}\" for a track");
        return target?.Transform;
    }

    BoundMethod? FindMethod(AnimationController controller, string text)
    {
        // "Feet.Step" splits at index 4 into "Feet" and "Step"; ".Step", "Feet." and text without
        // a dot go straight to the complaint.
        int dot = text.LastIndexOf('.');
        if (dot > 0 && dot < text.Length - 1)
        {
            string typeName = text[..dot], methodName = text[(dot + 1)..];
            // The first component whose own type name and method both match is taken; the name of
            // a base class does not match.
            foreach (var component in machine.SceneObject.Components)
                if (component.GetType().Name == typeName && BoundMethod.Exists(component.GetType(), methodName))
                    return new BoundMethod(component, methodName);
        }
        Complain(controller, $"no component with a public method \"{text}\" for a cadence event");
        return null;
    }

    void Complain(AnimationController controller, string problem) =>
        machine.World.Log.Write($"{machine.SceneObject.Path} (AnimationStateMachine): controller {controller.Name}: {problem}");
}
