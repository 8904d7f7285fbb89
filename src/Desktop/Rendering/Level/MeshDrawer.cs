using Raylib_cs;
using SchoolDay.Desktop.Rendering.Figures;
using SchoolDay.Desktop.Rendering.Geometry;
using SchoolDay.Desktop.Rendering.Shaders;
using SchoolDay.Desktop.Rendering.Surfaces;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering.Level;

/// <summary>
/// Draws the mesh renderers that move (doors, weapons, blood, icons) one by one: at their own place, or on
/// the posed bone of the figure they are carried by. See-through ones wait until the opaque scene is done.
/// </summary>
internal sealed class MeshDrawer(GeometryLibrary shapes, TextureCache textures)
{
    /// <summary>Segments around a moving round shape.</summary>
    public const int Segments = 14;

    readonly List<Placed> transparent = new(32);
    readonly Spreading spreading = new();

    public void DrawOpaque(RenderSettings settings, LitShader shader, in ViewFrame view, FigureDrawer figures, BlobShadows shadows, float time)
    {
        transparent.Clear();
        spreading.BeginFrame();
        var renderers = settings.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.IsStatic || !renderer.Enabled) continue;
            var position = renderer.WorldCenter;
            var rotation = renderer.WorldRotation;
            if (FigureAnchor.Above(renderer.SceneObject) is { } anchor && !figures.TryCarry(anchor, ref position, ref rotation)) continue;
            var size = StaticBatch.SizeOf(renderer);
            if (renderer.SpreadSeconds > 0f) size = spreading.Size(renderer, size, time);
            if (!view.Sees(renderer, position, size.Length() * 0.5f)) continue;
            var placed = new Placed(renderer, position, rotation, size);
            if (renderer.CastsShadow) Shadow(shadows, placed);
            if (SurfaceLook.IsTransparent(SurfaceLook.Of(renderer), renderer.Tint)) transparent.Add(placed);
            else Draw(shader, placed);
        }
        spreading.EndFrame();
    }

    /// <summary>Draws the moving casters (weapons, loose objects, doors) into the light's shadow map, on the bones of whoever carries them.</summary>
    public void DrawCasters(RenderSettings settings, Raylib_cs.Material depth, FigureDrawer figures)
    {
        var renderers = settings.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.IsStatic || !renderer.Enabled || !StaticBatch.Casts(renderer)) continue;
            var position = renderer.WorldCenter;
            var rotation = renderer.WorldRotation;
            if (FigureAnchor.Above(renderer.SceneObject) is { } anchor && !figures.TryCarry(anchor, ref position, ref rotation)) continue;
            var mesh = shapes.GetMesh(GeometryKey.For(renderer.Shape, renderer.Size, Segments));
            Raylib.DrawMesh(mesh, depth, GlSpace.Model(position, rotation, StaticBatch.SizeOf(renderer)));
        }
    }

    public void DrawTransparent(LitShader shader)
    {
        foreach (var placed in transparent) Draw(shader, placed);
    }

    void Draw(LitShader shader, in Placed placed)
    {
        var renderer = placed.Renderer;
        SurfaceLook.Apply(shader, textures, SurfaceLook.Of(renderer), renderer.Tint, placed.Size);
        var mesh = shapes.GetMesh(GeometryKey.For(renderer.Shape, renderer.Size, Segments));
        Raylib.DrawMesh(mesh, shader.Material, GlSpace.Model(placed.Position, placed.Rotation, placed.Size));
    }

    static void Shadow(BlobShadows shadows, in Placed placed)
    {
        if (placed.Renderer.Shape == MeshShape.Plane) return;
        var axes = Matrix4x4.CreateFromQuaternion(placed.Rotation);
        var half = placed.Size * 0.5f;
        float x = MathF.Abs(axes.M11) * half.X + MathF.Abs(axes.M21) * half.Y + MathF.Abs(axes.M31) * half.Z;
        float y = MathF.Abs(axes.M12) * half.X + MathF.Abs(axes.M22) * half.Y + MathF.Abs(axes.M32) * half.Z;
        float z = MathF.Abs(axes.M13) * half.X + MathF.Abs(axes.M23) * half.Y + MathF.Abs(axes.M33) * half.Z;
        if (y < 0.015f) return;
        shadows.Add(placed.Position, new Vector2(x * 1.15f + 0.04f, z * 1.15f + 0.04f), 0f, placed.Position.Y - y);
    }

    readonly record struct Placed(MeshRenderer Renderer, Vector3 Position, Quaternion Rotation, Vector3 Size);
}
