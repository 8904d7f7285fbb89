namespace SchoolDay.Platform.Physics;

/// <summary>
/// How two shapes meet: the direction that moves the first out of the second, how deep they overlap along it
/// (negative: the gap between them), and the point of the second's surface where they meet (for two boxes
/// only the middle of their centres). <see cref="FaceUp"/> is the upward part of the most upward face of the
/// second shape at that point: on the rim of a ledge it is the ledge's top, while the normal leans outward.
/// </summary>
internal readonly record struct Contact(Vector3 Normal, float Depth, Vector3 Point, float FaceUp)
{
    public Contact(Vector3 normal, float depth) : this(normal, depth, default, normal.Y) { }
}
