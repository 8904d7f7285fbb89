/*
 * Tests the sounds that the soundscape table adds without a SoundSource in the scene: room tone,
 * murmur, bell, click and object cues. Each test opens a StageScenes world with the soundscape,
 * changes something in it and compares loudness before and after through Listening. Tests of the
 * other sounds first move the camera away from the Room zone, whose tone would otherwise hide the
 * silence they check.
 */
using SchoolDay.Platform.UI;
using static SchoolDay.Platform.Tests.Audio.Listening;
using static SchoolDay.Platform.Tests.Audio.StageScenes;

namespace SchoolDay.Platform.Tests.Audio;

public class SoundscapeTests
{
    /// <summary>
    /// The loudness below which a stretch counts as silent, on a scale where full level is 1.
    /// </summary>
    const double Silence = 1e-4;

    [Fact]
    public void A_room_tone_is_heard_inside_its_zone_and_fades_out_away_from_it()
    {
        var game = Open("", withSoundscape: true);
        var listening = new Listening(game);

        double inside = Rms(listening.For(1.0));
        // The zone ends at z = 10 and fades over 2, so z = 11 lies halfway through the fade, while
        // z = 30 is far beyond it.
        game.Find("Camera").Position = new Vector3(0, 2, 11);
        // These frames are thrown away so that the change of level after the move stays out of the
        // measurement.
        listening.For(0.2);
        double edge = Rms(listening.For(0.5));
        game.Find("Camera").Position = new Vector3(0, 2, 30);
        listening.For(0.2);
        double away = Rms(listening.For(0.5));

        Assert.True(inside > 0.005, $"inside: {inside}");
        Assert.InRange(edge, away, inside * 0.8);
        Assert.True(away < Silence, $"away: {away}");
    }

    [Fact]
    public void Students_together_murmur_and_one_alone_is_quiet()
    {
        // The group needs two within a radius of 3, so students 1.5 apart murmur and students 6
        // apart do not. The object tagged Dead stands 1 from the first student and would complete
        // a group in both cases if it were counted.
        double Murmur(float apart)
        {
            var game = Open($$"""
                {"name": "S1", "tag": "Studant", "position": [20, 0, 0]}, {"name": "S2", "tag": "Studant", "position": [{{20 + apart}}, 0, 0]},
                {"name": "Gone", "tag": "Dead", "position": [21, 0, 0]}
                """, withSoundscape: true);
            game.Find("Camera").Position = new Vector3(20, 2, -4);
            var listening = new Listening(game);
            listening.For(0.5);
            return Rms(listening.For(2.0));
        }

        Assert.True(Murmur(1.5f) > 0.002);
        Assert.True(Murmur(6f) < Silence);
    }

    [Fact]
    public void The_bell_rings_when_the_clock_comes_to_the_hour_and_only_then()
    {
        var game = Open("""
            {"name": "Canvas", "components": {"Canvas": {}}, "children": [{"name": "Clock", "components": {"TextLabel": {"Text": "7:58AM"}}}]}
            """, withSoundscape: true);
        // From here the room tone is out of reach, yet the bell must still be heard.
        game.Find("Camera").Position = new Vector3(40, 2, 40);
        var listening = new Listening(game);
        var clock = game.Get<TextLabel>("Clock");

        double before = Rms(listening.For(0.5));
        clock.Text = "7:59AM";
        double minute = Rms(listening.For(0.5));
        // The label's text is all that changes, so the bell is driven by what the clock shows, not
        // by elapsed time.
        clock.Text = "8:00AM";
        double hour = Rms(listening.For(1.0));

        Assert.True(before < Silence && minute < Silence);
        Assert.True(hour > 0.01, $"the bell: {hour}");
    }

    [Fact]
    public void A_click_on_a_button_clicks()
    {
        var game = Open("""
            {"name": "Canvas", "components": {"Canvas": {}}, "children": [
              {"name": "Start", "components": {"UiRect": {"Size": [200, 60]}, "Image": {}, "Button": {}}}]}
            """, withSoundscape: true);
        game.Find("Camera").Position = new Vector3(40, 2, 40);
        var listening = new Listening(game);
        double quiet = Rms(listening.For(0.2));

        // Click reports whether the button was hit; a miss would otherwise look like a missing
        // sound.
        Assert.True(game.Click("Start"));
        double clicked = Rms(listening.For(0.1));

        Assert.True(quiet < Silence);
        Assert.True(clicked > 0.005, $"the click: {clicked}");
    }

    [Fact]
    public void Showing_the_phone_blips_and_putting_it_away_without_a_hidden_sound_is_quiet()
    {
        var game = Open("""{"name": "Phone", "active": false}""", withSoundscape: true);
        game.Find("Camera").Position = new Vector3(40, 2, 40);
        var listening = new Listening(game);
        // The stage sees the phone hidden first, so that activating it counts as a change.
        listening.For(0.2);

        game.Find("Phone").SetActive(true);
        double shown = Rms(listening.For(0.3));
        game.Find("Phone").SetActive(false);
        double hidden = Rms(listening.For(0.3));

        Assert.True(shown > 0.01, $"the blip: {shown}");
        // The cue names only a Shown sound. This stretch also has to start after the blip has died
        // away, or its tail would be measured.
        Assert.True(hidden < Silence);
    }
}
