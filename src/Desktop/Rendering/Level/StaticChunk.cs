using Raylib_cs;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering.Level;

/// <summary>
/// The static renderers of one material (and one level-of-detail group, if they have one) merged into one
/// mesh in world space; <see cref="Representative"/> answers the group's question for all of them.
/// </summary>
internal sealed class StaticChunk(Platform.Rendering.Material material, LevelOfDetailGroup? group, MeshRenderer representative, Mesh mesh, Aabb bounds)
{
    /// <summary>The box around everything merged into it, in the engine's world.</summary>
    public Aabb Bounds { get; } = bounds;

    public Platform.Rendering.Material Material { get; } = material;
    public LevelOfDetailGroup? Group { get; } = group;
    public MeshRenderer Representative { get; } = representative;
    public Mesh Mesh { get; } = mesh;
    public bool Transparent => Material.Color.A < 0.99f;
}
