using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Physics;

/// <summary>Builds small physics scenes in an empty world: floors, walls, bodies, characters.</summary>
internal sealed class PhysicsScene
{
    public EmptyWorld Game { get; } = new();
    public World World => Game.World;
    public PhysicsWorld Physics => World.Physics;
    public List<string> Journal { get; } = [];

    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, SceneObject? parent = null)
    {
        var obj = World.CreateObject(name, parent);
        obj.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A floor whose top face is at the given height.</summary>
    public BoxCollider Floor(float top = 0f, float thickness = 1f, float width = 20f) =>
        Box("Floor", new Vector3(0, top - thickness / 2, 0), new Vector3(width, thickness, width));

    public RigidBody BoxBody(string name, Vector3 position, Vector3 size)
    {
        var box = Box(name, position, size);
        return box.SceneObject.AddComponent<RigidBody>();
    }

    public RigidBody SphereBody(string name, Vector3 position, float radius)
    {
        var obj = World.CreateObject(name);
        obj.Position = position;
        obj.AddComponent<SphereCollider>().Radius = radius;
        return obj.AddComponent<RigidBody>();
    }

    /// <summary>A character that walks by itself, like a student: a capsule on an object moved by an agent.</summary>
    public CapsuleCollider Walker(string name, Vector3 feet, float radius = 0.3f, float height = 1.8f)
    {
        var obj = World.CreateObject(name);
        obj.Position = feet;
        obj.AddComponent<Walking>();
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Center = new Vector3(0, height / 2, 0);
        return capsule;
    }

    public CharacterMover Mover(string name, Vector3 feet)
    {
        var obj = World.CreateObject(name);
        obj.Position = feet;
        return obj.AddComponent<CharacterMover>();
    }

    public ContactRecorder Record(SceneObject obj, string label)
    {
        var recorder = new ContactRecorder { Journal = Journal, Label = label };
        obj.AddComponent(recorder);
        return recorder;
    }

    public void Step(int frames = 1) => Game.Step(frames);

    public void RunSeconds(float seconds) => Game.RunSeconds(seconds);

    /// <summary>Stands in for a navigation agent: marks its object as moving by itself.</summary>
    internal sealed class Walking : Component, IMovesOwnObject;
}
