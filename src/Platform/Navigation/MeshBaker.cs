using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Navigation;

/// <summary>
/// Bakes the walkable grid of a scene: the static colliders are rasterised into solid spans per column, the tops
/// of those spans with room above become surfaces, neighbouring surfaces within a step are linked, and the
/// surfaces too near an edge for an agent are eroded away.
/// </summary>
internal static partial class MeshBaker
{
    // 1 km of columns a side at the default cell size: far beyond any level, small enough to stay in memory.
    const int MaxSide = 4096;

    public static NavigationMesh Bake(Scene scene, NavigationBakeSettings settings)
    {
        var colliders = StaticColliders(scene);
        var grid = Layout(colliders, settings.CellSize);
        var rasterizer = new SolidRasterizer(grid, settings.MaxSlopeDegrees);
        foreach (var collider in colliders) rasterizer.Add(collider);
        var (columnStart, surfaces) = BuildSurfaces(rasterizer.Samples, grid, settings);
        var links = Link(columnStart, surfaces, grid, settings);
        Erode(surfaces, links, settings);
        FindRegions(surfaces, links);
        return new NavigationMesh(settings, grid, columnStart, surfaces, links);
    }

    /// <summary>Enabled solid colliders of active objects that nothing moves: the level itself.</summary>
    static List<Collider> StaticColliders(Scene scene)
    {
        var colliders = new List<Collider>();
        foreach (var obj in scene.Objects)
        {
            if (!obj.ActiveInHierarchy) continue;
            foreach (var component in obj.Components)
                if (component is Collider { IsActiveAndEnabled: true, IsTrigger: false } collider && !IsMoving(obj))
                    colliders.Add(collider);
        }
        return colliders;
    }

    /// <summary>Bodies, agents, movers and obstacles move or stand for themselves; an obstacle carves its own cells.</summary>
    static bool IsMoving(SceneObject obj)
    {
        for (var current = obj; current is not null; current = current.Parent)
            foreach (var component in current.Components)
                if (component is RigidBody or IMovesOwnObject or NavigationObstacle) return true;
        return false;
    }

    static GridLayout Layout(List<Collider> colliders, float cellSize)
    {
        if (colliders.Count == 0) return new GridLayout(0, 0, 1, 1, cellSize);
        var bounds = colliders[0].WorldBounds;
        foreach (var collider in colliders) bounds = bounds.Union(collider.WorldBounds);
        return GridLayout.Around(new Vector2(bounds.Min.X, bounds.Min.Z), new Vector2(bounds.Max.X, bounds.Max.Z), cellSize, MaxSide);
    }
}
