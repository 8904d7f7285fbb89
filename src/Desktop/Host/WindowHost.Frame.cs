using Raylib_cs;
using SchoolDay.Desktop.Cli;
using SchoolDay.Game.Flow;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Services;

namespace SchoolDay.Desktop.Host;

// The advert's click, the host's own keys and the screenshots.
public sealed partial class WindowHost
{
    // While the placeholder advert is up it takes the pointer: a click (or Enter, or the pad's A) closes it and
    // reaches nothing below.
    bool CloseAdvertOnClick()
    {
        if (World.Ads is not OfflineAdvertisingService { CurrentAdvert: not null } ads) return false;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsKeyPressed(KeyboardKey.Enter)
            || Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceDown)) ads.CloseAdvert();
        return true;
    }

    void HandleHostKeys()
    {
        if (World.Input.KeyPressed(Key.F3)) composer.Overlay.Toggle();
        if (World.Input.KeyPressed(Key.F12)) SavePicture();
    }

    // F12 reads the frame's input like the game's keys, so a script's "key F12 0" takes one too.
    void SavePicture()
    {
        string path = ScreenshotFolder.NewFile(screenshotFolder, DateTime.Now);
        World.Log.Write(composer.SaveAs(World, path) ? $"Screenshot saved to {path}" : $"Screenshot could not be saved to {path}");
    }

    // The screenshots a script's lines asked for in this frame, now that it is drawn; one that cannot be
    // saved is said at once, and the run's exit status tells it at the end.
    void SaveScriptScreenshots()
    {
        foreach (string file in scriptScreenshots)
            if (SaveScreenshot(file) != ExitCode.Success) screenshotFailed = true;
        scriptScreenshots.Clear();
    }

    /// <summary>
    /// Loop returns this result as the exit code; WindowScript ignores it, so there a failure only
    /// leaves the message.
    /// </summary>
    int SaveScreenshot(string file)
    {
        string path = Path.GetFullPath(file);
        if (composer.SaveAs(World, path))
        {
            messages.WriteLine($"Screenshot saved to {path} ({composer.Width}x{composer.Height})");
            return ExitCode.Success;
        }
        messages.WriteLine($"schoolday: the screenshot could not be saved to {path}");
        return ExitCode.Problems;
    }
}
