using SchoolDay.Platform.Audio.Mixing;

namespace SchoolDay.Platform.Audio.Ambience;

// Room tones: each zone's loop runs twice, half a loop apart, one voice in each ear, so the tone is wide and
// all around rather than a point; its level follows how close the listener is to the zone.
internal sealed partial class SoundscapePlayer
{
    VoiceHandle[] roomVoices = [];

    void StartRooms(Mixer mixer)
    {
        var zones = scape!.Zones;
        roomVoices = new VoiceHandle[2 * zones.Length];
        for (int i = 0; i < zones.Length; i++)
        {
            if (zones[i].Tone is not { } tone) continue;
            var samples = tone.Render();
            roomVoices[2 * i] = mixer.Start(samples, loop: true);
            roomVoices[2 * i + 1] = mixer.Start(samples, loop: true, offset: samples.Length / 2);
        }
    }

    void FollowRooms(Mixer mixer, in Listener listener, float master)
    {
        var zones = scape!.Zones;
        for (int i = 0; i < zones.Length; i++)
        {
            float level = listener.Exists ? zones[i].Closeness(listener.Position) * zones[i].Volume * master : 0f;
            mixer.Steer(roomVoices[2 * i], level, 0f, 1f);
            mixer.Steer(roomVoices[2 * i + 1], 0f, level, 1f);
        }
    }

    void StopRooms(Mixer mixer)
    {
        foreach (var voice in roomVoices) mixer.Release(voice, 0.3f);
        roomVoices = [];
    }
}
