/*
 * Listens to whole scenes through Listening, which steps the game, lets the SoundStage follow it
 * and collects the mixed samples. Most tests open a small scene from StageScenes, call Play on a
 * SoundSource and compare loudness, channels or wave shape. Play comes before the frames to be
 * heard, because sound is rendered only while Listening advances.
 */
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Audio.Mixing;
using static SchoolDay.Platform.Tests.Audio.Listening;
using static SchoolDay.Platform.Tests.Audio.StageScenes;

namespace SchoolDay.Platform.Tests.Audio;

public class SoundStageTests
{
    [Fact]
    public void A_source_eight_metres_to_the_left_is_quieter_than_one_at_three_and_louder_on_the_left()
    {
        var (nearLeft, nearRight) = Heard(-3f);
        var (farLeft, farRight) = Heard(-8f);

        Assert.True(farLeft < nearLeft * 0.8, $"8 m: {farLeft}, 3 m: {nearLeft}");
        Assert.True(farLeft > farRight * 2, $"left {farLeft}, right {farRight}");
        Assert.True(nearLeft > nearRight * 2);
    }

    /// <summary>
    /// The source shares the camera's height and depth, so x alone sets the distance and the side.
    /// Each call opens its own game, which keeps the two measurements apart.
    /// </summary>
    static (double Left, double Right) Heard(float x)
    {
        var game = Open(Source("Speaker", x, 2, -4, "Blip"));
        var listening = new Listening(game);
        game.Get<SoundSource>("Speaker").Play();
        var heard = listening.For(0.3);
        return (Rms(Channel(heard, 0)), Rms(Channel(heard, 1)));
    }

    [Fact]
    public void Music_is_heard_in_the_middle_wherever_its_source_stands()
    {
        var game = Open(Source("Radio", -8, 2, -4, "Blip", ", \"Music\": true"));
        var listening = new Listening(game);
        game.Get<SoundSource>("Radio").Play();

        var heard = listening.For(0.3);

        Assert.Equal(Rms(Channel(heard, 0)), Rms(Channel(heard, 1)), 6);
        // Two silent channels would also be equal, so the music must be audible too.
        Assert.True(Rms(Channel(heard, 0)) > 0.05);
    }

    [Fact]
    public void A_crowd_starting_one_clip_in_one_frame_is_staggered_varied_and_never_clipped()
    {
        var one = Open(Source("A", 0, 1, 2, "Thud"));
        var alone = new Listening(one);
        one.Get<SoundSource>("A").Play();
        var single = alone.For(1.0);
        var three = Open(string.Join(",", Source("A", 0, 1, 2, "Thud"), Source("B", 1, 1, 2, "Thud"), Source("C", -1, 1, 2, "Thud")));
        var crowd = new Listening(three);
        foreach (var name in new[] { "A", "B", "C" }) three.Get<SoundSource>(name).Play();
        var together = crowd.For(1.0);

        // Copies started together would triple the first 15 ms; staggered, only the first voice has begun.
        int onset = 2 * (int)(0.015 * Mixer.SampleRate);
        // The onset covers 661 sample pairs, doubled because left and right are interleaved.
        Assert.True(Rms(together.AsSpan(0, onset)) < 1.5 * Rms(single.AsSpan(0, onset)));
        Assert.True(Rms(together) > 1.3 * Rms(single));
        Assert.True(Peak(together) < SoftLimiter.Ceiling);
        // Likeness ignores level, so a merely louder copy of the single thud would score near 1
        // and fail here.
        Assert.True(Likeness(Channel(together, 0), Channel(single, 0)) < 0.9);
    }

