/*
 * Finds by reflection which hooks a script class overrides and caches the answer per type, so Of
 * pays for Inspect on a type's first request and afterwards just looks it up.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace SchoolDay.Platform.Scenes;

/// <summary>Which hooks a script component class overrides, so the world calls nothing that would do nothing.</summary>
internal sealed record HookSet(bool Frame, bool AfterFrame, bool InverseKinematics, bool Triggers, bool Collisions)
{
    static readonly ConcurrentDictionary<Type, HookSet> cache = new();

    public static HookSet Of(Type type) => cache.GetOrAdd(type, Inspect);

    /// <summary>
    /// The three trigger hooks share one flag: overriding OnTriggerStay alone is enough to set
    /// Triggers.
    /// </summary>
    static HookSet Inspect(Type type) => new(
        Overrides(type, nameof(ScriptComponent.OnFrame)),
        Overrides(type, nameof(ScriptComponent.AfterFrame)),
        Overrides(type, nameof(ScriptComponent.OnInverseKinematics)),
        Overrides(type, nameof(ScriptComponent.OnTriggerEnter))
            || Overrides(type, nameof(ScriptComponent.OnTriggerStay))
            || Overrides(type, nameof(ScriptComponent.OnTriggerLeave)),
        Overrides(type, nameof(ScriptComponent.OnCollisionBegin)));

    static bool Overrides(Type type, string hook)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // An override inherited from an intermediate script class counts too, since its declaring
        // type is that class and not ScriptComponent.
        return method is not null && method.DeclaringType != typeof(ScriptComponent);
    }
}
