using System.Runtime.InteropServices;

namespace SchoolDay.Platform.Physics;

public sealed partial class PhysicsWorld
{
    readonly record struct TriggerReport(Collider Trigger, Collider Other, TriggerPhase Phase);

    readonly TriggerPairTable triggerPairs = new();
    readonly List<TriggerReport> triggerReports = [];

    /// <summary>
    /// Finds what overlaps every enabled trigger: the solid colliders of moving things other than the trigger's
    /// own thing. A new pair enters, every present pair stays (in its first step too), and a pair that is no
    /// longer found, because the two parted or one was switched off or destroyed, leaves. Leaves come first.
    /// </summary>
    void UpdateTriggers()
    {
        triggerReports.Clear();
        foreach (var trigger in triggers)
            if (trigger.IsParticipating) FindOverlaps(trigger);
        int present = triggerReports.Count;
        for (int slot = 0; slot < triggerPairs.Used; slot++)
        {
            if (triggerPairs.TriggerAt(slot) is not { } trigger || triggerPairs.LastStepAt(slot) == stepCount) continue;
            triggerReports.Add(new TriggerReport(trigger, triggerPairs.OtherAt(slot), TriggerPhase.Leave));
            triggerPairs.Remove(slot);
        }
        RotateLeavesToFront(present);
    }

    void FindOverlaps(Collider trigger)
    {
        ref readonly var volume = ref trigger.CurrentShape;
        var contents = trigger.Contents ??= new TriggerContents();
        contents.Begin(stepCount);
        for (int k = 0, near = NearGroups(volume.Bounds); k < near; k++)
        {
            var group = groups[GroupNear(k)];
            if (ReferenceEquals(group.Root, trigger.MovingRoot) || !group.Bounds.Overlaps(volume.Bounds) || volume.IsClearOf(group.Bounds)) continue;
            for (int i = group.Start; i < group.Start + group.Count; i++)
            {
                var other = groupedSolids[i];
                ref readonly var shape = ref other.ShapeInStep(stepCount);
                if (shape.Bounds.Overlaps(volume.Bounds) && ShapeContact.Overlap(volume, shape))
                    NoteOverlap(trigger, contents, other);
            }
        }
    }

    void NoteOverlap(Collider trigger, TriggerContents contents, Collider other)
    {
        int slot = contents.SlotOf(other);
        if (slot >= 0) triggerPairs.Stamp(slot, stepCount);
        else
        {
            slot = triggerPairs.Add(trigger, other, stepCount);
            triggerReports.Add(new TriggerReport(trigger, other, TriggerPhase.Enter));
        }
        contents.Add(other, slot);
        triggerReports.Add(new TriggerReport(trigger, other, TriggerPhase.Stay));
    }

    /// <summary>The leaves were found last but are told first: a thing that moved from one volume into another
    /// leaves the first before it enters the second.</summary>
    void RotateLeavesToFront(int present)
    {
        if (present == 0 || present == triggerReports.Count) return;
        var span = CollectionsMarshal.AsSpan(triggerReports);
        span[..present].Reverse();
        span[present..].Reverse();
        span.Reverse();
    }

    void DeliverTriggers()
    {
        for (int i = 0; i < triggerReports.Count; i++)
        {
            var (trigger, other, phase) = triggerReports[i];
            // Most parts of a crowd have no listener: not even calling for them pays with a thousand reports a step.
            if (trigger.SceneObject.TriggerScripts is not null) world.Lifecycle.DeliverTrigger(trigger.SceneObject, other, phase);
            if (other.SceneObject.TriggerScripts is not null) world.Lifecycle.DeliverTrigger(other.SceneObject, trigger, phase);
        }
        triggerReports.Clear();
    }
}
