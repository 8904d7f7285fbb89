namespace SchoolDay.Platform.Animation;

public sealed partial class AnimationStateMachine
{
    AnimationController? controller;
    ControllerBinding? binding;

    /// <summary>
    /// The controller asset: the gait a figure walks with, the tracks that move parts of this object and the
    /// cadence events. It may be swapped at any time; the new one's tracks and events are bound in the next
    /// animation step, and assigning the one already held changes nothing.
    /// </summary>
    public AnimationController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            controller = value;
            binding = null;
        }
    }

    /// <summary>One animation step of game time: the clock runs, then tracks move and cadence events fire.</summary>
    internal void Advance(float delta)
    {
        Elapsed += delta;
        if (controller is null) return;
        binding ??= new ControllerBinding(this, controller);
        binding.Advance(delta);
    }
}
