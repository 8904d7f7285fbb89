using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// Marks a child of a figure as standing for one of its posed bones ("RightHand", "Head"). Its object keeps
/// the rest-pose place that the scene data gives it, which is what the game's rules see; the host draws
/// everything below it relative to the bone as posed this frame, so a held weapon swings with the arm.
/// </summary>
public sealed class FigureAnchor : Component
{
    public FigureBone Bone { get; set; } = FigureBone.RightHand;

    /// <summary>The figure this anchor belongs to: the nearest one at or above its object.</summary>
    public FigureRenderer? Figure
    {
        get
        {
            for (var obj = SceneObject; obj is not null; obj = obj.Parent)
                if (obj.Get<FigureRenderer>() is { } figure) return figure;
            return null;
        }
    }

    /// <summary>The nearest anchor at or above an object, or none when the object is not carried on a figure.</summary>
    public static FigureAnchor? Above(SceneObject obj)
    {
        for (var current = obj; current is not null; current = current.Parent)
        {
            if (current.Get<FigureAnchor>() is { } anchor) return anchor;
            if (current.Get<FigureRenderer>() is not null) return null;
        }
        return null;
    }
}
