namespace SchoolDay.Platform.Services;

/// <summary>The advertising service the game's advert hooks talk to.</summary>
public interface IAdvertisingService
{
}
