using SchoolDay.Desktop.Host;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;

namespace SchoolDay.Desktop.Tests.Reliability;

/// <summary>
/// The options panel puts the stored volumes on its sliders and from there on the sound; a stored value
/// out of range (the file holds any float, NaN included) never reaches the sound device outside 0..1.
/// </summary>
[Collection(InProcessGame.Name)]
public class StoredVolumeTests
{
    [Theory]
    // NaN changes nothing: the master volume stays at its start, the music source at the volume its scene gives it.
    [InlineData(float.NaN, float.NaN, 1f, 0.5f)]
    [InlineData(7f, -3f, 1f, 0f)]
    [InlineData(float.NegativeInfinity, float.PositiveInfinity, 0f, 1f)]
    [InlineData(0.25f, 0.75f, 0.25f, 0.75f)]
    public void Stored_volumes_reach_the_sound_within_range(float master, float music, float heardMaster, float heardMusic)
    {
        var store = new MemoryPreferenceStore();
        store.Save(new Dictionary<string, PreferenceValue> { ["musicVolume"] = PreferenceValue.Of(master), ["audioVolume"] = PreferenceValue.Of(music) });
        var library = SceneLibrary.FromDirectory(Path.Combine(AppContext.BaseDirectory, "assets"));
        var world = new World(new WorldOptions { Library = library, Catalog = GameSession.Catalog(), PreferenceStore = store });
        world.Scenes.Load("MainMenu");
        for (int i = 0; i < 10; i++) world.Step(1f / 60f);

        Assert.Equal(0, world.ErrorCount);
        Assert.Equal(heardMaster, world.Audio.MasterVolume);
        Assert.Contains(heardMusic, MusicVolumes(world));
    }

    static List<float> MusicVolumes(World world)
    {
        var volumes = new List<float>();
        foreach (var obj in world.Scene!.Objects)
            if (obj.Get<SoundSource>() is { } source) volumes.Add(source.Volume);
        return volumes;
    }
}
