using SchoolDay.Desktop.Cli;
using SchoolDay.Platform.Automation;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// What a window run writes down as it plays: with <c>--record</c> the player's input as a script that a
/// headless run plays again to the same trace (every component error then names the file), and with
/// <c>--trace</c> the same records a headless run writes.
/// </summary>
internal sealed class WindowRecords : IDisposable
{
    readonly WorldDriver driver;
    readonly InputRecorder? recorder;
    readonly StreamWriter? record;
    readonly string recordPath = "";
    readonly TraceRecorder? trace;
    bool failed;

    WindowRecords(WorldDriver driver, ulong seed, string? recordFile, TraceRecorder? trace)
    {
        this.driver = driver;
        this.trace = trace;
        if (recordFile is null) return;
        recordPath = Path.GetFullPath(recordFile);
        record = Create(recordPath);
        recorder = new InputRecorder(driver, seed);
        driver.World.ErrorNote = $"the input is recorded in {recordPath}; play it again with schoolday --headless --script {recordPath}";
    }

    public static WindowRecords Open(CommandLine line, GameSession session, WorldDriver driver)
    {
        var trace = line.TraceFile is { } path ? TraceRecorder.Open(path, session.World, line.TraceEvery ?? TraceRecorder.DefaultEvery) : null;
        return new WindowRecords(driver, session.Seed, line.RecordFile, trace);
    }

    public void AfterFrame()
    {
        trace?.AfterFrame(driver.World, driver.RunTime);
        Write();
    }

    /// <summary>After the last frame: the inputs still held end there, and the trace takes its last record.</summary>
    public void Finish()
    {
        recorder?.Finish();
        Write();
        trace?.Finish(driver.World, driver.RunTime);
    }

    // Written out frame by frame, so that a run that ends badly leaves its input up to its last frames.
    void Write()
    {
        if (recorder is null || record is null || failed) return;
        try
        {
            recorder.WriteTo(record);
            record.Flush();
        }
        catch (IOException error)
        {
            failed = true;
            throw new OutputException("--record", recordPath, error);
        }
    }

    static StreamWriter Create(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return new StreamWriter(path, append: false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw StartupException.BadArgument($"--record: {error.Message}");
        }
    }

    public void Dispose()
    {
        recorder?.Dispose();
        trace?.Dispose();
        try { record?.Dispose(); }
        catch (IOException) when (failed) { }
    }
}
