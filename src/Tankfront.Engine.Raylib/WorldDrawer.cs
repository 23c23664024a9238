/*
 * Renders RenderWorld.Current through Raylib, one camera after another. DrawFrame refreshes the
 * static groups, orders the cameras, runs DrawCamera for each and finishes with the overlay
 * passes. Within a camera, DrawOpaque draws opaque meshes and also fills the see-through list,
 * which DrawSeeThrough later sorts and empties, so their order matters. Mesh draws go through
 * Apply, which writes the engine material into one of two shared Raylib materials just before the
 * draw call. Load must run before the first frame, once a graphics context exists, and Unload
 * releases the shader, fog pass and mesh cache.
 */
using System.Numerics;
using Raylib_cs;
using Tankfront.Engine.Rendering;
using EngineMaterial = Tankfront.Engine.Rendering.Material;
using EngineMesh = Tankfront.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;
using RlTexture = Raylib_cs.Texture2D;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// Draws the engine's world once per frame: every active camera by depth, each with opaque meshes
/// (static ones merged, repeated ones instanced), blob shadows, see-through meshes, lines, trails,
/// sprites, world text and the <see cref="BackendPasses.World3D"/> passes; then the overlays.
/// </summary>
internal sealed class WorldDrawer
{
    /// <summary>
    /// From this many copies on, Flush issues one instanced call; three copies still cost three
    /// plain draws.
    /// </summary>
    const int InstanceThreshold = 4;
    const int CullFront = 0;
    const int CullBack = 1;
    const string FlashAmount = "_FlashAmount";
    const string FlashColor = "_FlashColor";
    const string RimPower = "_RimPower";
    const string RimColor = "_RimColor";

    /// <summary>
    /// All copies of one mesh part with one material for the current camera. Only the first count
    /// transforms are valid, already in Raylib's layout; the array keeps its size between frames to
    /// avoid reallocating.
    /// </summary>
    sealed class Batch
    {
        public RlMesh mesh;
        public EngineMaterial material = null!;
        public Matrix4x4[] transforms = new Matrix4x4[16];
        public int count;
        public int lastUsed;
    }

    /// <summary>
    /// One transparent mesh part waiting to be sorted. Its transform is still in the engine's
    /// layout, unlike those in Batch, because DrawSingle converts it; distance is squared, which
    /// sorts the same.
    /// </summary>
    struct SeeThrough
    {
        public RlMesh mesh;
        public EngineMaterial material;
        public Matrix4x4 transform;
        public float distance;
    }

    sealed class FarthestFirst : IComparer<SeeThrough>
    {
        public int Compare(SeeThrough a, SeeThrough b) => b.distance.CompareTo(a.distance);
    }

    readonly LitShader shader = new();
    readonly StaticBatcher statics = new();
    readonly DecorDrawer decor = new();
    readonly List<Camera> order = new();
    /// <summary>
    /// Keyed by mesh, part index and material, and kept across frames so that transform arrays are
    /// reused; SweepBatches drops idle entries.
    /// </summary>
    readonly Dictionary<(EngineMesh, int, EngineMaterial), Batch> batches = new();
    /// <summary>
    /// Batches holding at least one copy for the camera being drawn, so flushing need not scan the
    /// whole dictionary.
    /// </summary>
    readonly List<Batch> active = new();
    readonly List<SeeThrough> seeThrough = new();
    readonly FarthestFirst farthestFirst = new();
    readonly Batch shadowBatch = new();
    EngineMesh? shadowDisc;
    EngineMaterial? shadowMaterial;
    RlTexture white;
    /// <summary>
    /// Read by Apply and true only while DrawShadows flushes its batch.
    /// </summary>
    bool forceUnlit;
    int frame;

    public void Load()
    {
        shader.Load();
        // Wraps Raylib's built-in default texture, so untextured materials sample plain white. The
        // id is borrowed, which is why Unload does not free it.
        white = new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        shadowDisc = BuildShadowDisc();
        shadowMaterial = new EngineMaterial(ShaderKind.Transparent) { name = "Blob shadow", color = new Color(0.05f, 0.06f, 0.12f, 1f) };
    }

