using Raylib_cs;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using Material = Raylib_cs.Material;

namespace SchoolDay.Bench;

/// <summary>
/// The baseline the renderer is held against: the School's static renderers as boxes of their sizes merged
/// into one vertex-coloured model (a mesh per 65535 vertices), and every figure as one box of its height,
/// drawn by raylib's default shader through the game's camera. No sky, light, shadow, effect or interface.
/// </summary>
public sealed unsafe class BareScene : IDisposable
{
    const int BoxVertices = 24, BoxIndices = 36, MaxVertices = 65535;

    // The unit box's faces: normal, then two axes spanning the face.
    static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] Faces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    readonly List<Mesh> meshes = [];
    readonly Material material;

    public BareScene(World world)
    {
        material = Raylib.LoadMaterialDefault();
        var boxes = new List<MeshRenderer>();
        foreach (var renderer in world.Rendering.MeshRenderers)
            if (renderer.IsStatic && renderer.Enabled) boxes.Add(renderer);
        int perMesh = MaxVertices / BoxVertices;
        for (int first = 0; first < boxes.Count; first += perMesh)
            meshes.Add(Merge(boxes, first, Math.Min(boxes.Count, first + perMesh)));
        BoxCount = boxes.Count;
    }

    public int BoxCount { get; }

    /// <summary>One frame through the world's active camera, straight to the window.</summary>
    public void Draw(World world)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(135, 189, 237, 255));
        if (world.Cameras.ActiveCamera is { } camera)
        {
            var view = camera.Transform;
            Rlgl.SetClipPlanes(MathF.Max(camera.NearClip, 0.01f), MathF.Min(camera.FarClip, world.Display.Quality.DrawDistance));
            Raylib.BeginMode3D(new Camera3D(Gl(view.Position), Gl(view.Position + view.Forward), Gl(view.Up), camera.FieldOfView, CameraProjection.Perspective));
            foreach (var mesh in meshes) Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
            foreach (var figure in world.Rendering.Figures)
                if (figure.IsActiveAndEnabled)
                    Raylib.DrawCube(Gl(figure.Transform.Position) + new Vector3(0, figure.Height / 2, 0), 0.45f, figure.Height, 0.3f, new Color(230, 150, 170, 255));
            Raylib.EndMode3D();
            Rlgl.SetClipPlanes(0.01, 1000.0);
        }
        Raylib.EndDrawing();
    }

    static Vector3 Gl(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    static Mesh Merge(List<MeshRenderer> boxes, int first, int end)
    {
        int count = end - first;
        var mesh = new Mesh
        {
            VertexCount = count * BoxVertices,
            TriangleCount = count * BoxIndices / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * BoxVertices * 3 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(count * BoxVertices * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(count * BoxIndices * sizeof(ushort))),
        };
        for (int i = 0; i < count; i++) AppendBox(mesh, i, boxes[first + i]);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    static void AppendBox(Mesh mesh, int box, MeshRenderer renderer)
    {
        var size = renderer.Shape == MeshShape.Plane ? renderer.Size with { Y = 0.01f } : renderer.Size;
        var rotation = renderer.WorldRotation;
        var colour = renderer.Material?.Color ?? ColorRgba.White;
        var tint = renderer.Tint;
        for (int f = 0; f < Faces.Length; f++)
        {
            var (normal, u, v) = Faces[f];
            float shade = 0.75f + 0.25f * MathF.Abs(normal.Y) - 0.1f * MathF.Abs(normal.X);
            for (int corner = 0; corner < 4; corner++)
            {
                var local = (normal + u * (corner is 1 or 2 ? 1 : -1) + v * (corner >= 2 ? 1 : -1)) * 0.5f * size;
                var point = Gl(renderer.WorldCenter + Vector3.Transform(local, rotation));
                int vertex = box * BoxVertices + f * 4 + corner;
                mesh.Vertices[vertex * 3] = point.X;
                mesh.Vertices[vertex * 3 + 1] = point.Y;
                mesh.Vertices[vertex * 3 + 2] = point.Z;
                mesh.Colors[vertex * 4] = Byte(colour.R * tint.R * shade);
                mesh.Colors[vertex * 4 + 1] = Byte(colour.G * tint.G * shade);
                mesh.Colors[vertex * 4 + 2] = Byte(colour.B * tint.B * shade);
                mesh.Colors[vertex * 4 + 3] = 255;
            }
            int index = box * BoxIndices + f * 6, baseVertex = box * BoxVertices + f * 4;
            // Mirroring Z into GL's space turns the faces inside out, so the corners are wound the other way.
            ReadOnlySpan<int> quad = [0, 2, 1, 0, 3, 2];
            for (int k = 0; k < 6; k++) mesh.Indices[index + k] = (ushort)(baseVertex + quad[k]);
        }
    }

    static byte Byte(float value) => (byte)Math.Clamp(value * 255f + 0.5f, 0f, 255f);

    public void Dispose()
    {
        foreach (var mesh in meshes) Raylib.UnloadMesh(mesh);
        Raylib.UnloadMaterial(material);
    }
}
