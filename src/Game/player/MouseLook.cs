using SchoolDay.Platform.Input;

namespace SchoolDay.Game.Player;

/// <summary>
/// A first-person mouse look: the mouse's sideways motion yaws the body, its vertical motion pitches this
/// object, and the pitch is held within a quarter turn up or down.
/// </summary>
public sealed class MouseLook : ScriptComponent
{
    public float mouseSensitivity;
    public Transform playerBody = null!;
    float xAxisClamp;

    protected override void OnCreated()
    {
        Input.Cursor.Locked = true;
        xAxisClamp = 0f;
    }

    protected override void OnFrame()
    {
        float mouseX = Input.Axis(InputAxes.MouseX) * mouseSensitivity;
        float mouseY = Input.Axis(InputAxes.MouseY) * mouseSensitivity;
        xAxisClamp += mouseY;
        if (xAxisClamp > 90f)
        {
            xAxisClamp = 90f;
            mouseY = 0f;
            ClampXAxisRotationToValue(270f);
        }
        else if (xAxisClamp < -90f)
        {
            xAxisClamp = -90f;
            mouseY = 0f;
            ClampXAxisRotationToValue(90f);
        }
        Transform.RotateLocal(Vector3.UnitX, -mouseY);
        playerBody.RotateLocal(Vector3.UnitY, mouseX);
    }

    // Straight up (270) or straight down (90), keeping the heading.
    void ClampXAxisRotationToValue(float value)
    {
        var angles = Transform.EulerAngles;
        angles.X = value;
        Transform.EulerAngles = angles;
    }
}
