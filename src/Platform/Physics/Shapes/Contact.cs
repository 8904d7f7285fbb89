namespace SchoolDay.Platform.Physics;

/// <summary>How two shapes meet: the direction that moves the first out of the second, and how deep they
/// overlap along it (negative: the gap between them).</summary>
internal readonly record struct Contact(Vector3 Normal, float Depth);
