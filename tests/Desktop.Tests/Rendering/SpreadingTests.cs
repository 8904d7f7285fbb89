/*
 * Checks how Spreading alters the place and size a pool is drawn with as time goes on. Draw plays
 * one whole frame on the same Spreading and renderer, so the calls within a test form one timeline
 * and their order matters. A BeginFrame and EndFrame pair with no Apply between them is a frame
 * without the pool, after which it counts as new.
 */
using SchoolDay.Desktop.Rendering.Level;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Tests.Rendering;

public class SpreadingTests
{
    readonly Spreading spreading = new();
    readonly MeshRenderer pool = new() { SpreadSeconds = 3f };

    (Vector3 Position, Vector3 Size) Draw(float time, Vector3 at)
    {
        spreading.BeginFrame();
        var (position, rotation, size) = (at, Quaternion.Identity, new Vector3(1f, 0.012f, 0.8f));
        spreading.Apply(pool, time, ref position, ref rotation, ref size);
        spreading.EndFrame();
        return (position, size);
    }

    [Fact]
    public void A_pool_spreads_from_sixty_per_cent_to_its_size_and_starts_again_after_it_was_gone()
    {
        Assert.Equal(0.6f, Draw(10f, Vector3.Zero).Size.X, 3);
        // Halfway through the 3 seconds a steady growth would give 0.6 + 0.4 * 0.5 = 0.8, so this
        // range demands a faster start.
        Assert.InRange(Draw(11.5f, Vector3.Zero).Size.X, 0.85f, 0.95f);
        Assert.Equal(1f, Draw(13f, Vector3.Zero).Size.X, 3);
        Assert.Equal(1f, Draw(20f, Vector3.Zero).Size.X, 3);
        spreading.BeginFrame();
        spreading.EndFrame();
        Assert.Equal(0.6f, Draw(21f, Vector3.Zero).Size.X, 3);
    }

    [Fact]
    public void A_pool_stays_where_it_was_spilled_when_the_body_it_hangs_on_is_carried_off()
    {
        var spilled = new Vector3(4f, 0.006f, 13f);
        Draw(10f, spilled);
        Assert.Equal(spilled, Draw(12f, new Vector3(5f, 1.0f, 14f)).Position);
        spreading.BeginFrame();
        spreading.EndFrame();
        Assert.Equal(new Vector3(6f, 0f, 2f), Draw(30f, new Vector3(6f, 0f, 2f)).Position);
    }
}
