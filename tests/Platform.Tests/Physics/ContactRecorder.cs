/*
 * Turns the trigger and collision callbacks of its object into lines of text such as
 * "ball.hit:Hips", so tests can compare a whole sequence at once. Recorders given the same Journal
 * list interleave their lines in call order.
 */
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Physics;

/// <summary>Writes every trigger and collision report its object receives into a shared journal.</summary>
internal class ContactRecorder : ScriptComponent
{
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "r";
    public List<Collision> Collisions { get; } = [];

    protected internal override void OnTriggerEnter(Collider other) => Journal.Add($"{Label}.enter:{other.SceneObject.Name}");
    protected internal override void OnTriggerStay(Collider other) => Journal.Add($"{Label}.stay:{other.SceneObject.Name}");
    protected internal override void OnTriggerLeave(Collider other) => Journal.Add($"{Label}.leave:{other.SceneObject.Name}");

    protected internal override void OnCollisionBegin(Collision collision)
    {
        // Keeps the object itself, so tests can check its normal and identity later.
        Collisions.Add(collision);
        Journal.Add($"{Label}.hit:{collision.Other.Name}");
    }
}
