using System.Text.Json;

namespace SchoolDay.Platform.Data;

/// <summary>A member's value as written in scene data, with the scope its references are read in.</summary>
internal sealed record FieldValue(SceneField Field, JsonElement Json, ReferenceScope Scope);
