namespace SchoolDay.Platform.Services;

/// <summary>What to call when a shown banner is clicked, appears or is hidden; any may be left out.</summary>
public sealed record BannerShowCallbacks(Action? Clicked = null, Action? Shown = null, Action? Hidden = null);
