using Raylib_cs;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Desktop.Rendering.Figures;
using SchoolDay.Desktop.Rendering.Geometry;
using SchoolDay.Desktop.Rendering.Level;
using SchoolDay.Desktop.Rendering.Props;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using Material = Raylib_cs.Material;

namespace SchoolDay.Bench;

/// <summary>
/// The baseline the renderer is held against: the triangles the game draws, through raylib's default shader
/// with the colours baked into the vertices, and nothing else (no sky, light, texture, fog, shadow, effect or
/// interface). The level is the game's own merged meshes of its static shapes, one draw per material as in
/// the game; the moving shapes are the game's meshes drawn one by one, shape by shape of their props, where
/// they are (on the bone of the figure carrying them); the figures are posed and tessellated each frame by the game's own figure code, as raylib
/// itself animates a model on the CPU.
/// </summary>
public sealed unsafe class BareScene : IDisposable
{
    readonly GeometryLibrary shapes = new();
    readonly StaticBatch level;
    readonly FigureDrawer figures;
    readonly BlobShadows unusedShadows = new(new GroundProbe());
    readonly Material material = Raylib.LoadMaterialDefault();
    readonly List<PlacedPiece> pieces = [];
    readonly List<PropPart> parts = [];

    public BareScene(World world)
    {
        figures = new FigureDrawer(shapes);
        level = new StaticBatch(shapes, new GroundProbe());
        level.Refresh(world.Rendering, detailedProps: true);
    }

    /// <summary>How many meshes the level is drawn in.</summary>
    public int LevelMeshes => level.Chunks.Count;

    /// <summary>One frame through the world's active camera, straight to the window.</summary>
    public void Draw(World world)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(135, 189, 237, 255));
        if (world.Cameras.ActiveCamera is { } camera) DrawView(world, camera);
        Raylib.EndDrawing();
    }

    void DrawView(World world, Camera camera)
    {
        var quality = world.Display.Quality;
        var view = new ViewFrame(camera, quality.DrawDistance, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        unusedShadows.Clear();
        figures.Pose(world, view, unusedShadows);
        figures.Paint(world.Rendering, quality.FigureDetail, view);
        Rlgl.SetClipPlanes(view.Near, view.Far);
        var position = GlSpace.Point(view.Position);
        Raylib.BeginMode3D(new Camera3D(position, position + GlSpace.Point(view.Forward), GlSpace.Point(view.Up), camera.FieldOfView, CameraProjection.Perspective));
        SetColour(Color.White);
        figures.Draw(material);
        DrawMoving(world.Rendering);
        DrawLevel();
        Raylib.EndMode3D();
        Rlgl.SetClipPlanes(0.01, 1000.0);
    }

    void DrawLevel()
    {
        foreach (var chunk in level.Chunks)
        {
            SetColour(Palette.Of(chunk.Material.Color));
            Raylib.DrawMesh(chunk.Mesh, material, Matrix4x4.Identity);
        }
    }

    void DrawMoving(RenderSettings settings)
    {
        var renderers = settings.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.IsStatic || !renderer.Enabled) continue;
            var (position, rotation) = (renderer.WorldCenter, renderer.WorldRotation);
            if (FigureAnchor.Above(renderer.SceneObject) is { } anchor && !figures.TryCarry(anchor, ref position, ref rotation)) continue;
            pieces.Clear();
            PlacedPiece.Of(renderer, position, rotation, StaticBatch.SizeOf(renderer), MeshDrawer.Segments, detailed: true, parts, pieces);
            foreach (var piece in pieces)
            {
                SetColour(SurfaceLook.ColourOf(piece.Material, piece.Tint));
                Raylib.DrawMesh(shapes.GetMesh(piece.Shape), material, GlSpace.Model(piece.Position, piece.Rotation, piece.Size));
            }
        }
    }

    void SetColour(Color colour) => material.Maps[(int)MaterialMapIndex.Albedo].Color = colour;

    public void Dispose()
    {
        level.Dispose();
        figures.Dispose();
        unusedShadows.Dispose();
        shapes.Dispose();
        Raylib.UnloadMaterial(material);
    }
}
