using System.Diagnostics;
using System.Globalization;
using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Randomness;
using SchoolDay.Platform.Services;
using Writer = SchoolDay.PrefsWriter.Program;

namespace SchoolDay.Reliability.Crash;

/// <summary>
/// Starts the preferences writer again and again and kills it (SIGKILL) at a random moment of its saving;
/// after each kill the file must read back whole, without a log line, holding one generation in every
/// key: the last one whose save had returned, or the next one if its rename had landed just before the kill.
/// </summary>
public sealed class CrashLoop(string writerDll, string folder, GameRandom random, int keysPerType = 64)
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly string file = Path.Combine(folder, "preferences.json");

    /// <summary>The writer built beside the calling assembly.</summary>
    public static string WriterBesideMe => Path.Combine(AppContext.BaseDirectory, "PrefsWriter.dll");

    public CrashOutcome Run(int kills)
    {
        var outcome = new CrashOutcome();
        var clock = Stopwatch.StartNew();
        int held = 0;
        for (int kill = 1; kill <= kills; kill++)
        {
            var (acknowledged, early) = StartAndKill();
            outcome.Kills++;
            if (early) outcome.EarlyKills++;
            int floor = Math.Max(held, acknowledged);
            if (ReadBack(out int found) is { } problem) outcome.Fail(kill, problem);
            else if (found != floor && found != floor + 1)
                outcome.Fail(kill, $"the file holds generation {found}, but the last save to return was {floor}");
            else if (found == floor + 1) outcome.NewerThanAcknowledged++;
            held = found;
        }
        outcome.LastGeneration = held;
        outcome.Elapsed = clock.Elapsed;
        return outcome;
    }

    // Mostly the kill waits for the first save to return and then falls within the next few milliseconds
    // of saving; one time in ten it falls anywhere in the writer's start instead.
    (int Acknowledged, bool Early) StartAndKill()
    {
        int acknowledged = 0;
        using var firstSave = new ManualResetEventSlim();
        using var writer = Start(line =>
        {
            if (int.TryParse(line, CultureInfo.InvariantCulture, out int generation)) Volatile.Write(ref acknowledged, generation);
            firstSave.Set();
        });
        bool early = random.Value() < 0.1f;
        if (early) Thread.Sleep(random.Range(0, 60));
        else if (!firstSave.Wait(Patience)) throw new TimeoutException($"the writer saved nothing within {Patience}");
        else SpinFor(random.Range(0f, 8f));
        early &= !firstSave.IsSet;
        writer.Kill();
        writer.WaitForExit();
        return (Volatile.Read(ref acknowledged), early);
    }

    Process Start(Action<string> onLine)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(writerDll);
        start.ArgumentList.Add(file);
        start.ArgumentList.Add(keysPerType.ToString(CultureInfo.InvariantCulture));
        var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => { if (line.Data is { } text) onLine(text); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    static void SpinFor(float milliseconds)
    {
        long end = Stopwatch.GetTimestamp() + (long)(milliseconds * Stopwatch.Frequency / 1000);
        while (Stopwatch.GetTimestamp() < end) Thread.SpinWait(20);
    }

    /// <summary>Null when the file is one whole generation (its number in <paramref name="generation"/>), else what is wrong.</summary>
    string? ReadBack(out int generation)
    {
        generation = 0;
        var log = new DebugLog();
        var values = new FilePreferenceStore(file).Load(log);
        if (log.Lines.Count > 0) return $"the file did not read back whole: {log.Lines[0]}";
        if (values.Count == 0) return File.Exists(file) ? "the file holds no values" : null;
        if (!values.TryGetValue(Writer.GenerationKey, out var stored)) return "the file has no generation";
        generation = stored.Int;
        var expected = Writer.Generation(generation, keysPerType);
        if (values.Count != expected.Count) return $"generation {generation} has {values.Count} values, not {expected.Count}";
        foreach (var (key, value) in expected)
            if (!values.TryGetValue(key, out var found) || found != value) return $"generation {generation} has {key} = {found}";
        return null;
    }
}
