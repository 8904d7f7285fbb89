/*
 * Chooses and builds the preview scenes, and holds the materials they share. Build picks one
 * method by shot and hands it the builder, whose world that method fills. School first sets the
 * sky, sun, ambient colour and camera, then adds the corridor, the lockers, the window wall, the
 * rooms and the figures. These meet only through their coordinates: y 0 is the floor, z runs down
 * the corridor away from the camera, and the walls' inner faces are at x -3 and 3.
 */
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Rendering;
using static SchoolDay.Desktop.Testing.Preview.PreviewBuilder;

namespace SchoolDay.Desktop.Testing.Preview;

/// <summary>The preview's scenes, built in code with the school's palette.</summary>
internal static partial class PreviewScenes
{
    /// <summary>
    /// The colours must stay above the materials made from them: static fields are initialised in
    /// textual order, so a material placed higher would read a colour still at its default. That
    /// order is undefined between the parts of a partial class, so keep both together.
    /// </summary>
    static readonly ColorRgba Cream = new(0.96f, 0.9f, 0.76f);
    static readonly ColorRgba Skirting = new(0.52f, 0.4f, 0.3f);
    static readonly ColorRgba Steel = new(0.36f, 0.52f, 0.7f);
    static readonly ColorRgba Wood = new(0.78f, 0.58f, 0.36f);
    static readonly ColorRgba Metal = new(0.55f, 0.57f, 0.6f);

    // Shared, as level materials are: the static batch merges per material.
    static readonly Material SkirtingBoard = Solid("skirting", Skirting);
    static readonly Material DeskTop = Solid("desk", Wood), DeskMetal = Solid("metal", Metal);
    static readonly Material Bark = Solid("bark", new ColorRgba(0.45f, 0.3f, 0.2f)), Leaves = Solid("leaves", new ColorRgba(0.3f, 0.6f, 0.3f));

    public static readonly Material Pink = Uniform("pink", new ColorRgba(0.95f, 0.45f, 0.62f));
    public static readonly Material Black = Uniform("black", new ColorRgba(0.13f, 0.13f, 0.17f));
    public static readonly Material Blue = Uniform("blue", new ColorRgba(0.25f, 0.4f, 0.78f));
    public static readonly Material Green = Uniform("green", new ColorRgba(0.2f, 0.55f, 0.4f));
    public static readonly Material Blazer = Solid("blazer", new ColorRgba(0.16f, 0.18f, 0.27f));
    public static readonly Material Socks = Solid("socks", new ColorRgba(0.1f, 0.1f, 0.14f));
    public static readonly Material WhiteSocks = Solid("white socks", new ColorRgba(0.95f, 0.95f, 0.95f));

    /// <summary>
    /// Uniforms differ only in the first pattern colour; the base and the near-white second colour
    /// are the same for each.
    /// </summary>
    static Material Uniform(string name, ColorRgba color) =>
        Solid(name, ColorRgba.White, Pattern(TextureKind.Uniform, color, new ColorRgba(0.97f, 0.97f, 0.98f), 1f));

    public static void Build(PreviewShot shot, PreviewBuilder b)
    {
        switch (shot)
        {
            case PreviewShot.Hairstyles: Hairstyles(b); break;
            case PreviewShot.Kill: Kill(b); break;
            case PreviewShot.Portrait: Portrait(b); break;
            case PreviewShot.Poses: PoseLineup(b); break;
            // School has no case of its own and arrives here, and so would a new shot added
            // without a case.
            default: School(b); break;
        }
    }

    static void School(PreviewBuilder b)
    {
        b.World.Rendering.Sky = new SkyMaterial { Name = "day" };
        b.Sun(new Vector3(-0.4f, -0.75f, 0.45f));
        b.World.Rendering.AmbientColor = new ColorRgba(0.5f, 0.53f, 0.6f);
        // The camera stands 0.8 inside the near end of the corridor floor, which begins at z -4.
        b.Camera(new Vector3(0.6f, 2.1f, -3.2f), new Vector3(0.2f, 0.9f, 5f), 60f);
        Corridor(b);
        Lockers(b, 28);
        Windows(b);
        Classroom(b);
        Courtyard(b);
        Showcase(b);
        SchoolFigures(b);
    }

