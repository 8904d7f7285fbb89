namespace SchoolDay.Game.Flow;

/// <summary>The clock's label text, built only when a digit or the suffix changed, so an unchanged clock makes no new string.</summary>
internal sealed class ClockText
{
    int hour = -1, tens = -1, minutes = -1;
    string suffix = "";
    string text = "";

    public string Format(int hourInt, int firstMinSlot, int secondMinSlot, string amPm)
    {
        if (hourInt != hour || firstMinSlot != tens || secondMinSlot != minutes || !ReferenceEquals(amPm, suffix))
        {
            (hour, tens, minutes, suffix) = (hourInt, firstMinSlot, secondMinSlot, amPm);
            text = $"{hourInt}:{firstMinSlot}{secondMinSlot}{amPm}";
        }
        return text;
    }
}
