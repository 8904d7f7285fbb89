/*
 * Adds to the School preview scene what lies beside and beyond the corridor: a classroom, a
 * courtyard and a display of sample shapes. School calls Classroom, Courtyard and Showcase, and
 * each adds shapes to the builder at absolute coordinates, so they fit only while they agree with
 * the corridor, whose floor has its top at y 0 and spans x -3 to 3 and z -4 to 20. Positions are
 * centres and sizes are full extents. Desk and Tree instead take a point on the ground and place
 * their pieces relative to it.
 */
using SchoolDay.Platform.Rendering;
using static SchoolDay.Desktop.Testing.Preview.PreviewBuilder;

namespace SchoolDay.Desktop.Testing.Preview;

internal static partial class PreviewScenes
{
    // An open classroom corner to the right of the corridor's start: wood floor, desks in rows, a blackboard.
    static void Classroom(PreviewBuilder b)
    {
        var planks = Solid("planks", ColorRgba.White, Pattern(TextureKind.Stripes, Wood, new ColorRgba(0.72f, 0.52f, 0.32f), 0.8f));
        // Spans x 3 to 9, so it starts at the corridor floor's right edge. Its top is at -0.04 +
        // 0.05 = 0.01.
        b.Box(new Vector3(6f, -0.04f, 2.5f), new Vector3(6f, 0.1f, 8f), planks);
        var board = Solid("blackboard", new ColorRgba(0.16f, 0.3f, 0.24f));
        b.Box(new Vector3(6f, 1.45f, 6.45f), new Vector3(3.2f, 1.2f, 0.06f), board);
        // The frame is 0.2 wider and taller than the board, which leaves a rim of 0.1 all round.
        // Its front is at z 6.475 and the board's at 6.42, so the board covers the middle; its
        // back meets the wall at 6.525.
        b.Box(new Vector3(6f, 1.45f, 6.5f), new Vector3(3.4f, 1.4f, 0.05f), Solid("frame", Wood));
        b.Box(new Vector3(6f, 1.5f, 6.6f), new Vector3(6f, 3f, 0.15f), Solid("wall", Cream));
        b.Box(new Vector3(9.05f, 1.5f, 2.5f), new Vector3(0.15f, 3f, 8f), Solid("wall", Cream));
        // Twelve desks: x runs from 3.9 to 7.95 and z from 0.2 to 3.6, all inside the floor.
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 4; column++)
                Desk(b, new Vector3(3.9f + column * 1.35f, 0, 0.2f + row * 1.7f));
    }

    /// <summary>
    /// Builds a desk and its chair facing +Z, towards the blackboard; at is the ground point under
    /// the middle of the desk top.
    /// </summary>
    static void Desk(PreviewBuilder b, Vector3 at)
    {
        var (top, metal) = (DeskTop, DeskMetal);
        b.Box(at + new Vector3(0, 0.72f, 0), new Vector3(0.62f, 0.04f, 0.46f), top);
        for (int i = 0; i < 4; i++)
        {
            // The parity of i picks the side and i < 2 the near or far pair, so 0 to 3 visit each
            // corner once. A leg 0.7 high centred at 0.35 ends at the underside of the top, 0.72 -
            // 0.02.
            var corner = new Vector3((i % 2 == 0 ? -1 : 1) * 0.27f, 0.35f, (i < 2 ? -1 : 1) * 0.19f);
            b.Shape("Leg", MeshShape.Cylinder, at + corner, new Vector3(0.035f, 0.7f, 0.035f), metal);
        }
        var seat = at + new Vector3(0, 0, -0.55f);
        b.Box(seat + new Vector3(0, 0.44f, 0), new Vector3(0.4f, 0.04f, 0.38f), top);
        // The backrest is on the side of the seat away from the desk.
        b.Box(seat + new Vector3(0, 0.68f, -0.18f), new Vector3(0.38f, 0.3f, 0.03f), top);
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector3((i % 2 == 0 ? -1 : 1) * 0.17f, 0.22f, (i < 2 ? -1 : 1) * 0.16f);
            b.Shape("Leg", MeshShape.Cylinder, seat + corner, new Vector3(0.03f, 0.44f, 0.03f), metal);
        }
    }

    // Beyond the corridor: grass, a path, two trees and the gate.
    static void Courtyard(PreviewBuilder b)
    {
        var grass = Solid("grass", ColorRgba.White, Pattern(TextureKind.Noise, new ColorRgba(0.42f, 0.68f, 0.32f), new ColorRgba(0.3f, 0.55f, 0.24f), 1.5f));
        b.Box(new Vector3(0, -0.06f, 30f), new Vector3(40f, 0.1f, 20f), grass);
        // The path's top is at 0.01 and the grass's at -0.01; level with each other, the two
        // surfaces would flicker.
        b.Box(new Vector3(0, -0.02f, 30f), new Vector3(2.2f, 0.06f, 20f), Solid("path", new ColorRgba(0.82f, 0.76f, 0.64f)));
        Tree(b, new Vector3(-5f, 0, 26f));
        Tree(b, new Vector3(5.5f, 0, 30f));
        var iron = Solid("gate", new ColorRgba(0.25f, 0.27f, 0.3f));
        // Thirteen bars from x -1.8 to 1.8, standing on y 0 and reaching the rail's centre at y 2.
        for (int i = -6; i <= 6; i++) b.Shape("Bar", MeshShape.Cylinder, new Vector3(i * 0.3f, 1f, 38f), new Vector3(0.05f, 2f, 0.05f), iron);
        b.Box(new Vector3(0, 2f, 38f), new Vector3(4f, 0.1f, 0.1f), iron);
        b.Box(new Vector3(-2.4f, 1.2f, 38f), new Vector3(0.6f, 2.4f, 0.6f), Solid("pillar", new ColorRgba(0.7f, 0.68f, 0.64f)));
        b.Box(new Vector3(2.4f, 1.2f, 38f), new Vector3(0.6f, 2.4f, 0.6f), Solid("pillar", new ColorRgba(0.7f, 0.68f, 0.64f)));
    }

    static void Tree(PreviewBuilder b, Vector3 at)
    {
        b.Shape("Trunk", MeshShape.Cylinder, at + new Vector3(0, 1.2f, 0), new Vector3(0.35f, 2.4f, 0.35f), Bark);
        var leaves = Leaves;
        // The large crown's underside is at 3 - 1.1 = 1.9, so it hides the top of the trunk, which
        // ends at 2.4.
        b.Shape("Crown", MeshShape.Sphere, at + new Vector3(0, 3f, 0), new Vector3(2.6f, 2.2f, 2.6f), leaves);
        b.Shape("Crown", MeshShape.Sphere, at + new Vector3(0.7f, 3.6f, 0.3f), new Vector3(1.6f, 1.4f, 1.6f), leaves);
    }

    // Every shape and texture kind on a low plinth by the camera; the moving ones cast blob shadows.
    static void Showcase(PreviewBuilder b)
    {
        var plinth = Solid("plinth", new ColorRgba(0.85f, 0.85f, 0.88f));
        b.Box(new Vector3(-1.3f, 0.05f, 1.2f), new Vector3(1.8f, 0.1f, 1.1f), plinth);
        var noise = Solid("noise", ColorRgba.White, Pattern(TextureKind.Noise, new ColorRgba(0.95f, 0.6f, 0.3f), new ColorRgba(0.7f, 0.3f, 0.15f), 4f));
        var stripes = Solid("stripes", ColorRgba.White, Pattern(TextureKind.Stripes, new ColorRgba(0.9f, 0.9f, 0.95f), new ColorRgba(0.4f, 0.6f, 0.9f), 2f));
        var checker = Solid("checker", ColorRgba.White, Pattern(TextureKind.Checker, new ColorRgba(0.95f, 0.95f, 0.95f), new ColorRgba(0.9f, 0.3f, 0.4f), 3f));
        var uniform = Solid("uniform", ColorRgba.White, Pattern(TextureKind.Uniform, new ColorRgba(0.95f, 0.45f, 0.62f), new ColorRgba(0.97f, 0.97f, 0.98f), 2f));
        // Each solid's centre is the plinth's top, 0.1, plus half its own height, as in 0.1 + 0.2
        // = 0.3 here; change a height and the centre must follow.
        b.Shape("Box", MeshShape.Box, new Vector3(-1.95f, 0.3f, 1.2f), new Vector3(0.4f, 0.4f, 0.4f), uniform, isStatic: false, rotation: new Vector3(0, 30f, 0));
        b.Shape("Sphere", MeshShape.Sphere, new Vector3(-1.4f, 0.3f, 1.0f), new Vector3(0.4f, 0.4f, 0.4f), noise, isStatic: false);
        b.Shape("Capsule", MeshShape.Capsule, new Vector3(-0.85f, 0.42f, 1.3f), new Vector3(0.25f, 0.64f, 0.25f), stripes, isStatic: false);
        b.Shape("Cylinder", MeshShape.Cylinder, new Vector3(-1.6f, 0.35f, 1.55f), new Vector3(0.3f, 0.5f, 0.3f), checker, isStatic: false);
        b.Shape("Cone", MeshShape.Cone, new Vector3(-1.05f, 0.35f, 1.6f), new Vector3(0.35f, 0.5f, 0.35f), Solid("cone", new ColorRgba(0.95f, 0.8f, 0.3f)), isStatic: false);
        // Lies off the plinth, 0.005 above the corridor floor so that the two do not coincide.
        b.Shape("Plane", MeshShape.Plane, new Vector3(1.2f, 0.005f, 1.6f), new Vector3(0.7f, 0, 0.5f), Solid("blood", new ColorRgba(0.45f, 0.02f, 0.04f)), isStatic: false);
    }
}
