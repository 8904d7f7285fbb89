using SchoolDay.Platform.Input;

namespace SchoolDay.Platform.Hosting;

/// <summary>What a host does in each frame of the <see cref="HostLoop"/>, around the world's step.</summary>
public interface IFrameHost
{
    /// <summary>Puts its devices' state into the coming frame's input, on which the driver's presses and holds
    /// go; a host without devices releases everything (<see cref="InputSnapshot.ReleaseHeld"/>).</summary>
    void ReadInput(InputSnapshot next, float delta);

    /// <summary>After the world's step: draws, plays, records. <paramref name="realDelta"/> is the time the frame really took.</summary>
    void AfterFrame(float realDelta);

    /// <summary>The host has finished: its window was closed, or the game asked to quit.</summary>
    bool IsDone { get; }
}
