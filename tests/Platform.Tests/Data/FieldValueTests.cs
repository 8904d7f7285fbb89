/*
 * Checks that plain JSON values arrive in the matching members of a Gauge. Each test builds and
 * runs a scene through SceneFixture.Run, then reads the component back from the world. Members
 * missing from the JSON must keep the values their initializers gave them.
 */
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Platform.Tests.Data;

public class FieldValueTests
{
    [Fact]
    public void Every_kind_of_plain_member_is_set_by_its_exact_name_before_any_hook_runs()
    {
        var world = SceneFixture.Run(SceneFixture.Objects("""
            {"id": "g", "components": {"Gauge": {
              "Flag": true, "Count": -3, "Big": 9007199254740993, "Speed": 2.25, "Precise": 0.1,
              "Label": "Clock", "Mood": "Scared", "Size": [1, 2], "Offset": [1, 2, 3], "Weights": [1, 2, 3, 4],
              "Turn": [0, 90, 0], "Tint": [0.5, 0.25, 1], "Slots": [4, 5], "Lines": ["a", "b"], "Radius": 0.5,
              "adUnit": "Banner_Android", "testMode": false}}},
            {"id": "plain", "components": {"Gauge": {}}}
            """));

        var gauge = world.Get<Gauge>("g");
        Assert.True(gauge.Flag);
        Assert.Equal(-3, gauge.Count);
        // This is 2^53 + 1, which a double cannot hold. A reader that went through double would
        // give 9007199254740992.
        Assert.Equal(9007199254740993L, gauge.Big);
        Assert.Equal(2.25f, gauge.Speed);
        Assert.Equal(0.1, gauge.Precise);
        Assert.Equal("Clock", gauge.Label);
        Assert.Equal(Mood.Scared, gauge.Mood);
        Assert.Equal(new Vector2(1, 2), gauge.Size);
        Assert.Equal(new Vector3(1, 2, 3), gauge.Offset);
        Assert.Equal(new Vector4(1, 2, 3, 4), gauge.Weights);
        // A turn of 90 degrees about Y takes +Z to +X. Comparing the rotated vector within a
        // tolerance avoids depending on rounding or on the sign of the quaternion.
        Assert.True(Vector3.Distance(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, gauge.Turn)) < 1e-5f);
        Assert.Equal(new ColorRgba(0.5f, 0.25f, 1f), gauge.Tint);
        Assert.Equal([4, 5], gauge.Slots);
        Assert.Equal(["a", "b"], gauge.Lines);
        Assert.Equal(0.5f, gauge.Radius);
        Assert.Equal("Banner_Android", gauge.AdUnit);
        Assert.False(gauge.TestMode);
        // The string was made inside OnCreated, so it holds these values only if the fields were
        // set before that hook.
        Assert.Equal("-3 Clock Banner_Android", gauge.SeenAtCreation);

        var plain = world.Get<Gauge>("plain");
        Assert.Equal((1.5f, "Interstitial_Android", true), (plain.Speed, plain.AdUnit, plain.TestMode));
    }

    /// <summary>
    /// Three numbers give an opaque colour and a fourth sets alpha. In hex, the last pair of eight
    /// digits is alpha, so "#FFFFFF00" is white with alpha 0.
    /// </summary>
    [Theory]
    [InlineData("[1, 0, 0]", 1f, 0f, 0f, 1f)]
    [InlineData("[0, 0, 0, 0]", 0f, 0f, 0f, 0f)]
    [InlineData("\"#00FF00\"", 0f, 1f, 0f, 1f)]
    [InlineData("\"#FFFFFF00\"", 1f, 1f, 1f, 0f)]
    public void Colours_read_from_arrays_and_hex(string json, float r, float g, float b, float a)
    {
        var world = SceneFixture.Run(SceneFixture.Objects("""{"id": "g", "components": {"Gauge": {"Tint": """ + json + "}}}"));

        Assert.Equal(new ColorRgba(r, g, b, a), world.Get<Gauge>("g").Tint);
    }

}
