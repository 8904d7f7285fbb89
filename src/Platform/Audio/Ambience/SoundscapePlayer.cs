using SchoolDay.Platform.Audio.Mixing;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Audio.Ambience;

/// <summary>
/// Plays the soundscape of the running scene: it is looked up by the scene's name when a scene opens, its
/// loops are started then, and each frame their levels follow the listener, the groups and the clock.
/// </summary>
internal sealed partial class SoundscapePlayer
{
    Scene? scene;
    Soundscape? scape;

    /// <summary>The surface of the floor at a point of the running scene, if its soundscape says.</summary>
    public string? FloorAt(Vector3 point) => scape?.FloorAt(point);

    public void Follow(World world, Mixer mixer, in Listener listener, ref StageRandom random)
    {
        if (!ReferenceEquals(world.Scene, scene)) Enter(world, mixer);
        if (scape is null) return;
        float master = world.Audio.MasterVolume;
        FollowRooms(mixer, listener, master);
        FollowMurmur(world, mixer, listener, master);
        FollowCalls(world.Time.UnscaledSinceStart, mixer, listener, master, ref random);
        FollowBell(mixer, master);
        FollowInterface(world, mixer, master);
    }

    void Enter(World world, Mixer mixer)
    {
        StopRooms(mixer);
        StopMurmur(mixer);
        scene = world.Scene;
        scape = scene is not null && world.Assets.TryGet<Soundscape>(Soundscape.Table, scene.Name, out var found) ? found : null;
        if (scape is null || scene is null) return;
        Prepare(world, scape.Prepares);
        StartRooms(mixer);
        StartMurmur(mixer);
        PrepareCalls(world.Time.UnscaledSinceStart);
        PrepareBell(scene);
        PrepareInterface(world, scene);
    }

    static void Prepare(World world, string[] scenes)
    {
        foreach (string name in scenes)
            if (world.Assets.TryGet<Soundscape>(Soundscape.Table, name, out var next))
                foreach (var clip in next.Clips())
                    for (int variant = 0; variant < clip.Variants; variant++) clip.Render(variant);
    }

    static void Play(Mixer mixer, SoundClip clip, int variant, float left, float right, float rate = 1f)
    {
        var voice = mixer.Start(clip.Render(variant), loop: false);
        mixer.Steer(voice, left, right, rate);
    }
}
