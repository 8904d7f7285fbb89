using SchoolDay.Platform.Data;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Combat;

/// <summary>
/// Marks where the heavy object is dropped to fall on whoever stands below: the mark's own renderer, and
/// its label if it has one, show exactly while the player carries the object.
/// </summary>
[NeedsComponent(typeof(MeshRenderer))]
public sealed class DropSpotMark : ScriptComponent
{
    public TakeObj Peso = null!;
    [Optional] public SceneObject? Label;

    protected override void AfterFrame()
    {
        bool shown = Peso.PesoActive;
        SceneObject.Get<MeshRenderer>()!.Enabled = shown;
        if (Label is { } label && label.ActiveSelf != shown) label.SetActive(shown);
    }
}
