namespace SchoolDay.Platform.Services;

/// <summary>Hears how initialising the advertising service ended.</summary>
public interface IAdvertisingInitListener
{
    void InitialisationCompleted();

    void InitialisationFailed(AdvertisingErrorKind kind, string message);
}
