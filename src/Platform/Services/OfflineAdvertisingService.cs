using SchoolDay.Platform.Timing;

namespace SchoolDay.Platform.Services;

/// <summary>An advertising service that never leaves the machine: in test mode it shows a placeholder advert.</summary>
public sealed class OfflineAdvertisingService(GameTime time, bool testMode) : IAdvertisingService
{
    public bool TestMode { get; } = testMode;
    internal GameTime Time { get; } = time;
}
