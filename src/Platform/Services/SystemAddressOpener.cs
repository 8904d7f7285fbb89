using System.ComponentModel;
using System.Diagnostics;

namespace SchoolDay.Platform.Services;

/// <summary>
/// Hands a web address to the desktop's own opener (xdg-open on Linux, open on macOS, explorer on Windows).
/// The address is passed as one argument of a process started directly, never through a shell, so no
/// character in it can change what runs; only absolute http and https addresses are accepted.
/// </summary>
public static class SystemAddressOpener
{
    /// <summary>Starts the opener; false with a reason when the address is refused or no opener could start.</summary>
    public static bool TryOpen(Uri address, out string failure)
    {
        failure = "";
        if (!IsWebAddress(address))
        {
            failure = $"only absolute http and https addresses are opened, not '{address}'";
            return false;
        }
        try
        {
            using var process = Process.Start(StartInfo(address, OpenerProgram()));
            return true;
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            failure = $"the system's opener could not be started: {error.Message}";
            return false;
        }
    }

    public static bool IsWebAddress(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    internal static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";

    internal static ProcessStartInfo StartInfo(Uri address, string program)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }
}
