using SchoolDay.Platform.Audio;

namespace SchoolDay.Game.Options;

/// <summary>
/// A music player: the tracks play in order from a random early one, the next starts when one ends, and
/// the last wraps to the first. Only the first five tracks can reach the speaker; a later track number
/// leaves the fifth's clip on it.
/// </summary>
public sealed class Radio : ScriptComponent
{
    const int PlayableTracks = 5;

    public int _music;
    public SoundSource _musicSource = null!;
    public SoundClip[] _musicClip = null!;
    public int _maxMusic;
    public float _musicLength;

    // Drawing 0 as well as 1 makes track 1 twice as likely to open, and track 5 never does.
    protected override void BeforeFirstFrame()
    {
        _music = Random.Range(0, 5);
        _musicSource.Play();
        _maxMusic = _musicClip.Length;
    }

    protected override void OnFrame()
    {
        if (_music <= 0) _music = 1;
        else if (_music > _maxMusic) _music = _maxMusic;
        _musicLength += Time.Delta;
        // A sound here ends between frames, never between this step and the after-frame one, so restarting
        // a track that has played its length would hide its end from the after-frame step for ever.
        if (!_musicSource.IsPlaying && !HasPlayedThrough()) _musicSource.Play();
        // The same clip keeps playing; a new one silences the speaker until the next frame plays it.
        if (_music >= 1 && _music <= PlayableTracks) _musicSource.Clip = _musicClip[_music - 1];
    }

    protected override void AfterFrame()
    {
        if (_musicSource.IsPlaying) return;
        if (HasPlayedThrough() && _music != _musicClip.Length)
        {
            _music++;
            _musicLength = 0f;
        }
        if (_music == _musicClip.Length && HasPlayedThrough()) WrapToFirstTrack();
    }

    // The count starts again with the first track: carried over, the last track's length would pass for the
    // first one's end on the next frame, and the first track would be skipped on every round.
    void WrapToFirstTrack()
    {
        _music = 1;
        _musicLength = 0f;
    }

    bool HasPlayedThrough() => _musicSource.Clip is { } clip && _musicLength >= clip.Length;

    public void SkipMusic() => _music = _music < _maxMusic ? _music + 1 : 1;

    public void BackMusic() => _music--;
}
