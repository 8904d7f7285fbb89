using SchoolDay.Platform.Diagnostics;

namespace SchoolDay.Platform.Services;

/// <summary>The program around the game: quitting, opening addresses, the platform and its language.</summary>
public sealed class AppServices(IAppHost host, PlatformInfo platform, DebugLog log)
{
    public bool IsMobile => platform.IsMobile;
    public bool IsIOS => platform.IsIOS;
    public bool QuitRequested { get; private set; }

    // Read once: the environment does not change under a running game, and the game asks every scene.
    readonly int systemLanguage = platform.SystemLanguage
        ?? (int)SystemLanguages.FromEnvironment(Environment.GetEnvironmentVariable);

    /// <summary>The system language code (see <see cref="Services.SystemLanguage"/>): English is 10,
    /// Portuguese 28. The platform's value when the host gives one, else the locale of the environment.</summary>
    public int SystemLanguage => systemLanguage;

    public void Quit()
    {
        QuitRequested = true;
        host.Quit();
    }

    /// <summary>Opens an address if it is an absolute http or https address; anything else is refused and logged.</summary>
    public bool OpenAddress(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            host.OpenAddress(uri);
            return true;
        }
        log.Write($"Refused to open '{address}': only http and https addresses are opened");
        return false;
    }
}
