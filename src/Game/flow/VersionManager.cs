using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Flow;

/// <summary>
/// The build label of the menus. One instance defines it when created; every other instance shows it
/// before its first frame, so the two kinds may share a scene and the label holds in every later scene.
/// </summary>
public sealed class VersionManager : ScriptComponent
{
    public string Version = "";
    public bool Config;
    public bool Private;
    TextLabel _text = null!;

    public static string? VersionMain;

    protected override void OnCreated()
    {
        if (Config) VersionMain = (Private ? "Dev Build " : "Build ") + Version;
        else _text = SceneObject.Get<TextLabel>()!;
    }

    protected override void BeforeFirstFrame()
    {
        if (!Config) _text.Text = VersionMain ?? "";
    }
}
