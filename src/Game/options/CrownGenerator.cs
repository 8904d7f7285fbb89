using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Options;

/// <summary>Shows a crown one time in eleven, drawn anew at the start and at every enabling.</summary>
public sealed class CrownGenerator : ScriptComponent
{
    public int _number;
    public MeshRenderer _crown = null!;

    protected override void BeforeFirstFrame() => Draw();

    protected override void OnEnabled() => Draw();

    void Draw()
    {
        _number = Random.Range(0, 11);
        _crown.Enabled = _number == 1;
    }
}
