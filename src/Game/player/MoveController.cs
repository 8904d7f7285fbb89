using SchoolDay.Game.Core;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Physics;

namespace SchoolDay.Game.Player;

/// <summary>
/// A first-person walk with the smoothed keyboard axes along its object's own right and forward, its own
/// gravity, a jump from the ground and a faster pace while Left Shift is held.
/// </summary>
[NeedsComponent(typeof(CharacterMover))]
public sealed class MoveController : ScriptComponent
{
    public float movementSpeed;
    public float jumpSpeed;
    public float runMultiplier;
    public float gravity = -9.81f;
    Vector3 velocity;
    CharacterMover characterController = null!;

    protected override void OnCreated() => characterController = SceneObject.Get<CharacterMover>()!;

    protected override void OnFrame()
    {
        // A small downward speed on the ground keeps the mover pressed onto it.
        if (characterController.IsGrounded && velocity.Y < 0f) velocity.Y = -2f;
        float x = Input.Axis(InputAxes.Horizontal);
        float z = Input.Axis(InputAxes.Vertical);
        var move = Transform.Right * x + Transform.Forward * z;
        characterController.Move(move * movementSpeed * Time.Delta);
        velocity.Y += gravity * Time.Delta;
        characterController.Move(velocity * Time.Delta);
        if (Input.ButtonHeld(InputNames.Jump) && characterController.IsGrounded)
            velocity.Y = MathF.Sqrt(jumpSpeed * -2f * gravity);
        if (Input.KeyHeld(Key.LeftShift)) characterController.Move(move * Time.Delta * runMultiplier);
    }
}
