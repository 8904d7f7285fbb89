using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Services;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// What the game asks of the program around it: quitting ends the frame loop, and addresses go to the
/// system's opener. A headless run opens nothing; it only says in the log what it would have opened.
/// </summary>
public sealed class DesktopAppHost(bool opensAddresses) : IAppHost
{
    /// <summary>Where opening is reported; the world's log once the world exists.</summary>
    public DebugLog? Log { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>How often the game asked to quit; a monkey run counts them and plays on.</summary>
    public int QuitRequests { get; private set; }

    public void Quit()
    {
        QuitRequested = true;
        QuitRequests++;
    }

    public void OpenAddress(Uri address)
    {
        if (!opensAddresses) Log?.Write($"Headless run: {address.AbsoluteUri} was not opened");
        else if (!SystemAddressOpener.TryOpen(address, out string failure)) Log?.Write($"Could not open {address.AbsoluteUri}: {failure}");
    }
}
