using Raylib_cs;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Desktop.Testing.Preview;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Testing;

/// <summary>
/// A stand-alone look at the renderer without the rest of the host: builds a scene in code, opens a hidden
/// window, renders it at 1280x720 and writes a PNG, or measures the average frame time.
/// </summary>
public static class RendererPreview
{
    const int Width = 1280, Height = 720;
    const float Delta = 1f / 60f;

    /// <summary>Renders one frame of a preview scene into a PNG; <paramref name="seconds"/> of game time run first.</summary>
    public static void Run(string pngPath, PreviewShot shot = PreviewShot.School, float seconds = 1f, int qualityLevel = 1) =>
        Run(pngPath, builder => PreviewScenes.Build(shot, builder), seconds, qualityLevel);

    /// <summary>
    /// The same for a scene of the caller's making; <paramref name="change"/>, if given, runs between a first
    /// frame and the one written, to show what the renderer makes of a change to what it has already drawn.
    /// </summary>
    internal static void Run(string pngPath, Action<PreviewBuilder> build, float seconds, int qualityLevel, Action? change = null,
        ShadowMode shadows = ShadowMode.Scene)
    {
        using var session = new Session(build, qualityLevel, shadows);
        session.Step(seconds);
        if (change is not null)
        {
            session.Draw();
            change();
        }
        session.Draw();
        var image = Raylib.LoadImageFromTexture(session.Target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ExportImage(image, pngPath);
        Raylib.UnloadImage(image);
    }

    /// <summary>Renders <paramref name="frames"/> frames of a preview scene to the window and averages their cost.</summary>
    public static PreviewTiming Measure(PreviewShot shot = PreviewShot.School, int frames = 300, int qualityLevel = 1)
    {
        using var session = new Session(builder => PreviewScenes.Build(shot, builder), qualityLevel);
        session.Step(0.5f);
        for (int i = 0; i < 30; i++) session.Frame();
        session.ResetCounters();
        double start = Raylib.GetTime();
        for (int i = 0; i < frames; i++) session.Frame();
        double total = Raylib.GetTime() - start;
        return new PreviewTiming(total * 1000.0 / frames, session.RenderSeconds * 1000.0 / frames, session.RenderBytes / (double)frames);
    }

    sealed class Session : IDisposable
    {
        readonly World world;
        readonly SceneRenderer renderer;

        public Session(Action<PreviewBuilder> build, int qualityLevel, ShadowMode shadows = ShadowMode.Scene)
        {
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(Width, Height, "SchoolDay renderer preview");
            world = PreviewBuilder.EmptyWorld(Delta);
            world.Display.QualityLevel = qualityLevel;
            build(new PreviewBuilder(world));
            renderer = new SceneRenderer { Shadows = shadows };
            Target = Raylib.LoadRenderTexture(Width, Height);
        }

        public RenderTexture2D Target { get; }

        public void Step(float seconds)
        {
            for (float t = 0; t < seconds; t += Delta) world.Step(Delta);
        }

        public void Draw() => renderer.Render(world, Target);

        public double RenderSeconds { get; private set; }
        public long RenderBytes { get; private set; }

        public void ResetCounters() => (RenderSeconds, RenderBytes) = (0, 0);

        public void Frame()
        {
            world.Step(Delta);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            double start = Raylib.GetTime();
            Draw();
            RenderSeconds += Raylib.GetTime() - start;
            RenderBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
            Raylib.BeginDrawing();
            Raylib.DrawTexturePro(Target.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(0, 0, Width, Height), Vector2.Zero, 0, Color.White);
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            renderer.Dispose();
            Raylib.UnloadRenderTexture(Target);
            Raylib.CloseWindow();
        }
    }
}
