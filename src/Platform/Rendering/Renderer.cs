using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>Anything the host draws for a scene object: a mesh shape or a character figure.</summary>
public abstract class Renderer : Component
{
    /// <summary>A blob shadow is drawn on the ground under it, as dark as the scene light's shadow strength.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>The level-of-detail group whose levels decide when this is drawn; none when it is always drawn.</summary>
    public LevelOfDetailGroup? LevelOfDetail { get; internal set; }

    /// <summary>The world-space box around what is drawn.</summary>
    public abstract Aabb WorldBounds { get; }
}
