namespace SchoolDay.Platform.Rendering;

/// <summary>
/// A fitting or a piece of furniture the host draws to fill a renderer's box in place of its plain shape,
/// in its material and its trim material. Only the drawing changes: a solid level block keeps its box as its
/// collider, whatever is drawn in it.
/// </summary>
public enum PropKind
{
    None,
    /// <summary>A desk's side frame: two square legs, a foot rail and a top rail, in the trim.</summary>
    DeskLegs,
    /// <summary>A chair standing in its box: a seat plank halfway up and two front legs in the trim.</summary>
    ChairSeat,
    /// <summary>A chair's back: two posts (its back legs) and a backrest across the top.</summary>
    ChairBack,
    /// <summary>A bench's two leg frames at the ends of its box.</summary>
    BenchLegs,
    /// <summary>A window: a pane that shows the sky's tint in a frame with a mullion and a transom in the trim.</summary>
    Window,
    /// <summary>A blackboard in a wooden frame of the trim.</summary>
    Blackboard,
    /// <summary>A chalk ledge with sticks of chalk and a board eraser of the trim.</summary>
    ChalkLedge,
    /// <summary>A locker door with ventilation slits near its top.</summary>
    LockerDoor,
    /// <summary>The wall over a doorway, with a casing of the trim round the opening beneath it down to the ground.</summary>
    DoorFrame,
    /// <summary>A pair of doors with windows and push bars in a frame of the trim.</summary>
    DoubleDoor,
    /// <summary>A potted plant: a tapered pot with a rim, soil, and a leafy bush of the trim.</summary>
    Planter,
    /// <summary>A speech bubble with a tail and three dots.</summary>
    SpeechBubble,
}
