/*
 * Turns a scene into one frame in two stages: it first records a flat list of draw commands, then
 * plays that list back. Draw gathers the components, refreshes the merged geometry, picks the
 * figures in view, sets up camera and light, then calls Record, Execute and Count. The order
 * matters: the light's box is fitted to the geometry and figures gathered before it, and Record
 * reads the shadow flags that PrepareLight leaves in the shared view. Geometry builders and mesh
 * lists are arrays indexed by batch key, and figure commands point into the pooled draws by index.
 */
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
    public const int ShadowMapSize = 1024;
    /// <summary>Ink line widths at a 720-row window; they grow with the square root of its height.</summary>
    public const float OutlinePixels = 1.8f;
    public const float FigureOutlinePixels = 1.8f;

    /// <summary>How tall on screen (pixels) a figure must stand to be drawn from its near mesh.</summary>
    public const float NearMeshPixels = 420f;
    private static readonly Color NoCameraBackground = new(24, 26, 32, 255);

    private readonly Log log;
    private readonly ShapeMeshes meshes = new();
    private readonly SceneGatherer gatherer = new();
    private readonly SceneShaders shaders;
    private readonly ShadowMap shadowMap;
    private readonly AtmosphereView atmosphere;
    private readonly FrameSmoothing smoothing = new();
    /// <summary>
    /// Slot k belongs to the batch key of index k, and chunk c of a builder is uploaded to mesh c
    /// of the list in the same slot, so builders and lists must be walked together.
    /// </summary>
    private readonly GeometryBuilder[] staticGeometry = NewBuilders();
    private readonly GeometryBuilder[] dynamicGeometry = NewBuilders();
    private readonly List<GpuMesh>[] staticMeshes = NewMeshLists();
    /// <summary>
    /// These lists only grow while the renderer lives, so one may hold more meshes than this frame
    /// uses; the builder's chunk count says how many are current.
    /// </summary>
    private readonly List<GpuMesh>[] dynamicMeshes = NewMeshLists();
    private readonly List<DrawCommand> commands = [];
    private readonly FigureShaders figureShaders;
    private readonly SkinnedMeshes skinned = new();
    /// <summary>
    /// A pool reused from frame to frame: only the first drawCount entries belong to the current
    /// frame.
    /// </summary>
    private readonly List<InstanceDraw> draws = [];
    private readonly FigureContacts contacts = new();
    /// <summary>
    /// Runs in step with draws, as shadowMeshes does: entry i of all three describes the same
    /// figure.
    /// </summary>
    private readonly List<Mesh> drawMeshes = [];
    private readonly List<Mesh> shadowMeshes = [];
    private readonly IRenderInstanceSource? instances;
    private int drawCount;
    private Scene? warnedNoCamera;
    /// <summary>
    /// Also serves as the version number of the static geometry, by which PrepareLight knows that
    /// the still shadow layer is out of date.
    /// </summary>
    private int staticRebuilds;

    // What the shadow map's still layer was drawn for: the still shapes' build and the light's box.
    private int shadowStatics = -1;
    private Matrix4x4 shadowView, shadowProjection;
    /// <summary>
    /// Kept between frames and filled in piece by piece, so a field that one frame does not set
    /// still holds its earlier value.
    /// </summary>
    private FrameView view;
    private float renderScale = 1f;

    public SceneRenderer(Log log, IFigurePartSource? figures = null, int shadowMapSize = ShadowMapSize)
    {
        this.log = log;
        gatherer.Figures = figures;
        // Null when there is no figure source or it offers no instances; GatherInstances then
        // leaves the frame without skinned figures.
        instances = figures as IRenderInstanceSource;
        shadowMap = new ShadowMap(shadowMapSize);
        if (!shadowMap.IsValid)
            log.Warn("the shadow map could not be created: drawing without shadows");
        // Must be settled before the shaders are built, since both shader sets take the result.
        // The check on the map comes first, so depth comparison is only tried on a valid texture.
        bool hardwareShadows = shadowMap.IsValid && ShadowCompare.TryEnable(shadowMap.DepthTexture);
        if (shadowMap.IsValid && !hardwareShadows)
            log.Info("shadows are filtered in the shaders: the GPU's depth comparison could not be turned on");
        shaders = new SceneShaders(hardwareShadows);
        if (!shaders.IsValid)
            log.Warn("the scene shaders did not compile: shapes will not show");
        atmosphere = new AtmosphereView(shaders.Fogged);
        figureShaders = new FigureShaders(hardwareShadows);
        if (!figureShaders.IsValid)
            log.Warn("the figure shaders did not compile: characters will not show");
    }

    public RenderStats LastFrame { get; private set; }

    /// <summary>
    /// Smooth the edges of frames drawn onto the window (<see cref="FrameSmoothing"/>), for a
    /// window without MSAA. Frames drawn into a texture of the caller's are drawn as they are.
    /// </summary>
    public bool Smoothing { get; set; }

    /// <summary>
    /// With <see cref="Smoothing"/>, the scene is drawn at this fraction of the window's size
    /// (0.5..1) and stretched over it: the low graphics quality's saving. The interface is not scaled.
    /// </summary>
    public float RenderScale
    {
        get => renderScale;
        // Values outside the range are pulled in, not refused: 0.3 becomes 0.5 and 2 becomes 1.
        set => renderScale = Math.Clamp(value, 0.5f, 1f);
    }

    internal FrameSmoothing Smoother => smoothing;

    internal IReadOnlyList<DrawCommand> Commands => commands;

    internal FrameView View => view;

    internal SceneShaders Shaders => shaders;

    internal ShadowMap Shadow => shadowMap;

    /// <summary>Clears the screen and draws the scene's 3D content; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Scene? scene, int width, int height)
    {
        // Cleared before the early returns, so a frame without a scene or camera leaves no
        // commands of the previous one behind.
        commands.Clear();
        if (scene is null)
        {
            Raylib.ClearBackground(NoCameraBackground);
            LastFrame = default;
            return;
        }

        // Gathering comes first because it decides StaticsChanged and fills the parts that
        // BuildDynamics merges.
        gatherer.Gather(scene);
        if (gatherer.StaticsChanged)
            RebuildStatics(scene);
        BuildDynamics();

        var camera = gatherer.Camera;
        if (camera is null)
        {
            // Remembers the scene last warned about, so the log gets one line and not one per
            // frame; a different scene without a camera is reported again.
            if (warnedNoCamera != scene)
            {
                warnedNoCamera = scene;
                log.Warn($"scene {scene.Name} has no active camera: nothing to draw");
            }

            Raylib.ClearBackground(NoCameraBackground);
            LastFrame = new RenderStats(0, 0, 0, staticRebuilds);
            return;
        }

        // Takes the full window size, before the render scale shrinks it, so the choice of near
        // mesh does not change with the scale.
        GatherInstances(scene, camera, width, height);
        // Framebuffer 0 is the window itself; any other means the caller is drawing into a
        // texture, which is left unsmoothed and unscaled.
        view.Smoothed = Smoothing && smoothing.IsValid && Rlgl.GetActiveFramebuffer() == 0;
        if (view.Smoothed && RenderScale < 1f)
        {
            // Fewer pixels to light; the smoothing pass stretches them over the window.
            width = Math.Max(1, (int)MathF.Round(width * RenderScale));
            height = Math.Max(1, (int)MathF.Round(height * RenderScale));
        }

        // Must run before the atmosphere is applied: it writes the camera's own background, which
        // Apply receives by reference and may replace.
        PrepareView(camera, width, height);
        view.Sky = atmosphere.Apply(scene, camera, height, ref view.Background);
        PrepareLight(view.Camera.Position, Handedness.ToRaylib(camera.Object.Forward));
        // The engine's game clock drives the water, so a paused or scripted game shows still water.
        shaders.SetContacts(contacts);
        shaders.SetWater((float)(scene.Engine?.GameTime ?? 0.0), view.Camera.Position, atmosphere.SkyTop, atmosphere.SkyHorizon);
        // From here the order is fixed: Execute plays what Record listed, and Count reads the same
        // list for LastFrame.
        Record();
        Execute(commands, view, shaders, shadowMap, this);
        Count();
    }

    public void Dispose()
    {
        foreach (var list in staticMeshes)
            DisposeAll(list);
        foreach (var list in dynamicMeshes)
            DisposeAll(list);
        shadowMap.Dispose();
        smoothing.Dispose();
        shaders.Dispose();
        figureShaders.Dispose();
        skinned.Dispose();
    }

    /// <summary>Draws one figure instance's command with its palette and face (the bare loop of the benchmark uses it too).</summary>
    internal void DrawInstance(in DrawCommand c)
    {
        // Only figure commands come here. A pass other than Shadow or Outline is drawn as a
        // surface, so a new depth-only pass would need its own arm.
        var pass = c.Pass switch
        {
            DrawPass.Shadow => FigurePass.Depth,
            DrawPass.Outline => FigurePass.Outline,
            _ => FigurePass.Surface,
        };
        // The material is picked by pass alone and shared between figures, so each figure's data
        // has to be set right before its draw.
        figureShaders.SetInstance(pass, draws[c.Instance]);
        Raylib.DrawMesh(c.Mesh, figureShaders.Material(pass), Matrix4x4.Identity);
    }

    /// <summary>Runs a frame's recorded draws: the shadow pass, then the camera's passes.</summary>
    internal static void Execute(IReadOnlyList<DrawCommand> commands, in FrameView view, SceneShaders shaders, ShadowMap shadowMap, SceneRenderer figures)
    {
        // Merged vertices are already in world space, as each shape's matrix was applied when it
        // was added to its builder, so no model matrix is left to apply.
        var identity = Matrix4x4.Identity;
        if (view.Shadows)
        {
            // The still casters have a layer of their own, drawn again only when they or the
            // light's box have changed; on other frames Record lists no StaticShadow commands.
            if (view.RedrawStaticShadows)
            {
                Raylib.BeginTextureMode(shadowMap.Statics);
                Rlgl.ClearScreenBuffers();
                DrawCasters(commands, DrawPass.StaticShadow, view, shaders, figures);
                Raylib.EndTextureMode();
            }

            Raylib.BeginTextureMode(shadowMap.Target);
            // Takes the place of a clear: the map starts from the still casters' depth, and this
            // frame's moving casters are drawn over it with the depth test on.
            shadowMap.CopyStatics();
            DrawCasters(commands, DrawPass.Shadow, view, shaders, figures);
            Raylib.EndTextureMode();
        }

        if (view.Smoothed)
            figures.smoothing.Begin((int)view.Viewport.X, (int)view.Viewport.Y);
        // Comes after the smoothing pass has begun, so the clear lands where the scene is about to
        // be drawn.
        Raylib.ClearBackground(view.Background);
        view.Sky.Draw((int)view.Viewport.X);
        Raylib.BeginMode3D(view.Camera);
        // BeginMode3D loads a projection with raylib's own clip planes; this replaces it with the
        // one built from the camera's near and far distances.
        Rlgl.SetMatrixProjection(view.Projection);
        // Outlines keep their width on the window when the scene is drawn smaller and stretched.
        float scale = view.Smoothed ? figures.renderScale : 1f;
        // Dividing by the scale gives back the window's height. A 1440-row window gives a factor
        // of 1.41, so 1.8 pixels become about 2.55; drawn at half size the factor is 0.71, so 1.27
        // pixels are drawn and stretched back to 2.55.
        scale *= MathF.Sqrt(MathF.Max(view.Viewport.Y / scale, 1f) / 720f);
        shaders.SetOutline(view.Viewport, OutlinePixels * scale, view.Camera.Position);
        figures.figureShaders.SetOutline(view.Viewport, FigureOutlinePixels * scale, view.Camera.Position);
        // Makes sure the contact patches are drawn once per frame: before the first see-through
        // surface, or after the loop when there is none.
        bool patched = false;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (!patched && c.Pass == DrawPass.SeeThrough)
            {
                // The opaque surfaces are all down: the shade under standing feet goes on them.
                figures.contacts.DrawPatches();
                patched = true;
            }

            if (c.Instance >= 0)
            {
                // A figure's Shadow commands fall through both tests, as DrawCasters has already
                // drawn them into the map.
                if (c.Pass == DrawPass.Outline)
                {
                    Rlgl.SetCullFace(0);
                    figures.DrawInstance(c);
                    // Culling is put back to back faces at once, or the next surface would be
                    // drawn inside out.
                    Rlgl.SetCullFace(1);
                }
                else if (c.Pass == DrawPass.Surface)
                    figures.DrawInstance(c);
                continue;
            }

            // Shadow and StaticShadow commands match no case and are passed over; they belong to
            // the light's passes above.
            switch (c.Pass)
            {
                case DrawPass.Surface:
                    Raylib.DrawMesh(c.Mesh, shaders.For(c.Shading), identity);
                    break;
                case DrawPass.Outline:
                    Rlgl.SetCullFace(0); // front faces away: the hull shows behind the surface
                    Raylib.DrawMesh(c.Mesh, shaders.Outline, identity);
                    Rlgl.SetCullFace(1);
                    break;
                case DrawPass.SeeThrough:
                    // See-through surfaces are still tested against the depth of the opaque ones
                    // but write none, so one of them cannot hide another that is drawn later.
                    Rlgl.DisableDepthMask();
                    bool tinted = c.Shading == (int)Shading.Water && shaders.TintedWater;
                    if (tinted)
                        SceneShaders.BeginWaterBlend();
                    Raylib.DrawMesh(c.Mesh, shaders.For(c.Shading), identity);
                    if (tinted)
                        Raylib.EndBlendMode();
                    // Has to be restored before anything else is drawn, because depth writes and
                    // depth clears both obey this mask.
                    Rlgl.EnableDepthMask();
                    break;
            }
        }

        if (!patched)
            figures.contacts.DrawPatches();
        Raylib.EndMode3D();
        if (view.Smoothed)
            figures.smoothing.End();
    }

    /// <summary>Draws one shadow pass's casters from the light (the bare loop of the benchmark uses it too).</summary>
    internal static void DrawCasters(IReadOnlyList<DrawCommand> commands, DrawPass pass, in FrameView view, SceneShaders shaders, SceneRenderer figures)
    {
        var identity = Matrix4x4.Identity;
        // BeginTextureMode sets up a flat 2D view, so the light's matrices and the depth test must
        // be set after it and before the first draw.
        Rlgl.SetMatrixProjection(view.LightProjection);
        Rlgl.SetMatrixModelView(view.LightView);
        Rlgl.EnableDepthTest();
        // Both sides of every caster go into the map, so a surface facing away from the light
        // still blocks it. Culling is turned on again for the camera's passes.
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < commands.Count; i++)
        {
            if (commands[i].Pass != pass)
                continue;
            if (commands[i].Instance >= 0)
                figures.DrawInstance(commands[i]);
            else
                Raylib.DrawMesh(commands[i].Mesh, shaders.Depth, identity);
        }

        Rlgl.EnableBackfaceCulling();
    }

    private void PrepareView(CameraView camera, int width, int height)
    {
        var obj = camera.Object;
        var position = Handedness.ToRaylib(obj.WorldPosition);
        var forward = Handedness.ToRaylib(obj.Forward);
        // A window of zero height would divide by zero; it is treated as square.
        float aspect = height > 0 ? (float)width / height : 1f;
        // Near is kept above zero and far beyond near, since the perspective matrix divides by
        // their difference and a zero near plane leaves no usable depth.
        float near = MathF.Max(camera.Near, 0.001f);
        float far = MathF.Max(camera.Far, near + 0.01f);
        float fovY = ViewFit.VerticalFieldOfView(camera.FieldOfView, aspect, camera.KeepWidthAspect);
        view.Camera = new Camera3D
        {
            Position = position,
            Target = position + forward,
            Up = Handedness.ToRaylib(obj.Up),
            FovY = fovY,
            Projection = CameraProjection.Perspective,
        };
        // The angle is in degrees for Camera3D but in radians for the matrix, hence the conversion
        // here only.
        view.Projection = Raymath.MatrixPerspective(fovY * Raylib.DEG2RAD, aspect, near, far);
        view.Background = RaylibColours.From(camera.Background);
        view.Viewport = new Vector2(width, height);
    }

    private void PrepareLight(Vector3 position, Vector3 forward)
    {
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

        // False when there is nothing to draw, in which case no light box can be fitted and
        // shadows are switched off for the frame.
        bool hasBounds = Bounds(out var min, out var max);
        view.Shadows = light is { Shadows: true } && shadowMap.IsValid && hasBounds;
        var lightViewProjection = Matrix4x4.Identity;
        float shadowOffset = 0f;
        if (view.Shadows)
        {
            (view.LightView, view.LightProjection) = LightFrustum.Fit(direction, min, max, position, forward, shadowMap.Size);
            // Raymath applies the left matrix first: world to light, then light to the map.
            lightViewProjection = Raymath.MatrixMultiply(view.LightView, view.LightProjection);
            // One and a half texels of the map, in metres: the orthographic box is 2 / M11 across.
            shadowOffset = 1.5f * 2f / (MathF.Abs(view.LightProjection.M11) * shadowMap.Size);
            // Exact comparison is enough because the light's box moves in whole steps and is
            // otherwise rebuilt from equal inputs. The first frame with shadows always redraws, as
            // shadowStatics starts at -1 and the rebuild count is never negative. The new values
            // are stored right away, so Execute must draw the layer in this same frame.
            view.RedrawStaticShadows = staticRebuilds != shadowStatics || view.LightView != shadowView || view.LightProjection != shadowProjection;
            (shadowStatics, shadowView, shadowProjection) = (staticRebuilds, view.LightView, view.LightProjection);
        }

        // The fill is derived from the sky's ambient, so it comes second; Balance comes last
        // because it scales key, ambient and fill against each other.
        var (sky, ground) = SceneLighting.Hemisphere(ambient, atmosphere.Current);
        var (fillDirection, fillColour) = SceneLighting.Fill(direction, sky);
        (colour, sky, ground, fillColour) = SceneLighting.Balance(direction, colour, sky, ground, fillColour);
        // Without shadows the programs get texture 0, an identity matrix and no offset.
        var setup = new LightSetup(direction, colour, sky, ground, fillDirection, fillColour, lightViewProjection, view.Shadows ? shadowMap.DepthTexture : 0, shadowMap.Size, shadowOffset);
        shaders.SetLight(setup);
        figureShaders.SetLight(setup, position);
    }

    private void GatherInstances(Scene scene, CameraView camera, int width, int height)
    {
        drawCount = 0;
        contacts.Clear();
        drawMeshes.Clear();
        shadowMeshes.Clear();
        if (instances is null)
            return;
        var list = instances.Instances(scene);
        var eye = Handedness.ToRaylib(camera.Object.WorldPosition);
        var forward = Handedness.ToRaylib(camera.Object.Forward);
        float tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * Raylib.DEG2RAD);
        // Pixels covered by one metre at a distance of one metre. At 60 degrees and 720 rows that
        // is about 624, so the 1.6 metres used for a figure's height pass NearMeshPixels when it
        // is nearer than about 2.4 metres.
        float pixelsPerMetre = height / (2f * tanHalf);
        float aspect = height > 0 ? (float)width / height : 1f;
        // The angle from the view's axis to a corner of the picture, which makes a cone around the
        // whole view: about 49.7 degrees for a 60 degree view at 16:9.
        float halfDiagonal = MathF.Atan(tanHalf * MathF.Sqrt(1f + (aspect * aspect)));
        for (int i = 0; i < list.Count; i++)
        {
            var instance = list[i];

            // A figure outside the view (with a margin for its reach and its shadow) is not drawn at all.
            var centre = Handedness.ToRaylib(instance.Palette[0].Translation) + new Vector3(0, 0.9f, 0);
            var toFigure = centre - eye;
            // Kept off zero because it is divided by below.
            float distance = MathF.Max(toFigure.Length(), 0.1f);
            float margin = MathF.Atan(2.5f / distance);
            // A smaller cosine means a wider angle. At 5 metres the margin is 26.6 degrees, so
            // with the cone above a figure is dropped beyond about 76 degrees from the axis.
            // Within 2.5 metres it is kept whatever its direction.
            if (distance > 2.5f && Vector3.Dot(toFigure / distance, forward) < MathF.Cos(MathF.Min(halfDiagonal + margin, MathF.PI)))
                continue;
            // The pool grows only when more figures are in view than in any frame before;
            // otherwise an old entry is refilled.
            if (drawCount == draws.Count)
                draws.Add(new InstanceDraw());
            var draw = draws[drawCount++];
            draw.Fill(instance);
            contacts.Add(instance.Palette[0]);

            // The near mesh only where the figure stands tall on screen: a software renderer pays for every vertex.
            bool near = instance.Far is null || (1.6f / distance * pixelsPerMetre) > NearMeshPixels;
            drawMeshes.Add(skinned.For(near ? instance.Mesh : instance.Far!));
            // The shadow uses the far mesh whenever there is one, even for a figure whose surface
            // is drawn from its near mesh.
            shadowMeshes.Add(skinned.For(instance.Far ?? instance.Mesh));
        }
    }

    /// <summary>
    /// The order recorded here is the order drawn: casters, opaque surfaces, outlines, then
    /// see-through surfaces, which need the opaque depth and colour beneath them.
    /// </summary>
    private void Record()
    {
        if (view.Shadows)
        {
            for (int k = 0; k < BatchKey.Count; k++)
            {
                var key = BatchKey.FromIndex(k);
                // Batches in other layers cast nothing, so see-through shapes and those marked as
                // not casting stay out of the map.
                if (key.Layer != BatchLayer.Caster)
                    continue;
                int shading = (int)key.Shading;
                if (view.RedrawStaticShadows)
                    AddAll(DrawPass.StaticShadow, staticMeshes[k], staticGeometry[k].Chunks.Count, shading);
                AddAll(DrawPass.Shadow, dynamicMeshes[k], dynamicGeometry[k].Chunks.Count, shading);
            }

            AddInstances(DrawPass.Shadow);
        }

        for (int k = 0; k < BatchKey.Count; k++)
            if (BatchKey.FromIndex(k).Layer != BatchLayer.SeeThrough)
                Add(DrawPass.Surface, k);
        AddInstances(DrawPass.Surface);
        for (int k = 0; k < BatchKey.Count; k++)
        {
            var key = BatchKey.FromIndex(k);
            if (key.Shading == Shading.Toon && key.Layer != BatchLayer.SeeThrough)
                Add(DrawPass.Outline, k);
        }

        AddInstances(DrawPass.Outline);

        for (int k = 0; k < BatchKey.Count; k++)
            if (BatchKey.FromIndex(k).Layer == BatchLayer.SeeThrough)
                Add(DrawPass.SeeThrough, k);

        // Lists a batch's still meshes and then its moving ones, so both get the same program.
        void Add(DrawPass pass, int key)
        {
            int shading = BatchKey.FromIndex(key).Program;
            AddAll(pass, staticMeshes[key], staticGeometry[key].Chunks.Count, shading);
            AddAll(pass, dynamicMeshes[key], dynamicGeometry[key].Chunks.Count, shading);
        }
    }

    private void AddInstances(DrawPass pass)
    {
        var meshesOf = pass == DrawPass.Shadow ? shadowMeshes : drawMeshes;
        // The index i is stored in the command and later picks the figure's entry in draws, so the
        // lists must not change between recording and drawing.
        for (int i = 0; i < drawCount; i++)
            commands.Add(new DrawCommand(pass, meshesOf[i], (int)Shading.Toon, i));
    }

    private void AddAll(DrawPass pass, List<GpuMesh> list, int used, int shading)
    {
        // Stops at the chunks in use, not at the list's end, or moving meshes left from a busier
        // frame would be drawn again.
        for (int i = 0; i < used; i++)
            commands.Add(new DrawCommand(pass, list[i].Mesh, shading));
    }

    /// <summary>
    /// Counts every command, so geometry drawn in several passes counts each time: a moving toon
    /// caster of 12 triangles adds 36 for shadow, surface and outline. The sky and contact patches
    /// are not commands and are left out.
    /// </summary>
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
            var key = BatchKey.For(shape.Shading, shape.Colour, shape.CastsShadow, shape.Pattern);
            // Row-vector order: the sizing is applied to the unit mesh first, then the shape's
            // offset and object matrix.
            staticGeometry[key.Index].Add(mesh, sizing * SceneGatherer.ShapeWorld(shape), shape.Colour, shape.Pattern);
        }

        for (int k = 0; k < BatchKey.Count; k++)
        {
            var geometry = staticGeometry[k];
            geometry.Finish();
            var list = staticMeshes[k];
            // Still meshes are not refilled: the old ones are released and new ones made for the
            // new chunks.
            DisposeAll(list);
            for (int c = 0; c < geometry.Chunks.Count; c++)
            {
                var gpu = new GpuMesh(dynamic: false);
                gpu.Fill(geometry, geometry.Chunks[c]);
                list.Add(gpu);
            }
        }

        // Marked only after the upload, so the gatherer compares later frames with what the meshes
        // really hold. The count raised next makes the still shadow layer redraw.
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
                // Since c climbs from 0 one at a time, at most one mesh is missing at each step;
                // meshes beyond the last chunk stay for later frames.
                if (c == list.Count)
                    list.Add(new GpuMesh(dynamic: true));
                list[c].Fill(geometry, geometry.Chunks[c]);
            }
        }
    }

    /// <summary>
    /// Covers the merged geometry and the figures kept by GatherInstances, so it must run after
    /// both are up to date for this frame.
    /// </summary>
    private bool Bounds(out Vector3 min, out Vector3 max)
    {
        // Starts inside out, so the first box included replaces both corners.
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        for (int k = 0; k < BatchKey.Count; k++)
        {
            Include(staticGeometry[k], ref min, ref max);
            Include(dynamicGeometry[k], ref min, ref max);
        }

        for (int i = 0; i < drawCount; i++)
        {
            var c = draws[i].Centre;
            // A fixed box stands in for the posed figure: around a centre at the origin it runs
            // from (-1.2, -0.1, -1.2) to (1.2, 2.4, 1.2).
            min = Vector3.Min(min, c - new Vector3(1.2f, 0.1f, 1.2f));
            max = Vector3.Max(max, c + new Vector3(1.2f, 2.4f, 1.2f));
        }

        // One axis is enough, as all three are widened together; it stays inside out when nothing
        // was included.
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
        // Emptied as well as disposed, so a list can be filled again and no released mesh is drawn
        // or disposed twice.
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
