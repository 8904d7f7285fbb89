using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation;

/// <summary>The animation state of a character or animated object, driven by named parameters.</summary>
public sealed class AnimationStateMachine : Component
{
}
