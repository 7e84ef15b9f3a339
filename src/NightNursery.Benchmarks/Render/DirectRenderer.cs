/*
 * Draws the benchmark scene with raylib calls, doing the expensive preparation in the constructor
 * so that a frame only places, draws and swaps. The constructor compiles both shaders, copies
 * camera and lights, bakes static pieces into one set of meshes per material, and assigns each
 * moving piece a fixed place in an instancing group. DrawFrame then draws the baked meshes,
 * refills the groups' matrices for the given time and lays the canvas on top. Camera and light
 * values are read once, so later changes to the world do not show. The window must stay open until
 * Dispose has released the GPU resources.
 */
using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Raylib.Text;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibMaterial = Raylib_cs.Material;
using RaylibMesh = Raylib_cs.Mesh;

namespace NightNursery.Benchmarks;

/// <summary>
/// The benchmark scene drawn straight through raylib, as a hand-written program would draw it: the
/// static pieces merged per material once, the moving ones instanced, one lighting shader with the
/// scene's lamps fixed in it, panels and texts from one font atlas. Geometry, lights and camera are
/// read from the built scene once, so both paths draw the same triangles; only the frame is timed.
/// </summary>
internal sealed unsafe partial class DirectRenderer : IDisposable
{
    private const int Lamps = 4;
    /// <summary>
    /// Diagonal, so it equals its own transpose and reads the same in row and column layout.
    /// </summary>
    private static readonly Matrix4x4 ZMirror = Matrix4x4.CreateScale(1, 1, -1);

    private readonly Shader _single;
    private readonly Shader _instanced;
    private readonly RaylibMaterial[] _singleMaterials;
    private readonly RaylibMaterial[] _instancedMaterials;
    /// <summary>
    /// A material can own several entries, one for each chunk its merger returned.
    /// </summary>
    private readonly List<(int Material, RaylibMesh Mesh)> _static = [];
    private readonly Dictionary<PrimitiveShape, RaylibMesh> _moving = [];
    /// <summary>
    /// The transform arrays are allocated once and overwritten each frame. Even pieces are cubes of
    /// material 2 and odd ones spheres of material 3, which makes two groups of 50.
    /// </summary>
    private readonly (PrimitiveShape Shape, int Material, Matrix4x4[] Transforms)[] _groups;
    private readonly Camera3D _camera;
    private readonly float _near;
    private readonly float _far;
    private readonly Color _clear;
    /// <summary>
    /// Maps a moving piece's index to its group and its position there: piece 0 is (0, 0), piece 1
    /// is (1, 0), piece 2 is (0, 1).
    /// </summary>
    private readonly (int Group, int Slot)[] _slots;
    private Font _font;
    private readonly int[][] _captions;
    private readonly Vector2[] _captionSizes;
    private readonly int _viewPosition;
    private readonly Vector3 _eye;

    /// <summary>Reads <paramref name="world"/> as <see cref="RenderBenchmarkScene"/> built it; needs the open window.</summary>
    public DirectRenderer(RenderingWorld world, string fontFile)
    {
        _single = LoadShaderFromMemory(VertexSource, FragmentSource);
        // GLSL wants #version first, so the define goes right behind it. The match needs that
        // exact line ending in a bare line feed; otherwise the text comes back unchanged and
        // compiles as the plain variant.
        _instanced = LoadShaderFromMemory(VertexSource.Replace("#version 330\n", "#version 330\n#define INSTANCED\n", StringComparison.Ordinal), FragmentSource);
        // DrawMeshInstanced takes the location of its per-instance matrix from this slot, so here
        // it holds an attribute instead of a uniform.
        _instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(_instanced, "instanceTransform");
        _single.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocation(_single, "matModel");
        var camera = world.Cameras[0];
        var eye = camera.Transform;
        _eye = eye.Position;
        _camera = Handedness.Camera(eye.Position, eye.Forward, eye.Up, camera.FieldOfView);
        (_near, _far, _clear) = (camera.NearPlane, camera.FarPlane, ToColor(camera.ClearColor));
        _viewPosition = GetShaderLocation(_single, "viewPosition");
        SetLighting(_single, world);
        SetLighting(_instanced, world);

        var colors = RenderBenchmarkScene.MaterialColors;
        _singleMaterials = colors.Select(c => Material(_single, c)).ToArray();
        _instancedMaterials = colors.Select(c => Material(_instanced, c)).ToArray();
        BakeStatic(colors.Length);
        _groups = Enumerable.Range(0, RenderBenchmarkScene.MovingCount)
            .Select(RenderBenchmarkScene.MovingPiece)
            .GroupBy(p => (p.Shape, p.Material))
            .Select(g => (g.Key.Shape, g.Key.Material, new Matrix4x4[g.Count()]))
            .ToArray();
        // The next free slot of each group. The lambda below advances it, so pieces must be
        // visited once each and in order.
        var filled = new int[_groups.Length];
        _slots = Enumerable.Range(0, RenderBenchmarkScene.MovingCount).Select(i =>
        {
            var (shape, material, _, _) = RenderBenchmarkScene.MovingPiece(i);
            var group = Array.FindIndex(_groups, g => g.Shape == shape && g.Material == material);
            return (group, filled[group]++);
        }).ToArray();
        // Meshes are keyed by shape alone. This fits because no two groups share a shape; a second
        // group with the same one would upload again and replace the entry that Dispose frees.
        foreach (var (shape, _, _) in _groups)
        {
            _moving[shape] = MeshUpload.Upload(MeshPrimitives.Get(shape));
        }

        _font = FontFile.Load(fontFile, 48);
        // Mipmaps must exist before the trilinear filter is set, since it blends between levels.
        // They matter because glyphs loaded at size 48 are drawn at 20.
        GenTextureMipmaps(ref _font.Texture);
        SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        _captions = RenderBenchmarkScene.Captions.Select(c => c.EnumerateRunes().Select(r => r.Value).ToArray()).ToArray();
        _captionSizes = RenderBenchmarkScene.Captions.Select(c => MeasureTextEx(_font, c, RenderBenchmarkScene.FontSize, 0)).ToArray();
    }

