using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Timing;

namespace SchoolDay.Platform.Services;

/// <summary>
/// An advertising service that never leaves the machine. Initialised in test mode it serves placeholders:
/// an interstitial loads in half a real second, shows for three real seconds (or until the host reports a
/// click through <see cref="CloseAdvert"/>), and banners show as a strip. Initialised outside test mode, or
/// not initialised, every request reports failure. Reports are queued and delivered by <see cref="Update"/>;
/// a listener that throws is reported like any component fault and the rest are still delivered.
/// </summary>
public sealed partial class OfflineAdvertisingService(GameTime time, DebugLog log) : IAdvertisingService
{
    internal const double LoadSeconds = 0.5;
    internal const float AdvertSeconds = 3f;

    readonly record struct Report(double Due, object? Listener, Action Deliver);

    enum Mode { NotInitialised, Test, Offline }

    readonly List<Report> queued = [];
    readonly List<Report> due = [];
    Mode mode;

    /// <summary>The game identifier given at initialisation, "" before.</summary>
    public string GameId { get; private set; } = "";

    /// <summary>Initialised in test mode: placeholders are served.</summary>
    public bool TestMode => mode == Mode.Test;

    public void Initialise(string gameId, bool testMode, IAdvertisingInitListener listener)
    {
        if (string.IsNullOrEmpty(gameId))
        {
            Queue(listener, () => listener.InitialisationFailed(AdvertisingErrorKind.InvalidArgument, "no game identifier was given"));
            return;
        }
        GameId = gameId;
        mode = testMode ? Mode.Test : Mode.Offline;
        if (testMode) Queue(listener, listener.InitialisationCompleted);
        else Queue(listener, () => listener.InitialisationFailed(AdvertisingErrorKind.Offline, OfflineMessage));
    }

    public void Update()
    {
        AdvanceAdvert(time.UnscaledDelta);
        if (queued.Count == 0) return;
        TakeDueReports(time.UnscaledSinceStart);
        for (int i = 0; i < due.Count; i++)
            Deliver(due[i]);
        due.Clear();
    }

    // Reports queued while these are delivered stay queued for a later frame, so no report ever
    // arrives inside the call that caused it, even when that call is made from a listener.
    void TakeDueReports(double now)
    {
        int kept = 0;
        for (int i = 0; i < queued.Count; i++)
        {
            if (queued[i].Due <= now) due.Add(queued[i]);
            else queued[kept++] = queued[i];
        }
        queued.RemoveRange(kept, queued.Count - kept);
    }

    void Deliver(Report report)
    {
        try
        {
            report.Deliver();
        }
        catch (Exception error)
        {
            if (report.Listener is Component { SceneObject: not null } component) component.World.ReportError(component, error);
            else log.Write($"Advertising: a listener failed: {error.GetType().Name}: {error.Message}");
        }
    }

    void Queue(object? listener, Action deliver, double delay = 0) =>
        queued.Add(new Report(time.UnscaledSinceStart + delay, listener, deliver));

    /// <summary>Why a request cannot be served now, or null when it can.</summary>
    (AdvertisingErrorKind Kind, string Message)? Refusal(string adUnit) => mode switch
    {
        _ when string.IsNullOrEmpty(adUnit) => (AdvertisingErrorKind.InvalidArgument, "no ad unit was given"),
        Mode.NotInitialised => (AdvertisingErrorKind.NotInitialised, "the advertising service has not been initialised"),
        Mode.Offline => (AdvertisingErrorKind.Offline, OfflineMessage),
        _ => null,
    };

    const string OfflineMessage = "this build has no advertising network; only test mode shows adverts";
}
