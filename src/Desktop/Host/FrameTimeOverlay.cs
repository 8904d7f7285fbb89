using System.Globalization;
using Raylib_cs;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// F3: milliseconds per frame, frames per second and the interface's draw calls, averaged over a quarter
/// second, in the window's lower left corner: the one corner where no scene puts anything a keyboard player needs
/// (the touch joystick that lives there is hidden on a desktop).
/// </summary>
public sealed class FrameTimeOverlay
{
    const double Window = 0.25;

    double elapsed;
    int frames;
    string line = "";

    public bool Visible { get; private set; }

    public void Toggle() => Visible = !Visible;

    public void Measure(float realDelta, int interfaceDrawCalls)
    {
        if (!Visible) return;
        elapsed += realDelta;
        frames++;
        if (elapsed < Window) return;
        // Five frames of 50 ms fill the window and give "50.0 ms  20 fps". The draw calls are the
        // closing frame's own count, not an average.
        double milliseconds = elapsed * 1000.0 / frames;
        line = string.Create(CultureInfo.InvariantCulture,
            $"{milliseconds:0.0} ms  {frames / elapsed:0} fps  interface {interfaceDrawCalls} draws");
        (elapsed, frames) = (0, 0);
    }

    public void Draw()
    {
        if (!Visible || line.Length == 0) return;
        int top = Raylib.GetRenderHeight() - 40;
        Raylib.DrawRectangle(8, top, 16 + Raylib.MeasureText(line, 20), 32, new Color(0, 0, 0, 170));
        Raylib.DrawText(line, 16, top + 6, 20, Color.White);
    }
}
