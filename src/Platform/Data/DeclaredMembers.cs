namespace SchoolDay.Platform.Data;

/// <summary>The names of a class's own instance fields and properties, each in declared order.</summary>
public sealed record DeclaredMembers(string[] Fields, string[] Properties);
