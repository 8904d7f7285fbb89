namespace SchoolDay.Platform.Physics;

/// <summary>
/// The trigger pairs present, each in a numbered slot. A new pair takes the slot freed last, or one past the end,
/// and the pairs are gone through in slot order, so the leaves of a step come in a steady order. A pair found
/// again is only stamped with the step, which costs far less than looking it up by its colliders.
/// </summary>
internal sealed class TriggerPairTable
{
    struct Slot
    {
        public Collider? Trigger;
        public Collider? Other;
        public long LastStep;
    }

    readonly List<int> free = [];
    Slot[] slots = new Slot[16];
    int used;

    /// <summary>How many slots, free ones among them, to go through.</summary>
    public int Used => used;

    public Collider? TriggerAt(int slot) => slots[slot].Trigger;

    public Collider OtherAt(int slot) => slots[slot].Other!;

    public long LastStepAt(int slot) => slots[slot].LastStep;

    public int Add(Collider trigger, Collider other, long step)
    {
        int slot = TakeSlot();
        slots[slot] = new Slot { Trigger = trigger, Other = other, LastStep = step };
        return slot;
    }

    public void Stamp(int slot, long step) => slots[slot].LastStep = step;

    public void Remove(int slot)
    {
        slots[slot] = default;
        free.Add(slot);
    }

    int TakeSlot()
    {
        if (free.Count > 0)
        {
            int slot = free[^1];
            free.RemoveAt(free.Count - 1);
            return slot;
        }
        if (used == slots.Length) Array.Resize(ref slots, used * 2);
        return used++;
    }
}
