namespace SchoolDay.Platform.Diagnostics;

/// <summary>The parts of a frame whose cost a profiler can tell apart.</summary>
public enum FrameSection
{
    Input,
    SceneChange,
    Scripts,
    Physics,
    Sequences,
    Animation,
    Navigation,
    Cameras,
    EndOfFrame,
}
