using SchoolDay.Desktop.Rendering.Level;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Tests.Rendering;

public class SpreadingTests
{
    [Fact]
    public void A_pool_spreads_from_sixty_per_cent_to_its_size_and_starts_again_after_it_was_gone()
    {
        var spreading = new Spreading();
        var pool = new MeshRenderer { SpreadSeconds = 3f };
        var full = new Vector3(1f, 0.012f, 0.8f);
        float Width(float time)
        {
            spreading.BeginFrame();
            float width = spreading.Size(pool, full, time).X;
            spreading.EndFrame();
            return width;
        }

        Assert.Equal(0.6f, Width(10f), 3);
        Assert.InRange(Width(11.5f), 0.85f, 0.95f);
        Assert.Equal(1f, Width(13f), 3);
        Assert.Equal(1f, Width(20f), 3);
        spreading.BeginFrame();
        spreading.EndFrame();
        Assert.Equal(0.6f, Width(21f), 3);
    }
}
