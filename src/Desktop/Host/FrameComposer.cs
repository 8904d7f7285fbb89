using Raylib_cs;
using SchoolDay.Desktop.Interface;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// Draws each frame of the game into the window: the 3D view, the interface over it and the frame-time
/// overlay. A window of exactly the game's resolution is drawn into straight, which spares software GL a
/// picture to clear and copy; any other window shows the game's picture scaled in with black bars. A
/// screenshot is always that picture: after a frame drawn straight into the window, it is drawn again.
/// </summary>
public sealed class FrameComposer : IDisposable
{
    readonly SceneRenderer renderer;
    readonly InterfacePainter painter;
    readonly GameTarget picture = new();
    bool pictureIsFrame;

    public FrameComposer(SceneRenderer renderer, InterfacePainter painter, int width, int height)
    {
        this.renderer = renderer;
        this.painter = painter;
        picture.EnsureSize(width, height);
    }

    public FrameTimeOverlay Overlay { get; } = new();

    /// <summary>The game's resolution as last drawn.</summary>
    public int Width => picture.Width;
    public int Height => picture.Height;

    /// <summary>Where the last frame sits in the window, to map the pointer onto it.</summary>
    public Letterbox Fit() => Letterbox.Fit(Width, Height, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Draws and shows <paramref name="world"/> as its last step left it; <paramref name="realDelta"/> feeds the overlay.</summary>
    public void Draw(World world, float realDelta)
    {
        picture.EnsureSize(world.Display.Width, world.Display.Height);
        bool straight = FillsWindow();
        if (!straight) DrawPicture(world);
        pictureIsFrame = !straight;
        Raylib.BeginDrawing();
        if (straight) DrawStraight(world);
        else ShowPicture();
        Overlay.Measure(realDelta, painter.Brush.DrawCalls);
        Overlay.Draw();
        Raylib.EndDrawing();
    }

    /// <summary>Writes the last frame, less the overlay, as a PNG at the game's resolution; false when it cannot be written.</summary>
    public bool SaveAs(World world, string path)
    {
        if (!pictureIsFrame) DrawPicture(world);
        pictureIsFrame = true;
        return picture.SaveAs(path);
    }

    // The render size is the framebuffer's; after a resize it follows the window's size a frame later.
    bool FillsWindow() =>
        Raylib.GetRenderWidth() == Width && Raylib.GetRenderHeight() == Height
        && Raylib.GetScreenWidth() == Width && Raylib.GetScreenHeight() == Height;

    void DrawPicture(World world)
    {
        renderer.Render(world, picture.Texture);
        Raylib.BeginTextureMode(picture.Texture);
        DrawInterface(world);
        Raylib.EndTextureMode();
    }

    void DrawStraight(World world)
    {
        renderer.RenderToWindow(world, Width, Height);
        DrawInterface(world);
    }

    void DrawInterface(World world)
    {
        painter.Brush.BeginFrame();
        painter.Draw(world, Width, Height);
        painter.DrawAdverts(world.Ads, Width, Height);
    }

    void ShowPicture()
    {
        Raylib.ClearBackground(Color.Black);
        picture.Present(Fit());
    }

    public void Dispose() => picture.Dispose();
}
