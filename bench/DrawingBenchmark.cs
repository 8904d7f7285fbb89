using System.Diagnostics;
using Raylib_cs;
using SchoolDay.Desktop.Host;
using SchoolDay.Desktop.Interface;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Bench;

/// <summary>
/// The School drawn at 1280x720 at the Medium quality level in a window on the virtual screen (software GL),
/// the way the window host draws it (through the host's <see cref="FrameComposer"/>), against the bare loop
/// of <see cref="BareScene"/>. Rounds of the two alternate in the same world, so a change in the machine's
/// load falls on both; each figure is the median of the rounds.
/// </summary>
public static class DrawingBenchmark
{
    const int Width = 1280, Height = 720, Medium = 1;

    public static IEnumerable<Figure> Run(bool quick)
    {
        if (!VirtualScreen.Available)
        {
            Console.WriteLine("drawing: skipped, no display and no Xvfb (apt-get install xvfb)");
            yield break;
        }
        var (game, bare, meshes, figures) = Measure(quick ? 4 : 12, quick ? 60 : 120);
        double ratio = Median(game.Zip(bare, (g, b) => g / b).ToList());
        Console.WriteLine($"drawing: the level in {meshes} meshes, {figures} figures");
        yield return Figure.AtLeast("drawing.school.medium.rate", Median(game), "frames/s", 60);
        yield return Figure.Report("drawing.bare.rate", Median(bare), "frames/s");
        yield return Figure.AtLeast("drawing.school.medium.ratio", ratio, "of bare", 0.8);
    }

    static (List<double> Game, List<double> Bare, int Meshes, int Figures) Measure(int rounds, int frames)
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
        var game = new List<double>();
        var bare = new List<double>();
        for (int i = 0; i < 60; i++) GameFrame(world, composer);
        bareScene = new BareScene(world);
        for (int round = 0; round < rounds; round++)
        {
            game.Add(Rate(frames, () => GameFrame(world, composer)));
            bare.Add(Rate(frames, () => { world.Step(BenchWorld.Delta); bareScene.Draw(world); }));
        }
        int figures = world.Rendering.Figures.Count, meshes = bareScene.LevelMeshes;
        bareScene.Dispose();
        composer.Dispose();
        painter.Dispose();
        renderer.Dispose();
        world.Shutdown();
        Raylib.CloseWindow();
        return (game, bare, meshes, figures);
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
}
