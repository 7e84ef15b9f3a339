/*
 * Turns the state of a RenderingWorld into draw calls, one view per camera. Draw first brings the
 * static batches up to date; DrawView then clears, applies the lighting, opens the world camera
 * and runs DrawMeshes followed by the overlays. GroupMovingMeshes refills _groups and _seeThrough
 * for the current mask and eye, so their contents hold for one view only. Meshes and materials
 * come from _gpu and shader programs from _lighting, which the terrain drawer shares. The draw
 * passes also share the blend switch, tracked in _blending.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMesh = Engine.Rendering.Mesh;
using Material = Engine.Rendering.Material;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the rendering world through every camera in depth order: static geometry from the baked
/// batches, moving meshes grouped by mesh and material and drawn instanced, then see-through
/// surfaces from the farthest. Steady frames allocate nothing: read-only lists are walked by index,
/// since a foreach over the interface boxes its enumerator.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    private readonly LightingShader _lighting;
    private readonly GpuCache _gpu;
    private readonly StaticBatches _static = new();
    private readonly TerrainDrawer _terrains;
    private readonly LightingEnvironment _environment = new();
    private readonly List<Light> _lamps = new(LightingProgram.MaxPointLights);
    /// <summary>
    /// Groups outlive the frame and are emptied rather than removed, so a steady scene reuses them.
    /// </summary>
    private readonly Dictionary<(EngineMesh, Material?), InstanceBatch> _groups = [];
    private readonly List<(float Distance, MeshRenderer Renderer)> _seeThrough = [];
    /// <summary>
    /// Mirrors the GL blend switch, which raylib turns on at start-up. SetBlending skips calls that
    /// match this value, so switching blending elsewhere without restoring it would leave later
    /// passes in the wrong state.
    /// </summary>
    private bool _blending = true;
    /// <summary>
    /// Held in a field so that sorting creates no delegate per view. Comparing b with a gives
    /// descending order: 25 comes before 4.
    /// </summary>
    private readonly Comparison<(float Distance, MeshRenderer Renderer)> _farthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    /// <summary>Needs an open window.</summary>
    public WorldRenderer()
    {
        NativeHeap.Tune();
        _lighting = LightingShader.Load();
        _gpu = new GpuCache(_lighting);
        _terrains = new TerrainDrawer(_lighting, _gpu);
    }

    /// <summary>Uniform uploads of the lighting to the shader programs so far.</summary>
    public long LightingUploads => _lighting.UniformUploads;

    /// <summary>How many times static geometry was baked.</summary>
    public int StaticBakeCount => _static.BakeCount;

    /// <summary>Draws every live camera's view, each with the world overlays after its meshes; with no camera the picture is black.</summary>
    public void Draw(RenderingWorld world, IReadOnlyList<IWorldOverlay> overlays)
    {
        // Once per frame is enough, as the batches do not depend on the camera: layers are kept
        // apart in them and masked per view.
        _static.Update(world.Renderers);
        if (world.Cameras.Count == 0)
        {
            ClearBackground(Color.Black);
            return;
        }

        for (var cameraIndex = 0; cameraIndex < world.Cameras.Count; cameraIndex++)
        {
            var camera = world.Cameras[cameraIndex];
            DrawView(world, camera, overlays);
        }
    }

    public void Dispose()
    {
        // Borrowers go before owners: the groups hold meshes and materials obtained from _gpu, and
        // _gpu was itself built on _lighting, which therefore goes last.
        foreach (var group in _groups.Values)
        {
            group.Dispose();
        }

        _static.Dispose();
        _terrains.Dispose();
        _gpu.Dispose();
        _lighting.Dispose();
    }

    private void DrawView(RenderingWorld world, Camera camera, IReadOnlyList<IWorldOverlay> overlays)
    {
        ClearFor(camera);
        var eye = camera.Transform;
        // Lighting depends on the eye, so it is applied again for each view, before anything in
        // that view is drawn.
        PrepareLighting(world, eye.Position);
        Handedness.BeginWorld(Handedness.Camera(eye.Position, eye.Forward, eye.Up, camera.FieldOfView), camera.NearPlane, camera.FarPlane);
        try
        {
            DrawMeshes(world, camera.CullingMask, eye.Position);
            for (var overlayIndex = 0; overlayIndex < overlays.Count; overlayIndex++)
            {
                var overlay = overlays[overlayIndex];
                overlay.DrawInWorld(camera);
            }
        }
        finally
        {
            // Runs even when a draw or overlay throws, so the next view and the screen overlays
            // start with blending on, as _blending says.
            SetBlending(true);
            Handedness.EndWorld();
        }
    }

    private void DrawMeshes(RenderingWorld world, Core.LayerMask mask, Vector3 viewPosition)
    {
        for (var batchIndex = 0; batchIndex < _static.Batches.Count; batchIndex++)
        {
            var batch = _static.Batches[batchIndex];
            if (mask.Contains(batch.Layer))
            {
                var material = _gpu.Material(batch.Material);
                SetBlending(material.IsTextured);
                foreach (var mesh in batch.Meshes)
                {
                    // The vertices were baked with each renderer's LocalToWorld already applied,
                    // so any other matrix would place them twice.
                    material.Draw(mesh, Matrix4x4.Identity);
                }
            }
        }

        SetBlending(false);
        _terrains.Draw(world.Terrains, mask);
        // Must come before the two loops below, which draw what it collects for this mask and eye.
        GroupMovingMeshes(world, mask, viewPosition);
        foreach (var group in _groups.Values)
        {
            SetBlending(group.Material.IsTextured);
            group.Draw();
        }

        // See-through surfaces come after all solid ones, so they blend over a finished
        // background, and the farthest go first so nearer ones blend over them.
        SetBlending(true);
        _seeThrough.Sort(_farthestFirst);
        foreach (var (_, renderer) in _seeThrough)
        {
            if (_gpu.Mesh(renderer.Mesh!) is { } mesh)
            {
                _gpu.Material(renderer.Material).Draw(mesh, renderer.Transform.LocalToWorld);
            }
        }
    }

    /// <summary>
    /// Solid surfaces are drawn without blending, which a software rasteriser pays for in every
    /// fragment; textured ones keep it, as their texels may be see-through.
    /// </summary>
    private void SetBlending(bool on)
    {
        if (on != _blending)
        {
            _blending = on;
            if (on)
            {
                Rlgl.EnableColorBlend();
            }
            else
            {
                Rlgl.DisableColorBlend();
            }
        }
    }

    private static void ClearFor(Camera camera)
    {
        // Any other clear mode falls through and leaves both colour and depth as the earlier views
        // left them.
        switch (camera.Clear)
        {
            case CameraClear.Color:
                ClearBackground(RaylibColors.ToColor(camera.ClearColor));
                break;
            case CameraClear.Depth:
                // A masked clear wipes depth and leaves the earlier cameras' picture.
                Rlgl.DrawRenderBatchActive();
                // The flush above comes first, so queued draws still land with colour writes on.
                // The mask must be opened again after the clear, or nothing drawn later would
                // show.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    private void PrepareLighting(RenderingWorld world, Vector3 viewPosition)
    {
        _environment.Ambient = world.AmbientColor;
        _environment.ViewPosition = viewPosition;
        _environment.FogColor = world.FogColor;
        // Fog that is off is passed on as a start and end of 0; the colour is set either way.
        _environment.FogStart = world.FogEnabled ? world.FogStart : 0;
        _environment.FogEnd = world.FogEnabled ? world.FogEnd : 0;
        var sun = LightSelection.MainDirectional(world.Lights);
        _environment.Directional = sun is null
            ? null
            : new DirectionalLightData(sun.Transform.Forward, Rgb(sun.Color), sun.Intensity);
        // The choice is made around this view's eye, so two cameras in one frame may be lit by
        // different lamps.
        LightSelection.NearestLamps(world.Lights, viewPosition, LightingProgram.MaxPointLights, _lamps);
        _environment.PointLights.Clear();
        foreach (var lamp in _lamps)
        {
            _environment.PointLights.Add(new PointLightData(lamp.Transform.Position, Rgb(lamp.Color), lamp.Intensity, lamp.Range));
        }

        _lighting.Apply(_environment);
    }

    private void GroupMovingMeshes(RenderingWorld world, Core.LayerMask mask, Vector3 viewPosition)
    {
        foreach (var group in _groups.Values)
        {
            group.Clear();
        }

        _seeThrough.Clear();
        for (var rendererIndex = 0; rendererIndex < world.Renderers.Count; rendererIndex++)
        {
            var renderer = world.Renderers[rendererIndex];
            // Baked renderers are already drawn through the static batches. A static renderer with
            // a see-through material is not baked, so it passes this test and is sorted with the
            // others.
            if (StaticBatches.Bakes(renderer) || renderer.Mesh is not { } mesh || !mask.Contains(renderer.SceneObject.Layer))
            {
                continue;
            }

            if (renderer.Material is { IsTransparent: true })
            {
                // Squared distances sort the same as true ones without a square root: 3 and 5
                // become 9 and 25. The distance is to the transform's position, not the nearest
                // surface.
                _seeThrough.Add((Vector3.DistanceSquared(renderer.Transform.Position, viewPosition), renderer));
                continue;
            }

            var key = (mesh, renderer.Material);
            if (!_groups.TryGetValue(key, out var group))
            {
                // A mesh that yields no GPU copy gets no group, so it is skipped now and asked for
                // again in the next view.
                if (_gpu.Mesh(mesh) is not { } uploaded)
                {
                    continue;
                }

                group = new InstanceBatch(uploaded, _gpu.Material(renderer.Material));
                _groups.Add(key, group);
            }

            group.Add(renderer.Transform.LocalToWorld);
        }

        // Bring each group's material up to date with its engine material once per view.
        foreach (var ((_, material), _) in _groups)
        {
            // The result is dropped because the group keeps the material it was given when
            // created; the call is made for its effect on the cached one.
            _gpu.Material(material);
        }
    }

    private static Vector3 Rgb(Vector4 color) => new(color.X, color.Y, color.Z);
}
