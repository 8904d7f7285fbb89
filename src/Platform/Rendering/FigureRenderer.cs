using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// A procedural character: head, face, torso, skirt or trousers, arms and legs, about <see cref="Height"/>
/// tall with its feet at its object's position and facing its forward axis. The host poses it every frame
/// from the animation state machine and clip player on the same object, draws the hair of its active
/// <see cref="HairRenderer"/> child on the posed head and its clothes from the active
/// <see cref="OutfitRenderer"/> child, or from <see cref="UniformMaterial"/> when none is active. Objects
/// under a <see cref="FigureAnchor"/> child (held weapons, a crown) follow the posed bone.
/// </summary>
public sealed class FigureRenderer : Renderer
{
    public FigureBuild Build { get; set; } = FigureBuild.Girl;

    /// <summary>From the soles to the top of the head, in world units.</summary>
    public float Height { get; set; } = 1.6f;

    public ColorRgba SkinColor { get; set; } = new(0.98f, 0.85f, 0.76f);

    public ColorRgba EyeColor { get; set; } = new(0.2f, 0.13f, 0.1f);

    /// <summary>The top and skirt (or blazer and trousers): colour and texture, shared by every figure that names it.</summary>
    public Material? UniformMaterial { get; set; }

    /// <summary>Socks or stockings.</summary>
    public Material? LegMaterial { get; set; }

    public ColorRgba ShoeColor { get; set; } = new(0.12f, 0.1f, 0.1f);

    /// <summary>The hairstyle to draw: the first live, enabled hair among this figure's own descendants.</summary>
    public HairRenderer? ActiveHair => FindOwn<HairRenderer>(SceneObject);

    /// <summary>The outfit worn instead of the uniform, if one is active.</summary>
    public OutfitRenderer? ActiveOutfit => FindOwn<OutfitRenderer>(SceneObject);

    /// <summary>The clothes' material: the active outfit's, or the uniform when no outfit (or one without a material) is active.</summary>
    public Material? ClothesMaterial => ActiveOutfit?.Material ?? UniformMaterial;

    public override Aabb WorldBounds
    {
        get
        {
            var half = new Vector3(0.2f, 0.5f, 0.2f) * Height;
            return Aabb.FromCenter(Transform.Position + new Vector3(0, half.Y, 0), half);
        }
    }

    protected internal override void Attach(World world) => world.Rendering.Add(this);

    protected internal override void Detach(World world) => world.Rendering.Remove(this);

    // Depth first over active descendants, never into another figure: a carried body keeps its own hair.
    static T? FindOwn<T>(SceneObject obj) where T : Component
    {
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy || child.Get<FigureRenderer>() is not null) continue;
            if (child.Get<T>() is { Enabled: true } found) return found;
            if (FindOwn<T>(child) is { } deeper) return deeper;
        }
        return null;
    }
}
