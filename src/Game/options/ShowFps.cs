using System.Globalization;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Options;

/// <summary>
/// A frame-rate counter that refreshes every <see cref="refresh"/> seconds with the rate of the frame in
/// which its timer ran out, not an average over the interval.
/// </summary>
public sealed class ShowFps : ScriptComponent
{
    // The float delta of a steady 1/30 s frame inverts to 29.999998; a rate that close to a whole number
    // is that number, as a counter reader expects.
    const double WholeTolerance = 1e-3;

    public float timer;
    public float refresh;
    public float avgFramerate;
    public string display = "{0} FPS";
    public TextLabel m_Text = null!;

    string shownText = "";
    string shownFormat = "";
    float shownRate = float.NaN;

    protected override void OnFrame()
    {
        float d = Time.SmoothDelta;
        if (timer <= 0f) timer = refresh;
        else timer -= d;
        if (timer <= 0f) avgFramerate = (float)Math.Floor(1.0 / d + WholeTolerance);
        m_Text.Text = Shown();
    }

    // Built only when the rate or the format changed, so a steady counter makes no string per frame.
    string Shown()
    {
        if (avgFramerate.Equals(shownRate) && ReferenceEquals(display, shownFormat)) return shownText;
        (shownRate, shownFormat) = (avgFramerate, display);
        shownText = string.Format(CultureInfo.InvariantCulture, display, avgFramerate);
        return shownText;
    }
}
