using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// Decides when a headless run writes a trace record: every <c>--every</c> seconds of unscaled run time,
/// after each frame in which a scene took effect, and once at the end. A frame is never recorded twice.
/// </summary>
public sealed class TraceRecorder : IDisposable
{
    public const double DefaultEvery = 1.0;

    readonly TraceWriter writer;
    readonly double every;
    readonly string path;
    double nextDue;
    int loadsSeen;
    long lastRecordedFrame = -1;
    bool failed;

    public TraceRecorder(TraceWriter writer, double every, string path = "")
    {
        this.writer = writer;
        this.every = every;
        this.path = path;
        nextDue = every;
    }

    /// <summary>Opens the trace file, making its folder if needed.</summary>
    public static TraceRecorder Open(string path, World world, double every)
    {
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            return new TraceRecorder(new TraceWriter(File.Create(full), world), every, full);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw StartupException.BadArgument($"--trace: {error.Message}");
        }
    }

    public int Records => writer.Records;

    public void AfterFrame(World world, double runTime)
    {
        bool sceneChanged = world.Scenes.LoadCount != loadsSeen;
        loadsSeen = world.Scenes.LoadCount;
        bool due = runTime >= nextDue - 1e-9;
        while (runTime >= nextDue - 1e-9) nextDue += every;
        if (sceneChanged || due) Record(world, runTime);
    }

    public void Finish(World world, double runTime) => Record(world, runTime);

    void Record(World world, double runTime)
    {
        if (failed || world.Time.Frame == lastRecordedFrame) return;
        lastRecordedFrame = world.Time.Frame;
        Guarded(() => writer.Write(world, runTime));
    }

    // Once a write has failed the trace is given up: its end would fail the same way, but the file is still closed.
    public void Dispose()
    {
        if (!failed)
        {
            Guarded(writer.Dispose);
            return;
        }
        try { writer.Dispose(); }
        catch (IOException) { }
    }

    void Guarded(Action write)
    {
        try { write(); }
        catch (IOException error)
        {
            failed = true;
            throw new OutputException("--trace", path, error);
        }
    }
}
