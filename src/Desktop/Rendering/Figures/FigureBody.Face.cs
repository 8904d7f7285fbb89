using Raylib_cs;
using SchoolDay.Desktop.Rendering.Geometry;
using SchoolDay.Platform.Scenes;
using static SchoolDay.Desktop.Rendering.Figures.PoseChannel;

namespace SchoolDay.Desktop.Rendering.Figures;

internal static partial class FigureBody
{
    // The skull in the head bone's frame; the face's features are laid on its surface.
    static readonly Vector3 SkullCentre = new(0, 0.118f, 0.006f);
    static readonly Vector3 SkullSize = new(0.232f, 0.262f, 0.236f);

    static readonly Color White = new(250, 250, 250, 255);
    static readonly Color Lash = new(40, 26, 24, 255);
    static readonly Color Lip = new(176, 74, 82, 255);
    static readonly Color MouthInside = new(112, 30, 40, 255);

    // Large dark eyes with a round highlight, level brows that rise in the middle when sad, a short mouth that
    // smiles in a greeting and opens in fear, and a little blush; eyes shut become lines. Each feature lies on
    // the face and turns with it, so from the side it follows the cheek instead of standing off it.
    static void Face(FigurePainter p, in FigureLook look, in Pose pose)
    {
        float sad = pose[PoseChannel.Sad], fear = pose[Fear];
        bool shut = pose[EyesClosed] > 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = 0.047f * side;
            if (shut) Feature(p, x, 0.098f, 0.004f, new Vector3(0.048f, 0.008f, 0.008f), Lash, -8f * side);
            else Eye(p, look, x, side, fear);
            float browTilt = (-3f - 14f * sad + 6f * fear) * side;
            Feature(p, x + 0.004f * side, 0.156f + 0.012f * fear, 0.004f, new Vector3(0.042f, 0.0075f, 0.008f), Palette.Shade(look.HairColor, 0.85f), browTilt);
            Feature(p, 0.07f * side, 0.07f, 0.002f, new Vector3(0.034f, 0.015f, 0.008f), Palette.Mix(look.Skin, new Color(240, 120, 130, 255), 0.42f));
        }
        Mouth(p, sad, fear, pose[Smile]);
        Feature(p, 0, 0.083f, 0.003f, new Vector3(0.012f, 0.012f, 0.012f), Palette.Shade(look.Skin, 0.88f));
    }

    static void Eye(FigurePainter p, in FigureLook look, float x, int side, float fear)
    {
        float wide = 1f + 0.15f * fear;
        Feature(p, x, 0.102f, 0.001f, new Vector3(0.05f, 0.058f * wide, 0.014f), White);
        Feature(p, x, 0.098f, 0.005f, new Vector3(0.036f * (1.1f - 0.25f * fear), 0.05f * (1.05f - 0.2f * fear), 0.01f), look.Eyes);
        Feature(p, x, 0.102f, 0.008f, new Vector3(0.021f, 0.025f, 0.008f), Palette.Shade(look.Eyes, 0.45f));
        Feature(p, x + 0.009f * side, 0.112f, 0.011f, new Vector3(0.015f, 0.015f, 0.006f), White);
        Feature(p, x - 0.007f * side, 0.09f, 0.011f, new Vector3(0.007f, 0.007f, 0.004f), White);
        Feature(p, x, 0.131f + 0.006f * fear, 0.005f, new Vector3(0.056f, 0.009f, 0.01f), Lash, 5f * side);
    }

    // Fear opens it round, a greeting curves it up, sadness turns it down a little and narrows it.
    static void Mouth(FigurePainter p, float sad, float fear, float smile)
    {
        if (fear > 0.5f)
        {
            Feature(p, 0, 0.042f, 0.003f, new Vector3(0.026f, 0.026f * fear, 0.01f), MouthInside);
            return;
        }
        if (smile > 0.5f)
        {
            Feature(p, 0, 0.043f, 0.003f, new Vector3(0.034f, 0.016f, 0.008f), MouthInside);
            Feature(p, 0, 0.049f, 0.0045f, new Vector3(0.036f, 0.006f, 0.008f), Palette.Mix(MouthInside, Lip, 0.3f));
            return;
        }
        Feature(p, 0, 0.046f - 0.004f * sad, 0.002f, new Vector3(0.03f - 0.008f * sad, 0.006f, 0.008f), Lip);
    }

    /// <summary>A small round feature lying on the face at (x, y) of the head bone, lifted off the skin and rolled in its plane.</summary>
    static void Feature(FigurePainter p, float x, float y, float lift, Vector3 size, Color color, float roll = 0f, bool box = false)
    {
        var (at, normal) = OnFace(x, y);
        var turn = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * Angles.DegToRad), Angles.LookRotation(normal));
        // Each feature faces the camera with its outline, so it takes the figure's full roundness: fewer segments
        // turn the eyes into diamonds and stars.
        var shape = box ? GeometryKey.Box : p.Round;
        p.Part(Bone.Head, shape, at + normal * lift, size, color, turn);
    }

    /// <summary>The point of the face at (x, y) of the head bone, and the way the face looks there.</summary>
    static (Vector3 At, Vector3 Normal) OnFace(float x, float y)
    {
        var (point, normal) = HeadShape.OnFace((x - SkullCentre.X) / SkullSize.X, (y - SkullCentre.Y) / SkullSize.Y);
        // The shape is made in GL's frame, whose forward is -Z; the bone's is +Z.
        var at = SkullCentre + new Vector3(point.X * SkullSize.X, point.Y * SkullSize.Y, -point.Z * SkullSize.Z);
        var facing = Vector3.Normalize(new Vector3(normal.X / SkullSize.X, normal.Y / SkullSize.Y, -normal.Z / SkullSize.Z));
        return (at, facing);
    }
}
