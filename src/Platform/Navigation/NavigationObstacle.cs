using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Navigation;

/// <summary>
/// A box that agents walk around: while it is live and enabled, the walkable cells under it are blocked. It is
/// followed when it moves or is switched, and agents whose way it newly cuts plan again. The box is centred on
/// <see cref="Center"/> in the object's own frame and turns with the object.
/// </summary>
public sealed class NavigationObstacle : Component
{
    const float Settle = 0.01f;

    readonly List<int> carved = [];
    NavigationMesh? carvedOn;
    Vector3 carvedCenter;
    Quaternion carvedRotation;
    Vector3 carvedSize;
    Footprint footprint;
    float bottom, top;

    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Whether the obstacle's cells are blocked on the current grid.</summary>
    internal bool IsCarved => carvedOn is not null;

    protected internal override void Attach(World world) => world.Navigation.Attach(this);

    protected internal override void Detach(World world) => world.Navigation.Detach(this);

    /// <summary>Brings the blocked cells in line with the obstacle's state. Returns whether they changed.</summary>
    internal bool Refresh(NavigationMesh mesh)
    {
        var center = Transform.TransformPoint(Center);
        var rotation = Transform.Rotation;
        bool wanted = IsActiveAndEnabled;
        if (carvedOn == mesh && wanted && !Moved(center, rotation)) return false;
        if (carvedOn is null && !wanted) return false;
        Release();
        if (wanted) CarveOn(mesh, center, rotation);
        return true;
    }

    /// <summary>A resting body may shiver by a hair from frame to frame; moves under a centimetre are not worth a new carve.</summary>
    bool Moved(Vector3 center, Quaternion rotation) =>
        Vector3.DistanceSquared(center, carvedCenter) > Settle * Settle
        || MathF.Abs(Quaternion.Dot(rotation, carvedRotation)) < 0.99999f
        || Size != carvedSize;

    /// <summary>Opens the blocked cells again.</summary>
    internal void Release()
    {
        carvedOn?.Uncarve(carved);
        carvedOn = null;
    }

    /// <summary>Drops the record of cells blocked on a grid that has been replaced.</summary>
    internal void Forget()
    {
        carved.Clear();
        carvedOn = null;
    }

    /// <summary>Whether a stretch of path from a to b runs through the blocked cells.</summary>
    internal bool Cuts(Vector3 a, Vector3 b) =>
        carvedOn is { } mesh
        && MathF.Min(a.Y, b.Y) < top && MathF.Max(a.Y, b.Y) + mesh.Settings.AgentHeight > bottom
        && footprint.Crosses(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    void CarveOn(NavigationMesh mesh, Vector3 center, Quaternion rotation)
    {
        var box = new BoxShape(center, rotation, Size * 0.5f);
        if (!box.TryUpright(out footprint, out bottom, out top))
        {
            var extent = box.Extent;
            footprint = new Footprint(box.GroundCenter, Vector2.UnitX, extent.X, extent.Z);
            (bottom, top) = (center.Y - extent.Y, center.Y + extent.Y);
        }
        mesh.Carve(footprint, bottom, top, carved);
        footprint = footprint.Expanded(mesh.Settings.AgentRadius);
        carvedOn = mesh;
        carvedCenter = center;
        carvedRotation = rotation;
        carvedSize = Size;
    }
}
