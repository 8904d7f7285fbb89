namespace SchoolDay.Platform.Scenes;

/// <summary>
/// A piece of state or behaviour attached to one scene object. Platform components (colliders,
/// renderers, agents) hold state that the engine's systems act on; script components add game rules.
/// A component is live while its object is active in the hierarchy: only live components are registered
/// with the world's systems. The enabled flag is the component's own switch on top of that.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;
    public World World => SceneObject.World;
    public Transform Transform => SceneObject.Transform;

    /// <summary>The component's own switch; a disabled component keeps its state but takes no part in a frame.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsLive) OnEnabledChanged(value);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && IsLive;

    /// <summary>Registered with the world: its object is active in the hierarchy.</summary>
    public bool IsLive { get; private set; }

    internal void GoLive()
    {
        IsLive = true;
        Attach(World);
    }

    internal void GoDormant()
    {
        Detach(World);
        IsLive = false;
    }

    /// <summary>The component became live: register with the systems that act on it.</summary>
    protected internal virtual void Attach(World world) { }

    /// <summary>The component stops being live: leave every system it joined in <see cref="Attach"/>.</summary>
    protected internal virtual void Detach(World world) { }

    /// <summary>The enabled flag of a live component changed.</summary>
    private protected virtual void OnEnabledChanged(bool value) { }

    public override string ToString() => $"{SceneObject?.Name}:{GetType().Name}";
}