    /// <summary>One whole frame, on screen, with the moving pieces where they are at <paramref name="time"/>.</summary>
    public void DrawFrame(float time)
    {
        BeginDrawing();
        ClearBackground(_clear);
        // BeginMode3D builds its projection from these planes, so they have to be set before it.
        Rlgl.SetClipPlanes(_near, _far);
        BeginMode3D(_camera);
        // The mirror joins the view matrix, not the model matrix, so fragment positions stay in
        // the scene's coordinates, where lamps and eye are given. It also reverses triangle
        // winding, hence culling front faces (0) until back-face culling (1) is restored below.
        Rlgl.MultMatrixf(ZMirror);
        Rlgl.SetCullFace(0);
        SetShaderValue(_single, _viewPosition, _eye, ShaderUniformDataType.Vec3);
        foreach (var (material, mesh) in _static)
        {
            DrawMesh(mesh, _singleMaterials[material], Matrix4x4.Identity);
        }

        DrawMoving(time);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        EndMode3D();
        DrawCanvas();
        EndDrawing();
    }

    public void Dispose()
    {
        foreach (var (_, mesh) in _static)
        {
            UnloadMesh(mesh);
        }

        foreach (var mesh in _moving.Values)
        {
            UnloadMesh(mesh);
        }

        // Only the map array is freed: UnloadMaterial would also unload the shader, which several
        // materials share. Each shader is unloaded once, below.
        foreach (var material in _singleMaterials.Concat(_instancedMaterials))
        {
            MemFree(material.Maps);
        }

        UnloadFont(_font);
        UnloadShader(_single);
        UnloadShader(_instanced);
    }

    private void DrawMoving(float time)
    {
        for (var i = 0; i < RenderBenchmarkScene.MovingCount; i++)
        {
            var (_, _, center, phase) = RenderBenchmarkScene.MovingPiece(i);
            // Scale comes before translation, so the offset is not shrunk. The radius 0.5 must
            // match Orbiter's default. At time 0 piece 0 has offset (0.5, 0, 0) and lands at
            // (-15.25, 1.5, -15.75).
            var place = Matrix4x4.CreateScale(RenderBenchmarkScene.MovingScale) * Matrix4x4.CreateTranslation(center + Orbiter.Offset(time, phase, 0.5f));
            var (group, slot) = _slots[i];
            // System.Numerics keeps translation in the last row, raylib's matrix in the last
            // column.
            _groups[group].Transforms[slot] = Matrix4x4.Transpose(place);
        }

        foreach (var (shape, material, transforms) in _groups)
        {
            DrawMeshInstanced(_moving[shape], _instancedMaterials[material], transforms, transforms.Length);
        }
    }

