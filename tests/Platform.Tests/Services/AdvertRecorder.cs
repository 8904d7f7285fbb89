/*
 * Writes advertising reports as short text lines, so that tests can compare both their content and
 * their order with a list.
 */
using SchoolDay.Platform.Services;

namespace SchoolDay.Platform.Tests.Services;

/// <summary>Hears every advertising report and writes it down in order, as one line each.</summary>
internal class AdvertRecorder : IAdvertisingInitListener, IInterstitialLoadListener, IInterstitialShowListener
{
    public List<string> Reports { get; } = [];

    public void InitialisationCompleted() => Reports.Add("initialised");
    /// <summary>
    /// Keeps the error kind and leaves the message out, so expected lines do not depend on its
    /// wording; the interstitial failures do the same.
    /// </summary>
    public void InitialisationFailed(AdvertisingErrorKind kind, string message) => Reports.Add($"initialisation failed {kind}");
    public void InterstitialLoaded(string adUnit) => Reports.Add($"loaded {adUnit}");
    public void InterstitialLoadFailed(string adUnit, AdvertisingErrorKind kind, string message) => Reports.Add($"load failed {adUnit} {kind}");
    public void InterstitialShowFailed(string adUnit, AdvertisingErrorKind kind, string message) => Reports.Add($"show failed {adUnit} {kind}");
    public void InterstitialShowStarted(string adUnit) => Reports.Add($"started {adUnit}");
    public void InterstitialClicked(string adUnit) => Reports.Add($"clicked {adUnit}");
    public void InterstitialShowCompleted(string adUnit) => Reports.Add($"completed {adUnit}");

    /// <summary>
    /// The banner methods are handed to the service as plain callbacks, one by one, rather than
    /// through a listener object.
    /// </summary>
    public void BannerLoaded() => Reports.Add("banner loaded");
    public void BannerFailed(string message) => Reports.Add("banner failed");
    public void BannerShown() => Reports.Add("banner shown");
    public void BannerHidden() => Reports.Add("banner hidden");
}
