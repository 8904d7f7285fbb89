using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Timing;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.Automation;

/// <summary>
/// A run played by devices on a real clock, written down by the recorder, and played again from the record
/// alone by a host without devices: every frame of the replay is the frame it was, in each object's position
/// and in what the game counted.
/// </summary>
public class InputRecorderTests
{
    const string Scene = """
        {"format": 1, "objects": [
          {"id": "rules", "name": "Rules", "components": {"Counter": {}}},
          {"id": "walker", "name": "Walker", "components": {"Walker": {}}},
          {"id": "box", "name": "Box", "position": [1, 0, 2]},
          {"id": "canvas", "name": "Canvas", "components": {"Canvas": {}}, "children": [
            {"name": "Start", "components": {"UiRect": {"Size": [200, 80]}, "Image": {}, "Button": {"OnClick": ["#rules:Counter.Clicked"]}}},
            {"name": "Volume", "components": {"UiRect": {"Position": [0, 200], "Size": [400, 40]}, "Slider": {}}}]}
        ]}
        """;

    static readonly ComponentCatalog catalog = new(typeof(Walker).Assembly);

    static WorldDriver NewRun()
    {
        var world = new World(new WorldOptions
        {
            Catalog = catalog,
            Library = SceneLibrary.FromMemory(new Dictionary<string, string> { ["Test"] = Scene }),
            Seed = 5,
        });
        world.Scenes.Load("Test");
        return new WorldDriver(world);
    }

    [Fact]
    public void A_recorded_run_plays_again_from_its_record_to_the_same_frames()
    {
        var played = NewRun();
        played.Play(ScriptTimeline.Parse("0.9 place Box 3 0 1\n1.1 click Start\n1.4 slide Volume 0.25\n1.6 joystick 0.5 -0.5 0.3\n"));
        using var recorder = new InputRecorder(played, seed: 5);
        var player = new Player(played.World);
        var wobble = new Queue<float>(Enumerable.Range(0, 200).Select(i => 1f / 60f + (i % 7 - 3) * 0.0013f));
        new HostLoop(played, FrameClock.Real(wobble.Dequeue), new RunLength(Frames: 150)).Run(player);
        recorder.Finish();
        var text = new StringWriter();
        recorder.WriteTo(text);

        var record = ScriptTimeline.Parse(text.ToString());
        var replayed = NewRun();
        replayed.Play(record);
        var replay = new Player(replayed.World, devices: false);
        new HostLoop(replayed, FrameClock.Recorded(record.Deltas, 1f / 60f), new RunLength(Frames: record.Deltas.Count)).Run(replay);

        Assert.Equal(5UL, record.Seed);
        Assert.Equal(150, record.Deltas.Count);
        Assert.Equal(player.Frames, replay.Frames);
        // The record holds what the player did, in the script's own verbs.
        foreach (string verb in new[] { " key W ", " hold Interact ", " axis Horizontal 0.5 ", " axis \"Mouse X\" ", " pad Y ", " click Canvas/Start", " slide Canvas/Volume ", " joystick 0.5 -0.5 ", " place Box 3 0 1" })
            Assert.Contains(verb, text.ToString());
        // The inputs did act: the pointer's click and the script's, two presses, the slider dragged along.
        Assert.EndsWith("presses 2 clicks 2 volume 0.6", player.Frames[^1]);
    }

    /// <summary>Plays like a person at the devices: keys, a stick, the mouse, a pad button, and the pointer on the
    /// button and the slider. Without devices it only lets go of everything, as a headless host does. After each
    /// frame it notes where everything stands.</summary>
    sealed class Player(World world, bool devices = true) : IFrameHost
    {
        public List<string> Frames { get; } = [];

        public void ReadInput(InputSnapshot next, float delta)
        {
            next.ReleaseHeld();
            // The scene opens in the first frame.
            if (!devices || world.Scene is null) return;
            long frame = world.Time.Frame + 1;
            if (frame is >= 5 and < 40) next.Hold(Key.W);
            if (frame is >= 10 and < 13) next.ButtonsHeld.Add("Interact");
            if (frame == 30) next.ButtonsPressed.Add("Interact");
            if (frame is >= 20 and < 60) next.AnalogHorizontal = 0.5f;
            if (frame is 33 or 34) next.MouseDelta = new Vector2(3f * frame, -2.7f);
            if (frame is >= 80 and < 86) next.Hold(PadButton.Y);
            Pointer(next, frame);
        }

        // Down on Start at frame 45 and up at 48; then a drag along the slider from frame 120 to 126.
        void Pointer(InputSnapshot next, long frame)
        {
            var start = UiRect.RectOf(world.Scene!.FindByPath("Canvas/Start")!).Center;
            var slider = UiRect.RectOf(world.Scene!.FindByPath("Canvas/Volume")!);
            next.PointerHeld = frame is >= 45 and < 48 || frame is >= 120 and < 127;
            next.PointerPosition = frame < 100 ? start : new Vector2(slider.X + (frame - 118) * 30f, slider.Y + slider.Height / 2);
        }

        public void AfterFrame(float realDelta)
        {
            var scene = world.Scene!;
            var counter = scene.FindByName("Rules")!.Get<Counter>()!;
            var walker = scene.FindByName("Walker")!;
            Frames.Add($"{world.Time.Frame} {world.Time.UnscaledSinceStart:R} walker {walker.Position} rises {walker.Get<Walker>()!.Rises:R} " +
                $"box {scene.FindByName("Box")!.Position} presses {counter.Presses} clicks {counter.Clicks} volume {scene.FindByPath("Canvas/Volume")!.Get<Slider>()!.Value:R}");
        }

        public bool IsDone => false;
    }
}
