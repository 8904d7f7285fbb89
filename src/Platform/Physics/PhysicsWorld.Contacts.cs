using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

public sealed partial class PhysicsWorld
{
    struct ContactPair
    {
        public RigidBody Body;
        public Collider Own;
        public Collider Other;
        public long LastStep;
    }

    struct BegunContact
    {
        public RigidBody Body;
        public Collider Own;
        public Collider Other;
        public Vector3 Normal;
        public Vector3 BodyVelocity;
        public Vector3 OtherVelocity;
    }

    readonly Dictionary<long, ContactPair> contacts = [];
    readonly List<long> endedContacts = [];
    readonly List<BegunContact> begun = [];

    static long PairKey(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>Records that two colliders touch in this step; a pair that did not touch in the previous step begins.</summary>
    void NoteContact(RigidBody body, Collider own, Collider other, Vector3 normal, Vector3 velocity)
    {
        long key = PairKey(own, other);
        if (contacts.TryGetValue(key, out var pair))
        {
            contacts[key] = pair with { LastStep = stepCount };
            return;
        }
        contacts[key] = new ContactPair { Body = body, Own = own, Other = other, LastStep = stepCount };
        begun.Add(new BegunContact
        {
            Body = body, Own = own, Other = other, Normal = normal,
            BodyVelocity = velocity, OtherVelocity = other.Owner?.Velocity ?? Vector3.Zero,
        });
    }

    /// <summary>Drops the pairs that did not touch in this step. A sleeping body's contacts go on: it has not moved.</summary>
    void ForgetEndedContacts()
    {
        endedContacts.Clear();
        foreach (var (key, pair) in contacts)
        {
            if (pair.LastStep == stepCount) continue;
            bool resting = pair.Body is { IsSleeping: true, IsActiveAndEnabled: true } && pair.Own.IsParticipating && pair.Other.IsParticipating;
            if (!resting) endedContacts.Add(key);
        }
        foreach (long key in endedContacts) contacts.Remove(key);
    }

    /// <summary>A body that wakes wakes the bodies it touches, so nothing stays asleep in the air.</summary>
    void WakeNeighbours(RigidBody body)
    {
        body.WokeUp = false;
        foreach (var pair in contacts.Values)
        {
            if (!ReferenceEquals(pair.Body, body) && !ReferenceEquals(pair.Other.Owner, body)) continue;
            pair.Body.Wake();
            pair.Other.Owner?.Wake();
        }
    }

    /// <summary>Tells both parties of every contact that began, each on its collider's object and all the
    /// objects above it; the party whose body reports last hears second.</summary>
    void DeliverCollisions()
    {
        for (int i = 0; i < begun.Count; i++)
        {
            var contact = begun[i];
            var toBody = new Collision
            {
                Other = contact.Other.SceneObject, OtherCollider = contact.Other, OtherBody = contact.Other.Owner,
                OtherVelocity = contact.OtherVelocity, Normal = contact.Normal,
            };
            var toOther = new Collision
            {
                Other = contact.Own.SceneObject, OtherCollider = contact.Own, OtherBody = contact.Body,
                OtherVelocity = contact.BodyVelocity, Normal = -contact.Normal,
            };
            bool otherFirst = contact.Body.ReportsContactLast;
            DeliverUpward(otherFirst ? contact.Other.SceneObject : contact.Own.SceneObject, otherFirst ? toOther : toBody);
            DeliverUpward(otherFirst ? contact.Own.SceneObject : contact.Other.SceneObject, otherFirst ? toBody : toOther);
        }
        begun.Clear();
    }

    void DeliverUpward(SceneObject obj, Collision collision)
    {
        for (SceneObject? receiver = obj; receiver is not null; receiver = receiver.Parent)
            world.Lifecycle.DeliverCollision(receiver, collision);
    }
}
