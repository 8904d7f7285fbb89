namespace SchoolDay.Game.Students;

/// <summary>
/// Turns an object to face a point as <see cref="Transform.LookAt"/> does, but only when something the answer
/// depends on changed since it last turned it: where the object is, where the point is, how its parent is
/// turned, or its own rotation. A crowd's talk icons face a camera that mostly stands still.
/// </summary>
internal struct CameraFacing
{
    Vector3 from, to;
    Quaternion parentRotation, turnedTo;
    bool turned;

    public void Face(Transform transform, Vector3 point)
    {
        var position = transform.Position;
        var parent = transform.Parent?.Rotation ?? Quaternion.Identity;
        if (turned && position == from && point == to && parent == parentRotation && transform.LocalRotation == turnedTo) return;
        transform.LookAt(point);
        (from, to, parentRotation, turnedTo, turned) = (position, point, parent, transform.LocalRotation, true);
    }
}