    [Fact]
    public void Steps_of_one_source_vary_and_never_repeat_the_last_one()
    {
        var game = Open(Source("Feet", 0, 2, -4, "Step"));
        var listening = new Listening(game);
        var steps = new List<float[]>();
        for (int i = 0; i < 12; i++)
        {
            game.Get<SoundSource>("Feet").Play();
            // Each play is recorded from its first frame for 0.4 s, which lines the steps up for a
            // sample-by-sample comparison.
            steps.Add(Channel(listening.For(0.4), 0));
        }

        for (int i = 1; i < steps.Count; i++) Assert.True(Likeness(steps[i], steps[i - 1]) < 0.99, $"step {i} repeats step {i - 1}");
        Assert.True(Distinct(steps) >= 3);
    }

    /// <summary>
    /// Counts the kinds of sound: one joins the list only if it is unlike each kind already kept.
    /// Level makes no difference, so the same step played softer is not a new kind.
    /// </summary>
    static int Distinct(List<float[]> sounds)
    {
        var kinds = new List<float[]>();
        foreach (var sound in sounds)
            if (!kinds.Any(kind => Likeness(kind, sound) > 0.99)) kinds.Add(sound);
        return kinds.Count;
    }

    [Fact]
    public void A_step_on_a_floor_of_the_soundscape_plays_that_floors_sound_and_a_running_one_lands_heavier()
    {
        // The feet stand at x = 25 on the Wood floor, which spans 20 to 30. The second camera
        // hangs on the feet with a higher priority, so the listener is at the source and distance
        // does not alter the level.
        var game = Open(Source("Feet", 25, 0, 0, "Step") + """, {"id": "ear", "name": "Ear", "parent": "#feet", "components": {"Camera": {"Priority": 5}}}""", withSoundscape: true);
        var listening = new Listening(game);
        listening.For(0.1);
        game.Get<SoundSource>("Feet").Play();

        var wood = Channel(listening.For(0.3), 0);

        var expected = game.World.Assets.Get<SoundClip>("sounds", "Wood").Render();
        // Wood has no variation set, so the mix must match the rendered clip sample for sample;
        // every 97th is compared.
        for (int i = 0; i < expected.Length; i += 97) Assert.Equal(expected[i] / 32768f, wood[i], 3);
        Assert.True(Rms(Landing(running: true)) > 1.4 * Rms(Landing(running: false)));
    }

    // A step heard from a camera that goes along with the feet, standing or moving at a run.
    static float[] Landing(bool running)
    {
        // Plain has no pitch or volume variation and there is no soundscape, so any difference in
        // level comes from the movement.
        var game = Open(Source("Feet", 25, 0, 0, "Plain") + """, {"id": "ear", "name": "Ear", "parent": "#feet", "components": {"Camera": {"Priority": 5}}}""");
        var listening = new Listening(game);
        var feet = game.Find("Feet");
        for (int i = 0; i < 10; i++)
        {
            // A tenth of a metre per frame is 6 m/s at 60 frames a second.
            if (running) feet.Position += new Vector3(0.1f, 0, 0);
            listening.Frame();
        }
        game.Get<SoundSource>("Feet").Play();
        return Channel(listening.For(0.3), 0);
    }

    [Fact]
    public void Following_and_mixing_a_scene_allocates_nothing_once_running()
    {
        var game = Open(string.Join(",", Source("A", 0, 1, 2, "Tone", ", \"Loop\": true"), Source("B", 3, 1, 2, "Step"),
            """{"name": "S1", "tag": "Studant", "position": [1, 0, 0]}, {"name": "S2", "tag": "Studant", "position": [2, 0, 0]}"""), withSoundscape: true);
        var listening = new Listening(game);
        game.Get<SoundSource>("A").Play();
        // A second of running first lets the stage and mixer set up before allocations are
        // counted.
        listening.For(1.0);

        long allocated = SchoolDay.Testing.Allocations.Fewest(() =>
        {
            for (int i = 0; i < 60; i++)
            {
                // Three fresh plays in every run of 60 frames make starting a voice part of the
                // measured work, beside the loop, the room tone and the two students.
                if (i % 20 == 0) game.Get<SoundSource>("B").Play();
                listening.Frame();
            }
        });

        Assert.Equal(0, allocated);
    }
}
