using Raylib_cs;
using SchoolDay.Desktop.Rendering.Geometry;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Rendering.Figures;

/// <summary>
/// Puts the parts of one posed figure into the figure batch: each part is a unit shape on a bone, given in
/// the bone's frame in the measures of a 1.6 figure, with one colour.
/// </summary>
internal sealed class FigurePainter(GeometryLibrary shapes, FigureBatch batch)
{
    /// <summary>The head and everything on it drawn a little larger than life, as anime figures are.</summary>
    const float HeadScale = 1.12f;

    Skeleton skeleton;
    byte alpha = 255;

    /// <summary>Segments around round parts for the figure being painted.</summary>
    public int Segments { get; private set; } = 12;

    /// <summary>Starts a figure; below an opacity of 1 its parts carry it as vertex alpha, for the view's screen door.</summary>
    public void Begin(in Skeleton posed, int segments, float opacity = 1f)
    {
        skeleton = posed;
        Segments = Math.Max(segments, 4);
        alpha = (byte)MathF.Round(Math.Clamp(opacity, 0f, 1f) * 255f);
    }

    public GeometryKey Round => GeometryKey.Sphere(Segments);

    /// <summary>The head: rounder than anything else, as it is what the eye goes to.</summary>
    public GeometryKey Skull => new(ShapeKind.Head, Math.Max(Segments * 4 / 3, 6), 0);

    /// <summary>Fewer segments for middling parts (joints, sleeves, locks of hair).</summary>
    public GeometryKey MiddleRound => GeometryKey.Sphere(Math.Max(Segments * 2 / 3, 4));

    /// <summary>Fewest for small parts (bows, buttons) that never show their outline.</summary>
    public GeometryKey SmallRound => GeometryKey.Sphere(Math.Max(Segments / 2, 4));

    public GeometryKey Tube(float topRatio) => new(ShapeKind.Frustum, Math.Max(Segments * 2 / 3, 4), topRatio);

    /// <summary>An open tube for limbs, whose ends always sit inside a joint.</summary>
    public GeometryKey OpenTube(float topRatio) => new(ShapeKind.Tube, Math.Max(Segments * 2 / 3, 4), topRatio);

    public GeometryKey Pleats(float topRatio) => new(ShapeKind.FacetedFrustum, Math.Max(Segments, 8), topRatio);

    public void Box(Bone bone, Vector3 offset, Vector3 size, Color color, Vector3 turn = default) =>
        Part(bone, GeometryKey.Box, offset, size, color, turn);

    public void Ball(Bone bone, Vector3 offset, Vector3 size, Color color, Vector3 turn = default) =>
        Part(bone, Detail(MathF.Max(size.X, MathF.Max(size.Y, size.Z))), offset, size, color, turn);

    GeometryKey Detail(float extent) => extent > 0.16f ? Round : extent > 0.07f ? MiddleRound : SmallRound;

    /// <summary>A part; <paramref name="turn"/> is pitch, yaw and roll in degrees in the bone's frame.</summary>
    public void Part(Bone bone, GeometryKey shape, Vector3 offset, Vector3 size, Color color, Vector3 turn = default) =>
        Part(bone, shape, offset, size, color, turn == default ? Quaternion.Identity : Angles.FromEuler(turn));

    public void Part(Bone bone, GeometryKey shape, Vector3 offset, Vector3 size, Color color, Quaternion turn)
    {
        var frame = skeleton[bone];
        float s = skeleton.Scale * (bone == Bone.Head ? HeadScale : 1f);
        var placement = GlSpace.Placement(frame.Apply(offset * s), Quaternion.Concatenate(turn, frame.Rotation), size * s);
        color.A = alpha;
        batch.Append(shapes.Get(shape), placement, color);
    }

    /// <summary>A cone from a base point along a direction in the bone's frame (a spike of hair).</summary>
    public void Spike(Bone bone, Vector3 root, Vector3 direction, float length, float width, Color color)
    {
        var along = Vector3.Normalize(direction);
        var turn = FromUp(along);
        Part(bone, new GeometryKey(ShapeKind.Frustum, Math.Max(Segments / 2, 4), 0f), root + along * (length * 0.5f),
            new Vector3(width, length, width), color, turn);
    }

    /// <summary>The rotation that turns the up axis onto a direction.</summary>
    public static Quaternion FromUp(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        float dot = Vector3.Dot(Vector3.UnitY, direction);
        if (axis.LengthSquared() < 1e-8f) return dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }

    /// <summary>A limb segment from a joint down its bone: a tapered tube of a length and two diameters.</summary>
    public void Limb(Bone bone, float length, float top, float bottom, float depth, Color color, float start = 0f)
    {
        var key = OpenTube(MathF.Round(bottom / top * 10f) / 10f);
        // The frustum widens downward by default; turn it over so the wide end sits at the joint.
        Part(bone, key, new Vector3(0, -start - length * 0.5f, 0), new Vector3(top, length, top * depth), color, new Vector3(180f, 0, 0));
    }
}
