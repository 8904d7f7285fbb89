namespace SchoolDay.Platform.Services;

/// <summary>A host that only records what was asked of it: for tests and headless runs.</summary>
public sealed class NullAppHost : IAppHost
{
    public bool QuitRequested { get; private set; }
    public List<Uri> OpenedAddresses { get; } = [];

    public void Quit() => QuitRequested = true;

    public void OpenAddress(Uri address) => OpenedAddresses.Add(address);
}
