using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Combat;

/// <summary>Frame-by-frame measurements on game time.</summary>
internal static class Stepping
{
    public static double Now(this TestGame game) => game.World.Time.SinceStartPrecise;

    /// <summary>Steps one frame at a time until the condition holds after a frame; the game time of that frame.</summary>
    public static double StepUntil(this TestGame game, Func<bool> condition, double maxSeconds = 10)
    {
        double end = game.Now() + maxSeconds;
        do
        {
            game.Step();
            if (condition()) return game.Now();
        }
        while (game.Now() < end);
        throw new Xunit.Sdk.XunitException($"the condition did not hold within {maxSeconds} s");
    }

    /// <summary>A frame of a millisecond, to tell moments apart that a 60 Hz frame would merge; no input reaches it.</summary>
    public const float Fine = 0.001f;

    public static void StepFine(this TestGame game) => game.World.Step(Fine);

    /// <summary>Presses a button and steps the frame that sees it; the game time of that frame.</summary>
    public static double PressNow(this TestGame game, string button)
    {
        game.Press(button);
        game.Step();
        return game.Now();
    }
}
