namespace SchoolDay.Platform.CameraRig;

/// <summary>
/// Finds static geometry in the way of a moving sphere, so that an orbit camera is pulled in front of a wall
/// instead of looking through it or from inside it. Physics provides it; <see cref="Rendering.CameraSystem.Obstruction"/> holds it.
/// </summary>
public interface ICameraObstruction
{
    /// <summary>True when static geometry meets a sphere of <paramref name="radius"/> swept from
    /// <paramref name="from"/> to <paramref name="to"/>; <paramref name="distance"/> is then how far the sphere's
    /// centre gets before it first touches.</summary>
    bool Cast(Vector3 from, Vector3 to, float radius, out float distance);
}
