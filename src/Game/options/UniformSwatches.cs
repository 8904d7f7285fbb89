using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Options;

/// <summary>Rings the swatch of the uniform on show (1 to 4) in the customisation's uniform row.</summary>
public sealed class UniformSwatches : ScriptComponent
{
    public Image[] Swatches = [];
    public ColorRgba Ring = ColorRgba.White;

    protected override void OnFrame()
    {
        for (int i = 0; i < Swatches.Length; i++)
            Swatches[i].Outline = i == CharacterCustom.UnimInt - 1 ? Ring : ColorRgba.Clear;
    }
}
