using SchoolDay.Desktop.Rendering.Geometry;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Rendering.Props;

/// <summary>
/// The shapes each prop is drawn as, filling a box of a given size. Fittings set in a wall (windows, boards,
/// doors) take the box's thinnest horizontal axis as the wall's and lay themselves out along the other.
/// </summary>
internal static partial class PropShapes
{
    const int Round = 12;

    /// <summary>
    /// The parts of a prop in a box of <paramref name="size"/> whose centre stands <paramref name="height"/>
    /// above the ground; not <paramref name="detailed"/>, its plain form: one box, as a level block drawn
    /// without a prop (the seat of a chair, not its whole height), for the Low quality level and the shadow map.
    /// </summary>
    public static void Parts(PropKind kind, Vector3 size, float height, bool detailed, List<PropPart> into)
    {
        into.Clear();
        if (!detailed)
        {
            into.Add(kind == PropKind.ChairSeat ? Box(Vector3.Zero, new(size.X, 0.04f, size.Z)) : Box(Vector3.Zero, size));
            return;
        }
        switch (kind)
        {
            case PropKind.DeskLegs: DeskLegs(size, into); break;
            case PropKind.ChairSeat: ChairSeat(size, into); break;
            case PropKind.ChairBack: ChairBack(size, into); break;
            case PropKind.BenchLegs: BenchLegs(size, into); break;
            case PropKind.Window: Window(new Wall(size), into); break;
            case PropKind.Blackboard: Blackboard(new Wall(size), into); break;
            case PropKind.ChalkLedge: ChalkLedge(new Wall(size), into); break;
            case PropKind.LockerDoor: LockerDoor(new Wall(size), into); break;
            case PropKind.DoorFrame: DoorFrame(new Wall(size), height, into); break;
            case PropKind.DoubleDoor: DoubleDoor(new Wall(size), into); break;
            case PropKind.Planter: Planter(size, into); break;
            case PropKind.SpeechBubble: SpeechBubble(size, into); break;
        }
    }

    static PropPart Box(Vector3 at, Vector3 size, bool trim = false, float shade = 1f) =>
        new(GeometryKey.Box, at, size, Quaternion.Identity, trim, shade);

    static PropPart Shape(GeometryKey shape, Vector3 at, Vector3 size, bool trim = false, float shade = 1f, Vector3 turn = default) =>
        new(shape, at, size, turn == default ? Quaternion.Identity : Angles.FromEuler(turn), trim, shade);

    /// <summary>
    /// A box set in a wall: <see cref="Across"/> runs along the wall, <see cref="Deep"/> through it; parts are
    /// given in (across, up, deep) and turned back into the box's axes.
    /// </summary>
    readonly struct Wall(Vector3 size)
    {
        readonly bool alongZ = size.Z > size.X;

        public float Across => alongZ ? size.Z : size.X;
        public float High => size.Y;
        public float Deep => alongZ ? size.X : size.Z;

        public PropPart Box(float across, float up, float deep, float width, float height, float depth, bool trim = false, float shade = 1f) =>
            PropShapes.Box(Axes(across, up, deep), Axes(width, height, depth), trim, shade);

        Vector3 Axes(float across, float up, float deep) => alongZ ? new(deep, up, across) : new(across, up, deep);
    }
}
