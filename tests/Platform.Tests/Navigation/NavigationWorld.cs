using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Navigation;

/// <summary>A running world whose level is built from boxes in code and baked on demand.</summary>
internal sealed class NavigationWorld
{
    readonly EmptyWorld game = new();

    public World World => game.World;

    public NavigationMesh Mesh => World.Navigation.Mesh!;

    /// <summary>A static box from its centre and size, pitched (about X) and then turned (about Y) in degrees.</summary>
    public SceneObject Box(Vector3 center, Vector3 size, float pitch = 0, float yaw = 0)
    {
        var obj = World.CreateObject("Box");
        obj.Position = center;
        obj.Transform.EulerAngles = new Vector3(pitch, yaw, 0);
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    /// <summary>A slab 0.2 thick whose top is at <paramref name="top"/>, spanning a rectangle of the ground plane.</summary>
    public SceneObject Floor(float minX, float minZ, float maxX, float maxZ, float top = 0) =>
        Box(new Vector3((minX + maxX) / 2, top - 0.1f, (minZ + maxZ) / 2), new Vector3(maxX - minX, 0.2f, maxZ - minZ));

    /// <summary>A wall 3 high standing on height 0, from one ground point to another, 0.2 thick.</summary>
    public SceneObject Wall(float x0, float z0, float x1, float z1)
    {
        bool alongX = MathF.Abs(x1 - x0) > MathF.Abs(z1 - z0);
        var size = alongX ? new Vector3(MathF.Abs(x1 - x0), 3, 0.2f) : new Vector3(0.2f, 3, MathF.Abs(z1 - z0));
        return Box(new Vector3((x0 + x1) / 2, 1.5f, (z0 + z1) / 2), size);
    }

    public NavigationMesh Bake()
    {
        World.Navigation.Bake(World.Scene!);
        return Mesh;
    }

    public NavigationAgent Agent(Vector3 at, string name = "Agent")
    {
        var obj = World.CreateObject(name);
        obj.Position = at;
        return obj.AddComponent<NavigationAgent>();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(EmptyWorld.Delta);
    }

    /// <summary>Steps frames until the condition holds, checking after every frame; false if time ran out.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds, Action? everyFrame = null)
    {
        for (int frame = 0; frame < maxSeconds / EmptyWorld.Delta; frame++)
        {
            Step();
            everyFrame?.Invoke();
            if (condition()) return true;
        }
        return false;
    }
}
