/*
 * Builds the preview scenes that are about figures and holds the hair colours they share with the
 * pose scenes. Each method adds to the world of the builder it is given. Hairstyles, Portrait and
 * Kill set up their own sky, sun and camera, while SchoolFigures adds figures alone and leaves the
 * surroundings to its caller. A figure is created first and then given its look: by a parameter on
 * its state machine, by the Dead tag, or by a clip.
 */
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Rendering;
using static SchoolDay.Desktop.Testing.Preview.PreviewBuilder;

namespace SchoolDay.Desktop.Testing.Preview;

internal static partial class PreviewScenes
{
    static readonly ColorRgba DarkBrown = new(0.22f, 0.13f, 0.09f);
    static readonly ColorRgba Blonde = new(0.93f, 0.78f, 0.45f);
    static readonly ColorRgba Auburn = new(0.55f, 0.22f, 0.12f);
    static readonly ColorRgba Jet = new(0.08f, 0.08f, 0.1f);
    static readonly ColorRgba Rose = new(0.85f, 0.45f, 0.55f);
    static readonly ColorRgba Lilac = new(0.55f, 0.45f, 0.75f);
    static readonly ColorRgba Teal = new(0.2f, 0.5f, 0.55f);

    /// <summary>
    /// Twelve figures stand at growing depth, from about z = -0.35 to 17.5, each with another state
    /// to show.
    /// </summary>
    static void SchoolFigures(PreviewBuilder b)
    {
        var sakura = b.Figure("Sakura", new Vector3(0.1f, 0, 2.2f), 200f, FigureBuild.Girl, HairStyle.LongStraight, DarkBrown, Pink, Socks);
        Machine(sakura).Set("Move", true);
        Machine(b.Figure("Student1", new Vector3(1.5f, 0, 3.6f), 215f, FigureBuild.Girl, HairStyle.TwinTails, Blonde, Blue, Socks)).Set("Greet", true);
        Machine(b.Figure("Student2", new Vector3(-1.6f, 0, 4.6f), 160f, FigureBuild.Girl, HairStyle.Ponytail, Auburn, Green, WhiteSocks)).Set("Assustado", true);
        Machine(b.Figure("Student3", new Vector3(-0.6f, 0, 6.4f), 170f, FigureBuild.Boy, HairStyle.MessyShort, Jet, Blazer)).Set("MaoCintura", true);
        // This figure gets the Dead tag and no parameter, so its state comes from the scene object
        // and not from a call to the machine.
        b.Figure("Student4", new Vector3(1.2f, 0, 6.0f), 60f, FigureBuild.Girl, HairStyle.ShortBob, Jet, Black, Socks).SceneObject.Tag = "Dead";
        Machine(b.Figure("Student5", new Vector3(4.6f, 0.02f, -0.35f), 0f, FigureBuild.Girl, HairStyle.Bun, Rose, Pink, WhiteSocks)).Set("sit", true);
        Machine(b.Figure("Student6", new Vector3(-1.9f, 0, 8.5f), 140f, FigureBuild.Girl, HairStyle.Braids, DarkBrown, Black, Socks)).Set("sad", true);
        Machine(b.Figure("Student7", new Vector3(2.1f, 0, 9.5f), 225f, FigureBuild.Girl, HairStyle.Curly, Lilac, Blue, WhiteSocks)).Set("LookDown", true);
        Machine(b.Figure("Student8", new Vector3(-0.3f, 0, 11f), 185f, FigureBuild.Girl, HairStyle.HimeCut, Jet, Green, Socks)).Set("Timida", true);
        // Move takes a number here and on the next figure, 1.3 and 4.5, where Sakura above gets it
        // as a switch.
        Machine(b.Figure("Student9", new Vector3(1f, 0, 13.5f), 190f, FigureBuild.Girl, HairStyle.SidePonytail, Teal, Pink, Socks)).Set("Move", 1.3f);
        Machine(b.Figure("Student10", new Vector3(-1.2f, 0, 15.5f), 170f, FigureBuild.Girl, HairStyle.VeryLong, Blonde, Black, WhiteSocks)).Set("Move", 4.5f);
        Machine(b.Figure("Friend", new Vector3(0.2f, 0, 17.5f), 180f, FigureBuild.Boy, HairStyle.MessyShort, Auburn, Blazer)).Set("Cell", true);
    }

