namespace SchoolDay.Platform.Tests.Navigation;

/// <summary>The small levels the navigation tests walk on.</summary>
internal static class Levels
{
    public const float WalkwayTop = 2.5f;
    const float RampDegrees = 30f;

    /// <summary>A floor 20 x 20 around the origin with a wall 3 high across it at z = 0, from x = -6 to 6.</summary>
    public static NavigationWorld WallAcross()
    {
        var level = new NavigationWorld();
        level.Floor(-10, -10, 10, 10);
        level.Wall(-6, 0, 6, 0);
        return level;
    }

    /// <summary>
    /// A floor with a walkway on top 2.5 over x 2..6, z -6..6, so a corridor runs under it; a 30 degree ramp climbs
    /// to the walkway's -Z end from z = -10.33. Besides: a wall along z = 8, a shelf whose top is at 1.2 with the
    /// floor beneath it too low to stand under, a 60 degree slab too steep to walk, and a ball lying on the floor.
    /// </summary>
    public static NavigationWorld TwoLevels()
    {
        var level = new NavigationWorld();
        level.Floor(-12, -14, 12, 10);
        level.Floor(2, -6, 6, 6, WalkwayTop);
        Ramp(level, new Vector3(4, 0, -6), 4, WalkwayTop, RampDegrees);
        level.Wall(-10, 8, 10, 8);
        level.Box(new Vector3(-7, 1.1f, 0), new Vector3(2, 0.2f, 4));
        Ramp(level, new Vector3(-7, 0, -6), 2, 2f, 60f);
        var ball = level.World.CreateObject("Ball");
        ball.Position = new Vector3(-7, 1, 6);
        ball.AddComponent<Platform.Physics.SphereCollider>().Radius = 1;
        return level;
    }

    /// <summary>A ramp whose top edge lies at <paramref name="topEdge"/> (its ground point) raised to
    /// <paramref name="height"/>, climbing toward +Z.</summary>
    static void Ramp(NavigationWorld level, Vector3 topEdge, float width, float height, float degrees)
    {
        float slope = degrees * MathF.PI / 180f, length = height / MathF.Sin(slope);
        var normal = new Vector3(0, MathF.Cos(slope), -MathF.Sin(slope));
        var middle = new Vector3(topEdge.X, height / 2, topEdge.Z - length * MathF.Cos(slope) / 2);
        level.Box(middle - normal * 0.1f, new Vector3(width, 0.2f, length), pitch: -degrees);
    }

    /// <summary>The height of the ramp's surface at a point of the ground plane.</summary>
    public static float RampHeight(float z) => WalkwayTop + (z + 6) * MathF.Tan(RampDegrees * MathF.PI / 180f);
}
