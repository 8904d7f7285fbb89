/*
 * Turns changes in interface state into sounds by comparing each frame with the last.
 * PrepareInterface takes the starting state when a scene opens, so earlier clicks and objects
 * already on show make no sound. FollowInterface then plays the differences and stores the new
 * state.
 */
using SchoolDay.Platform.Audio.Mixing;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Audio.Ambience;

// The interface's own sounds, heard in the middle: a click for every click that reached a control, and the
// cues of objects shown and hidden.
internal sealed partial class SoundscapePlayer
{
    int clicks;
    SceneObject?[] cueObjects = [];
    bool[] cueShown = [];

    void PrepareInterface(World world, Scene scene)
    {
        clicks = world.UI.Clicks;
        var cues = scape!.Cues;
        cueObjects = new SceneObject?[cues.Length];
        cueShown = new bool[cues.Length];
        for (int i = 0; i < cues.Length; i++)
        {
            // A name that is not found leaves null, which counts as hidden from then on, so its
            // cue stays silent.
            cueObjects[i] = scene.FindByName(cues[i].Object);
            cueShown[i] = cueObjects[i]?.ActiveInHierarchy ?? false;
        }
    }

    void FollowInterface(World world, Mixer mixer, float master)
    {
        // Several clicks within one frame give one sound; the running count picks the variant.
        if (world.UI.Clicks != clicks && scape!.Click is { } click) Play(mixer, click, world.UI.Clicks, 0.6f * master, 0.6f * master);
        clicks = world.UI.Clicks;
        var cues = scape!.Cues;
        for (int i = 0; i < cues.Length; i++)
        {
            bool shown = cueObjects[i]?.ActiveInHierarchy ?? false;
            if (shown == cueShown[i]) continue;
            cueShown[i] = shown;
            if ((shown ? cues[i].Shown : cues[i].Hidden) is { } sound)
                Play(mixer, sound, 0, cues[i].Volume * master, cues[i].Volume * master);
        }
    }
}
