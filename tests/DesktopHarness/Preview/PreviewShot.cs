namespace SchoolDay.Desktop.Testing.Preview;

/// <summary>The scenes the renderer preview can build.</summary>
public enum PreviewShot
{
    /// <summary>A corridor beside a classroom: about 400 static boxes, every texture and shape, twelve figures.</summary>
    School,
    /// <summary>The eleven hairstyles side by side, and the boy and the doll.</summary>
    Hairstyles,
    /// <summary>Every pose side by side: walk, run, crouch, sit, wave, carry, scared, sad, shy, phone and more.</summary>
    Poses,
    /// <summary>Three figures close up, as the customisation scene shows them.</summary>
    Portrait,
    /// <summary>A bat kill mid-swing under the sinister sky, with post-processing.</summary>
    Kill,
}
