using Raylib_cs;
using static SchoolDay.Desktop.Rendering.Figures.Bone;

namespace SchoolDay.Desktop.Rendering.Figures;

internal static partial class FigureBody
{
    static readonly Color Blood = new(118, 8, 18, 255);
    static readonly Color DarkBlood = new(84, 4, 12, 255);

    // Where blood lands as it grows, in order: the hands and the first drops, then the sleeves, the front of
    // the top and the skirt, then the legs and a spot on the cheek; each spot shows from its amount on.
    static readonly Spot[] Spots =
    [
        new(RightHand, new(0, -0.035f, 0), new(0.056f, 0.086f, 0.04f), 0.1f),
        new(Chest, new(0.04f, 0.3f, 0.085f), new(0.05f, 0.04f, 0.02f), 0.1f),
        new(Chest, new(-0.05f, 0.18f, 0.083f), new(0.03f, 0.03f, 0.02f), 0.1f),
        new(LeftHand, new(0, -0.035f, 0), new(0.055f, 0.085f, 0.04f), 0.3f),
        new(RightForearm, new(0, -0.14f, 0.01f), new(0.058f, 0.1f, 0.055f), 0.3f),
        new(Chest, new(-0.02f, 0.1f, 0.082f), new(0.09f, 0.06f, 0.02f), 0.3f),
        new(Pelvis, new(0.06f, -0.09f, 0.17f), new(0.07f, 0.05f, 0.02f), 0.3f),
        new(Chest, new(0.05f, 0.05f, 0.08f), new(0.07f, 0.09f, 0.02f), 0.55f),
        new(Pelvis, new(-0.07f, -0.14f, 0.18f), new(0.09f, 0.06f, 0.02f), 0.55f),
        new(RightShin, new(0, -0.12f, 0.04f), new(0.05f, 0.06f, 0.02f), 0.55f),
        new(Bone.Head, new(0.062f, 0.06f, 0.092f), new(0.03f, 0.022f, 0.012f), 0.55f),
        new(Chest, new(0, 0.2f, 0.086f), new(0.16f, 0.12f, 0.02f), 0.8f),
        new(Pelvis, new(0, -0.1f, 0.18f), new(0.2f, 0.09f, 0.02f), 0.8f),
        new(LeftForearm, new(0, -0.14f, 0.01f), new(0.058f, 0.1f, 0.055f), 0.8f),
        new(LeftShin, new(0, -0.2f, 0.04f), new(0.05f, 0.08f, 0.02f), 0.8f),
    ];

    static void Stains(FigurePainter p, float amount)
    {
        if (amount <= 0f) return;
        for (int i = 0; i < Spots.Length; i++)
        {
            var spot = Spots[i];
            if (amount < spot.From) break;
            p.Ball(spot.Bone, spot.At, spot.Size, i % 3 == 2 ? DarkBlood : Blood);
        }
    }

    readonly record struct Spot(Bone Bone, Vector3 At, Vector3 Size, float From);
}
