namespace SchoolDay.Platform.Physics;

/// <summary>
/// Marks a component that moves its own scene object, such as a navigation agent. Colliders on that object
/// and below it are then moving colliders: triggers report them, and they are left out of the static grid
/// that bodies, movers and navigation rely on. A component added to an object that already has live
/// colliders should call <see cref="PhysicsWorld.MovingBodiesChanged"/> from its attach and detach.
/// </summary>
public interface IMovingBody;
