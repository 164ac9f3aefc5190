using System.Numerics;
using Raylib_cs;
using Showcase.Platform.Logging;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// Draws a scene from its active camera of highest depth. Static shapes are merged into one
/// mesh per batch key whenever the set of live static shapes changes (a scene start, an object
/// switched on or off); moving shapes and figure parts are merged again every frame into
/// dynamic meshes refilled in place. A frame is then a handful of draw calls: the shadow casters
/// into the key light's depth map, the surfaces, the toon outlines, the see-through surfaces.
/// Needs an open window (a GL context).
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    public const int ShadowMapSize = 2048;
    public const float OutlinePixels = 2f;
    private static readonly Color NoCameraBackground = new(24, 26, 32, 255);

    private readonly Log log;
    private readonly ShapeMeshes meshes = new();
    private readonly SceneGatherer gatherer = new();
    private readonly SceneShaders shaders;
    private readonly ShadowMap shadowMap;
    private readonly GeometryBuilder[] staticGeometry = NewBuilders();
    private readonly GeometryBuilder[] dynamicGeometry = NewBuilders();
    private readonly List<GpuMesh>[] staticMeshes = NewMeshLists();
    private readonly List<GpuMesh>[] dynamicMeshes = NewMeshLists();
    private readonly List<DrawCommand> commands = [];
    private Scene? warnedNoCamera;
    private int staticRebuilds;
    private FrameView view;

    public SceneRenderer(Log log, IFigurePartSource? figures = null, int shadowMapSize = ShadowMapSize)
    {
        this.log = log;
        gatherer.Figures = figures;
        shaders = new SceneShaders();
        if (!shaders.IsValid)
            log.Warn("the scene shaders did not compile: shapes will not show");
        shadowMap = new ShadowMap(shadowMapSize);
        if (!shadowMap.IsValid)
            log.Warn("the shadow map could not be created: drawing without shadows");
    }

    public RenderStats LastFrame { get; private set; }

    internal IReadOnlyList<DrawCommand> Commands => commands;

    internal FrameView View => view;

    internal SceneShaders Shaders => shaders;

    internal ShadowMap Shadow => shadowMap;

    /// <summary>Clears the screen and draws the scene's 3D content; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Scene? scene, int width, int height)
    {
        commands.Clear();
        if (scene is null)
        {
            Raylib.ClearBackground(NoCameraBackground);
            LastFrame = default;
            return;
        }

        gatherer.Gather(scene);
        if (gatherer.StaticsChanged)
            RebuildStatics(scene);
        BuildDynamics();

        var camera = gatherer.Camera;
        if (camera is null)
        {
            if (warnedNoCamera != scene)
            {
                warnedNoCamera = scene;
                log.Warn($"scene {scene.Name} has no active camera: nothing to draw");
            }

            Raylib.ClearBackground(NoCameraBackground);
            LastFrame = new RenderStats(0, 0, 0, staticRebuilds);
            return;
        }

        PrepareView(camera, width, height);
        Record();
        Execute(commands, view, shaders, shadowMap);
        Count();
    }

    public void Dispose()
    {
        foreach (var list in staticMeshes)
            DisposeAll(list);
        foreach (var list in dynamicMeshes)
            DisposeAll(list);
        shadowMap.Dispose();
        shaders.Dispose();
    }

    /// <summary>Runs a frame's recorded draws: the shadow pass, then the camera's passes.</summary>
    internal static void Execute(IReadOnlyList<DrawCommand> commands, in FrameView view, SceneShaders shaders, ShadowMap shadowMap)
    {
        var identity = Matrix4x4.Identity;
        if (view.Shadows)
        {
            Raylib.BeginTextureMode(shadowMap.Target);
            Rlgl.ClearScreenBuffers();
            Rlgl.SetMatrixProjection(view.LightProjection);
            Rlgl.SetMatrixModelView(view.LightView);
            Rlgl.EnableDepthTest();
            Rlgl.DisableBackfaceCulling();
            for (int i = 0; i < commands.Count; i++)
                if (commands[i].Pass == DrawPass.Shadow)
                    Raylib.DrawMesh(commands[i].Mesh, shaders.Depth, identity);
            Rlgl.EnableBackfaceCulling();
            Raylib.EndTextureMode();
        }

        Raylib.ClearBackground(view.Background);
        Raylib.BeginMode3D(view.Camera);
        Rlgl.SetMatrixProjection(view.Projection);
        shaders.SetOutline(view.Viewport, OutlinePixels);
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Pass)
            {
                case DrawPass.Surface:
                    shaders.SetMode(c.Shading);
                    Raylib.DrawMesh(c.Mesh, shaders.Surface, identity);
                    break;
                case DrawPass.Outline:
                    Rlgl.SetCullFace(0); // front faces away: the hull shows behind the surface
                    Raylib.DrawMesh(c.Mesh, shaders.Outline, identity);
                    Rlgl.SetCullFace(1);
                    break;
                case DrawPass.SeeThrough:
                    shaders.SetMode(c.Shading);
                    Rlgl.DisableDepthMask();
                    Raylib.DrawMesh(c.Mesh, shaders.Surface, identity);
                    Rlgl.EnableDepthMask();
                    break;
            }
        }

        Raylib.EndMode3D();
    }

    private void PrepareView(CameraView camera, int width, int height)
    {
        var obj = camera.Object;
        var position = Handedness.ToRaylib(obj.WorldPosition);
        var forward = Handedness.ToRaylib(obj.Forward);
        float aspect = height > 0 ? (float)width / height : 1f;
        float near = MathF.Max(camera.Near, 0.001f);
        float far = MathF.Max(camera.Far, near + 0.01f);
        view.Camera = new Camera3D
        {
            Position = position,
            Target = position + forward,
            Up = Handedness.ToRaylib(obj.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        view.Projection = Raymath.MatrixPerspective(camera.FieldOfView * Raylib.DEG2RAD, aspect, near, far);
        view.Background = RaylibColours.From(camera.Background);
        view.Viewport = new Vector2(width, height);

        var light = gatherer.Light;
        Vector3 direction, colour, ambient;
        if (light is null)
        {
            // A scene without a key light is lit from above, without shadows.
            direction = Vector3.Normalize(new Vector3(0.3f, -1f, -0.4f));
            colour = new Vector3(0.6f);
            ambient = new Vector3(0.55f);
        }
        else
        {
            direction = Vector3.Normalize(Handedness.ToRaylib(light.Object.Forward));
            colour = new Vector3(light.Colour.R, light.Colour.G, light.Colour.B) * light.Intensity;
            ambient = new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B);
        }

        bool hasBounds = Bounds(out var min, out var max);
        view.Shadows = light is { Shadows: true } && shadowMap.IsValid && hasBounds;
        var lightViewProjection = Matrix4x4.Identity;
        if (view.Shadows)
        {
            (view.LightView, view.LightProjection) = LightFrustum.Fit(direction, min, max, position, forward, shadowMap.Size);
            lightViewProjection = Raymath.MatrixMultiply(view.LightView, view.LightProjection);
        }

        shaders.SetLight(direction, colour, ambient, lightViewProjection, view.Shadows ? shadowMap.DepthTexture : 0, shadowMap.Size);
    }

    private void Record()
    {
        if (view.Shadows)
            for (int k = 0; k < BatchKey.Count; k++)
                if (BatchKey.FromIndex(k).Layer == BatchLayer.Caster)
                    Add(DrawPass.Shadow, k);
        for (int k = 0; k < BatchKey.Count; k++)
            if (BatchKey.FromIndex(k).Layer != BatchLayer.SeeThrough)
                Add(DrawPass.Surface, k);
        for (int k = 0; k < BatchKey.Count; k++)
        {
            var key = BatchKey.FromIndex(k);
            if (key.Shading == Shading.Toon && key.Layer != BatchLayer.SeeThrough)
                Add(DrawPass.Outline, k);
        }

        for (int k = 0; k < BatchKey.Count; k++)
            if (BatchKey.FromIndex(k).Layer == BatchLayer.SeeThrough)
                Add(DrawPass.SeeThrough, k);

        void Add(DrawPass pass, int key)
        {
            int shading = (int)BatchKey.FromIndex(key).Shading;
            AddAll(pass, staticMeshes[key], staticGeometry[key].Chunks.Count, shading);
            AddAll(pass, dynamicMeshes[key], dynamicGeometry[key].Chunks.Count, shading);
        }
    }

    private void AddAll(DrawPass pass, List<GpuMesh> list, int used, int shading)
    {
        for (int i = 0; i < used; i++)
            commands.Add(new DrawCommand(pass, list[i].Mesh, shading));
    }

    private void Count()
    {
        int vertices = 0, triangles = 0;
        for (int i = 0; i < commands.Count; i++)
        {
            vertices += commands[i].Mesh.VertexCount;
            triangles += commands[i].Mesh.TriangleCount;
        }

        LastFrame = new RenderStats(commands.Count, vertices, triangles, staticRebuilds);
    }

    private void RebuildStatics(Scene scene)
    {
        for (int k = 0; k < BatchKey.Count; k++)
            staticGeometry[k].Clear();
        var statics = gatherer.Statics;
        for (int i = 0; i < statics.Count; i++)
        {
            var shape = statics[i];
            var mesh = meshes.For(shape.Shape, shape.Size, out var sizing);
            var key = BatchKey.For(shape.Shading, shape.Colour, shape.CastsShadow);
            staticGeometry[key.Index].Add(mesh, sizing * SceneGatherer.ShapeWorld(shape), shape.Colour);
        }

        for (int k = 0; k < BatchKey.Count; k++)
        {
            var geometry = staticGeometry[k];
            geometry.Finish();
            var list = staticMeshes[k];
            DisposeAll(list);
            for (int c = 0; c < geometry.Chunks.Count; c++)
            {
                var gpu = new GpuMesh(dynamic: false);
                gpu.Fill(geometry, geometry.Chunks[c]);
                list.Add(gpu);
            }
        }

        gatherer.MarkStaticsBuilt(scene);
        staticRebuilds++;
    }

    private void BuildDynamics()
    {
        for (int k = 0; k < BatchKey.Count; k++)
            dynamicGeometry[k].Clear();
        var parts = gatherer.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var mesh = meshes.For(part.Shape, part.Size, out var sizing);
            var key = BatchKey.For(part.Shading, part.Colour, part.CastsShadow);
            dynamicGeometry[key.Index].Add(mesh, sizing * part.World, part.Colour);
        }

        for (int k = 0; k < BatchKey.Count; k++)
        {
            var geometry = dynamicGeometry[k];
            geometry.Finish();
            var list = dynamicMeshes[k];
            for (int c = 0; c < geometry.Chunks.Count; c++)
            {
                if (c == list.Count)
                    list.Add(new GpuMesh(dynamic: true));
                list[c].Fill(geometry, geometry.Chunks[c]);
            }
        }
    }

    private bool Bounds(out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        for (int k = 0; k < BatchKey.Count; k++)
        {
            Include(staticGeometry[k], ref min, ref max);
            Include(dynamicGeometry[k], ref min, ref max);
        }

        return min.X <= max.X;

        static void Include(GeometryBuilder g, ref Vector3 min, ref Vector3 max)
        {
            if (g.IsEmpty)
                return;
            min = Vector3.Min(min, g.BoundsMin);
            max = Vector3.Max(max, g.BoundsMax);
        }
    }

    private static void DisposeAll(List<GpuMesh> list)
    {
        for (int i = 0; i < list.Count; i++)
            list[i].Dispose();
        list.Clear();
    }

    private static GeometryBuilder[] NewBuilders()
    {
        var builders = new GeometryBuilder[BatchKey.Count];
        for (int i = 0; i < builders.Length; i++)
            builders[i] = new GeometryBuilder();
        return builders;
    }

    private static List<GpuMesh>[] NewMeshLists()
    {
        var lists = new List<GpuMesh>[BatchKey.Count];
        for (int i = 0; i < lists.Length; i++)
            lists[i] = [];
        return lists;
    }
}
