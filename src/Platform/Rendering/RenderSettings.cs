namespace SchoolDay.Platform.Rendering;

/// <summary>What the running scene looks like as a whole: its sky and ambient light.</summary>
public sealed class RenderSettings
{
}
