namespace SchoolDay.Game.Options;

/// <summary>
/// On the played character: shows the hairstyle held in <see cref="Hairint"/>, which only the
/// customisation scene sets, so a run that never opens it shows hairstyle 0.
/// </summary>
public sealed class HairChange : ScriptComponent
{
    public static int Hairint;
    public SceneObject[] HairSakura = null!;

    protected override void OnFrame()
    {
        if (Hairint < 0 || Hairint > 10) return;
        for (int i = 0; i < HairSakura.Length; i++)
            HairSakura[i].SetActive(i == Hairint);
    }
}