    static void Hairstyles(PreviewBuilder b)
    {
        b.World.Rendering.Sky = new SkyMaterial { Name = "day" };
        b.Sun(new Vector3(0.3f, -0.7f, 0.65f));
        b.Camera(new Vector3(0, 1.55f, -4.6f), new Vector3(0, 1.0f, 0), 50f);
        var grass = Solid("grass", ColorRgba.White, Pattern(TextureKind.Noise, new ColorRgba(0.42f, 0.68f, 0.32f), new ColorRgba(0.3f, 0.55f, 0.24f), 1.5f));
        // The box is 0.1 high and centred at -0.05, so its top lies at y = 0, where the figures
        // stand. The floor in Portrait is placed the same way.
        b.Box(new Vector3(0, -0.05f, 5f), new Vector3(40f, 0.1f, 30f), grass);
        // One colour for each turn of the loop below: a twelfth style needs a twelfth entry here
        // as well as a higher loop limit, or the index runs out of range.
        ReadOnlySpan<ColorRgba> colors = [DarkBrown, Jet, Auburn, Blonde, Rose, Jet, DarkBrown, Jet, Teal, Lilac, Blonde];
        ReadOnlySpan<Material> uniforms = [Pink, Black, Blue, Green];
        for (int i = 0; i < 11; i++)
        {
            // The row is centred on i = 5: x runs from -3.1 to 3.1 and the heading from 160 to 200
            // degrees. Odd figures stand 0.5 further back, so neighbours overlap less. The loop
            // index is cast straight to HairStyle, so the order of that enum decides who wears
            // what.
            var figure = b.Figure($"Hair{i}", new Vector3((i - 5) * 0.62f, 0, i % 2 * 0.5f), 180f + (i - 5) * 4f,
                FigureBuild.Girl, (HairStyle)i, colors[i], uniforms[i % 4], i % 3 == 0 ? WhiteSocks : Socks);
            Machine(figure).Set("Move", 0f);
        }
        var doll = b.Figure("Doll", new Vector3(2.2f, 0, 4.5f), 200f, FigureBuild.Doll, HairStyle.ShortBob, Jet, Solid("dress", new ColorRgba(0.95f, 0.5f, 0.15f)), WhiteSocks);
        // Set after Figure returns, since Figure has no argument for height.
        doll.Height = 3.4f;
        b.Figure("Senpai", new Vector3(-2.4f, 0, 3f), 160f, FigureBuild.Boy, HairStyle.MessyShort, DarkBrown, Blazer);
        // Outfit hangs the clothes on the figure as a child object; the Pink material stays on the
        // figure as its uniform. No leg material is given, so that one is null.
        b.Outfit(b.Figure("Pyjamas", new Vector3(-1.2f, 0, 3.4f), 175f, FigureBuild.Girl, HairStyle.LongStraight, DarkBrown, Pink),
            OutfitKind.Pyjamas, Solid("pyjamas", new ColorRgba(0.6f, 0.75f, 0.95f)));
        b.Outfit(b.Figure("Casual", new Vector3(-0.4f, 0, 3.6f), 180f, FigureBuild.Girl, HairStyle.Ponytail, Auburn, Pink),
            OutfitKind.Casual, Solid("tee", new ColorRgba(0.95f, 0.85f, 0.3f)));
        b.Outfit(b.Figure("Sports", new Vector3(0.4f, 0, 3.6f), 185f, FigureBuild.Girl, HairStyle.Bun, Jet, Pink),
            OutfitKind.SportsWear, Solid("track", new ColorRgba(0.2f, 0.3f, 0.6f)));
    }

    static void Portrait(PreviewBuilder b)
    {
        b.World.Rendering.Sky = new SkyMaterial { Name = "day" };
        b.Sun(new Vector3(0.35f, -0.6f, 0.7f));
        b.Camera(new Vector3(0, 1.45f, -1.9f), new Vector3(0, 1.2f, 0), 45f);
        b.World.CreateObject("Volume").AddComponent<PostProcessingVolume>();
        b.Box(new Vector3(0, -0.05f, 3f), new Vector3(20f, 0.1f, 20f), Solid("floor", ColorRgba.White, Pattern(TextureKind.Stripes, Wood, new ColorRgba(0.72f, 0.52f, 0.32f), 0.8f)));
        // The wall reaches from y = 0 to 3 and its near face is at z = 2.4, behind the three
        // figures, the furthest of whom stands at 0.5.
        b.Box(new Vector3(0, 1.5f, 2.5f), new Vector3(20f, 3f, 0.2f), Solid("wall", Cream));
        Machine(b.Figure("Sakura", new Vector3(0, 0, 0), 180f, FigureBuild.Girl, HairStyle.LongStraight, DarkBrown, Pink, Socks)).Set("Greet", true);
        Machine(b.Figure("Senpai", new Vector3(-0.75f, 0, 0.5f), 165f, FigureBuild.Boy, HairStyle.MessyShort, Jet, Blazer)).Set("MaoCintura", true);
        Machine(b.Figure("Rival", new Vector3(0.75f, 0, 0.4f), 200f, FigureBuild.Girl, HairStyle.TwinTails, Blonde, Blue, WhiteSocks)).Set("Timida", true);
    }

