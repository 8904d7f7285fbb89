/*
 * Checks how UiRect places a box on the screen, alone and inside nested parents, and that
 * TextLabel keeps its string when given an equal one. A box's corner is the parent's corner, plus
 * the anchor times the parent's size, plus the position, minus the pivot times its own size.
 */
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

public class LayoutTests
{
    // Anchor and pivot are fractions, position an offset in reference pixels with +y down.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 10f, 20f, 10f, 20f)]          // top-left corner at the parent's top-left
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 590f, 335f)]  // centred on the canvas
    [InlineData(1f, 1f, 1f, 1f, -20f, -20f, 1160f, 650f)]     // lower right, inset by 20
    [InlineData(1f, 0f, 1f, 0f, 0f, 0f, 1180f, 0f)]           // top right
    public void Screen_rect_places_the_pivot_at_the_anchor(float ax, float ay, float px, float py, float x, float y,
        float expectedX, float expectedY)
    {
        var ui = new UiScene();
        var obj = ui.World.CreateObject("Box", ui.Canvas());
        // Worked for the inset case on the 1280 by 720 canvas: x = 1280 - 20 - 100 = 1160 and y =
        // 720 - 20 - 50 = 650.
        var rect = obj.Add(new UiRect { Anchor = new(ax, ay), Pivot = new(px, py), Position = new(x, y), Size = new(100, 50) });

        Assert.Equal(new RectF(expectedX, expectedY, 100, 50), rect.ScreenRect);
    }

    [Fact]
    public void Screen_rect_goes_through_every_parent_and_stretch_fills_the_parent()
    {
        var ui = new UiScene();
        var panel = ui.Element("Panel", ui.Canvas(), 100, 200, 400, 300);
        var group = ui.World.CreateObject("Group", panel);                // no rect: fills the panel
        var label = ui.World.CreateObject("Label", group);
        var rect = label.Add(new UiRect { Anchor = new(1, 1), Pivot = new(1, 1), Size = new(50, 20) });
        // Stretch overrides the size, so the 1 by 1 given here must not show in the result.
        var fill = ui.World.CreateObject("Fill", panel).Add(new UiRect { Stretch = true, Size = new(1, 1) });

        // The panel ends at (500, 500); taking off the label's 50 by 20 gives (450, 480).
        Assert.Equal(new RectF(450, 480, 50, 20), rect.ScreenRect);
        Assert.Equal(new RectF(100, 200, 400, 300), fill.ScreenRect);
    }

    [Fact]
    public void Writing_an_equal_text_keeps_the_string_already_held()
    {
        var ui = new UiScene();
        var label = ui.World.CreateObject("Clock").Add(new TextLabel { Text = "7:05AM" });
        string held = label.Text;

        // Concat builds a new object with equal text, so Assert.Same would fail if the setter
        // stored it.
        label.Text = string.Concat("7:05", "AM");
        Assert.Same(held, label.Text);

        label.Text = "7:06AM";
        Assert.Equal("7:06AM", label.Text);
    }
}
