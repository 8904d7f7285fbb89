/*
 * Shows sixteen poses side by side in two rows of eight, to compare them under the same light.
 * PoseLineup sets the stage and hands each pose name to Posed, which creates the figure and turns
 * the name into machine parameters, layer weights or a tag. The Carry pose also calls CarriedBody
 * for a second figure.
 */
using SchoolDay.Platform.Rendering;
using static SchoolDay.Desktop.Testing.Preview.PreviewBuilder;

namespace SchoolDay.Desktop.Testing.Preview;

internal static partial class PreviewScenes
{
    // Two rows of figures, each asked for one pose by the parameters the game sets.
    static void PoseLineup(PreviewBuilder b)
    {
        b.World.Rendering.Sky = new SkyMaterial { Name = "day" };
        b.Sun(new Vector3(0.3f, -0.7f, 0.65f));
        b.Camera(new Vector3(0, 2.3f, -5.6f), new Vector3(0, 0.7f, 1.2f), 50f);
        b.Box(new Vector3(0, -0.05f, 4f), new Vector3(30f, 0.1f, 20f),
            Solid("tiles", ColorRgba.White, Pattern(TextureKind.Checker, new ColorRgba(0.64f, 0.7f, 0.78f), new ColorRgba(0.55f, 0.61f, 0.7f), 1f)));
        string[] front = ["Move", "Run", "Crouch", "Sit", "Greet", "Carry", "Assustado", "sad"];
        string[] back = ["LookDown", "MaoCintura", "Timida", "Cell", "Hold", "Sanity", "Dead", "Lying"];
        // Subtracting 3.5, the middle of indices 0 to 7, centres the row: x runs from -2.8 to 2.8.
        for (int i = 0; i < front.Length; i++) Posed(b, front[i], new Vector3((i - 3.5f) * 0.8f, 0, 0), i);
        for (int i = 0; i < back.Length; i++) Posed(b, back[i], new Vector3((i - 3.5f) * 0.8f, 0, 2.2f), i + 3);
        // The seat belongs to "Sit", index 3 in the front row, at x = (3 - 3.5) * 0.8 = -0.4;
        // reordering the row means moving it.
        b.Box(new Vector3(-0.4f, 0.22f, 0.25f), new Vector3(0.45f, 0.44f, 0.4f), Solid("seat", Wood));
    }

    // A body across the carrier's arms: its hips at the carry place in front of her, lying crosswise.
    static void CarriedBody(PreviewBuilder b, Vector3 carrier)
    {
        // The offset is fixed along -Z, which is in front of a carrier only at the heading of 180
        // that Posed gives.
        var body = b.Figure("Carried", carrier + new Vector3(0, 1.0f, -0.42f), 90f, FigureBuild.Girl, HairStyle.Braids, Auburn, Green, WhiteSocks);
        body.SceneObject.Tag = "Dead";
        Machine(body).Set("Carry", true);
    }

    static void Posed(PreviewBuilder b, string pose, Vector3 at, int index)
    {
        ReadOnlySpan<Platform.Rendering.Material> uniforms = [Pink, Black, Blue, Green];
        ReadOnlySpan<ColorRgba> hair = [DarkBrown, Jet, Auburn, Blonde, Rose, Teal, Lilac];
        var figure = b.Figure(pose, at, 180f, FigureBuild.Girl, (HairStyle)(index % 11), hair[index % hair.Length], uniforms[index % 4], Socks);
        var machine = Machine(figure);
        switch (pose)
        {
            // Run is set on top of Move, not instead of it.
            case "Run": machine.Set("Move", true); machine.Set("Run", true); break;
            case "Sanity": machine.SetLayerWeight(4, 0.45f); machine.SetLayerWeight(5, 0.8f); break;
            case "Lying": figure.SceneObject.Tag = "Dead"; break;
            case "Carry": machine.Set("Carry", true); CarriedBody(b, at); break;
            // Here the pose name is itself the parameter, so a new name in the rows needs a case
            // only if it works differently.
            default: machine.Set(pose, true); break;
        }
    }
}
