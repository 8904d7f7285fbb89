using SchoolDay.Game.Core;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Students;

/// <summary>
/// A friend who, the first time the player comes within 2 units and presses "Interact", says one line and
/// hands over a weapon by making it appear.
/// </summary>
public sealed class ChatFriend : ScriptComponent
{
    const float Reach = 2f;

    [Optional] public SceneObject _player = null!;
    public SceneObject _button = null!;
    public TextLabel _text = null!;
    public SceneObject[] _weapons = [];
    public bool isNear;
    public bool TakeWeapon;
    public string[] _dialogs = [];

    protected override void BeforeFirstFrame() => _player = FindByTag(Tags.Player)!;

    protected override void OnFrame()
    {
        float distance = Vector3.Distance(_player.Position, Transform.Position);
        if (distance < Reach)
        {
            OnScreenButton.Show(_button, true);
            isNear = true;
            if (Input.ButtonPressed(InputNames.Interact) && !TakeWeapon) HandOver();
        }
        if (distance > Reach && isNear)
        {
            OnScreenButton.Show(_button, false);
            isNear = false;
        }
    }

    void HandOver()
    {
        _weapons[0].SetActive(true);
        TakeWeapon = true;
        _text.Text = _dialogs[0];
        StartSequence(TextClear());
        Log.Write("Isso vai te ajudar!");
    }

    IEnumerator<Wait> TextClear()
    {
        yield return Wait.Seconds(2f);
        _text.Text = "";
    }
}
