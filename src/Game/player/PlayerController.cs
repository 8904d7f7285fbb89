/*
 * Each frame steers and moves the character, works out the fall, updates the animation flags and
 * pace, and applies the fall as a second move. Steering comes before the pace is chosen, so a
 * change of `speed` is felt on the next frame. One input reader serves both the steering and the
 * animation step, taking the joystick on mobile and the raw axes elsewhere. Crouching is held both
 * in `isCrouch` and in the animator, and the two must change together.
 */
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Player;

/// <summary>
/// Moves the player relative to the camera's heading, turns the body smoothly toward the travel, pulls
/// her down with an accumulating gravity, and chooses between walking, running and crouching. Other
/// components freeze her by switching this component off.
/// </summary>
public sealed class PlayerController : ScriptComponent
{
    const float RadiansToDegrees = 57.29578f;

    public SceneObject Player = null!;
    public Transform cam = null!;
    public CharacterMover controller = null!;
    public float speed = 6f;
    public float TurnSmoothTime = 0.1f;
    /// <summary>
    /// The spring's turning speed, carried from frame to frame; `TurnSmoothTime` must stay above
    /// zero because the spring divides by it.
    /// </summary>
    float TurnSmoothVelocity;
    [Optional] public AnimationStateMachine PlayerAnimator = null!;
    public Joystick LeftJoystick = null!;
    public bool isWalking;
    public float horizontal;
    public float vertical;
    public float Gravity;
    /// <summary>
    /// A signed vertical speed: negative means falling.
    /// </summary>
    float currentGravity;
    public float constantGravity;
    public float MaxGravity;
    Vector3 GravityDirection;
    Vector3 GravityMovement;
    public bool isRunning;
    public bool isCrouch;

    protected override void OnCreated() => GravityDirection = new Vector3(0, -1, 0);

    protected override void BeforeFirstFrame()
    {
        PlayerAnimator = Player.Get<AnimationStateMachine>()!;
        if (App.IsMobile) Display.TargetFrameRate = 60;
    }

    protected override void OnFrame()
    {
        MoveVoid();
        calculateGravity();
        AnimatorController();
        controller.Move(GravityMovement);
    }

    void MoveVoid()
    {
        ReadInput(out horizontal, out vertical);
        var direction = Normalised(new Vector3(horizontal, 0, vertical));
        // Normalising leaves a length of 0 or 1, so only absent input stops here and a stick
        // tilted to 0.3 travels as fast as a full one.
        if (direction.Length() < 0.1f) return;
        // X goes first so that 0 degrees is forward: input (1, 0, 0) gives 90, and a camera
        // heading of 30 makes it 120.
        float targetAngle = MathF.Atan2(direction.X, direction.Z) * RadiansToDegrees + cam.Heading;
        float angle = HeadingSmoothing.SmoothDampAngle(Transform.Heading, targetAngle, ref TurnSmoothVelocity, TurnSmoothTime, Time.Delta);
        Transform.Rotation = Angles.Yaw(angle);
        // Travel takes the target angle, not the smoothed one, so she heads the new way at once
        // while her body is still turning.
        var travel = Normalised(Vector3.Transform(Vector3.UnitZ, Angles.Yaw(targetAngle)));
        controller.Move(travel * speed * Time.Delta);
    }

    void calculateGravity()
    {
        // `MaxGravity` is a lower bound, tested before the subtraction, so the last step may pass
        // it slightly.
        if (controller.IsGrounded) currentGravity = constantGravity;
        else if (currentGravity > MaxGravity) currentGravity -= Gravity * Time.Delta;
        // The two minus signs cancel: a `currentGravity` of -3 moves her down 3 units a second.
        GravityMovement = GravityDirection * -currentGravity * Time.Delta;
    }

    public void AnimatorController()
    {
        isRunning = PlayerAnimator.Bool(AnimationParameters.Run);
        ReadInput(out float h, out float v);
        DetectWalking(h, v);
        if (App.IsMobile) RunOnStick(h, v);
        else RunOnKeyboard();
        // Toggled after the run decision, so crouching ends a run on the following frame.
        if (Input.VirtualKeyPressed(InputNames.KeyC))
        {
            PlayerAnimator.Set(AnimationParameters.Crouch, !isCrouch);
            isCrouch = !isCrouch;
        }
    }

    void ReadInput(out float h, out float v)
    {
        if (App.IsMobile)
        {
            h = LeftJoystick.Horizontal;
            v = LeftJoystick.Vertical;
        }
        else
        {
            h = Input.AxisRaw(InputAxes.Horizontal);
            v = Input.AxisRaw(InputAxes.Vertical);
        }
    }

    void DetectWalking(float h, float v)
    {
        if (h > 0.01f || v > 0.01f || h < -0.01f || v < -0.01f)
        {
            PlayerAnimator.Set(AnimationParameters.Move, true);
            isWalking = true;
        }
        // Only an exact zero stops the walk; values within 0.01 of centre keep the previous state.
        if (v == 0f && h == 0f)
        {
            PlayerAnimator.Set(AnimationParameters.Move, false);
            isWalking = false;
            PlayerAnimator.Set(AnimationParameters.Run, false);
            speed = 1f;
        }
    }

    // A run started on the stick goes on while it stays off-centre, even eased back below the thresholds.
    void RunOnStick(float h, float v)
    {
        if (isWalking && !isCrouch && (h > 0.8f || v > 0.8f || h < -0.7f || v < -0.7f)) SetRun(true);
        if (!(isWalking && !isCrouch)) SetRun(false);
    }

    // Only a press of Left Shift while walking starts a run; holding it from before does not.
    void RunOnKeyboard()
    {
        if (isWalking && Input.KeyPressed(Key.LeftShift) && !isCrouch) SetRun(true);
        if (!isWalking || isCrouch) SetRun(false);
        // Checked last, so a press and release within one frame leaves her walking.
        if (isWalking && Input.KeyReleased(Key.LeftShift)) SetRun(false);
    }

    void SetRun(bool run)
    {
        PlayerAnimator.Set(AnimationParameters.Run, run);
        speed = run ? 6f : 1f;
    }

    static Vector3 Normalised(Vector3 v)
    {
        float length = v.Length();
        return length > 0.00001f ? v / length : Vector3.Zero;
    }
}
