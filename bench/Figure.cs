using System.Globalization;

namespace SchoolDay.Bench;

/// <summary>One measured figure with the target it is held to.</summary>
public sealed record Figure(string Name, double Value, string Unit, string Target, bool Met)
{
    /// <summary>A figure with no target: reported for the record.</summary>
    public static Figure Report(string name, double value, string unit) => new(name, value, unit, "none", true);

    public static Figure AtMost(string name, double value, string unit, double limit) =>
        new(name, value, unit, $"<= {Format(limit)} {unit}", value <= limit);

    public static Figure AtLeast(string name, double value, string unit, double limit) =>
        new(name, value, unit, $">= {Format(limit)} {unit}", value >= limit);

    public override string ToString() =>
        $"{Name}: {Format(Value)} {Unit} (target: {Target}){(Met ? "" : "  MISSED")}";

    static string Format(double value) =>
        value.ToString(Math.Abs(value) >= 100 ? "0" : Math.Abs(value) >= 1 ? "0.##" : "0.####", CultureInfo.InvariantCulture);
}
