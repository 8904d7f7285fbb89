
namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The engine's world is left-handed (+X right, +Y up, +Z forward) and OpenGL's is right-handed. Mirroring the
/// Z axis maps one onto the other without mirroring the picture; a rotation mirrored the same way stays a proper
/// rotation, so meshes that are symmetric in their own Z (every primitive we draw) keep their winding.
/// </summary>
internal static class GlSpace
{
    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    public static Quaternion Rotation(Quaternion engine) => new(-engine.X, -engine.Y, engine.Z, engine.W);

    /// <summary>A model matrix in raylib's layout (the transpose of System.Numerics' row-vector one).</summary>
    public static Matrix4x4 Model(Vector3 position, Quaternion rotation, Vector3 size) =>
        Matrix4x4.Transpose(Placement(position, rotation, size));

    /// <summary>The same placement as a row-vector matrix, for transforming vertices on the CPU.</summary>
    public static Matrix4x4 Placement(Vector3 position, Quaternion rotation, Vector3 size) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(Rotation(rotation)) *
        Matrix4x4.CreateTranslation(Point(position));
}
