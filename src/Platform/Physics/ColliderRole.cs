namespace SchoolDay.Platform.Physics;

/// <summary>Whether a collider stays put (kept in the static grid) or moves with something (tested one by one).</summary>
internal enum ColliderRole { Static, Moving }
