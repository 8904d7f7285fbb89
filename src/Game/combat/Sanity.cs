using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Combat;

/// <summary>
/// On the player: sanity drains while a kill clip plays on her and slowly returns afterwards. Below full
/// it bends her posture through two animation layers that grow with the loss; its label turns red below 30.
/// </summary>
[NeedsComponent(typeof(AnimationStateMachine))]
[NeedsComponent(typeof(ClipPlayer))]
public sealed class Sanity : ScriptComponent
{
    static readonly ColorRgba Steady = new(1, 1, 1, 1);
    static readonly ColorRgba Shaken = new(1, 0, 0, 1);

    public float _sanityFloat;
    public int _sanityInt;
    AnimationStateMachine _animator = null!;
    public float _LayerWeight;
    public float _LayerWeightHead;
    public TextLabel _text = null!;

    readonly MeterText label = new();

    protected override void BeforeFirstFrame()
    {
        _animator = SceneObject.Get<AnimationStateMachine>()!;
        _LayerWeight = 0f;
        _LayerWeightHead = 0f;
        _sanityFloat = 100f;
    }

    // The layers get last frame's weights before the clamp, and the label last frame's number: each value
    // may pass its bound by one frame's change, which the next clamp takes back.
    protected override void OnFrame()
    {
        _animator.SetLayerWeight(AnimationParameters.SanityBodyLayer, _LayerWeight);
        _animator.SetLayerWeight(AnimationParameters.SanityHeadLayer, _LayerWeightHead);
        _LayerWeight = Math.Clamp(_LayerWeight, 0f, 0.45f);
        _LayerWeightHead = Math.Clamp(_LayerWeightHead, 0f, 0.8f);
        _sanityFloat = Math.Clamp(_sanityFloat, 0f, 100f);
        _text.Text = label.Format(_sanityInt);
        _sanityInt = (int)_sanityFloat;
        ChangeWithTime(Time.Delta);
        _animator.Set(AnimationParameters.Sanity, _sanityInt < 100);
        _text.Color = _sanityInt >= 30 ? Steady : Shaken;
    }

    void ChangeWithTime(float d)
    {
        if (SceneObject.Get<ClipPlayer>()!.IsPlaying) Add(d, -6f, 0.03f, 0.055f);
        else if (_sanityInt != 100) Add(d, 0.375f, -0.001875f, -0.0034375f);
    }

    void Add(float d, float sanity, float body, float head)
    {
        _sanityFloat += d * sanity;
        _LayerWeight += d * body;
        _LayerWeightHead += d * head;
    }
}
