using System.Diagnostics;
using Raylib_cs;
using SchoolDay.Desktop.Host;
using SchoolDay.Desktop.Interface;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Bench;

/// <summary>
/// The School drawn at 1280x720 in a window on the virtual screen (software GL), the way the window host
/// draws it (through the host's <see cref="FrameComposer"/>): at the Medium quality level against the bare
/// loop of <see cref="BareScene"/>, at Low, and at High with the light's shadow map on, whose share of the
/// opening frame it darkens is measured first (<see cref="ShadowShare"/>). Rounds of each alternate in the same world, so a change in
/// the machine's load falls on all of them; each figure is the median of its rounds.
/// </summary>
public static class DrawingBenchmark
{
    const int Width = 1280, Height = 720, Low = 0, Medium = 1, High = 2;

    public static IEnumerable<Figure> Run(bool quick)
    {
        if (!VirtualScreen.Available)
        {
            Console.WriteLine("drawing: skipped, no display and no Xvfb (apt-get install xvfb)");
            yield break;
        }
        var rates = Measure(quick ? 4 : 12, quick ? 60 : 120);
        double ratio = Median(rates.Medium.Zip(rates.Bare, (g, b) => g / b).ToList());
        Console.WriteLine($"drawing: the level in {rates.Meshes} meshes, {rates.Figures} figures");
        yield return Figure.AtLeast("drawing.school.medium.rate", Median(rates.Medium), "frames/s", 60);
        yield return Figure.Report("drawing.bare.rate", Median(rates.Bare), "frames/s");
        yield return Figure.AtLeast("drawing.school.medium.ratio", ratio, "of bare", 0.8);
        yield return Figure.Report("drawing.school.low.rate", Median(rates.Low), "frames/s");
        yield return Figure.AtLeast("drawing.school.shadows.rate", Median(rates.Shadows), "frames/s", 60);
        yield return Figure.Report("drawing.school.shadows.darkened", rates.ShadowShare, "of the frame");
    }

    static Rates Measure(int rounds, int frames)
    {
        using var screen = VirtualScreen.Open();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "SchoolDay drawing benchmark");
        Raylib.SetTargetFPS(0);
        var world = new World(new() { Catalog = GameSession.Catalog(), Library = BenchWorld.Assets(), Seed = 1 });
        world.Display.QualityLevel = Medium;
        world.Scenes.Load("School");
        var renderer = new SceneRenderer();
        var painter = new InterfacePainter(UiFonts.Load());
        var composer = new FrameComposer(renderer, painter, Width, Height);
        var bareScene = (BareScene?)null;
        var rates = new Rates();
        for (int i = 0; i < 60; i++) GameFrame(world, composer);
        world.Display.QualityLevel = High;
        rates.ShadowShare = ShadowShare.Measure(world, renderer, composer);
        bareScene = new BareScene(world);
        for (int round = 0; round < rounds; round++)
        {
            world.Display.QualityLevel = Medium;
            rates.Medium.Add(Rate(frames, () => GameFrame(world, composer)));
            rates.Bare.Add(Rate(frames, () => { world.Step(BenchWorld.Delta); bareScene.Draw(world); }));
            world.Display.QualityLevel = Low;
            rates.Low.Add(Rate(frames, () => GameFrame(world, composer)));
            (world.Display.QualityLevel, renderer.Shadows) = (High, ShadowMode.On);
            rates.Shadows.Add(Rate(frames, () => GameFrame(world, composer)));
            renderer.Shadows = ShadowMode.Scene;
        }
        (rates.Figures, rates.Meshes) = (world.Rendering.Figures.Count, bareScene.LevelMeshes);
        bareScene.Dispose();
        composer.Dispose();
        painter.Dispose();
        renderer.Dispose();
        world.Shutdown();
        Raylib.CloseWindow();
        return rates;
    }

    // What WindowHost does in a frame, less the devices and the sound.
    static void GameFrame(World world, FrameComposer composer)
    {
        world.Step(BenchWorld.Delta);
        composer.Draw(world, BenchWorld.Delta);
    }

    static double Rate(int frames, Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++) frame();
        return frames / Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>Frames per second of each round, by what was drawn.</summary>
    sealed class Rates
    {
        public List<double> Medium { get; } = [];
        public List<double> Bare { get; } = [];
        public List<double> Low { get; } = [];
        public List<double> Shadows { get; } = [];
        public double ShadowShare { get; set; }
        public int Meshes { get; set; }
        public int Figures { get; set; }
    }
}
