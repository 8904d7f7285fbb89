using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// Pins a screen element to a point of the world: after the cameras have moved, the element's
/// <see cref="UiRect"/> is placed where <see cref="Target"/> appears through the shown camera (its pivot on
/// the point, moved by <see cref="ScreenOffset"/>), and <see cref="Visibility"/> says how much of it to draw:
/// nothing behind the camera, behind level geometry or farther than <see cref="MaxDistance"/>, fading out
/// over the last <see cref="FadeDistance"/> of it. A sign over a door, a label over someone's head.
/// </summary>
public sealed class WorldAnchor : Component
{
    public SceneObject? Target { get; set; }

    /// <summary>Reference pixels from the point's place on screen to the element's pivot (+y down).</summary>
    public Vector2 ScreenOffset { get; set; }

    public float MaxDistance { get; set; } = 12f;
    public float FadeDistance { get; set; } = 3f;

    /// <summary>0 not drawn .. 1 drawn fully, from the last placing.</summary>
    public float Visibility { get; private set; }

    internal void Place(Camera? camera, DisplaySettings display)
    {
        Visibility = 0f;
        if (Target is null || camera is null || SceneObject.Get<UiRect>() is not { } rect) return;
        var eye = camera.Transform.Position;
        var point = Target.Position;
        float distance = Vector3.Distance(eye, point);
        if (distance >= MaxDistance || World.Physics.CastStatics(eye, point, out _)) return;
        if (!Project(camera, display, point, out var onScreen)) return;
        rect.Position = onScreen - ParentOrigin(rect) + ScreenOffset;
        Visibility = Math.Clamp((MaxDistance - distance) / MathF.Max(FadeDistance, 1e-3f), 0f, 1f);
    }

    /// <summary>Where a world point shows on the 1280x720 reference, if it is in front of the camera.</summary>
    public static bool Project(Camera camera, DisplaySettings display, Vector3 point, out Vector2 onScreen)
    {
        var local = Vector3.Transform(point - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        onScreen = default;
        if (local.Z <= camera.NearClip) return false;
        float tan = MathF.Tan(camera.FieldOfView * 0.5f * Angles.DegToRad);
        float aspect = display.Width / (float)Math.Max(display.Height, 1);
        float x = local.X / (local.Z * tan * aspect), y = local.Y / (local.Z * tan);
        onScreen = new Vector2((x + 1f) * 0.5f * Canvas.ReferenceWidth, (1f - y) * 0.5f * Canvas.ReferenceHeight);
        return MathF.Abs(x) < 1.2f && MathF.Abs(y) < 1.2f;
    }

    // The rectangle's position counts from its anchor point in the parent; undo that to place it on the screen.
    static Vector2 ParentOrigin(UiRect rect)
    {
        var parent = rect.SceneObject.Parent is { } p ? UiRect.RectOf(p) : Canvas.Bounds;
        return new Vector2(parent.X + rect.Anchor.X * parent.Width, parent.Y + rect.Anchor.Y * parent.Height);
    }

    protected internal override void Attach(World world) => world.UI.Add(this);

    protected internal override void Detach(World world) => world.UI.Remove(this);
}
