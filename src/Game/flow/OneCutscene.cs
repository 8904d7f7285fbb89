using SchoolDay.Game.Core;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Flow;

/// <summary>
/// The opening cutscene: the friend speaks, the player answers with one of three choices at each turn,
/// the camera swings to the couple, and the scene ends on a black screen before the loading screen.
/// The dialogue is a small state machine in <see cref="State"/>, driven by the three choice buttons.
/// </summary>
[LoadsScene(SceneNames.TelaLoading)]
public sealed partial class OneCutscene : ScriptComponent
{
    [Optional] public SceneObject? Friend;
    public SceneObject _camera = null!;
    public TextLabel _textDialog = null!;
    public TextLabel WhoIsDialog = null!;
    public SceneObject ButtonsPlayer = null!;
    public string[] _dialogsPlayer = [];
    public string[] _dialogsFriend = [];
    public SceneObject OptionsObj = null!;
    public TextLabel Option1 = null!;
    public TextLabel Option2 = null!;
    public TextLabel Option3 = null!;
    public SceneObject _canvas = null!;
    public SceneObject _telaPreta = null!;
    public int State;

    protected override void BeforeFirstFrame()
    {
        _textDialog.Text = _dialogsFriend[0];
        WhoIsDialog.Text = FriendName;
        OptionsObj.SetActive(false);
        StartSequence(FirstWait());
        State = 0;
    }

    public void LetraOne() => Choose(0);

    public void LetraTwo() => Choose(1);

    public void LetraThree() => Choose(2);

    public void Skip() => StartSequence(WaitToSchool());

    // A choice's press is logged as its number; in state 4 every choice closes, and states without replies
    // (2 while the camera turns, 5 after the closing) take no press.
    void Choose(int choice)
    {
        Log.Write(ChoiceNumbers[choice]);
        if (State == 4) Closing();
        else if (Replies.TryGetValue(State, out var replies))
        {
            if (State == 0) SetCaptions(State0Captions);
            FriendReply(replies[choice].Reply, replies[choice].NewState);
        }
    }

    void FriendReply(string reply, int newState)
    {
        ButtonsPlayer.SetActive(false);
        _textDialog.Text = reply;
        WhoIsDialog.Text = FriendName;
        OptionsObj.SetActive(false);
        State = newState;
        StartSequence(FirstWait());
    }

    // The speaker label is left as the player's turn set it.
    void Closing()
    {
        _textDialog.Text = ClosingLine;
        OptionsObj.SetActive(false);
        ButtonsPlayer.SetActive(false);
        StartSequence(WaitToSchool());
        State = 5;
    }

    void SetCaptions(string[] captions)
    {
        Option1.Text = captions[0];
        Option2.Text = captions[1];
        Option3.Text = captions[2];
    }
}
