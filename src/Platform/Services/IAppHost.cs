namespace SchoolDay.Platform.Services;

/// <summary>What the host program does for the game: ending the run and handing an address to the system.</summary>
public interface IAppHost
{
    void Quit();

    /// <summary>Opens an http or https address in the system's browser; never through a shell.</summary>
    void OpenAddress(Uri address);
}
