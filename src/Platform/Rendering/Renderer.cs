using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>Anything the host draws for a scene object: a mesh shape or a character figure.</summary>
public abstract class Renderer : Component
{
    /// <summary>A blob shadow is drawn on the ground under it, whatever the light's shadows: it grounds what stands there.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>
    /// Whether it stands in the light's shadow map. Off for what is over the rooms (a ceiling, a roof, the storey
    /// above), which would put every room in one shade and hide the shadows of what stands in it, and for icons;
    /// flat and see-through shapes never are.
    /// </summary>
    public bool SunShadow { get; set; } = true;

    /// <summary>The level-of-detail group whose levels decide when this is drawn; none when it is always drawn.</summary>
    public LevelOfDetailGroup? LevelOfDetail { get; internal set; }

    /// <summary>The world-space box around what is drawn.</summary>
    public abstract Aabb WorldBounds { get; }
}
