namespace SchoolDay.Platform.Data;

/// <summary>
/// A component that makes objects of its own when it first goes live (a level's blocks): the scene's
/// bound on objects counts them with the objects its file writes, so data cannot make it build without end.
/// </summary>
public interface IObjectMaker
{
    /// <summary>How many objects the component will make, as its fields stand.</summary>
    int ObjectsToMake { get; }
}
