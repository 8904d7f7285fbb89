namespace SchoolDay.Platform.Scenes;

/// <summary>
/// Keeps the script components of the running scene in the lists of the frame's steps and calls their
/// hooks. Every hook call goes through <see cref="Invoke"/>, which keeps one component's fault in that
/// component.
/// </summary>
internal sealed partial class Lifecycle(World world)
{
    readonly OrderedHookList frameSteps = new();
    readonly OrderedHookList afterFrameSteps = new();
    readonly HookList<ScriptComponent> inverseKinematics = new();
    readonly List<ScriptComponent> notStarted = [];
    readonly List<SceneObject> destroyQueue = [];

    public void Register(ScriptComponent component)
    {
        var hooks = component.Hooks;
        if (hooks.Frame) frameSteps.Add(component, component.StepOrder);
        if (hooks.AfterFrame) afterFrameSteps.Add(component, component.StepOrder);
        if (hooks.InverseKinematics) inverseKinematics.Add(component);
        if (!component.IsStarted) notStarted.Add(component);
    }

    public void Unregister(ScriptComponent component)
    {
        var hooks = component.Hooks;
        if (hooks.Frame) frameSteps.Remove(component);
        if (hooks.AfterFrame) afterFrameSteps.Remove(component);
        if (hooks.InverseKinematics) inverseKinematics.Remove(component);
    }

    /// <summary>Recomputes whether an object and its descendants are active in the hierarchy, waking or
    /// putting to sleep the components of every object whose state changed.</summary>
    public void RefreshActivity(SceneObject obj)
    {
        bool active = obj.ComputeActiveInHierarchy();
        if (active == obj.ActiveInHierarchy) return;
        obj.SetActiveInHierarchy(active);
        if (active) Wake(obj);
        else Sleep(obj);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            RefreshActivity(children[i]);
    }

    public void ComponentAdded(Component component)
    {
        if (component.SceneObject.ActiveInHierarchy) WakeComponent(component);
    }

    void Wake(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count && obj.ActiveInHierarchy; i++)
            if (!components[i].IsLive) WakeComponent(components[i]);
    }

    void WakeComponent(Component component)
    {
        Guarded(component, static c => c.GoLive());
        if (component is not ScriptComponent script) return;
        if (!script.IsCreated)
        {
            script.IsCreated = true;
            Invoke(script, static c => c.OnCreated());
        }
        if (script.Enabled && script.IsLive) Invoke(script, static c => c.OnEnabled());
    }

    void Sleep(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsLive) continue;
            if (component is ScriptComponent script)
            {
                if (script.Enabled) Invoke(script, static c => c.OnDisabled());
                world.Sequences.StopAll(script);
            }
            Guarded(component, static c => c.GoDormant());
        }
    }

    public void RunFirstFrames()
    {
        int count = notStarted.Count;
        for (int i = 0; i < count; i++)
        {
            var component = notStarted[i];
            if (component.IsStarted || !component.IsActiveAndEnabled) continue;
            component.IsStarted = true;
            Invoke(component, static c => c.BeforeFirstFrame());
        }
        notStarted.RemoveAll(static c => c.IsStarted || !c.IsLive);
    }

    public void RunFrameSteps()
    {
        for (var steps = frameSteps.First; steps is not null; steps = frameSteps.After(steps))
            for (int i = 0; i < steps.Count; i++)
                if (steps[i] is { IsStarted: true, Enabled: true } component)
                    Invoke(component, static c => c.OnFrame());
    }

    public void RunAfterFrameSteps()
    {
        for (var steps = afterFrameSteps.First; steps is not null; steps = afterFrameSteps.After(steps))
            for (int i = 0; i < steps.Count; i++)
                if (steps[i] is { IsStarted: true, Enabled: true } component)
                    Invoke(component, static c => c.AfterFrame());
    }

    public void RunInverseKinematics()
    {
        for (int i = 0; i < inverseKinematics.Count; i++)
        {
            if (inverseKinematics[i] is not { IsStarted: true, Enabled: true } component) continue;
            if (component.SceneObject.Get<Animation.AnimationStateMachine>() is not { IsActiveAndEnabled: true }) continue;
            Invoke(component, static c => c.OnInverseKinematics());
        }
    }

    public void Invoke(ScriptComponent component, Action<ScriptComponent> hook)
    {
        try { hook(component); }
        catch (Exception error) { world.ReportError(component, error); }
    }

    // A platform component joins and leaves its systems as its object wakes and sleeps; a fault there stays
    // with that component, as a script's does, so waking a scene never throws past it.
    void Guarded(Component component, Action<Component> change)
    {
        try { change(component); }
        catch (Exception error) { world.ReportError(component, error); }
    }

    public void QueueDestroy(SceneObject obj)
    {
        if (!destroyQueue.Contains(obj)) destroyQueue.Add(obj);
    }

    /// <summary>Structural changes wait for the end of the frame so no step sees half a change.</summary>
    public void EndFrame()
    {
        for (int i = 0; i < destroyQueue.Count; i++)
            DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        frameSteps.Compact();
        afterFrameSteps.Compact();
        inverseKinematics.Compact();
    }

    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.IsDestroyed = true;
        RefreshActivity(obj);
        SendDestroyed(obj);
        obj.DetachFromParent();
    }

    void SendDestroyed(SceneObject obj)
    {
        foreach (var component in obj.Components)
            if (component is ScriptComponent { IsCreated: true } script)
                Invoke(script, static c => c.OnDestroyed());
        foreach (var child in obj.Children)
        {
            child.IsDestroyed = true;
            SendDestroyed(child);
        }
        obj.Scene?.Remove(obj);
    }

    /// <summary>Forgets every list entry; used when the whole scene has been torn down.</summary>
    public void Clear()
    {
        frameSteps.Clear();
        afterFrameSteps.Clear();
        inverseKinematics.Clear();
        notStarted.Clear();
        destroyQueue.Clear();
    }
}
