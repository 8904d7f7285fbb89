using SchoolDay.Game.Core;
using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Randomness;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// A random player for soak runs (<c>--monkey</c>): before every frame it may press or hold one of the
/// game's virtual buttons, hold a key, move an axis or the joystick, or click, choose or slide whatever is
/// clickable now, all through the same driver a script uses. Its own random source comes from the seed,
/// so a seed plays the same game every time.
/// </summary>
public sealed partial class Monkey
{
    static readonly string[] Buttons =
        [InputNames.Interact, InputNames.Kill, InputNames.Talk, InputNames.Drop, InputNames.Carry, InputNames.CarryDrop, InputNames.Cell];

    static readonly Key[] Keys = [Key.E, Key.Q, Key.C, Key.LeftShift, Key.LeftControl, Key.A, Key.S, Key.W, Key.D];

    static readonly string[] Axes = [InputAxes.Horizontal, InputAxes.Vertical, InputAxes.MouseX, InputAxes.MouseY];

    // Chances per frame at 60 frames a second. Escape is rare: each press opens or closes the pause menu,
    // and a monkey that pressed it often would spend its life there.
    const float PressChance = 1 / 30f;
    const float HoldChance = 1 / 90f;
    const float KeyChance = 1 / 40f;
    const float EscapeChance = 1 / 1800f;
    const float AxisChance = 1 / 60f;
    const float JoystickChance = 1 / 120f;
    const float ClickChance = 1 / 40f;

    // The world's random source is seeded with the same number; a different stream keeps the player's
    // choices from moving in step with the game's own.
    const ulong StreamOffset = 0x6D6F6E6B6579;

    readonly WorldDriver driver;
    readonly GameRandom random;
    readonly IReadOnlySet<string> neverClick;

    /// <param name="neverClick">Names of elements left alone, such as a day run's way out to the menu.</param>
    public Monkey(WorldDriver driver, ulong seed, IReadOnlySet<string>? neverClick = null)
    {
        this.driver = driver;
        random = new GameRandom(seed ^ StreamOffset);
        this.neverClick = neverClick ?? new HashSet<string>();
    }

    /// <summary>Clicks, choices and slides that the interface took; a click on a covered element is not counted.</summary>
    public int Clicks { get; private set; }

    /// <summary>Decides this frame's input; call it just before the frame is stepped.</summary>
    public void Act()
    {
        if (Chance(PressChance)) driver.Press(Pick(Buttons));
        if (Chance(HoldChance)) driver.Hold(Pick(Buttons), random.Range(0.1f, 2f));
        if (Chance(KeyChance)) driver.HoldKey(Pick(Keys), random.Range(0f, 2f));
        if (Chance(EscapeChance)) driver.HoldKey(Key.Escape, 0);
        if (Chance(AxisChance)) driver.SetAxis(Pick(Axes), random.Range(-1f, 1f), random.Range(0.1f, 2f));
        if (Chance(JoystickChance)) driver.SetJoystick(new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f)), random.Range(0.1f, 2f));
        if (Chance(ClickChance) && ClickSomething()) Clicks++;
    }

    bool Chance(float chance) => random.Value() < chance;

    T Pick<T>(T[] items) => items[random.Range(0, items.Length)];
}
