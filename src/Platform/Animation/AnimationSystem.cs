using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// Advances the live clip players and state machines of the running scene on game time, once a frame after
/// the after-frame steps: clips run, pose clocks run, tracks move their targets and cadence events fire.
/// Disabled ones stand still and keep their state.
/// </summary>
public sealed class AnimationSystem
{
    readonly HookList<ClipPlayer> players = new();
    readonly HookList<AnimationStateMachine> machines = new();

    internal AnimationSystem(World world) => _ = world;

    internal void Add(ClipPlayer player) => players.Add(player);
    internal void Remove(ClipPlayer player) => players.Remove(player);
    internal void Add(AnimationStateMachine machine) => machines.Add(machine);
    internal void Remove(AnimationStateMachine machine) => machines.Remove(machine);

    internal void Step(float delta)
    {
        int count = players.Count;
        for (int i = 0; i < count; i++)
            if (players[i] is { Enabled: true } player) player.Advance(delta);
        // A cadence event may switch objects on or off; the lists keep holes until the walk is over.
        count = machines.Count;
        for (int i = 0; i < count; i++)
            if (machines[i] is { IsActiveAndEnabled: true } machine) machine.Advance(delta);
        players.Compact();
        machines.Compact();
    }
}