    public void Unload()
    {
        shader.Unload();
        FogOfWarPass.Unload();
        MeshCache.Unload();
    }

    /// <summary>The whole world for this frame; runs in the engine's render phase.</summary>
    public void DrawFrame()
    {
        frame++;
        MeshCache.NextFrame();
        if (frame % 600 == 0)
        {
            SweepBatches();
            BackendTextures.Sweep();
        }
        var world = RenderWorld.Current;
        // Must precede the cameras: DrawOpaque draws these groups and skips the renderers merged
        // into them.
        statics.Refresh(world);

        SortCameras(world.cameras);
        // With no camera nothing else would clear the window, and the previous image would remain.
        if (order.Count == 0) Raylib.ClearBackground(world.fogColor.ToRaylib());
        for (int i = 0; i < order.Count; i++) DrawCamera(order[i], world);
        Camera.current = null;
        BackendView.camera = null;
        BackendPasses.Run(BackendPasses.Overlay);
    }

    void SortCameras(List<Camera> cameras)
    {
        // Insertion sort by ascending depth, so higher depths draw over lower ones. The strict
        // comparison keeps equal depths in list order: depths A 1, B 0, C 1 give B, A, C.
        order.Clear();
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int j = order.Count;
            while (j > 0 && order[j - 1].depth > c.depth) j--;
            order.Insert(j, c);
        }
    }

    void DrawCamera(Camera cam, RenderWorld world)
    {
        var rt = cam.targetTexture;
        if (rt is not null) Raylib.BeginTextureMode(BackendTextures.Target(rt));
        var pr = cam.pixelRect;
        // A camera rectangle is at least one pixel each way, so a zero-sized one never yields an
        // empty viewport.
        int x = (int)pr.x, y = (int)pr.y, w = Math.Max(1, (int)pr.width), h = Math.Max(1, (int)pr.height);
        int fw = rt?.width ?? Raylib.GetRenderWidth(), fh = rt?.height ?? Raylib.GetRenderHeight();
        bool full = x == 0 && y == 0 && w >= fw && h >= fh;
        Clear(cam, full, x, y, w, h);

        Camera.current = cam;
        var view = cam.worldToCameraMatrix;
        var proj = cam.projectionMatrix;
        var t = cam.transform;
        // Publishes the camera's pose and matrices for code that reads BackendView while this
        // camera draws; DrawFrame clears the camera reference before the overlays.
        BackendView.camera = cam;
        BackendView.eye = t.position;
        BackendView.forward = t.forward;
        BackendView.right = t.right;
        BackendView.up = t.up;
        BackendView.orthographic = cam.orthographic;
        BackendView.view = view;
        BackendView.projection = proj;

        // The camera passed here is a placeholder. BeginMode3D sets its own matrices, so the
        // viewport, projection and view of the real camera must be set after it.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
        Rlgl.Viewport(x, y, w, h);
        Rlgl.SetMatrixProjection(proj.ToRaylib());
        Rlgl.SetMatrixModelView(view.ToRaylib());
        Rlgl.EnableDepthTest();
        // The world is left-handed: its front faces reach the screen wound the other way round.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);

        SetSceneUniforms(world, t.position);
        FogOfWarPass.Begin(cam, shader);
        DrawOpaque(cam, world);
        // From here on surfaces are two-sided and test depth without writing it, so shadows and
        // transparent meshes are hidden by opaque ones but do not hide each other.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawShadows(cam, world);
        DrawSeeThrough();
        decor.Draw(cam, world);
        // Flushes queued geometry while depth writes are still off; turning them on first would
        // let it write depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        BackendPasses.Run(BackendPasses.World3D);
        Rlgl.DrawRenderBatchActive();
        // Returns blending, depth writes and culling to fixed values whatever the World3D passes
        // left behind, so the next camera and the overlays start from known state.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        FogOfWarPass.End();
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, fw, fh);
        if (rt is not null) Raylib.EndTextureMode();
    }

    static void Clear(Camera cam, bool full, int x, int y, int w, int h)
    {
        if (cam.clearFlags == CameraClearFlags.Nothing) return;
        if (!full)
        {
            // A clear ignores the viewport but obeys the scissor, so a camera covering part of its
            // target wipes only its own rectangle. Pending vertices are flushed first so the
            // scissor does not cut them.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
        }
        if (cam.clearFlags == CameraClearFlags.Depth)
        {
            // ClearScreenBuffers wipes colour and depth together; masking the colour channels
            // leaves the picture and resets depth alone. The flush keeps earlier queued geometry
            // from being drawn with colour masked.
            Rlgl.DrawRenderBatchActive();
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            Raylib.ClearBackground(cam.backgroundColor.ToRaylib());
        }
        if (!full) Rlgl.DisableScissorTest();
    }

    void SetSceneUniforms(RenderWorld world, Vector3 eye)
    {
        var sun = world.MainLight();
        // Without a main light the colour stays black, so only the direction's default matters,
        // and the ambient terms carry the lighting.
        Vector3 dir = new(0.4f, -0.8f, 0.45f), color = Vector3.Zero;
        if (sun is not null)
        {
            dir = sun.direction;
            color = sun.color.Rgb() * sun.intensity;
        }
        // Normalising a near-zero vector would give NaN or a meaningless direction, so the light
        // then points straight down.
        if (dir.LengthSquared() < 1e-8f) dir = -Vector3.UnitY;
        dir = Vector3.Normalize(dir);
        float ai = world.ambientIntensity;
        // The fourth component carries the fog switch: 1 for on, 0 for off.
        var fogColor = new Vector4(world.fogColor.Rgb(), world.fog ? 1f : 0f);
        var fogParams = new Vector4(world.fogStartDistance, world.fogEndDistance, world.fogDensity, (float)world.fogMode);
        shader.SetScene(dir, color, world.ambientLight.Rgb() * ai, world.ambientGroundColor.Rgb() * ai, eye, fogColor, fogParams);
    }

    /// <summary>
    /// Masking with 31 keeps the layer within the 32 bits of the culling mask; layer 3 tests bit
    /// value 8.
    /// </summary>
    static bool Visible(Camera cam, Renderer r) => (cam.cullingMask & (1 << (r.gameObject.layer & 31))) != 0;

    void DrawOpaque(Camera cam, RenderWorld world)
    {
        var groups = statics.groups;
        for (int i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            if ((cam.cullingMask & (1 << (g.layer & 31))) == 0) continue;
            var parts = MeshCache.Get(g.mesh);
            // Merged meshes are drawn with the identity matrix, so their vertices count as world
            // positions.
            for (int p = 0; p < parts.Length; p++)
                if (parts[p].VaoId != 0) DrawSingle(parts[p], g.material, Matrix4x4.Identity);
        }

        // Both lists are rebuilt for each camera, since visibility and distance depend on it.
        seeThrough.Clear();
        active.Clear();
        var renderers = world.meshRenderers;
        var eye = cam.transform.position;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!Visible(cam, r) || StaticBatcher.IsMerged(r)) continue;
            var mesh = r.Mesh;
            if (mesh is null) continue;
            var parts = MeshCache.Get(mesh);
            var model = r.transform.localToWorldMatrix;
            for (int s = 0; s < parts.Length; s++)
            {
                if (parts[s].VaoId == 0) continue;
                var mat = r.MaterialAt(s) ?? Primitives.DefaultMaterial;
                if (mat.isTransparent)
                {
                    // Distance is measured to the object's origin, not to the nearest point or
                    // centre of its mesh.
                    seeThrough.Add(new SeeThrough { mesh = parts[s], material = mat, transform = model, distance = Vector3.DistanceSquared(eye, model.Translation) });
                    continue;
                }
                var key = (mesh, s, mat);
                if (!batches.TryGetValue(key, out var b))
                {
                    b = new Batch { material = mat };
                    batches[key] = b;
                }
                // A zero count marks the first copy for this camera, so a batch enters the list
                // once. This relies on the count being reset after every flush below.
                if (b.count == 0) active.Add(b);
                // Reassigned on every push, so a batch kept from earlier frames draws the part
                // MeshCache returned now.
                b.mesh = parts[s];
                Push(b, model.ToRaylib());
            }
        }
        for (int i = 0; i < active.Count; i++)
        {
            var b = active[i];
            Flush(b);
            b.lastUsed = frame;
            b.count = 0;
        }
        active.Clear();
    }

    static void Push(Batch b, Matrix4x4 m)
    {
        // Doubles when full: the 17th copy grows the initial 16 slots to 32.
        if (b.count == b.transforms.Length) Array.Resize(ref b.transforms, b.count * 2);
        b.transforms[b.count++] = m;
    }

    void Flush(Batch b)
    {
        if (b.count >= InstanceThreshold)
        {
            Apply(b.material, instanced: true);
            Raylib.DrawMeshInstanced(b.mesh, shader.Batch, b.transforms, b.count);
            return;
        }
        Apply(b.material, instanced: false);
        for (int i = 0; i < b.count; i++) Raylib.DrawMesh(b.mesh, shader.Single, b.transforms[i]);
    }

    void DrawSingle(RlMesh mesh, EngineMaterial mat, Matrix4x4 engineTransform)
    {
        Apply(mat, instanced: false);
        Raylib.DrawMesh(mesh, shader.Single, engineTransform.ToRaylib());
    }

    unsafe void Apply(EngineMaterial m, bool instanced)
    {
        // Both Raylib materials are shared by all draws, so each Apply overwrites the last and
        // must directly precede the draw it is meant for.
        var rm = instanced ? shader.Batch : shader.Single;
        int diffuse = (int)MaterialMapIndex.Albedo;
        rm.Maps[diffuse].Color = m.color.ToRaylib();
        rm.Maps[diffuse].Texture = m.mainTexture is null ? white : BackendTextures.Get(m.mainTexture);
        var st = new Vector4(m.mainTextureScale, m.mainTextureOffset.X, m.mainTextureOffset.Y);
        shader.SetSurface(instanced, st, m.emissionColor.Rgb(), forceUnlit || m.kind is ShaderKind.Unlit or ShaderKind.Additive, Flash(m), Rim(m));
    }

    /// <summary>
    /// The fourth component is the mix amount; zero leaves the surface unchanged.
    /// </summary>
    static readonly Vector4 NoFlash = new(1, 1, 1, 0);

    /// <summary>"_FlashAmount" mixes the surface toward "_FlashColor" (white when unset).</summary>
    static Vector4 Flash(EngineMaterial m)
    {
        if (!m.TryGetFloat(FlashAmount, out float amount) || amount <= 0f) return NoFlash;
        var c = m.TryGetColor(FlashColor, out var fc) ? fc.Rgb() : Vector3.One;
        return new Vector4(c, MathF.Min(amount, 1f));
    }

    /// <summary>"_RimColor" (white when unset) glows at the edges, scaled by "_RimPower" (1 when unset).</summary>
    static Vector3 Rim(EngineMaterial m)
    {
        bool hasPower = m.TryGetFloat(RimPower, out float power);
        bool hasColor = m.TryGetColor(RimColor, out var color);
        if (!hasPower && !hasColor) return Vector3.Zero;
        if (!hasPower) power = 1f;
        if (power <= 0f) return Vector3.Zero;
        // A set colour is also scaled by its alpha: alpha 0.5 with power 2 leaves the rgb values
        // as they are.
        var rgb = hasColor ? color.Rgb() * color.a : Vector3.One;
        return rgb * power;
    }

    void DrawShadows(Camera cam, RenderWorld world)
    {
        if (shadowDisc is null || shadowMaterial is null) return;
        var parts = MeshCache.Get(shadowDisc);
        if (parts.Length == 0) return;
        // The shadow batch lives outside the dictionary, so it is filled and reset here and never
        // swept.
        shadowBatch.mesh = parts[0];
        shadowBatch.material = shadowMaterial;
        shadowBatch.count = 0;
        var renderers = world.meshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // Merged static renderers are not skipped here as they are in DrawOpaque, so they cast
            // blob shadows too.
            if (r.blobShadow && Visible(cam, r)) PushShadow(r);
        }
        var sprites = world.sprites;
        for (int i = 0; i < sprites.Count; i++)
        {
            var r = sprites[i];
            if (r.blobShadow && Visible(cam, r)) PushShadow(r);
        }
        if (shadowBatch.count == 0) return;
        Rlgl.SetBlendMode(BlendMode.Alpha);
        forceUnlit = true;
        Flush(shadowBatch);
        forceUnlit = false;
    }

    void PushShadow(Renderer r)
    {
        var b = r.bounds;
        // The disc has radius 0.5, so size is its diameter. Without an explicit size it is 15
        // percent wider than the longer ground side: bounds of 2 by 3 give 3.45.
        float size = r.blobShadowSize > 0 ? r.blobShadowSize : MathF.Max(b.size.X, b.size.Z) * 1.15f;
        if (size <= 0) return;
        // Shadows lie on the ground plane, a hair above it so the ground never hides them.
        var m = Matrix4x4.CreateScale(size, 1, size) * Matrix4x4.CreateTranslation(b.center.X, 0.03f, b.center.Z);
        Push(shadowBatch, m.ToRaylib());
    }

    void DrawSeeThrough()
    {
        if (seeThrough.Count == 0) return;
        // Blending depends on what is already behind a surface, so these are drawn one at a time
        // from far to near instead of being batched by material.
        seeThrough.Sort(farthestFirst);
        for (int i = 0; i < seeThrough.Count; i++)
        {
            var s = seeThrough[i];
            Rlgl.SetBlendMode(s.material.kind == ShaderKind.Additive ? BlendMode.Additive : BlendMode.Alpha);
            DrawSingle(s.mesh, s.material, s.transform);
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
        seeThrough.Clear();
    }

    void SweepBatches()
    {
        List<(EngineMesh, int, EngineMaterial)>? dead = null;
        // Runs every 600 frames and drops batches idle for more than 600, which also releases
        // their references to meshes and materials. One last used in frame 1 survives the sweep at
        // 600 and goes at 1200.
        foreach (var kv in batches)
            if (frame - kv.Value.lastUsed > 600) (dead ??= new()).Add(kv.Key);
        if (dead is null) return;
        foreach (var k in dead) batches.Remove(k);
    }

    /// <summary>A unit disc, dark in the middle and clear at the rim.</summary>
    static EngineMesh BuildShadowDisc()
    {
        const int sides = 20;
        // Vertex 0 is the centre, 1 to 20 the inner ring and 21 to 40 the outer ring. Alpha falls
        // from 0.55 through 0.42 to 0, giving the soft edge.
        var verts = new List<Vector3> { Vector3.Zero };
        var colors = new List<Color> { new(1, 1, 1, 0.55f) };
        var tris = new List<int>();
        float[] radii = { 0.28f, 0.5f };
        float[] alphas = { 0.42f, 0f };
        for (int ring = 0; ring < radii.Length; ring++)
        {
            for (int i = 0; i < sides; i++)
            {
                float a = MathF.Tau * i / sides;
                verts.Add(new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * radii[ring]);
                colors.Add(new Color(1, 1, 1, alphas[ring]));
            }
        }
        for (int i = 0; i < sides; i++)
        {
            // Each step adds one triangle of the inner fan and two for the outer band. The modulo
            // closes the circle: for i = 19, a is 20 and b returns to 1, while c is 40 and d is
            // 21.
            int a = 1 + i, b = 1 + (i + 1) % sides;
            tris.Add(0); tris.Add(b); tris.Add(a);
            int c = 1 + sides + i, d = 1 + sides + (i + 1) % sides;
            tris.Add(a); tris.Add(b); tris.Add(d);
            tris.Add(a); tris.Add(d); tris.Add(c);
        }
        var normals = new Vector3[verts.Count];
        Array.Fill(normals, Vector3.UnitY);
        var mesh = new EngineMesh { name = "Blob shadow" };
        mesh.vertices = verts.ToArray();
        mesh.normals = normals;
        mesh.colors = colors.ToArray();
        mesh.triangles = tris.ToArray();
        return mesh;
    }
}
