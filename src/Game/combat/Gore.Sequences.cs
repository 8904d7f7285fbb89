/*
 * Waits out the blows of a frontal kill and switches on the student's blood objects as each one
 * lands. Blood picks one of these sequences by clip index, and OnFrame starts it once the clip is
 * seen playing. The sequences only ever activate objects, so running one again during the same
 * clip changes nothing already shown.
 */
namespace SchoolDay.Game.Combat;

// The blood of each frontal kill, timed from the first frame its clip is seen to the blows inside it.
public sealed partial class Gore
{
    const float HighBlow = 0.3f;
    const float MedBlow = 2.6f;
    const float LowFirstBlow = 2.8f;
    /// <summary>
    /// Counted from the previous blow, not from the start: the three land at 2.8, 3.05 and 3.2
    /// seconds.
    /// </summary>
    const float LowSecondBlow = 0.25f;
    const float LowThirdBlow = 0.15f;

    IEnumerator<Wait> BatHigh()
    {
        yield return Wait.Seconds(0.29f);
        BloodBatHigh[0].SetActive(true);
    }

    IEnumerator<Wait> BatMed()
    {
        yield return Wait.Seconds(2.7f);
        BloodBatMedium[0].SetActive(true);
    }

    /// <summary>
    /// Indexes its entries directly, so BloodBatLow must hold at least three objects; they appear
    /// at 2.8, 3.05 and 3.21 seconds.
    /// </summary>
    IEnumerator<Wait> BatLow()
    {
        yield return Wait.Seconds(2.8f);
        BloodBatLow[0].SetActive(true);
        yield return Wait.Seconds(0.25f);
        BloodBatLow[1].SetActive(true);
        yield return Wait.Seconds(0.16f);
        BloodBatLow[2].SetActive(true);
    }

    IEnumerator<Wait> KnifeHigh() => AllAtOnce(BloodKnifeHigh, HighBlow);
    IEnumerator<Wait> KnifeMed() => AllAtOnce(BloodKnifeMedium, MedBlow);
    IEnumerator<Wait> KnifeLow() => OneByOne(BloodKnifeLow);
    IEnumerator<Wait> KatanaHigh() => AllAtOnce(BloodKatanaHigh, HighBlow);
    IEnumerator<Wait> KatanaMed() => AllAtOnce(BloodKatanaMedium, MedBlow);
    IEnumerator<Wait> KatanaLow() => OneByOne(BloodKatanaLow);

    // Students are given one or three blood objects per kill; a short array shows what it has.
    static IEnumerator<Wait> AllAtOnce(SceneObject[] blood, float delay)
    {
        yield return Wait.Seconds(delay);
        for (int i = 0; i < blood.Length && i < 3; i++) blood[i].SetActive(true);
    }

    static IEnumerator<Wait> OneByOne(SceneObject[] blood)
    {
        yield return Wait.Seconds(LowFirstBlow);
        ShowEntry(blood, 0);
        yield return Wait.Seconds(LowSecondBlow);
        ShowEntry(blood, 1);
        yield return Wait.Seconds(LowThirdBlow);
        ShowEntry(blood, 2);
    }

    static void ShowEntry(SceneObject[] blood, int index)
    {
        // A missing entry is skipped while the caller's waits still run, so the sequence lasts
        // equally long for any array length.
        if (index < blood.Length) blood[index].SetActive(true);
    }
}
