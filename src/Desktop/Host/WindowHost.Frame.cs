using Raylib_cs;
using SchoolDay.Desktop.Cli;
using SchoolDay.Platform.Services;

namespace SchoolDay.Desktop.Host;

// Composing, presenting and the host's own keys.
public sealed partial class WindowHost
{
    void Compose()
    {
        var shown = World.Display;
        target.EnsureSize(shown.Width, shown.Height);
        sceneRenderer.Render(World, target.Texture);
        Raylib.BeginTextureMode(target.Texture);
        painter.Brush.BeginFrame();
        painter.Draw(World, target.Width, target.Height);
        painter.DrawAdverts(World.Ads, target.Width, target.Height);
        Raylib.EndTextureMode();
    }

    void Present(float realDelta)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        target.Present(Letterbox.Fit(target.Width, target.Height, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        overlay.Measure(realDelta, painter.Brush.DrawCalls);
        overlay.Draw();
        Raylib.EndDrawing();
    }

    // While the placeholder advert is up it takes the pointer: a click closes it and reaches nothing below.
    bool CloseAdvertOnClick()
    {
        if (World.Ads is not OfflineAdvertisingService { CurrentAdvert: not null } ads) return false;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) ads.CloseAdvert();
        return true;
    }

    void HandleHostKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) overlay.Toggle();
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) SaveNumberedScreenshot();
    }

    void SaveNumberedScreenshot()
    {
        string path = Path.GetFullPath(Path.Combine("screenshots", $"schoolday-{World.Time.Frame}.png"));
        World.Log.Write(target.SaveAs(path) ? $"Screenshot saved to {path}" : $"Screenshot could not be saved to {path}");
    }

    int SaveScreenshot(string file)
    {
        string path = Path.GetFullPath(file);
        if (target.SaveAs(path))
        {
            messages.WriteLine($"Screenshot saved to {path} ({target.Width}x{target.Height})");
            return ExitCode.Success;
        }
        messages.WriteLine($"schoolday: the screenshot could not be saved to {path}");
        return ExitCode.Problems;
    }
}
