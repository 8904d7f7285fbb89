namespace SchoolDay.Platform.Scenes;

/// <summary>
/// Marks a component that moves its own scene object (a navigation agent, a character mover). Colliders on
/// such an object or its descendants belong to something that moves, so neither physics nor the navigation
/// bake treats them as level geometry.
/// </summary>
public interface IMovesOwnObject
{
}
