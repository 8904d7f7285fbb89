namespace SchoolDay.Desktop.Rendering.Props;

internal static partial class PropShapes
{
    const float Frame = 0.07f;

    // A pane (the material), a frame proud of the wall on both sides, mullions about every 1.3 m, a transom and
    // a sill, in the trim.
    static void Window(Wall w, List<PropPart> into)
    {
        // The pane stands just proud of both faces of the wall the box is set in, the frame a little more.
        float deep = w.Deep, frameDeep = deep;
        into.Add(w.Box(0, 0, 0, w.Across - Frame, w.High - Frame, deep - 0.035f));
        into.Add(w.Box(0, w.High / 2f - Frame / 2f, 0, w.Across, Frame, frameDeep, trim: true));
        into.Add(w.Box(0, -w.High / 2f + Frame / 2f, 0, w.Across, Frame, frameDeep, trim: true));
        for (int side = -1; side <= 1; side += 2)
            into.Add(w.Box(side * (w.Across / 2f - Frame / 2f), 0, 0, Frame, w.High, frameDeep, trim: true));
        int panes = Math.Max(2, (int)MathF.Round(w.Across / 1.3f));
        for (int i = 1; i < panes; i++)
            into.Add(w.Box(-w.Across / 2f + w.Across * i / panes, 0, 0, 0.045f, w.High, deep - 0.015f, trim: true));
        into.Add(w.Box(0, w.High * 0.22f, 0, w.Across, 0.04f, deep - 0.015f, trim: true));
        into.Add(w.Box(0, -w.High / 2f - 0.025f, 0, w.Across + 0.12f, 0.05f, deep + 0.06f, trim: true));
    }

    // The board (the material) in a wooden frame (the trim) standing a little off the wall.
    static void Blackboard(Wall w, List<PropPart> into)
    {
        into.Add(w.Box(0, 0, 0, w.Across - 0.08f, w.High - 0.08f, w.Deep));
        into.Add(w.Box(0, w.High / 2f - 0.04f, 0, w.Across, 0.08f, w.Deep + 0.02f, trim: true));
        into.Add(w.Box(0, -w.High / 2f + 0.04f, 0, w.Across, 0.08f, w.Deep + 0.02f, trim: true));
        for (int side = -1; side <= 1; side += 2)
            into.Add(w.Box(side * (w.Across / 2f - 0.04f), 0, 0, 0.08f, w.High, w.Deep + 0.02f, trim: true));
    }

    // The ledge, with a lip at its front, three sticks of chalk and a board eraser lying on it.
    static void ChalkLedge(Wall w, List<PropPart> into)
    {
        into.Add(w.Box(0, 0, 0, w.Across, w.High, w.Deep));
        into.Add(w.Box(0, w.High * 0.6f, w.Deep / 2f - 0.01f, w.Across, w.High * 0.5f, 0.02f));
        ReadOnlySpan<float> sticks = [-1.2f, -1.05f, 0.9f];
        foreach (float at in sticks)
            into.Add(w.Box(at, w.High / 2f + 0.008f, 0, 0.09f, 0.016f, 0.016f, trim: true));
        into.Add(w.Box(0.35f, w.High / 2f + 0.017f, -0.005f, 0.15f, 0.034f, 0.055f, shade: 0.35f));
    }

    // The door, darker slits to let the air in near its top, and a nameplate.
    static void LockerDoor(Wall w, List<PropPart> into)
    {
        into.Add(w.Box(0, 0, 0, w.Across, w.High, w.Deep));
        for (int i = 0; i < 4; i++)
            into.Add(w.Box(0, w.High / 2f - 0.12f - 0.05f * i, 0, w.Across * 0.55f, 0.018f, w.Deep + 0.006f, shade: 0.55f));
        into.Add(w.Box(0, w.High / 2f - 0.38f, 0, w.Across * 0.3f, 0.06f, w.Deep + 0.008f, shade: 1.5f));
    }

    // The wall over the opening (the material) and a casing round the opening (the trim): a head under the
    // wall and two jambs down to the ground, proud of the wall and of the skirting that stops at them.
    static void DoorFrame(Wall w, float height, List<PropPart> into)
    {
        into.Add(w.Box(0, 0, 0, w.Across, w.High, w.Deep));
        float bottom = -w.High / 2f, jamb = MathF.Max(height + bottom, 0f), depth = w.Deep + 0.07f;
        into.Add(w.Box(0, bottom + 0.04f, 0, w.Across + 0.2f, 0.1f, depth, trim: true));
        for (int side = -1; side <= 1; side += 2)
            into.Add(w.Box(side * (w.Across / 2f + 0.04f), bottom - jamb / 2f, 0, 0.09f, jamb, depth, trim: true));
    }

    // Two leaves with a gap between them, each with a window and a push bar, in a frame of the trim.
    static void DoubleDoor(Wall w, List<PropPart> into)
    {
        float leaf = w.Across / 2f - 0.07f;
        for (int side = -1; side <= 1; side += 2)
        {
            float middle = side * (leaf / 2f + 0.015f);
            into.Add(w.Box(middle, -0.04f, 0, leaf, w.High - 0.1f, w.Deep));
            into.Add(w.Box(middle, w.High * 0.2f, 0, leaf * 0.55f, w.High * 0.3f, w.Deep + 0.01f, shade: 0.45f));
            into.Add(w.Box(middle - side * leaf * 0.1f, -w.High * 0.08f, 0, leaf * 0.7f, 0.05f, w.Deep + 0.06f, trim: true, shade: 1.2f));
        }
        into.Add(w.Box(0, w.High / 2f - 0.05f, 0, w.Across, 0.1f, w.Deep + 0.04f, trim: true));
        for (int side = -1; side <= 1; side += 2)
            into.Add(w.Box(side * (w.Across / 2f - 0.05f), 0, 0, 0.1f, w.High, w.Deep + 0.04f, trim: true));
    }
}
