using SchoolDay.Game.Core;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Minigames;

/// <summary>
/// Red light, green light, on the doll: an 11-second countdown with the player frozen, then the doll sings
/// with her back turned and turns to watch for five seconds, over and over. Moving while she watches is
/// caught and restarts the scene; reaching the finish opens the school day.
/// </summary>
[LoadsScene(SceneNames.SquidGameMap)]
[LoadsScene(SceneNames.School)]
[NeedsComponent(typeof(AnimationStateMachine))]
[NeedsComponent(typeof(SoundSource))]
public sealed partial class SquidScript : ScriptComponent
{
    const float AxisDeadZone = 0.01f;
    static readonly ColorRgba Red = new(1, 0, 0, 1);
    static readonly ColorRgba Green = new(0, 1, 0, 1);

    public AnimationStateMachine _animPlayer = null!;
    public PlayerController _controller = null!;
    public SoundSource _gun = null!;
    AnimationStateMachine _animDoll = null!;
    public TextLabel _text = null!;
    public ColliderSQUIDGAME _win = null!;
    public SceneObject[] _camera = null!;
    public bool isLook;
    SoundSource _audio = null!;
    public bool isDead;
    bool isStart;
    bool isWinning;

    protected override void BeforeFirstFrame()
    {
        _animDoll = SceneObject.Get<AnimationStateMachine>()!;
        _audio = SceneObject.Get<SoundSource>()!;
        isStart = true;
        _controller.Enabled = false;
        _text.Text = "10";
        StartSequence(Count());
    }

    // The win is tested first, so a player caught in the frame she reaches the finish is not caught.
    protected override void OnFrame()
    {
        if (isLook && !_win.isWin)
        {
            ShowLine(Red, "RED LIGHT");
            if (!isDead && IsMoving()) GameOver();
        }
        else if (!isStart) ShowLine(Green, "GREEN LIGHT");
        if (_win.isWin && !isWinning)
        {
            isWinning = true;
            StartSequence(Win());
        }
    }

    // Only right and forward count on the axes; left and backward are caught by their keys or by "Move".
    bool IsMoving() =>
        _animPlayer.Bool(AnimationParameters.Move)
        || Input.AxisRaw(InputAxes.Horizontal) > AxisDeadZone
        || _animPlayer.Bool(AnimationParameters.Run)
        || Input.AxisRaw(InputAxes.Vertical) > AxisDeadZone
        || Input.KeyHeld(Key.A)
        || Input.KeyHeld(Key.S);

    void ShowLine(ColorRgba color, string line)
    {
        _text.Color = color;
        _text.Text = line;
    }

    void GameOver()
    {
        isDead = true;
        _controller.Enabled = false;
        _animPlayer.Set(AnimationParameters.Move, false);
        _animPlayer.Set(AnimationParameters.Run, false);
        StartSequence(EndGame());
    }
}
