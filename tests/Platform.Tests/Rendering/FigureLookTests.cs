/*
 * Builds a figure called Sakura with a uniform material and eleven hair objects, then checks what
 * the figure reports as its hair, outfit and clothes as child objects are switched on and off.
 * Nothing is assigned to the figure directly for this: it reads its look from the active objects
 * below it. Further tests hang a second figure and a weapon below a hand anchor, to check where
 * such searches through the hierarchy stop. The world and the figure are set up anew for each
 * test.
 */
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Rendering;

public class FigureLookTests
{
    readonly EmptyWorld game = new();
    readonly FigureRenderer sakura;
    /// <summary>
    /// Indexed by the numeric value of HairStyle: entry 0 is LongStraight and entry 9 is Curly, so
    /// reordering that enum breaks the tests that pick a style by number.
    /// </summary>
    readonly SceneObject[] hairs = new SceneObject[11];

    public FigureLookTests()
    {
        sakura = game.Add<FigureRenderer>("Sakura");
        sakura.UniformMaterial = new Material { Name = "SakuraUnim" };
        var hairRoot = game.World.CreateObject("Hair", sakura.SceneObject);
        for (int i = 0; i < hairs.Length; i++)
        {
            hairs[i] = game.World.CreateObject($"Hair{i}", hairRoot);
            hairs[i].AddComponent<HairRenderer>().Style = (HairStyle)i;
            // Switched off from the start, so the figure has no active hair until ShowOnly picks
            // one.
            hairs[i].SetActive(false);
        }
    }

    /// <summary>
    /// Leaves one hair active at most; an index outside 0..10 would hide them all.
    /// </summary>
    void ShowOnly(int index)
    {
        for (int i = 0; i < hairs.Length; i++) hairs[i].SetActive(i == index);
    }

    [Fact]
    public void The_figure_draws_the_hairstyle_whose_child_is_active()
    {
        Assert.Null(sakura.ActiveHair);

        ShowOnly(9);
        Assert.Equal(HairStyle.Curly, sakura.ActiveHair!.Style);

        ShowOnly(0);
        Assert.Equal(HairStyle.LongStraight, sakura.ActiveHair!.Style);
    }

    /// <summary>
    /// The Bun hair is active and is also a descendant of Sakura, by way of RightHand and Student1.
    /// Sakura must still report no hair, so her search may not go past an object that has a
    /// FigureRenderer of its own.
    /// </summary>
    [Fact]
    public void A_figure_carried_below_another_keeps_its_hair_to_itself()
    {
        var hand = game.World.CreateObject("RightHand", sakura.SceneObject);
        hand.AddComponent<FigureAnchor>().Bone = FigureBone.RightHand;
        var body = game.World.CreateObject("Student1", hand);
        body.AddComponent<FigureRenderer>();
        game.World.CreateObject("Hair", body).AddComponent<HairRenderer>().Style = HairStyle.Bun;

        Assert.Null(sakura.ActiveHair);
        Assert.Equal(HairStyle.Bun, body.Get<FigureRenderer>()!.ActiveHair!.Style);
    }

    [Fact]
    public void The_clothes_come_from_the_active_outfit_or_else_the_uniform()
    {
        var pyjamas = game.World.CreateObject("Pyjamas", sakura.SceneObject).AddComponent<OutfitRenderer>();
        pyjamas.Kind = OutfitKind.Pyjamas;
        pyjamas.Material = new Material { Name = "Pijama" };
        var plain = game.World.CreateObject("Casual", sakura.SceneObject).AddComponent<OutfitRenderer>();
        // Off for now, so that the pyjamas are the only active outfit in the first check.
        plain.SceneObject.SetActive(false);

        Assert.Same(pyjamas.Material, sakura.ClothesMaterial);

        pyjamas.SceneObject.SetActive(false);
        Assert.Same(sakura.UniformMaterial, sakura.ClothesMaterial);

        // This outfit has no material of its own. It becomes the active outfit all the same, and
        // the clothes fall back to the uniform, as they do with no outfit active.
        plain.SceneObject.SetActive(true);
        Assert.Same(plain, sakura.ActiveOutfit);
        Assert.Same(sakura.UniformMaterial, sakura.ClothesMaterial);
    }

    [Fact]
    public void A_held_weapon_is_carried_on_the_hand_anchor_of_its_figure()
    {
        var hand = game.World.CreateObject("RightHand", sakura.SceneObject);
        hand.AddComponent<FigureAnchor>().Bone = FigureBone.RightHand;
        var bat = game.World.CreateObject("BatHand", hand).AddComponent<MeshRenderer>();
        var loose = game.World.CreateObject("Bag", sakura.SceneObject).AddComponent<MeshRenderer>();

        // The search climbs from the held object: the bat's parent carries the anchor, and the
        // anchor finds its figure further up. The bag hangs directly on the figure with no anchor
        // on the way, so the result there is null.
        var anchor = FigureAnchor.Above(bat.SceneObject);

        Assert.Equal(FigureBone.RightHand, anchor!.Bone);
        Assert.Same(sakura, anchor.Figure);
        Assert.Null(FigureAnchor.Above(loose.SceneObject));
    }
}
