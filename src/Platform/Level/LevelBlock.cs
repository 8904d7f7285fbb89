using SchoolDay.Platform.Data;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Platform.Level;

/// <summary>
/// One piece of static level geometry, written inline in scene data: a shape of a size at a place in the
/// frame of its <see cref="LevelBlocks"/> object, drawn with a material and, when solid, stood on and
/// walked around (the navigation bake reads its collider).
/// </summary>
[SceneRecord]
public sealed class LevelBlock
{
    /// <summary>The name of the object made for the block.</summary>
    public string Name { get; set; } = "Block";

    /// <summary>The centre of the shape, in the frame of the blocks' object.</summary>
    public Vector3 Position { get; set; }

    /// <summary>The extents of the shape's box before it is turned.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The heading in degrees, about the vertical.</summary>
    public float Yaw { get; set; }

    /// <summary>A tilt in degrees about the block's own X axis, before the heading: a positive pitch lowers the
    /// block's forward (+Z) end, so a ramp climbing forward takes a negative one.</summary>
    public float Pitch { get; set; }

    public MeshShape Shape { get; set; } = MeshShape.Box;

    public Material? Material { get; set; }

    /// <summary>Drawn as this fitting or piece of furniture in the block's box; a solid block's collider stays the box.</summary>
    public PropKind Prop { get; set; }

    /// <summary>The prop's second material: legs, frames.</summary>
    public Material? Trim { get; set; }

    /// <summary>Multiplied with the material's colour for this block alone (a locker a shade darker).</summary>
    public ColorRgba Tint { get; set; } = ColorRgba.White;

    /// <summary>Also a box collider of the same size: walls, floors, desks. Decoration without one is walked through.</summary>
    public bool Solid { get; set; } = true;

    /// <summary>A blob shadow under it; off for walls and floors, whose shadow would only darken the floor.</summary>
    public bool CastsShadow { get; set; }

    /// <summary>In the light's shadow map; off for ceilings, roofs and the storey above the rooms, which would shade the rooms under them.</summary>
    public bool SunShadow { get; set; } = true;

    public override string ToString() => Name;
}
