using Raylib_cs;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Desktop.Interface;

/// <summary>
/// Draws every live canvas into the composed frame, bottom to top, each element over its parent and later
/// siblings over earlier ones, as the pointer hit-tests them. A hidden button's subtree is drawn with its
/// fade while it fades out, a fade group's with its alpha, an element pinned to the world as much as it shows; an open drop-down list is drawn last, over everything.
/// </summary>
public sealed partial class InterfacePainter : IDisposable
{
    /// <summary>
    /// No text is drawn smaller than this many reference pixels: a font of 20 px draws its letters, ascenders
    /// to descenders, about 18 px tall at 1280x720.
    /// </summary>
    public const float MinimumTextSize = 20f;

    readonly UiFonts fonts;
    readonly TextDrawer text;
    CanvasScale scale;
    int scenesSeen = -1;
    World? world;
    DropDown? openList;
    float openListAlpha;

    public InterfacePainter(UiFonts fonts)
    {
        this.fonts = fonts;
        Brush = new Brush();
        text = new TextDrawer(fonts, Brush);
    }

    public Brush Brush { get; }

    /// <summary>The player's text size, a multiple of the scene's (0.75 to 1.5).</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>Draws into the current target, which is <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Draw(World world, int width, int height)
    {
        this.world = world;
        if (world.Scenes.LoadCount != scenesSeen) text.Clear();
        scenesSeen = world.Scenes.LoadCount;
        scale = CanvasScale.For(width, height);
        Brush.Unit = scale.Uniform;
        openList = null;
        BeginTranslucency();
        var canvases = world.UI.Canvases;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].Enabled) DrawObject(canvases[i].SceneObject, Canvas.Bounds, 1f, isRoot: true);
        if (openList is not null) DrawOpenList(openList, openListAlpha);
        Raylib.EndBlendMode();
    }

    void DrawObject(SceneObject obj, RectF parentRect, float alpha, bool isRoot)
    {
        if (!obj.ActiveInHierarchy) return;
        var parts = ElementParts.Of(obj);
        if ((parts.IsCanvas && !isRoot) || parts.Joystick is { IsShown: false }) return;
        var rect = isRoot ? Canvas.Bounds : obj.Get<UiRect>()?.Resolve(parentRect) ?? parentRect;
        alpha *= (parts.Button?.Fade ?? 1f) * (parts.Fade?.Alpha ?? 1f) * (parts.Anchor?.Visibility ?? 1f);
        if (alpha <= 0f) return;
        DrawElement(parts, rect, alpha);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            DrawObject(children[i], rect, alpha, isRoot: false);
        if (parts.Button is { } button && HintFor(button) is { } hint) DrawHint(button, hint, scale.Map(rect), alpha);
        if (world!.UI.FocusVisible && world.UI.Focused == obj) DrawFocusRing(scale.Map(rect), alpha);
    }

    void DrawElement(in ElementParts parts, RectF rect, float alpha)
    {
        var box = scale.Map(rect);
        if (parts.Image is { } image && (image.Enabled || parts.Button is not null)) DrawImage(image, parts.Button, box, alpha);
        else if (parts.Button is { } plain) DrawBareButton(plain, box, alpha);
        if (parts.Toggle is { } toggle) DrawToggle(toggle, box, alpha);
        if (parts.Slider is { } slider) DrawSlider(slider, box, alpha);
        if (parts.DropDown is { } dropDown) DrawDropDown(dropDown, parts.Image is not null, rect, alpha);
        if (parts.Joystick is { } joystick) DrawJoystick(joystick, parts.Image is not null, box, alpha);
        if (parts.Label is { Enabled: true } label) DrawLabel(label, box, alpha);
    }

    void DrawLabel(TextLabel label, Rectangle box, float alpha)
    {
        if (label.Text.Length == 0) return;
        var layout = text.Layout(label, 0, label.Text, TextSize(label.FontSize), box.Width);
        text.Draw(layout, box, label.Alignment, label.VerticalAlignment, label.Color, alpha, label.Shadow);
    }

    float TextSize(float referenceSize) => MathF.Round(MathF.Max(referenceSize, MinimumTextSize) * TextScale * scale.Uniform);

    // Translucent shapes blend their colour as usual but add to the frame's alpha instead of wearing it
    // away, so the composed frame stays opaque under the panels and shows as drawn in the window.
    static void BeginTranslucency()
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void Dispose() => fonts.Dispose();
}
