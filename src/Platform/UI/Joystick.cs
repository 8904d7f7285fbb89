using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// An on-screen movement stick of the fixed kind: its base stays where the layout puts it. While the
/// pointer that went down on the base stays down, the handle follows it within <see cref="HandleRange"/>
/// and the values follow the handle; released, they return to 0. A value given by a script or a gamepad
/// (<see cref="Input.InputState.JoystickOverride"/>) takes precedence over the pointer.
/// </summary>
public sealed class Joystick : Component, IPointerTarget
{
    /// <summary>A touch control: drawn and touched only where the program runs on a touch platform. Elsewhere
    /// its element is left off the screen, and a scripted or gamepad value still reaches it.</summary>
    public bool IsShown => World.App.IsMobile;

    /// <summary>How far, in reference pixels, the handle travels from the centre for a full deflection.</summary>
    public float HandleRange { get; set; } = 60f;

    /// <summary>Deflections shorter than this fraction of the range read as 0.</summary>
    public float DeadZone { get; set; }

    /// <summary>-1 left .. 1 right.</summary>
    public float Horizontal { get; private set; }

    /// <summary>-1 down (toward the player) .. 1 up (forward).</summary>
    public float Vertical { get; private set; }

    /// <summary>The handle's offset from the base centre in reference pixels, +y down, for drawing.</summary>
    public Vector2 HandleOffset { get; private set; }

    /// <summary>Follows a pointer at this offset from the base centre.</summary>
    internal void Follow(Vector2 offset)
    {
        float range = MathF.Max(HandleRange, 0.001f);
        if (offset.Length() > range) offset = Vector2.Normalize(offset) * range;
        HandleOffset = offset;
        var value = new Vector2(offset.X, -offset.Y) / range;
        if (value.Length() < DeadZone) value = Vector2.Zero;
        (Horizontal, Vertical) = (value.X, value.Y);
    }

    /// <summary>Takes a value directly, x right and y forward, each clamped to -1..1.</summary>
    internal void Set(Vector2 value)
    {
        Horizontal = Math.Clamp(value.X, -1f, 1f);
        Vertical = Math.Clamp(value.Y, -1f, 1f);
        HandleOffset = new Vector2(Horizontal, -Vertical) * HandleRange;
    }

    internal void Release() => Set(Vector2.Zero);

    protected internal override void Attach(World world) => world.UI.Add(this);

    protected internal override void Detach(World world)
    {
        world.UI.Remove(this);
        Release();
    }
}
