using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;

namespace SchoolDay.Game.Options;

/// <summary>
/// Swaps a character's animation controller between the two animation styles, keeping the choice in the
/// preferences so every later scene with such a component starts with it.
/// </summary>
public sealed class AnimationStyle : ScriptComponent
{
    public int _animationsCount = 1;
    public AnimationController[] _playerAnimators = null!;
    public AnimationStateMachine _playerAnimator = null!;

    protected override void BeforeFirstFrame() =>
        _animationsCount = Prefs.GetInt(PreferenceKeys.AnimationStyle);

    protected override void OnFrame()
    {
        _animationsCount = _animationsCount <= 0 ? 1 : Math.Min(_animationsCount, _playerAnimators.Length);
        if (_animationsCount == 1) UseStyle(1);
        else if (_animationsCount == 2) UseStyle(2);
    }

    void UseStyle(int style)
    {
        _playerAnimator.Controller = _playerAnimators[style - 1];
        Prefs.SetInt(PreferenceKeys.AnimationStyle, style);
    }

    public void SkipAnim() => _animationsCount++;
    public void BackAnim() => _animationsCount--;
}
