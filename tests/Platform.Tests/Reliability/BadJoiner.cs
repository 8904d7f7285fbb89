using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Reliability;

/// <summary>A platform-style component that fails as it joins its systems and as it leaves them.</summary>
public sealed class BadJoiner : Component
{
    protected internal override void Attach(World world) => throw new InvalidOperationException("cannot join");

    protected internal override void Detach(World world) => throw new InvalidOperationException("cannot leave");
}
