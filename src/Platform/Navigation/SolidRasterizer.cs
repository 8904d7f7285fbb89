using System.Runtime.CompilerServices;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Navigation;

/// <summary>Turns the static colliders of a scene into the solid spans they fill in every grid column.</summary>
internal sealed class SolidRasterizer(GridLayout grid, float maxSlopeDegrees)
{
    readonly float minUpNormal = MathF.Cos(maxSlopeDegrees * Angles.DegToRad);
    // A floor under the whole level and some walls: room for that without growing.
    SolidSample[] samples = new SolidSample[Math.Max(1024, grid.ColumnCount * 3 / 2)];

    public int Count { get; private set; }

    public ReadOnlySpan<SolidSample> Samples => samples.AsSpan(0, Count);

    public void Add(Collider collider)
    {
        switch (collider)
        {
            case BoxCollider box: AddBox(new BoxShape(box.WorldCenter, box.Transform.Rotation, box.HalfExtents)); break;
            case SphereCollider sphere: AddRound(sphere.WorldCenter, sphere.WorldCenter, sphere.Radius); break;
            case CapsuleCollider capsule: AddCapsule(capsule); break;
            default: AddBounds(collider.WorldBounds); break;
        }
    }

    void AddBox(BoxShape box)
    {
        if (box.TryUpright(out var footprint, out float bottom, out float top)) AddFootprint(footprint, bottom, top, walkable: true);
        else AddTilted(box);
    }

    /// <summary>A solid with a level top (or none to stand on) over every cell its footprint covers.</summary>
    // Runs once per scene over every cell: compiled fully optimised at once rather than warmed up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddFootprint(Footprint footprint, float bottom, float top, bool walkable)
    {
        var (x0, z0, x1, z1) = grid.Cover(footprint, out bool exact);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                if (exact || footprint.OverlapsCell(new Vector2(grid.MinX(x), grid.MinZ(z)), grid.CellSize))
                    Push(new SolidSample(grid.Column(x, z), bottom, top, 0, 0, walkable));
    }

    /// <summary>A tilted box (a ramp) is sampled at the cell centres, where its surface height and slope are exact.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddTilted(BoxShape box)
    {
        var extent = box.Extent;
        var center = box.GroundCenter;
        var (x0, z0, x1, z1) = grid.Range(center - new Vector2(extent.X, extent.Z), center + new Vector2(extent.X, extent.Z));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                var point = grid.Center(x, z);
                if (!box.HitVertical(point.X, point.Y, out float bottom, out float top, out var normal)) continue;
                bool walkable = normal.Y >= minUpNormal;
                Push(new SolidSample(grid.Column(x, z), bottom, top, -normal.X / normal.Y, -normal.Z / normal.Y, walkable));
            }
    }

    void AddCapsule(CapsuleCollider capsule)
    {
        var (a, b) = capsule.WorldSegment;
        if (MathF.Abs(a.X - b.X) < 1e-4f && MathF.Abs(a.Z - b.Z) < 1e-4f) AddRound(a, b, capsule.Radius);
        else AddBounds(capsule.WorldBounds);
    }

    /// <summary>A sphere, or a standing capsule from <paramref name="low"/> to <paramref name="high"/>: the tallest
    /// part of it over each cell blocks the whole cell. Round shapes are never walked on.</summary>
    void AddRound(Vector3 low, Vector3 high, float radius)
    {
        if (low.Y > high.Y) (low, high) = (high, low);
        var center = new Vector2(low.X, low.Z);
        var (x0, z0, x1, z1) = grid.Range(center - new Vector2(radius), center + new Vector2(radius));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                var cellMin = new Vector2(grid.MinX(x), grid.MinZ(z));
                var nearest = Vector2.Clamp(center, cellMin, cellMin + new Vector2(grid.CellSize));
                float rest = radius * radius - Vector2.DistanceSquared(center, nearest);
                if (rest <= 0) continue;
                float reach = MathF.Sqrt(rest);
                Push(new SolidSample(grid.Column(x, z), low.Y - reach, high.Y + reach, 0, 0, false));
            }
    }

    void AddBounds(Aabb bounds) =>
        AddFootprint(Footprint.Aligned(new Vector2(bounds.Min.X, bounds.Min.Z), new Vector2(bounds.Max.X, bounds.Max.Z)), bounds.Min.Y, bounds.Max.Y, walkable: false);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Push(SolidSample sample)
    {
        if (Count == samples.Length) Array.Resize(ref samples, samples.Length * 2);
        samples[Count++] = sample;
    }
}
