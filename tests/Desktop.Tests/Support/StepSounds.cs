namespace SchoolDay.Desktop.Tests.Support;

/// <summary>
/// Finds footsteps in a recording (a sharp rise of loudness over the background) and tells how many of them
/// sound different: two steps are the same sound when their first 80 ms match in shape at some small shift.
/// </summary>
public static class StepSounds
{
    const double Window = 0.005, Snippet = 0.08, SameShape = 0.97;

    public static List<float[]> Find(float[] recording, int sampleRate)
    {
        int window = (int)(Window * sampleRate), snippet = (int)(Snippet * sampleRate);
        var loudness = new double[recording.Length / window];
        for (int i = 0; i < loudness.Length; i++) loudness[i] = WaveRecording.Rms(recording.AsSpan(i * window, window));
        double background = loudness.Order().ElementAt(loudness.Length / 4);
        var steps = new List<float[]>();
        for (int i = 1; i < loudness.Length; i++)
        {
            if (loudness[i] < 6 * background || loudness[i - 1] >= 3 * background) continue;
            int start = i * window - window;
            if (start + snippet < recording.Length) steps.Add(recording[start..(start + snippet)]);
            i += (int)(0.15 / Window);
        }
        return steps;
    }

    public static int Distinct(List<float[]> steps)
    {
        var kinds = new List<float[]>();
        foreach (var step in steps)
            if (!kinds.Any(kind => Likeness(kind, step) > SameShape)) kinds.Add(step);
        return kinds.Count;
    }

    static double Likeness(float[] a, float[] b)
    {
        double best = 0;
        for (int shift = -200; shift <= 200; shift += 4)
        {
            double ab = 0, aa = 0, bb = 0;
            for (int i = Math.Max(0, -shift); i < a.Length && i + shift < b.Length; i++)
                (ab, aa, bb) = (ab + a[i] * b[i + shift], aa + a[i] * a[i], bb + b[i + shift] * b[i + shift]);
            best = Math.Max(best, ab / Math.Sqrt(Math.Max(aa * bb, 1e-30)));
        }
        return best;
    }
}
