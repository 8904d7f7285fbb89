namespace SchoolDay.Platform.Physics;

/// <summary>Whether a collider stays put (kept in the static grid) or moves with something (tested one by one);
/// unsorted until the physics world has looked at its object and the objects above it.</summary>
internal enum ColliderRole { Unsorted, Static, Moving }
