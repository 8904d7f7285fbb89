/*
 * Drives the round through sequences that hand over to one another: Count ends by starting Look,
 * and Look starts itself again for each cycle. OnFrame follows them through isStart, which holds
 * back the green line, and isLook, which opens the time when moving is caught. OnFrame also leads
 * to EndGame or Win, and neither stops Look.
 */
using SchoolDay.Game.Core;

namespace SchoolDay.Game.Minigames;

// The timed parts of the round: the countdown, the doll's cycle, the death scene and the win.
public sealed partial class SquidScript
{
    // Song pitch and the song's length at that pitch, by the draw of each cycle.
    static readonly float[] SongPitch = [1.0f, 1.5f, 2.0f, 0.8f];
    /// <summary>
    /// Paired with SongPitch by index: draw 2 plays at double pitch for 2.5 seconds, half of the 5
    /// at normal pitch.
    /// </summary>
    static readonly float[] SongTime = [5f, 3f, 2.5f, 6f];

    static readonly string[] CountdownAfterTen = ["9", "8", "7", "6", "5", "4", "3", "2", "1", "0"];
    /// <summary>
    /// Index 4 is "5", so the line stays red from there down to "0".
    /// </summary>
    const int LineTurnsRedAt = 4;

    IEnumerator<Wait> Count()
    {
        yield return Wait.Seconds(1f);
        for (int i = 0; i < CountdownAfterTen.Length; i++)
        {
            _text.Text = CountdownAfterTen[i];
            if (i == LineTurnsRedAt) _text.Color = Red;
            yield return Wait.Seconds(1f);
        }
        _controller.Enabled = true;
        isStart = false;
        StartSequence(Look());
    }

    IEnumerator<Wait> Look()
    {
        isLook = false;
        yield return Wait.Seconds(1f);
        int draw = Random.Range(0, 4);
        _audio.Pitch = SongPitch[draw];
        _audio.Play();
        yield return Wait.Seconds(SongTime[draw]);
        _animDoll.Set(AnimationParameters.Look, true);
        isLook = true;
        yield return Wait.Seconds(5f);
        _animDoll.Set(AnimationParameters.Look, false);
        StartSequence(Look());
    }

    IEnumerator<Wait> EndGame()
    {
        yield return Wait.Seconds(1f);
        _camera[0].SetActive(false);
        _camera[1].SetActive(true);
        yield return Wait.Seconds(2f);
        _gun.Play();
        _animPlayer.Set(AnimationParameters.Dead, true);
        yield return Wait.Seconds(5f);
        Scenes.Load(SceneNames.SquidGameMap);
        Log.Write("GameOver");
    }

    IEnumerator<Wait> Win()
    {
        yield return Wait.Seconds(5f);
        Scenes.Load(SceneNames.School);
    }
}
