using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// Chooses which of its levels' renderers are drawn from how tall the object looks on screen, the most
/// detailed level first; below the last level's share nothing is drawn. The game gives objects one level
/// at 0.07 so that whatever spans less than 7 % of the screen's height is culled. The host asks
/// <see cref="Shows"/> for each renderer that has a group; renderers outside every group are always drawn.
/// </summary>
public sealed class LevelOfDetailGroup : Component
{
    /// <summary>The level index <see cref="SelectLevel"/> gives when nothing is drawn.</summary>
    public const int Culled = -1;

    readonly List<LodLevel> levels = [];

    /// <summary>Most detailed first, each with a smaller screen share than the one before.</summary>
    public IReadOnlyList<LodLevel> Levels => levels;

    /// <summary>The object's size in its own frame: the height that is projected onto the screen.</summary>
    public float ReferenceSize { get; set; } = 1f;

    /// <summary>The point, in the object's frame, whose distance from the camera is measured.</summary>
    public Vector3 ReferencePoint { get; set; }

    /// <summary>Replaces the levels and measures the reference size and point from their renderers' bounds.</summary>
    public void SetLevels(params ReadOnlySpan<LodLevel> newLevels)
    {
        foreach (var level in levels) Release(level);
        levels.Clear();
        foreach (var level in newLevels)
        {
            levels.Add(level);
            foreach (var renderer in level.Renderers) renderer.LevelOfDetail = this;
        }
        RecalculateBounds();
    }

    /// <summary>Fits the reference size and point to the box around every renderer of every level.</summary>
    public void RecalculateBounds()
    {
        Aabb? bounds = null;
        foreach (var level in levels)
            foreach (var renderer in level.Renderers)
                bounds = bounds is { } sofar ? sofar.Union(renderer.WorldBounds) : renderer.WorldBounds;
        if (bounds is not { } box) return;
        ReferencePoint = Transform.InverseTransformPoint(box.Center);
        ReferenceSize = MathF.Max(box.Size.X, MathF.Max(box.Size.Y, box.Size.Z));
    }

    /// <summary>The share of the screen's height the object spans through this camera.</summary>
    public float ScreenRelativeHeight(Camera camera) =>
        camera.ScreenHeightFraction(ReferenceSize, Transform.TransformPoint(ReferencePoint));

    /// <summary>The most detailed level whose share the object reaches, or <see cref="Culled"/>.</summary>
    public int SelectLevel(Camera camera)
    {
        float share = ScreenRelativeHeight(camera);
        for (int i = 0; i < levels.Count; i++)
            if (share >= levels[i].ScreenRelativeHeight) return i;
        return Culled;
    }

    /// <summary>Too small on screen for any level; a group without levels culls nothing.</summary>
    public bool IsCulled(Camera camera) => levels.Count > 0 && SelectLevel(camera) == Culled;

    /// <summary>Whether one of this group's renderers is drawn through this camera now; a group that is
    /// switched off or not live culls nothing.</summary>
    public bool Shows(Renderer renderer, Camera camera)
    {
        if (levels.Count == 0 || !IsActiveAndEnabled) return true;
        int level = SelectLevel(camera);
        return level != Culled && levels[level].Renderers.Contains(renderer);
    }

    void Release(LodLevel level)
    {
        foreach (var renderer in level.Renderers)
            if (renderer.LevelOfDetail == this) renderer.LevelOfDetail = null;
    }
}
