namespace SchoolDay.Desktop.Rendering.Shaders;

/// <summary>What every lit draw of a frame shares: the light, the ambient fill, the viewer and the fog, in GL space.</summary>
internal readonly record struct LitScene(
    Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient, Vector3 ViewPosition, Vector3 ViewForward, Vector3 FogColor, Vector2 FogRange);
