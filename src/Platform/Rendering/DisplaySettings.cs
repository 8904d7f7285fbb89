namespace SchoolDay.Platform.Rendering;

/// <summary>Picture settings of the running program that outlive scenes.</summary>
public sealed class DisplaySettings
{
}
