namespace SchoolDay.Platform.Rendering;

/// <summary>
/// What one graphics quality level means to the host.
/// </summary>
/// <param name="AntiAliasing">Smooth the edges of geometry.</param>
/// <param name="DrawDistance">Nothing farther is drawn, whatever the camera's far clip.</param>
/// <param name="FigureDetail">Segments around each round part of a character figure.</param>
/// <param name="ShadowQuality">0 no shadows, 1 blob shadows, 2 soft blob shadows.</param>
public sealed record QualityLevelSettings(bool AntiAliasing, float DrawDistance, int FigureDetail, int ShadowQuality);
