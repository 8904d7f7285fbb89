namespace SchoolDay.Desktop.Interface;

/// <summary>One line of a laid-out text: a run of its codepoints and how wide it is in pixels.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
