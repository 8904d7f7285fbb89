using System.Globalization;

namespace SchoolDay.Game.Combat;

/// <summary>A meter's label text, built only when the whole number changed, so a steady meter makes no new string.</summary>
internal sealed class MeterText
{
    int number;
    string? text;

    public string Format(int value)
    {
        if (text is null || value != number)
        {
            number = value;
            text = value.ToString(CultureInfo.InvariantCulture);
        }
        return text;
    }
}
