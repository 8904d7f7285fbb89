/*
 * Places a fixed set of looping voices at groups of tagged objects. StartMurmur starts the loops
 * when a scene opens, FollowMurmur steers them, and StopMurmur releases them at the next scene
 * change. FindGroups refills the groups array through GatherTalkers, GroupAround and Keep, and
 * voice i sounds at groups[i]. Between groupings the stored middles stay put while the gains still
 * follow the listener each frame.
 */
using SchoolDay.Platform.Audio.Mixing;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Audio.Ambience;

// The murmur of groups: a few looping voices, each placed at one of the groups nearest the listener. The
// groups are found again a few times a second, from the tagged objects of the scene.
internal sealed partial class SoundscapePlayer
{
    const int MurmurVoices = 3;
    const int MaxTalkers = 128;
    const double GroupingInterval = 0.25;

    readonly VoiceHandle[] murmurVoices = new VoiceHandle[MurmurVoices];
    readonly (Vector3 At, int Size)[] groups = new (Vector3, int)[MurmurVoices];
    readonly Vector3[] talkers = new Vector3[MaxTalkers];
    double nextGrouping;

    void StartMurmur(Mixer mixer)
    {
        // Cleared before the early return, so a soundscape without a murmur does not hold on to
        // the previous scene's handles.
        Array.Fill(murmurVoices, VoiceHandle.None);
        Array.Clear(groups);
        nextGrouping = 0;
        if (scape!.Murmur?.Sound is not { } sound) return;
        for (int i = 0; i < MurmurVoices; i++)
        {
            var samples = sound.Render(i);
            // Each voice starts a further third into its loop: with 90000 samples, at 0, 30000 and
            // 60000.
            murmurVoices[i] = mixer.Start(samples, loop: true, offset: samples.Length * i / MurmurVoices);
        }
    }

    void FollowMurmur(World world, Mixer mixer, in Listener listener, float master)
    {
        if (scape!.Murmur is not { } murmur || !listener.Exists) return;
        if (world.Time.UnscaledSinceStart >= nextGrouping)
        {
            // Grouping compares every talker with every other, up to 128 x 128 distances, so it
            // does not run each frame.
            nextGrouping = world.Time.UnscaledSinceStart + GroupingInterval;
            FindGroups(world, murmur, listener.Position);
        }
        for (int i = 0; i < MurmurVoices; i++)
        {
            var (at, size) = groups[i];
            // Two talkers give half the volume, four or more the full volume. An empty slot is
            // steered to silence but its loop keeps running, ready for the next group.
            float level = size == 0 ? 0f : murmur.Volume * master * MathF.Min(1f, size / 4f);
            var (left, right) = Placement.Gains(listener, at);
            mixer.Steer(murmurVoices[i], left * level, right * level, 1f);
        }
    }

    void FindGroups(World world, MurmurSettings murmur, Vector3 listener)
    {
        int count = GatherTalkers(world, murmur.Tag);
        Array.Clear(groups);
        for (int i = 0; i < count; i++)
        {
            var (middle, size) = GroupAround(i, count, murmur.Radius);
            if (size >= murmur.GroupSize) Keep(middle, size, listener, murmur.Radius);
        }
    }

    int GatherTalkers(World world, string tag)
    {
        int count = 0;
        var objects = world.Scene?.Objects;
        if (objects is null) return 0;
        // Objects beyond the first 128 matches in scene order are left out, as the buffer has a
        // fixed size.
        for (int i = 0; i < objects.Count && count < MaxTalkers; i++)
            if (objects[i].Tag == tag && objects[i].ActiveInHierarchy) talkers[count++] = objects[i].Position;
        return count;
    }

    (Vector3 Middle, int Size) GroupAround(int talker, int count, float radius)
    {
        var sum = Vector3.Zero;
        int size = 0;
        for (int j = 0; j < count; j++)
        {
            // With a radius above 0 the talker counts itself, so size is at least 1 and the
            // division below is sound.
            if (Vector3.DistanceSquared(talkers[talker], talkers[j]) >= radius * radius) continue;
            sum += talkers[j];
            size++;
        }
        return (sum / size, size);
    }

    // Keeps the groups nearest the listener, one voice for each; a group already heard close by is the same group.
    void Keep(Vector3 middle, int size, Vector3 listener, float radius)
    {
        int farthest = 0;
        for (int i = 0; i < MurmurVoices; i++)
        {
            if (groups[i].Size > 0 && Vector3.Distance(groups[i].At, middle) < radius)
            {
                // Neighbours in one group each yield a middle, and the largest wins. Talkers at x
                // = 0, 2 and 4 with radius 3 give middles 1, 2 and 3 of sizes 2, 3 and 2; only the
                // middle at 2 with size 3 remains.
                if (size > groups[i].Size) groups[i] = (middle, size);
                return;
            }
            // Slots fill from the front after the clear, so the first empty one ends the search.
            if (groups[i].Size == 0) { farthest = i; break; }
            if (Vector3.Distance(groups[i].At, listener) > Vector3.Distance(groups[farthest].At, listener)) farthest = i;
        }
        if (groups[farthest].Size == 0 || Vector3.Distance(middle, listener) < Vector3.Distance(groups[farthest].At, listener))
            groups[farthest] = (middle, size);
    }

    void StopMurmur(Mixer mixer)
    {
        // Must run before StartMurmur overwrites the handles, or the old loops could no longer be
        // released.
        foreach (var voice in murmurVoices) mixer.Release(voice, 0.3f);
    }
}
