using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// A horizontal value control, the minimum at the left. A user's press or drag moves the value and calls
/// the bound methods when it changes; setting <see cref="Value"/> from code calls nothing.
/// </summary>
public sealed class Slider : Component, IPointerTarget
{
    // Not clamped when set: scene data may set the value before the range.
    public float Value { get; set; }
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;

    public List<BoundMethod> OnValueChanged { get; set; } = [];

    /// <summary>Where the handle sits, 0 at the left end .. 1 at the right end.</summary>
    public float NormalizedValue =>
        MaxValue > MinValue ? Math.Clamp((Value - MinValue) / (MaxValue - MinValue), 0f, 1f) : 0f;

    internal void SetByUser(float value)
    {
        value = Math.Clamp(value, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        if (value == Value) return;
        Value = value;
        Handlers.Fire(OnValueChanged);
    }

    /// <summary>The value under a pointer at <paramref name="x"/> across the slider's rectangle.</summary>
    internal float ValueAt(RectF rect, float x)
    {
        float t = rect.Width > 0f ? Math.Clamp((x - rect.X) / rect.Width, 0f, 1f) : 0f;
        return MinValue + t * (MaxValue - MinValue);
    }
}
