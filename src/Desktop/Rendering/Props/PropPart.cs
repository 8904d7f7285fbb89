using SchoolDay.Desktop.Rendering.Geometry;

namespace SchoolDay.Desktop.Rendering.Props;

/// <summary>
/// One shape of a prop, in its renderer's own frame (metres from the box's centre, +Y up, +Z forward): drawn
/// in the renderer's material or its trim, its colour darkened or lightened by <see cref="Shade"/>.
/// </summary>
internal readonly record struct PropPart(GeometryKey Shape, Vector3 At, Vector3 Size, Quaternion Turn, bool Trim, float Shade = 1f);
