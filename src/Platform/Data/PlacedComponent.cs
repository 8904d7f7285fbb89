using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Data;

/// <summary>A component of a built scene and where its data is: the file, the object as problems name it
/// (its id, or the path of names from the nearest id) and the component's key ("Type", or "Type#2").</summary>
public sealed record PlacedComponent(Component Component, string File, string ObjectId, string Key);
