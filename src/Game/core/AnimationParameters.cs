namespace SchoolDay.Game.Core;

/// <summary>The parameters of the animation state machines that several components drive.</summary>
public static class AnimationParameters
{
    // The player.
    public const string Move = "Move";
    public const string Run = "Run";
    public const string Crouch = "Crouch";
    public const string Carry = "Carry";
    public const string Greet = "Greet";
    public const string Sit = "Sit";
    public const string Hold = "Hold";
    public const string Sanity = "Sanity";
    public const string Dead = "Dead";
    public const int SanityBodyLayer = 4;
    public const int SanityHeadLayer = 5;

    // The menu character.
    public const string San = "san";

    // Students ("Move" is a float there: the agent's speed).
    public const string StudentSit = "sit";
    public const string Sad = "sad";
    public const string LookDown = "LookDown";
    public const string MaoCintura = "MaoCintura";
    public const string Assustado = "Assustado";

    // The rival and the boy she meets.
    public const string Lookdown = "Lookdown";
    public const string Timida = "Timida";
    public const string SenpaiHi = "hi";
    public const string SenpaiOk = "ok";

    // Others.
    public const string FriendHi = "Hi";
    public const string Open = "open";
    /// <summary>Which way a door swings open: 1 as its track is authored, -1 mirrored (set by <c>DoorSwing</c>).</summary>
    public const string Swing = "swing";
    public const string Cut1 = "Cut1";
    public const string Cell = "Cell";
    public const string Look = "Look";
}
