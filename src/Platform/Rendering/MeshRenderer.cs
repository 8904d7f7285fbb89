using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// A primitive shape drawn at its object with a shared material. The host draws it while it is live and
/// enabled (the talk icon and the crown are switched by <see cref="Component.Enabled"/>), tinted, lit by the
/// scene light, with a blob shadow when it casts one. Static renderers are level geometry that never moves,
/// which the host batches: it rebuilds its batch when <see cref="RenderSettings.StaticVersion"/> changes.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public MeshShape Shape { get; set; } = MeshShape.Box;

    /// <summary>The extents of the shape's box in its own frame.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The shape's centre in the object's frame.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>The shape's rotation in the object's frame, as euler angles in degrees.</summary>
    public Vector3 Rotation { get; set; }

    /// <summary>Colour and texture, shared with every renderer that names the same material.</summary>
    public Material? Material { get; set; }

    /// <summary>What is drawn in the box instead of <see cref="Shape"/>: a window, a desk's legs, a potted plant.</summary>
    public PropKind Prop { get; set; }

    /// <summary>The second material of a prop (legs, frames, leaves); none draws it in <see cref="Material"/>.</summary>
    public Material? TrimMaterial { get; set; }

    /// <summary>Multiplied with the material's colour, for one renderer alone.</summary>
    public ColorRgba Tint { get; set; } = ColorRgba.White;

    /// <summary>
    /// Seconds over which it spreads to its full size after it appears (a pool of blood), drawn from 60 % of its
    /// width and depth; 0 shows it whole at once. Only the drawing spreads: its bounds are its full size.
    /// </summary>
    public float SpreadSeconds { get; set; }

    /// <summary>Level geometry that never moves.</summary>
    public bool IsStatic { get; set; }

    /// <summary>The shape's rotation in the world.</summary>
    public Quaternion WorldRotation => Quaternion.Concatenate(Angles.FromEuler(Rotation), Transform.Rotation);

    /// <summary>The shape's centre in the world.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Offset);

    public override Aabb WorldBounds
    {
        get
        {
            var axes = Matrix4x4.CreateFromQuaternion(WorldRotation);
            var half = Size * 0.5f;
            var extent = new Vector3(
                MathF.Abs(axes.M11) * half.X + MathF.Abs(axes.M21) * half.Y + MathF.Abs(axes.M31) * half.Z,
                MathF.Abs(axes.M12) * half.X + MathF.Abs(axes.M22) * half.Y + MathF.Abs(axes.M32) * half.Z,
                MathF.Abs(axes.M13) * half.X + MathF.Abs(axes.M23) * half.Y + MathF.Abs(axes.M33) * half.Z);
            return Aabb.FromCenter(WorldCenter, extent);
        }
    }

    protected internal override void Attach(World world) => world.Rendering.Add(this);

    protected internal override void Detach(World world) => world.Rendering.Remove(this);

    private protected override void OnEnabledChanged(bool value)
    {
        if (IsStatic) World.Rendering.StaticChanged();
    }
}
