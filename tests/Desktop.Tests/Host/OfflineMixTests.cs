/*
 * Runs scripted School scenes with --audio-out and measures the wave file they leave. Mix does the
 * run, checks the file's format and returns the recording; the tests then judge loudness,
 * clipping, step sounds or silence on the first channel or on all samples. Channel takes a start
 * and a length in seconds, and each run is long enough to cover the stretch asked for.
 */
using SchoolDay.Desktop.Tests.Support;

namespace SchoolDay.Desktop.Tests.Host;

/// <summary>The School day heard through --audio-out: what the mixer would send to a sound device.</summary>
public sealed class OfflineMixTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    WaveRecording Mix(string script, params string[] more)
    {
        // --strict turns a component's error into a failing exit code, so a mix from a broken run
        // is not measured.
        var run = Schoolday.Run(folder.Path, ["--headless", "--strict", "--scene", "School", "--script", Path.Combine(Schoolday.Fixture("scripts"), script),
            "--audio-out", "mix.wav", .. more]);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains($"Sound: no sound device in a headless run; the mix goes to {folder.File("mix.wav")}", run.Errors);
        var mix = WaveRecording.Read(folder.File("mix.wav"));
        Assert.Equal((44_100, 2), (mix.SampleRate, mix.Channels));
        return mix;
    }

    [Fact]
    public void The_witnessed_kill_in_room_C_never_reaches_full_scale()
    {
        var mix = Mix("school-flee.txt");

        Assert.Equal(155.5, mix.Seconds, 1);
        // A 16-bit sample runs from -32768 to 32767. The pattern catches 32767 at the top and both
        // -32767 and -32768 at the bottom.
        Assert.DoesNotContain(mix.Samples, sample => sample is short.MaxValue or <= -short.MaxValue);
        // The screams and the blows are there, loud: the mix is limited, not silenced.
        Assert.True(WaveRecording.Decibels(WaveRecording.Rms(mix.Channel(0, 150.3, 4))) > -24);
    }

    [Fact]
    public void One_kill_press_that_starts_four_kills_in_one_frame_never_reaches_full_scale()
    {
        var mix = Mix("school-crowd-kill.txt", "--seconds", "9");

        Assert.DoesNotContain(mix.Samples, sample => sample is short.MaxValue or <= -short.MaxValue);
        Assert.True(WaveRecording.Decibels(WaveRecording.Rms(mix.Channel(0, 2, 7))) > -24);
    }

    [Fact]
    public void Twenty_seconds_of_walking_hold_at_least_three_distinct_step_sounds()
    {
        var mix = Mix("school-walk.txt", "--seconds", "21.5");

        var steps = StepSounds.Find(mix.Channel(0, 1.5, 20), mix.SampleRate);

        // Over 20 s this allows 1.5 to 2.5 steps a second, so both missed steps and sounds counted
        // twice show up.
        Assert.InRange(steps.Count, 30, 50);
        Assert.True(StepSounds.Distinct(steps) >= 3, $"{StepSounds.Distinct(steps)} distinct step sounds among {steps.Count}");
    }

    [Fact]
    public void Twenty_seconds_standing_in_the_corridor_are_not_silent()
    {
        var mix = Mix("school-corridor.txt", "--seconds", "21");

        var corridor = mix.Channel(0, 1, 20);

        Assert.True(WaveRecording.Decibels(WaveRecording.Rms(corridor)) > -55);
        // Less than 2/32768 means at most one step of a 16-bit sample. Of the 882,000 samples in
        // 20 s, fewer than 8,820 may be that quiet.
        Assert.True(corridor.Count(sample => MathF.Abs(sample) < 2 / 32768f) < corridor.Length / 100, "digital silence");
        // The level over the whole stretch could hide a gap behind louder parts, so each second is
        // measured alone.
        for (int second = 0; second < 20; second++)
            Assert.True(WaveRecording.Rms(corridor.AsSpan(second * mix.SampleRate, mix.SampleRate)) > 1e-3, $"second {second} is nearly silent");
    }
}
