/*
 * Passes the game id and test flag to the advertising service when the component is created.
 * InitializeAds hands over this object as the listener, and the service reports back through one
 * of the two interface methods, which write to the log. Nothing else here waits for the result.
 */
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Services;

namespace SchoolDay.Game.Flow;

#pragma warning disable CS8981 // the scene data names the class so
/// <summary>Starts the advertising service for this game as soon as it is created; the outcome is only logged.</summary>
public sealed class sdk : ScriptComponent, IAdvertisingInitListener
{
    [SceneField] string _androidGameId = "";
    [SceneField] string _iOsGameId = "";
    [SceneField] bool _testMode = true;
#pragma warning disable CS0414 // kept in the scene data for the build's settings; the service has no use for it
    [SceneField] bool _enablePerPlacementMode = true;
#pragma warning restore CS0414
    string _gameId = "";

    protected override void OnCreated() => InitializeAds();

    public void InitializeAds()
    {
        // Every platform but iOS gets the Android id, desktop included.
        _gameId = App.IsIOS ? _iOsGameId : _androidGameId;
        Ads.Initialise(_gameId, _testMode, this);
    }

    void IAdvertisingInitListener.InitialisationCompleted() => Log.Write("Advertising initialisation complete.");

    void IAdvertisingInitListener.InitialisationFailed(AdvertisingErrorKind kind, string message) =>
        Log.Write($"Advertising initialisation failed: {kind} - {message}");
}
#pragma warning restore CS8981
