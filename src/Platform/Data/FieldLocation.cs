namespace SchoolDay.Platform.Data;

/// <summary>Where a value of scene data sits: the file, the object (or asset entry) and the field.</summary>
internal readonly record struct FieldLocation(string File, string? ObjectId, string? Field)
{
    public SceneDataException Fail(string problem) => new(File, ObjectId, Field, problem);

    /// <summary>The location of one element of an array value, such as "Student.Waypoints[2]".</summary>
    public FieldLocation Element(int index) => this with { Field = $"{Field}[{index}]" };

    public FieldLocation Member(string name) => this with { Field = Field is null ? name : $"{Field}.{name}" };
}
