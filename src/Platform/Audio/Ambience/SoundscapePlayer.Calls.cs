/*
 * Times the soundscape's calls and its bell. Enter runs PrepareCalls and PrepareBell when a scene
 * with a soundscape opens, and Follow then runs FollowCalls and FollowBell each frame. The state
 * belongs to that one soundscape: nextCalls runs parallel to its Calls, and the clock label is
 * looked up only on entry.
 */
using SchoolDay.Platform.Audio.Mixing;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Audio.Ambience;

// Calls now and then from random points of their boxes, and the bell on the hour of the scene's clock.
internal sealed partial class SoundscapePlayer
{
    double[] nextCalls = [];
    TextLabel? clock;
    string? clockText;

    void PrepareCalls(double now)
    {
        nextCalls = new double[scape!.Calls.Length];
        Array.Fill(nextCalls, now + 1.0);
    }

    void FollowCalls(double now, Mixer mixer, in Listener listener, float master, ref StageRandom random)
    {
        var calls = scape!.Calls;
        for (int i = 0; i < calls.Length; i++)
        {
            if (now < nextCalls[i] || calls[i].Sound is not { } sound) continue;
            nextCalls[i] = now + random.Between(calls[i].MinInterval, calls[i].MaxInterval);
            // Each axis gets its own random fraction, so the point can lie anywhere in the box,
            // not just on its diagonal.
            var at = Vector3.Lerp(calls[i].Min, calls[i].Max, new Vector3(random.Next(), random.Next(), random.Next()));
            var (left, right) = Placement.Gains(listener, at);
            float level = calls[i].Volume * master * random.Around(0.3f);
            Play(mixer, sound, random.Below(sound.Variants), left * level, right * level, random.Around(0.06f));
        }
    }

    void PrepareBell(Scene scene)
    {
        clock = scape!.Bell is { Clock.Length: > 0 } bell ? scene.FindByName(bell.Clock)?.Get<TextLabel>() : null;
        clockText = null;
    }

    // The clock's text is a new string only when its digits change, so most frames compare one reference.
    void FollowBell(Mixer mixer, float master)
    {
        if (clock is null || scape!.Bell is not { Sound: { } sound } bell) return;
        string text = clock.Text;
        if (ReferenceEquals(text, clockText)) return;
        // False while no text has been read, so a clock already at "8:00" when the scene opens
        // rings at once; a change from one full-hour text to another stays silent.
        bool wasHour = clockText is not null && IsFullHour(clockText);
        clockText = text;
        if (IsFullHour(text) && !wasHour) Play(mixer, sound, 0, bell.Volume * master, bell.Volume * master);
    }

    static bool IsFullHour(string clockText) => clockText.Contains(":00", StringComparison.Ordinal);
}
