/*
 * Draws small scenes with the real renderer, saves them as PNG files and checks the pixels read
 * back. A test opens a virtual display, lets RendererPreview.Run build and draw a scene into the
 * temporary folder, then samples colours or compares two pictures. The display has to exist before
 * Run and outlive it, which the using declaration ensures. Checks compare colour channels by
 * ratio, so lighting may change the exact shades.
 */
using SchoolDay.Desktop.Rendering;
using SchoolDay.Desktop.Testing;
using SchoolDay.Desktop.Testing.Preview;
using SchoolDay.Desktop.Tests.Support;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Tests.Rendering;

/// <summary>The renderer for real, in a hidden window on a virtual screen of this process's own.</summary>
[Collection(InProcessWindow.Name)]
public sealed class RendererPreviewTests : IDisposable
{
    /// <summary>
    /// xUnit builds and disposes the class once per test, so each test writes into a folder of its
    /// own.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [VirtualScreenFact]
    public void The_preview_school_is_drawn_whole_and_its_frames_allocate_nothing()
    {
        using var display = new VirtualDisplay();
        string png = folder.File("school.png");
        RendererPreview.Run(png);
        var image = PngImage.Read(png);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.Pixels.Distinct().Count() > 1000, "a textured, lit scene has many colours");
        // Measured separately from the saved picture; a single byte allocated over the 20 frames
        // fails the test.
        var timing = RendererPreview.Measure(PreviewShot.School, frames: 20);
        Assert.Equal(0, timing.AllocatedBytes);
    }

    [VirtualScreenFact]
    public void What_stands_to_the_cameras_right_is_drawn_on_the_right()
    {
        using var display = new VirtualDisplay();
        string png = folder.File("sides.png");
        RendererPreview.Run(png, b =>
        {
            b.Camera(Vector3.Zero, new Vector3(0, 0, 5f), 60f);
            // Box and ball differ in shape as well as colour, which makes a mirrored picture easy
            // to recognise by eye.
            b.Shape("Right", MeshShape.Box, new Vector3(2.5f, 0, 5f), new Vector3(1.5f, 1.5f, 1.5f), PreviewBuilder.Solid("red", new ColorRgba(1f, 0.1f, 0.1f)));
            b.Shape("Left", MeshShape.Sphere, new Vector3(-2.5f, 0, 5f), new Vector3(1.5f, 1.5f, 1.5f), PreviewBuilder.Solid("blue", new ColorRgba(0.1f, 0.1f, 1f)));
        }, seconds: 0.1f, qualityLevel: 0);
        var image = PngImage.Read(png);
        // 2.5 to the side at 5 ahead, through a 60° view 16:9 wide, lands 312 pixels either side of the centre.
        int right = image[952, 360], left = image[328, 360];
        // Pixels are packed with red in bits 16 to 23, green in 8 to 15 and blue in the lowest
        // byte. Red must be over twice the blue, which still holds when shading darkens both.
        Assert.True((right >> 16 & 0xFF) > 2 * (right & 0xFF), $"the right of the picture shows {right:X6}, not the red box");
        Assert.True((left & 0xFF) > 2 * (left >> 16 & 0xFF), $"the left of the picture shows {left:X6}, not the blue ball");
    }

    [VirtualScreenFact]
    public void A_plain_static_material_given_a_new_colour_shows_it_on_the_level()
    {
        using var display = new VirtualDisplay();
        string png = folder.File("recoloured.png");
        // Kept in a variable because the change callback below recolours this same material object
        // after the scene has been given it.
        var wall = PreviewBuilder.Solid("wall", new ColorRgba(1f, 0.1f, 0.1f));
        var floor = PreviewBuilder.Solid("floor", new ColorRgba(0.1f, 1f, 0.1f));
        RendererPreview.Run(png, b =>
        {
            b.Camera(Vector3.Zero, new Vector3(0, 0, 5f), 60f);
            b.Box(new Vector3(2.5f, 0, 5f), new Vector3(1.5f, 1.5f, 1.5f), wall);
            // The green box is the control: it must keep its colour when only the other material
            // changes.
            b.Box(new Vector3(-2.5f, 0, 5f), new Vector3(1.5f, 1.5f, 1.5f), floor);
        }, seconds: 0.1f, qualityLevel: 0, change: () => wall.Color = new ColorRgba(0.1f, 0.1f, 1f));
        var image = PngImage.Read(png);
        int recoloured = image[952, 360], untouched = image[328, 360];
        Assert.True((recoloured & 0xFF) > 2 * (recoloured >> 16 & 0xFF), $"the recoloured box shows {recoloured:X6}, not its new blue");
        Assert.True((untouched >> 8 & 0xFF) > 2 * (untouched >> 16 & 0xFF), $"the other box shows {untouched:X6}, not its green");
    }

    [VirtualScreenFact]
    public void The_lights_shadow_map_darkens_the_ground_beside_a_block_and_only_when_it_is_on()
    {
        using var display = new VirtualDisplay();
        var ground = PreviewBuilder.Solid("ground", new ColorRgba(0.8f, 0.8f, 0.8f));
        var block = PreviewBuilder.Solid("block", new ColorRgba(0.5f, 0.5f, 0.8f));
        // One scene function for both runs, so the pictures differ only by the shadow mode.
        void Scene(PreviewBuilder b)
        {
            b.Camera(new Vector3(0, 6f, -6f), new Vector3(0, 0, 1f), 60f);
            // The light falls one unit sideways per unit down, so the block, 2 high, throws a
            // shadow about 2 long toward +X and 0.6 toward +Z, beside it in the camera's view.
            b.Sun(new Vector3(1f, -1f, 0.3f));
            b.Box(new Vector3(0, -0.1f, 2f), new Vector3(20f, 0.2f, 20f), ground);
            b.Box(new Vector3(0, 1f, 0), new Vector3(2f, 2f, 2f), block);
        }
        var (on, off) = (folder.File("on.png"), folder.File("off.png"));
        RendererPreview.Run(on, Scene, seconds: 0.1f, qualityLevel: 1, shadows: ShadowMode.On);
        RendererPreview.Run(off, Scene, seconds: 0.1f, qualityLevel: 1, shadows: ShadowMode.Off);
        var (shaded, lit) = (PngImage.Read(on), PngImage.Read(off));
        int darker = 0;
        // Pixels are compared at the same index, which relies on both pictures having the same
        // size. The factor 0.9 ignores slight differences: a brightness of 200 counts as darker
        // only below 180.
        for (int i = 0; i < lit.Pixels.Length; i++)
            if (Luma(shaded.Pixels[i]) < 0.9f * Luma(lit.Pixels[i])) darker++;
        // The block's shadow, a couple of square metres on the ground, covers a little of the picture, not all of it.
        float share = darker / (float)lit.Pixels.Length;
        // Of 1280 by 720 pixels that is roughly 4,600 to 230,000. Too few means no shadow was
        // drawn, too many that the whole picture went dark.
        Assert.InRange(share, 0.005f, 0.25f);
    }

    /// <summary>
    /// The weights add up to 1, so a grey keeps its own value and the result stays within 0 to 255.
    /// </summary>
    static float Luma(int rgb) => 0.299f * (rgb >> 16 & 0xFF) + 0.587f * (rgb >> 8 & 0xFF) + 0.114f * (rgb & 0xFF);
}
