using SchoolDay.Desktop.Rendering.Geometry;

namespace SchoolDay.Desktop.Rendering.Props;

internal static partial class PropShapes
{
    // Two square legs at the ends of the panel, a rail under the top and one near the floor.
    static void DeskLegs(Vector3 s, List<PropPart> into)
    {
        for (int side = -1; side <= 1; side += 2)
            into.Add(Box(new(side * (s.X / 2f - 0.02f), 0, 0), new(0.032f, s.Y, 0.032f)));
        into.Add(Box(new(0, s.Y / 2f - 0.035f, 0), new(s.X, 0.05f, 0.026f)));
        into.Add(Box(new(0, -s.Y / 2f + 0.08f, 0), new(s.X - 0.03f, 0.022f, 0.022f)));
    }

    // The seat halfway up its box, its front legs (toward -X) down to the floor; the back legs are the posts of
    // the chair's back.
    static void ChairSeat(Vector3 s, List<PropPart> into)
    {
        into.Add(Box(Vector3.Zero, new(s.X, 0.04f, s.Z)));
        for (int side = -1; side <= 1; side += 2)
            into.Add(Box(new(-s.X / 2f + 0.03f, -s.Y / 4f, side * (s.Z / 2f - 0.03f)), new(0.028f, s.Y / 2f, 0.028f), trim: true));
        into.Add(Box(new(0, -0.035f, 0), new(s.X - 0.04f, 0.025f, s.Z - 0.04f), trim: true, shade: 0.9f));
    }

    // Two posts from the floor to the top, and a curved-looking backrest of two slats across them.
    static void ChairBack(Vector3 s, List<PropPart> into)
    {
        for (int side = -1; side <= 1; side += 2)
            into.Add(Box(new(0, 0, side * (s.Z / 2f - 0.018f)), new(0.028f, s.Y, 0.028f)));
        into.Add(Box(new(0.005f, s.Y / 2f - 0.1f, 0), new(0.025f, 0.15f, s.Z - 0.01f), trim: true));
        into.Add(Box(new(0.005f, s.Y / 2f - 0.22f, 0), new(0.022f, 0.05f, s.Z - 0.02f), trim: true));
    }

    // A frame of two legs and a foot at each end of the bench's length.
    static void BenchLegs(Vector3 s, List<PropPart> into)
    {
        bool alongZ = s.Z > s.X;
        float length = alongZ ? s.Z : s.X, width = alongZ ? s.X : s.Z;
        Vector3 At(float along, float up, float across) => alongZ ? new(across, up, along) : new(along, up, across);
        Vector3 Size(float along, float up, float across) => alongZ ? new(across, up, along) : new(along, up, across);
        for (int end = -1; end <= 1; end += 2)
        {
            float x = end * (length / 2f - 0.05f);
            for (int side = -1; side <= 1; side += 2)
                into.Add(Box(At(x, 0, side * (width / 2f - 0.03f)), Size(0.05f, s.Y, 0.05f)));
            into.Add(Box(At(x, -s.Y / 2f + 0.03f, 0), Size(0.07f, 0.05f, width)));
            into.Add(Box(At(x, s.Y / 2f - 0.03f, 0), Size(0.06f, 0.05f, width)));
        }
    }

    // A tapered pot with a rim, dark soil, and a bush of leaves rising above it, all within the box.
    static void Planter(Vector3 s, List<PropPart> into)
    {
        float potHeight = s.Y * 0.55f, bottom = -s.Y / 2f;
        into.Add(Shape(new GeometryKey(ShapeKind.Frustum, Round, 1.25f), new(0, bottom + potHeight / 2f, 0), new(s.X * 0.78f, potHeight, s.Z * 0.78f)));
        into.Add(Shape(GeometryKey.Cylinder(Round), new(0, bottom + potHeight, 0), new(s.X * 0.98f, s.Y * 0.07f, s.Z * 0.98f), shade: 0.9f));
        into.Add(Shape(GeometryKey.Cylinder(Round), new(0, bottom + potHeight + s.Y * 0.04f, 0), new(s.X * 0.86f, s.Y * 0.02f, s.Z * 0.86f), shade: 0.3f));
        into.Add(Shape(GeometryKey.Sphere(Round), new(0, s.Y * 0.22f, 0), new(s.X * 0.8f, s.Y * 0.55f, s.Z * 0.8f), trim: true));
        into.Add(Shape(GeometryKey.Sphere(Round), new(s.X * 0.2f, s.Y * 0.3f, -s.Z * 0.12f), new(s.X * 0.45f, s.Y * 0.38f, s.Z * 0.45f), trim: true, shade: 1.15f));
        into.Add(Shape(GeometryKey.Sphere(Round), new(-s.X * 0.18f, s.Y * 0.28f, s.Z * 0.15f), new(s.X * 0.42f, s.Y * 0.36f, s.Z * 0.42f), trim: true, shade: 0.9f));
    }

    // A rounded balloon lying across the box, a tail down to one side, and three dots.
    static void SpeechBubble(Vector3 s, List<PropPart> into)
    {
        float aspect = MathF.Round(s.X / MathF.Max(s.Y, 1e-3f) * 10f) / 10f;
        into.Add(Shape(new GeometryKey(ShapeKind.Capsule, Round, aspect), new(0, s.Y * 0.08f, 0), new(s.Y * 0.84f, s.X, s.Z), turn: new(0, 0, 90f)));
        into.Add(Shape(new GeometryKey(ShapeKind.Frustum, 6, 0f), new(-s.X * 0.2f, -s.Y * 0.38f, 0), new(s.X * 0.22f, s.Y * 0.32f, s.Z * 0.8f), turn: new(0, 0, 160f)));
        for (int i = -1; i <= 1; i++)
            into.Add(Shape(GeometryKey.Sphere(8), new(i * s.X * 0.22f, s.Y * 0.08f, 0), new(s.Y * 0.16f, s.Y * 0.16f, s.Z * 1.3f), trim: true));
    }
}
