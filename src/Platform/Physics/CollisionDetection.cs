namespace SchoolDay.Platform.Physics;

/// <summary>How finely a rigid body's motion is cut. Continuous cuts it so finely that the body cannot pass
/// through anything, however thin; discrete cuts it just enough not to pass through a tenth of a unit.</summary>
public enum CollisionDetection { Discrete, Continuous }
