using Raylib_cs;
using SchoolDay.Desktop.Rendering.Figures;
using SchoolDay.Desktop.Rendering.Geometry;
using SchoolDay.Desktop.Rendering.Props;
using SchoolDay.Desktop.Rendering.Shaders;
using SchoolDay.Desktop.Rendering.Shadows;
using SchoolDay.Desktop.Rendering.Surfaces;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering.Level;

/// <summary>
/// Draws the mesh renderers that move (doors, weapons, blood, icons, the heavy object) one by one, shape by
/// shape of their props: at their own place, or on the posed bone of the figure they are carried by.
/// See-through pieces wait until the opaque scene is done.
/// </summary>
internal sealed class MeshDrawer(GeometryLibrary shapes, TextureCache textures)
{
    /// <summary>Segments around a moving round shape.</summary>
    public const int Segments = 14;

    readonly List<PlacedPiece> transparent = new(32);
    readonly List<PlacedPiece> pieces = new(16);
    readonly List<PropPart> parts = new(16);
    readonly Spreading spreading = new();

    public void DrawOpaque(RenderSettings settings, LitShader shader, in ViewFrame view, FigureDrawer figures, BlobShadows shadows, float time)
    {
        transparent.Clear();
        spreading.BeginFrame();
        var renderers = settings.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.IsStatic || !renderer.Enabled || !Place(renderer, figures, time, out var position, out var rotation, out var size)) continue;
            if (!view.Sees(renderer, position, size.Length() * 0.5f)) continue;
            if (renderer.CastsShadow) Shadow(shadows, renderer, position, rotation, size);
            foreach (var piece in PiecesOf(renderer, position, rotation, size))
                if (piece.Transparent) transparent.Add(piece);
                else Draw(shader, piece);
        }
        spreading.EndFrame();
    }

    /// <summary>Draws the moving casters (weapons, loose objects, doors) into the light's shadow map, on the bones of whoever carries them.</summary>
    public void DrawCasters(RenderSettings settings, ShadowMap map, FigureDrawer figures)
    {
        var renderers = settings.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.IsStatic || !renderer.Enabled || !StaticBatch.Casts(renderer)) continue;
            var (position, rotation) = (renderer.WorldCenter, renderer.WorldRotation);
            if (FigureAnchor.Above(renderer.SceneObject) is { } anchor && !figures.TryCarry(anchor, ref position, ref rotation)) continue;
            foreach (var piece in PiecesOf(renderer, position, rotation, StaticBatch.SizeOf(renderer)))
                if (!piece.Transparent) DrawCaster(map, piece);
        }
    }

    void DrawCaster(ShadowMap map, in PlacedPiece piece)
    {
        map.Cover(piece.Position, piece.Size.Length() * 0.5f);
        Raylib.DrawMesh(shapes.GetMesh(piece.Shape), map.Material, GlSpace.Model(piece.Position, piece.Rotation, piece.Size));
    }

    public void DrawTransparent(LitShader shader)
    {
        foreach (var piece in transparent) Draw(shader, piece);
    }

    // Where a renderer is drawn this frame: on the bone of a figure carrying it (false when that figure is not
    // drawn), or, spreading, where it appeared and as far as it has spread since.
    bool Place(MeshRenderer renderer, FigureDrawer figures, float time, out Vector3 position, out Quaternion rotation, out Vector3 size)
    {
        (position, rotation, size) = (renderer.WorldCenter, renderer.WorldRotation, StaticBatch.SizeOf(renderer));
        if (renderer.SpreadSeconds > 0f) spreading.Apply(renderer, time, ref position, ref rotation, ref size);
        return FigureAnchor.Above(renderer.SceneObject) is not { } anchor || figures.TryCarry(anchor, ref position, ref rotation);
    }

    List<PlacedPiece> PiecesOf(MeshRenderer renderer, Vector3 position, Quaternion rotation, Vector3 size)
    {
        pieces.Clear();
        PlacedPiece.Of(renderer, position, rotation, size, Segments, detailed: true, parts, pieces);
        return pieces;
    }

    void Draw(LitShader shader, in PlacedPiece piece)
    {
        SurfaceLook.Apply(shader, textures, piece.Material, piece.Tint, piece.Size);
        Raylib.DrawMesh(shapes.GetMesh(piece.Shape), shader.Material, GlSpace.Model(piece.Position, piece.Rotation, piece.Size));
    }

    static void Shadow(BlobShadows shadows, MeshRenderer renderer, Vector3 position, Quaternion rotation, Vector3 size)
    {
        if (renderer.Shape == MeshShape.Plane) return;
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        var half = size * 0.5f;
        float x = MathF.Abs(axes.M11) * half.X + MathF.Abs(axes.M21) * half.Y + MathF.Abs(axes.M31) * half.Z;
        float y = MathF.Abs(axes.M12) * half.X + MathF.Abs(axes.M22) * half.Y + MathF.Abs(axes.M32) * half.Z;
        float z = MathF.Abs(axes.M13) * half.X + MathF.Abs(axes.M23) * half.Y + MathF.Abs(axes.M33) * half.Z;
        if (y < 0.015f) return;
        shadows.Add(position, new Vector2(x * 1.15f + 0.04f, z * 1.15f + 0.04f), 0f, position.Y - y);
    }
}
