namespace SchoolDay.Platform.Data;

/// <summary>A scene file read and checked: its objects in creation order and its settings.</summary>
internal sealed record ScenePlan(string File, IReadOnlyList<ObjectPlan> Objects, IReadOnlyList<FieldValue> Settings);
