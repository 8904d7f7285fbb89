using SchoolDay.Platform.Data;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Level;

/// <summary>
/// A level's static geometry written compactly in scene data: when the component first goes live it makes
/// one child object per block, with a static mesh renderer and, for a solid block, a box collider of the
/// same size. Nothing happens per frame; the children stay for the rest of the scene, so the host batches
/// them and the navigation bake, which runs after the scene wakes, sees their colliders.
/// </summary>
public sealed class LevelBlocks : Component, IObjectMaker
{
    bool built;

    public List<LevelBlock> Blocks { get; set; } = [];

    public int ObjectsToMake => Blocks.Count;

    protected internal override void Attach(World world)
    {
        if (built) return;
        built = true;
        foreach (var block in Blocks)
            Build(world, block);
    }

    void Build(World world, LevelBlock block)
    {
        var part = world.CreateObject(block.Name, SceneObject);
        part.Transform.LocalPosition = block.Position;
        part.Transform.LocalRotation = Angles.FromEuler(new Vector3(block.Pitch, block.Yaw, 0f));
        part.AddComponent(new MeshRenderer
        {
            Shape = block.Shape,
            Size = block.Size,
            Material = block.Material,
            Prop = block.Prop,
            TrimMaterial = block.Trim,
            Tint = block.Tint,
            CastsShadow = block.CastsShadow,
            SunShadow = block.SunShadow,
            IsStatic = true,
        });
        if (block.Solid) part.AddComponent(new BoxCollider { Size = block.Size });
    }
}
