namespace SchoolDay.Platform.UI;

/// <summary>What the host paints for a sprite; every picture is drawn procedurally.</summary>
public enum SpriteKind
{
    /// <summary>A flat fill in the first colour.</summary>
    Plain,
    FlagEnglish,
    FlagPortuguese,
    /// <summary>A glyph named by <see cref="Sprite.Icon"/> on a fill.</summary>
    Icon,
    /// <summary>A top-to-bottom blend through the colours.</summary>
    Gradient,
}
