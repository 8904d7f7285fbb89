using System.Runtime.InteropServices;

namespace SchoolDay.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // A report names its pair by slot: without references, filling the list a thousand times a step costs no
    // write barriers. A pair that leaves keeps its slot until it has been told.
    readonly record struct TriggerReport(int Slot, TriggerPhase Phase);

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
            if (triggerPairs.TriggerAt(slot) is null || triggerPairs.LastStepAt(slot) == stepCount) continue;
            triggerReports.Add(new TriggerReport(slot, TriggerPhase.Leave));
        }
        RotateLeavesToFront(present);
    }

    void FindOverlaps(Collider trigger)
    {
        ref readonly var volume = ref trigger.CurrentShape;
        var contents = trigger.Contents ??= new TriggerContents();
        bool unchanged = contents.Begin(stepCount, trigger.ShapeBuilds, trigger.Detects);
        if (trigger.Detects.Length > 0)
            foreach (int g in GroupsHolding(trigger.Detects)) TestGroup(trigger, volume, contents, unchanged, g);
        else
            for (int k = 0, count = NearGroups(volume.Bounds, contents); k < count; k++)
                TestGroup(trigger, volume, contents, unchanged, GroupNear(k));
    }

    void TestGroup(Collider trigger, in Shape volume, TriggerContents contents, bool unchanged, int g)
    {
        var group = groups[g];
        if (ReferenceEquals(group.Root, trigger.MovingRoot) || !group.Bounds.Overlaps(volume.Bounds) || volume.IsClearOf(group.Bounds)) return;
        if (unchanged && Replay(trigger, contents, g, group.Version)) return;
        var shapes = ShapesOf(group);
        for (int i = 0; i < shapes.Length; i++)
        {
            var part = groupedSolids[group.Start + i];
            if (shapes[i].Bounds.Overlaps(volume.Bounds) && trigger.Notices(part) && ShapeContact.Overlap(volume, shapes[i]))
                NoteOverlap(trigger, contents, part, g, group.Version);
        }
    }

    /// <summary>A trigger that stands as it did in the last step, near a thing that does too, holds the very parts
    /// it held then: they stay without being tested again. False if there is nothing to go by, or if a part it
    /// held has since taken a tag the trigger does not notice.</summary>
    bool Replay(Collider trigger, TriggerContents contents, int group, int version)
    {
        var (start, count) = contents.Recall(group, version);
        if (!StillNoticed(trigger, contents, start, count)) return false;
        for (int k = start; k < start + count; k++)
        {
            var entry = contents.Previous(k);
            triggerPairs.Stamp(entry.Slot, stepCount);
            contents.Add(entry);
            triggerReports.Add(new TriggerReport(entry.Slot, TriggerPhase.Stay));
        }
        return count > 0;
    }

    // A tag changes without moving anything, so what a tag-bound trigger held is checked again.
    bool StillNoticed(Collider trigger, TriggerContents contents, int start, int count)
    {
        if (trigger.Detects.Length == 0) return true;
        for (int k = start; k < start + count; k++)
            if (!trigger.Notices(triggerPairs.OtherAt(contents.Previous(k).Slot))) return false;
        return true;
    }

    /// <summary>The world shapes of a group's colliders, side by side: taken again only after the thing moved, so
    /// the triggers of a crowd that stands still go through flat copies instead of every part's pose.</summary>
    ReadOnlySpan<Shape> ShapesOf(MovingGroup group)
    {
        var shapes = groupedShapes.AsSpan(group.Start, group.Count);
        if (!group.ShapesStale) return shapes;
        for (int i = 0; i < shapes.Length; i++) shapes[i] = groupedSolids[group.Start + i].CurrentShape;
        group.ShapesStale = false;
        return shapes;
    }

    void NoteOverlap(Collider trigger, TriggerContents contents, Collider other, int group, int version)
    {
        int slot = contents.SlotOf(other, triggerPairs);
        if (slot >= 0) triggerPairs.Stamp(slot, stepCount);
        else
        {
            slot = triggerPairs.Add(trigger, other, stepCount);
            triggerReports.Add(new TriggerReport(slot, TriggerPhase.Enter));
        }
        contents.Add(new TriggerContents.Entry(slot, group, version));
        triggerReports.Add(new TriggerReport(slot, TriggerPhase.Stay));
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
            var (slot, phase) = triggerReports[i];
            var trigger = triggerPairs.TriggerAt(slot)!;
            var other = triggerPairs.OtherAt(slot);
            // Most parts of a crowd have no listener: not even calling for them pays with a thousand reports a step.
            if (trigger.SceneObject.TriggerScripts is not null) world.Lifecycle.DeliverTrigger(trigger.SceneObject, other, phase);
            if (other.SceneObject.TriggerScripts is not null) world.Lifecycle.DeliverTrigger(other.SceneObject, trigger, phase);
        }
        FreeLeftPairs();
        triggerReports.Clear();
    }

    /// <summary>The leaves lead the reports, in the order their pairs were found gone: freed in that order, the
    /// slots are taken again just as they would have been had they been freed when found.</summary>
    void FreeLeftPairs()
    {
        for (int i = 0; i < triggerReports.Count && triggerReports[i].Phase == TriggerPhase.Leave; i++)
            triggerPairs.Remove(triggerReports[i].Slot);
    }
}
