using SchoolDay.Platform.Data;

namespace SchoolDay.Game.Combat;

/// <summary>
/// Shows the scene's blood in cumulative stages, one more object per completed kill sequence up to four.
/// The count is global so the kill sequences of every student can add to it.
/// </summary>
public sealed class BloodManager : ScriptComponent
{
    public static int _blood;
    public int bloodStage;
    [AtLeast(4)] public SceneObject[] Bloods = [];

    protected override void BeforeFirstFrame() => _blood = 0;

    // Each stage shows only its own object, so a count that jumps by two leaves the stage between hidden.
    protected override void OnFrame()
    {
        bloodStage = _blood;
        switch (_blood)
        {
            case 0:
                for (int i = 0; i < 4; i++) Bloods[i].SetActive(false);
                break;
            case 1: Bloods[0].SetActive(true); break;
            case 2: Bloods[1].SetActive(true); break;
            case 3: Bloods[2].SetActive(true); break;
            case 4: Bloods[3].SetActive(true); break;
        }
    }
}