    private void DrawCanvas()
    {
        var texture = _font.Texture;
        // Rectangles now sample one texel of the font atlas, so panels and texts share a texture
        // and need not split the batch at every change. The texel multiplies the panel colour, so
        // it must be white to leave it unchanged.
        SetShapesTexture(texture, new Rectangle(texture.Width - 2, texture.Height - 2, 1, 1));
        var panel = ToColor(RenderBenchmarkScene.PanelColor);
        var size = RenderBenchmarkScene.PanelSize;
        for (var i = 0; i < RenderBenchmarkScene.UiElementCount / 2; i++)
        {
            // The canvas counts up from the bottom of the screen, raylib down from the top.
            var placed = RenderBenchmarkScene.PanelPosition(i);
            // For panel 0 on a screen 720 high: 720 - 20 - 52 = 648 for its top edge.
            var at = new Vector2(placed.X, GetScreenHeight() - placed.Y - size.Y);
            DrawRectangleV(at, size, panel);
            var caption = i % _captions.Length;
            var textAt = at + ((size - _captionSizes[caption]) / 2);
            fixed (int* codePoints = _captions[caption])
            {
                // Rounding to whole pixels avoids blurring glyphs across neighbours. Size and
                // spacing must equal those given to MeasureTextEx, or the centring is off.
                DrawTextCodepoints(_font, codePoints, _captions[caption].Length, new Vector2(MathF.Round(textAt.X), MathF.Round(textAt.Y)), RenderBenchmarkScene.FontSize, 0, Color.White);
            }
        }

        // The shapes texture is global raylib state; left alone, later rectangles would still
        // sample this font's atlas.
        SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1));
    }

    private void BakeStatic(int materials)
    {
        var mergers = Enumerable.Range(0, materials).Select(_ => new MeshMerger()).ToArray();
        // The floor, which StaticPiece does not cover; it repeats the size, place and material 1
        // used in RenderBenchmarkScene.Build, with its top at y = 0.
        mergers[1].Add(MeshPrimitives.Cube, Matrix4x4.CreateScale(40, 0.1f, 40) * Matrix4x4.CreateTranslation(0, -0.05f, 0), Color.White);
        for (var i = 0; i < RenderBenchmarkScene.StaticCount; i++)
        {
            var (shape, material, position) = RenderBenchmarkScene.StaticPiece(i);
            mergers[material].Add(MeshPrimitives.Get(shape), Matrix4x4.CreateScale(RenderBenchmarkScene.StaticScale) * Matrix4x4.CreateTranslation(position), Color.White);
        }

        for (var m = 0; m < materials; m++)
        {
            foreach (var chunk in mergers[m].Finish())
            {
                _static.Add((m, MeshUpload.Upload(chunk)));
            }
        }
    }

    private static RaylibMaterial Material(Shader shader, Vector4 color)
    {
        var material = LoadMaterialDefault();
        material.Shader = shader;
        // Maps points to native memory, so this write reaches the returned copy too. DrawMesh
        // sends the albedo colour as colDiffuse.
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToColor(color);
        return material;
    }

    /// <summary>
    /// Uniforms belong to one shader program, so this runs for each. The world needs a directional
    /// light, or First throws, and at least Lamps point lights, because the array uploads read that
    /// many elements. Colours are multiplied by intensity here: (1, 0.85, 0.6) at 1.5 becomes (1.5,
    /// 1.275, 0.9).
    /// </summary>
    private static void SetLighting(Shader shader, RenderingWorld world)
    {
        var lamps = world.Lights.Where(l => l.Kind == LightKind.Point).Take(Lamps).ToArray();
        var sun = world.Lights.First(l => l.Kind == LightKind.Directional);
        SetShaderValue(shader, GetShaderLocation(shader, "ambientColor"), world.AmbientColor, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, GetShaderLocation(shader, "directionalDirection"), Vector3.Normalize(sun.Transform.Forward), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, GetShaderLocation(shader, "directionalColor"), Rgb(sun.Color) * sun.Intensity, ShaderUniformDataType.Vec3);
        SetShaderValueV(shader, GetShaderLocation(shader, "pointPositions"), lamps.Select(l => l.Transform.Position).ToArray(), ShaderUniformDataType.Vec3, Lamps);
        SetShaderValueV(shader, GetShaderLocation(shader, "pointColors"), lamps.Select(l => Rgb(l.Color) * l.Intensity).ToArray(), ShaderUniformDataType.Vec3, Lamps);
        SetShaderValueV(shader, GetShaderLocation(shader, "pointRanges"), lamps.Select(l => l.Range).ToArray(), ShaderUniformDataType.Float, Lamps);
        SetShaderValue(shader, GetShaderLocation(shader, "fogColor"), world.FogColor, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, GetShaderLocation(shader, "fogRange"), new Vector2(world.FogStart, world.FogEnd), ShaderUniformDataType.Vec2);
        SetShaderValue(shader, GetShaderLocation(shader, "viewPosition"), world.Cameras[0].Transform.Position, ShaderUniformDataType.Vec3);
    }

    private static Vector3 Rgb(Vector4 color) => new(color.X, color.Y, color.Z);

    private static Color ToColor(Vector4 color) => RaylibColors.ToColor(color);
}
