using SchoolDay.Platform.Audio;

namespace SchoolDay.Platform.Tests.Reliability;

/// <summary>
/// Volumes come back from the preferences file as they were stored, which may be any float the format
/// holds, NaN and the infinities included; what reaches the sound device stays within 0..1.
/// </summary>
public class StoredValueTests
{
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(float.NaN, 0.3f)]
    [InlineData(0.7f, 0.7f)]
    public void Volumes_are_kept_within_range_and_a_stored_NaN_changes_nothing(float stored, float expected)
    {
        var audio = new AudioSettings { MasterVolume = 0.3f };
        var source = new SoundSource { Volume = 0.3f };

        audio.MasterVolume = stored;
        source.Volume = stored;

        Assert.Equal((expected, expected), (audio.MasterVolume, source.Volume));
    }
}
