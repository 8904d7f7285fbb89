namespace SchoolDay.Platform.CameraRig;

/// <summary>
/// Finds static geometry on a segment, so that an orbit camera is pulled in front of a wall instead of
/// looking through it. Physics provides it; <see cref="Rendering.CameraSystem.Obstruction"/> holds it.
/// </summary>
public interface ICameraObstruction
{
    /// <summary>True when static geometry meets the segment from <paramref name="from"/> to <paramref name="to"/>;
    /// <paramref name="distance"/> is then how far from <paramref name="from"/> it is first met.</summary>
    bool Cast(Vector3 from, Vector3 to, out float distance);
}
