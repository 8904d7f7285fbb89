/*
 * Gives one Material to a skirt and to figures in two successive scenes, and checks that a texture
 * set through one user is seen by the others.
 */
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Rendering;

public class MaterialSharingTests
{
    [Fact]
    public void A_texture_put_on_a_shared_material_shows_everywhere_it_is_used_and_in_later_scenes()
    {
        var game = new EmptyWorld();
        var studentUniform = new Material { Name = "StudentUnim" };
        var blue = new Texture { Name = "UniformBlue", Kind = TextureKind.Uniform, Color = new ColorRgba(0.2f, 0.3f, 0.8f) };
        var skirt = game.Add<MeshRenderer>("Skirt");
        skirt.Material = studentUniform;
        var student = game.Add<FigureRenderer>("Student1");
        student.UniformMaterial = studentUniform;

        // The texture is set through the skirt but lands on the shared object; a renderer that
        // copied its material on assignment would break this.
        skirt.Material.MainTexture = blue;
        Assert.Same(blue, student.ClothesMaterial!.MainTexture);

        // The material is held by the test and not by the scene, so its texture outlasts the
        // change, while the first figure drops out of the rendering list.
        game.World.Scenes.Load("Empty");
        game.Step();
        var later = game.Add<FigureRenderer>("Student2");
        later.UniformMaterial = studentUniform;

        Assert.Same(blue, later.ClothesMaterial!.MainTexture);
        Assert.DoesNotContain(student, game.World.Rendering.Figures);
        Assert.Contains(later, game.World.Rendering.Figures);
    }
}