    static void Corridor(PreviewBuilder b)
    {
        var tiles = Solid("tiles", ColorRgba.White, Pattern(TextureKind.Checker, new ColorRgba(0.64f, 0.7f, 0.78f), new ColorRgba(0.55f, 0.61f, 0.7f), 1f));
        // The slab's top is at -0.05 + 0.05 = 0, the level the other pieces are placed against.
        // Only the left wall is built here; the right side stays open to the classroom until
        // Windows starts its wall near z 6.5.
        b.Box(new Vector3(0, -0.05f, 8f), new Vector3(6f, 0.1f, 24f), tiles);
        b.Box(new Vector3(-3.1f, 1.5f, 8f), new Vector3(0.2f, 3f, 24f), Solid("wall", Cream, Pattern(TextureKind.Noise, Cream, new ColorRgba(0.9f, 0.84f, 0.7f), 2f)));
        b.Box(new Vector3(-2.98f, 0.1f, 8f), new Vector3(0.06f, 0.2f, 24f), SkirtingBoard);
    }

    static void Lockers(PreviewBuilder b, int count)
    {
        // Made once, before the loop, so that all the lockers share four materials and can be
        // merged.
        var body = Solid("locker", Steel);
        var door = Solid("locker door", new ColorRgba(0.28f, 0.42f, 0.6f));
        var dark = Solid("vent", new ColorRgba(0.15f, 0.2f, 0.28f));
        var handle = Solid("handle", new ColorRgba(0.8f, 0.82f, 0.85f));
        for (int i = 0; i < count; i++)
        {
            // Lockers stand 0.5 apart and are 0.48 wide, leaving gaps of 0.02; with 28 of them the
            // last is at z 14.
            float z = 0.5f + i * 0.5f;
            b.Box(new Vector3(-2.72f, 0.95f, z), new Vector3(0.45f, 1.9f, 0.48f), body);
            // The door's face is at x -2.48, just proud of the body's at -2.495; the handle and
            // vents start at -2.48 and stand out from it.
            b.Box(new Vector3(-2.49f, 0.98f, z), new Vector3(0.02f, 1.72f, 0.42f), door);
            b.Box(new Vector3(-2.47f, 1.0f, z + 0.15f), new Vector3(0.02f, 0.14f, 0.03f), handle);
            for (int v = 0; v < 3; v++) b.Box(new Vector3(-2.475f, 1.65f + v * 0.06f, z), new Vector3(0.01f, 0.025f, 0.26f), dark);
        }
    }

    static void Windows(PreviewBuilder b)
    {
        var wall = Solid("wall", Cream);
        var glass = Solid("glass", new ColorRgba(0.72f, 0.86f, 0.98f), emission: new ColorRgba(0.22f, 0.27f, 0.32f));
        var frame = Solid("frame", new ColorRgba(0.88f, 0.88f, 0.86f));
        for (int i = 0; i < 6; i++)
        {
            // Each bay is 2.5 long: a pier 0.5 wide centred on z, then an opening 2 wide centred
            // 1.25 further on, which ends where the next pier begins.
            float z = 6.5f + i * 2.5f;
            b.Box(new Vector3(3.1f, 1.5f, z), new Vector3(0.2f, 3f, 0.5f), wall);
            b.Box(new Vector3(3.1f, 0.55f, z + 1.25f), new Vector3(0.2f, 1.1f, 2f), wall);
            b.Box(new Vector3(3.1f, 2.72f, z + 1.25f), new Vector3(0.2f, 0.56f, 2f), wall);
            // Fills the gap between the wall below, which ends at 1.1, and the wall above, which
            // starts at 2.72 - 0.28 = 2.44: a height of 1.34 centred at 1.77.
            b.Box(new Vector3(3.12f, 1.77f, z + 1.25f), new Vector3(0.04f, 1.34f, 2f), glass);
            b.Box(new Vector3(3.0f, 1.77f, z + 1.25f), new Vector3(0.05f, 1.36f, 0.05f), frame);
            b.Box(new Vector3(3.0f, 1.12f, z + 1.25f), new Vector3(0.14f, 0.04f, 2f), frame);
            // As long as the whole bay, so the strips join into one unbroken skirting.
            b.Box(new Vector3(2.98f, 0.1f, z + 1.25f), new Vector3(0.06f, 0.2f, 2.5f), SkirtingBoard);
        }
    }
}
