namespace SchoolDay.Game.Flow;

/// <summary>
/// The clock's label text. The texts of every minute of a day are made together for a suffix, before they
/// are needed, so the minute turning over makes no new string while the day runs.
/// </summary>
internal sealed class ClockText
{
    const int HoursInTable = 24;

    readonly List<(string Suffix, string[] Texts)> tables = [];
    int hour = -1, tens = -1, minutes = -1;
    string suffix = "", text = "";

    /// <summary>Makes the day's texts for a suffix now rather than at its first showing.</summary>
    public void Prepare(string amPm) => TableFor(amPm);

    public string Format(int hourInt, int firstMinSlot, int secondMinSlot, string amPm) =>
        hourInt is >= 0 and < HoursInTable && firstMinSlot is >= 0 and <= 5 && secondMinSlot is >= 0 and <= 9
            ? TableFor(amPm)[(hourInt * 6 + firstMinSlot) * 10 + secondMinSlot]
            : Unusual(hourInt, firstMinSlot, secondMinSlot, amPm);

    string[] TableFor(string amPm)
    {
        foreach (var (known, texts) in tables)
            if (known == amPm) return texts;
        var table = new string[HoursInTable * 60];
        for (int i = 0; i < table.Length; i++) table[i] = $"{i / 60}:{i / 10 % 6}{i % 10}{amPm}";
        tables.Add((amPm, table));
        return table;
    }

    // Digits outside a clock's range (from scene data) are shown as they are, made again only when they change.
    string Unusual(int hourInt, int firstMinSlot, int secondMinSlot, string amPm)
    {
        if (hourInt != hour || firstMinSlot != tens || secondMinSlot != minutes || !ReferenceEquals(amPm, suffix))
        {
            (hour, tens, minutes, suffix) = (hourInt, firstMinSlot, secondMinSlot, amPm);
            text = $"{hourInt}:{firstMinSlot}{secondMinSlot}{amPm}";
        }
        return text;
    }
}
