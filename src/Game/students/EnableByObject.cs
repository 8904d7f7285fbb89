using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Students;

/// <summary>
/// Shows its own object, or only its image, exactly while another object is active. Once it has hidden its
/// own object it no longer runs, so only something else can show that object again.
/// </summary>
public sealed class EnableByObject : ScriptComponent
{
    public SceneObject Target = null!;
    public bool itsImage;

    protected override void OnFrame()
    {
        bool shown = Target.ActiveInHierarchy;
        if (itsImage) SceneObject.Get<Image>()!.Enabled = shown;
        else SceneObject.SetActive(shown);
    }
}
