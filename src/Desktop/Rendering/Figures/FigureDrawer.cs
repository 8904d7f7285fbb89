using SchoolDay.Desktop.Rendering.Geometry;
using SchoolDay.Desktop.Rendering.Level;
using SchoolDay.Desktop.Rendering.Shadows;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Timing;

namespace SchoolDay.Desktop.Rendering.Figures;

/// <summary>
/// Poses every live figure once a frame, draws the visible ones through one batch, lays their blob shadows
/// and answers where an object carried on a bone is now.
/// </summary>
internal sealed class FigureDrawer : IDisposable
{
    const int PruneEvery = 120;

    /// <summary>
    /// Segments grow with the square root of a figure's height on screen, which keeps the outline of its head
    /// within about a pixel of round: the quality level's full detail from this root of its height in pixels
    /// (18² = 324 px tall), half of it at a quarter of that, never fewer than <see cref="FewestSegments"/>.
    /// </summary>
    const float FullDetailRoot = 18f;
    const int FewestSegments = 4;

    readonly Dictionary<FigureRenderer, FigureState> states = new(ReferenceEqualityComparer.Instance);
    readonly FigureBatch batch = new();
    readonly FigurePainter painter;
    readonly List<FigureRenderer> visible = [];
    long frame;

    public FigureDrawer(GeometryLibrary shapes) => painter = new FigurePainter(shapes, batch);

    /// <summary>Poses the figures for this frame; the ones the camera sees are kept for <see cref="Draw"/>.</summary>
    public void Pose(World world, in ViewFrame view, BlobShadows shadows)
    {
        frame++;
        visible.Clear();
        var figures = world.Rendering.Figures;
        for (int i = 0; i < figures.Count; i++)
        {
            var figure = figures[i];
            if (!figure.Enabled) continue;
            var state = StateOf(figure, world.Time);
            if (!view.Sees(figure, figure.Transform.Position + Vector3.UnitY * (figure.Height * 0.5f), figure.Height)) continue;
            visible.Add(figure);
            if (figure.CastsShadow) LayShadow(shadows, state);
        }
        if (frame % PruneEvery == 0) Prune();
    }

    FigureState StateOf(FigureRenderer figure, GameTime time)
    {
        var obj = figure.SceneObject;
        if (!states.TryGetValue(figure, out var state))
        {
            float seed = (obj.Name.GetHashCode() & 1023) / 1023f;
            states[figure] = state = new FigureState(obj.Get<AnimationStateMachine>(), obj.Get<ClipPlayer>(), obj.Position, seed);
        }
        state.SeenInFrame = frame;
        if (state.LastFrame == time.Frame) return state;
        // A figure seen for the first time settles into its pose at once instead of blending from nothing.
        float delta = state.LastFrame < 0 ? 10f : time.Delta;
        state.LastFrame = time.Frame;
        Measure(state, obj.Position, time.Delta);
        var pose = FigureAnimator.Animate(figure, state, delta, time.SinceStart);
        var rotation = figure.Transform.Rotation;
        float shoulders = figure.Build == FigureBuild.Boy ? 0.35f : 0.33f;
        state.Posed.Build(obj.Position, rotation, figure.Height, pose, shoulders);
        state.Pose = pose;
        return state;
    }

    static void Measure(FigureState state, Vector3 position, float delta)
    {
        float moved = Vector3.Distance(position, state.LastPosition);
        state.LastPosition = position;
        if (delta <= 0f || moved > 2f) return;
        float instant = moved / delta;
        state.MeasuredSpeed += (instant - state.MeasuredSpeed) * (1f - MathF.Exp(-delta / 0.12f));
    }

    static void LayShadow(BlobShadows shadows, FigureState state)
    {
        var head = state.Posed[Bone.Head].Position;
        var feet = (state.Posed[Bone.LeftFoot].Position + state.Posed[Bone.RightFoot].Position) * 0.5f;
        float lowest = MathF.Min(MathF.Min(feet.Y, head.Y), state.Posed[Bone.Pelvis].Position.Y);
        shadows.AddBetween(head, feet, 0.3f * state.Posed.Scale, lowest);
    }

    /// <summary>Paints the figures the camera sees, each in as many segments as its size on screen needs, for <see cref="Draw"/>.</summary>
    public void Paint(RenderSettings settings, int detail, in ViewFrame view)
    {
        batch.Begin();
        foreach (var figure in visible)
        {
            var state = states[figure];
            float opacity = CameraFade.Opacity(state.Posed, view.Position);
            if (opacity <= 0f) continue;
            float distance = Vector3.Distance(view.Position, figure.Transform.Position);
            painter.Begin(state.Posed, SegmentsFor(detail, view.PixelsAcross(figure.Height, distance)), opacity);
            FigureBody.Paint(painter, FigureLook.Of(figure, settings.StainOf(figure)), state.Pose, state.MeasuredSpeed, state[Gesture.Phone] > 0.5f);
        }
        batch.Finish();
    }

    /// <summary>Draws the painted figures through the lit material.</summary>
    public void Draw(Raylib_cs.Material material) => batch.Draw(material);

    /// <summary>Draws the painted figures into the light's shadow map, each within its height of its middle.</summary>
    public void DrawCasters(ShadowMap map)
    {
        foreach (var figure in visible) map.Cover(figure.Transform.Position + Vector3.UnitY * (figure.Height * 0.5f), figure.Height);
        batch.Draw(map.Material);
    }

    /// <summary>Segments around the round parts of a figure this many pixels tall, at a quality level's detail.</summary>
    public static int SegmentsFor(int detail, float pixelsTall) =>
        Math.Clamp((int)(detail * MathF.Sqrt(MathF.Max(pixelsTall, 0f)) / FullDetailRoot), FewestSegments, Math.Max(detail, FewestSegments));

    /// <summary>
    /// Moves a placement below a figure's anchor onto the anchor's bone as posed now: what sits at some place
    /// relative to the anchor object sits there relative to the bone. False when the figure is not drawn this
    /// frame (switched off), so neither is what it carries.
    /// </summary>
    public bool TryCarry(FigureAnchor anchor, ref Vector3 position, ref Quaternion rotation)
    {
        if (anchor.Figure is not { } figure) return true;
        if (!states.TryGetValue(figure, out var state) || state.SeenInFrame != frame) return false;
        var bone = anchor.Bone switch
        {
            FigureBone.Head => Bone.Head,
            FigureBone.Chest => Bone.Chest,
            FigureBone.Hips => Bone.Pelvis,
            FigureBone.LeftHand => Bone.LeftHand,
            _ => Bone.RightHand,
        };
        var anchorFrame = new BoneFrame(anchor.Transform.Position, anchor.Transform.Rotation);
        (position, rotation) = anchorFrame.Carry(state.Posed[bone], position, rotation);
        return true;
    }

    void Prune()
    {
        foreach (var (figure, state) in states)
            if (frame - state.SeenInFrame > PruneEvery) states.Remove(figure);
    }

    public void Dispose() => batch.Dispose();
}