    static void Kill(PreviewBuilder b)
    {
        b.World.Rendering.Sky = new SkyMaterial
        {
            Name = "sinister", Top = new ColorRgba(0.22f, 0.03f, 0.16f), Horizon = new ColorRgba(0.78f, 0.16f, 0.2f),
            Bottom = new ColorRgba(0.2f, 0.05f, 0.1f), SunColor = new ColorRgba(1f, 0.35f, 0.25f), Mood = SkyMood.Sinister,
        };
        b.World.Rendering.AmbientColor = new ColorRgba(0.5f, 0.3f, 0.38f);
        b.Sun(new Vector3(-0.5f, -0.5f, 0.6f));
        b.World.CreateObject("Volume").AddComponent<PostProcessingVolume>();
        b.Camera(new Vector3(2.4f, 1.6f, -1.4f), new Vector3(0, 1.0f, 1.2f), 55f);
        Corridor(b);
        Lockers(b, 16);
        // Attacker and victim share x = 0.2, stand 0.95 apart and face each other with headings 0
        // and 180. The two clips below are played as a pair, so moving or turning one figure alone
        // would spoil the contact.
        var attacker = b.Figure("Sakura", new Vector3(0.2f, 0, 0.4f), 0f, FigureBuild.Girl, HairStyle.LongStraight, DarkBrown, Pink, Socks);
        var victim = b.Figure("Student1", new Vector3(0.2f, 0, 1.35f), 180f, FigureBuild.Girl, HairStyle.TwinTails, Blonde, Blue, Socks);
        victim.SceneObject.Tag = "Dead";
        HandBat(b, attacker);
        b.Play(attacker, "f02_batMedSanityA_00");
        b.Play(victim, "f02_batMedSanityB_00");
        var body = b.Figure("Student2", new Vector3(-1.2f, 0, 3.2f), 120f, FigureBuild.Girl, HairStyle.Ponytail, Auburn, Green, WhiteSocks);
        body.SceneObject.Tag = "Dead";
        // A sphere flattened to a height of 0.02 makes the pool. As it is not static, Shape lets
        // it cast a shadow.
        b.Shape("Blood", MeshShape.Sphere, new Vector3(-1.3f, 0.0f, 2.9f), new Vector3(0.9f, 0.02f, 0.7f), Solid("blood", new ColorRgba(0.42f, 0.01f, 0.03f)), isStatic: false);
    }

    // The hand bat hangs below an anchor at the right hand's rest place and swings with the posed arm.
    static void HandBat(PreviewBuilder b, FigureRenderer figure)
    {
        var hand = b.World.CreateObject("RightHand", figure.SceneObject);
        hand.Transform.LocalPosition = new Vector3(0.165f, 0.78f, 0.0f);
        // The anchor names the bone to follow; the bat is parented to this object and so moves
        // with it.
        hand.AddComponent<FigureAnchor>().Bone = FigureBone.RightHand;
        var wood = Solid("bat", new ColorRgba(0.8f, 0.62f, 0.4f));
        // The capsule is 0.72 long on its Y axis, and the turn of 90 degrees about X lays it along
        // Z. Its centre is 0.36 out, half that length, so one end sits at the hand and the other
        // points away.
        var bat = b.Shape("BatHand", MeshShape.Capsule, new Vector3(0, -0.02f, 0.36f), new Vector3(0.06f, 0.72f, 0.06f), wood, isStatic: false,
            rotation: new Vector3(90f, 0, 0), parent: hand);
        // This must follow Shape, which has just switched the shadow on because the bat is not
        // static.
        bat.CastsShadow = false;
    }
}
