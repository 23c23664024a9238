/*
 * Replays one frozen BareScene in a window of its own, so each frame draws the same picture. Run
 * uploads each distinct geometry once and works out the item matrices up front, then loops over
 * opaque items, shadows, see-through items and trails, marking a sample per frame once the warm-up
 * is over. The scene's item list must not change meanwhile, because the matrices are matched to it
 * by index. Meshes and shader need the window's graphics context, so they are loaded after
 * InitWindow and unloaded before CloseWindow.
 */
using System.Numerics;
using Raylib_cs;
using EngineColor = Tankfront.Engine.Color;

namespace Tankfront.Bench;

/// <summary>
/// The floor the game's drawing is compared with: a plain Raylib program drawing a
/// <see cref="BareScene"/> with the same camera, lit by one directional light with ambient and
/// linear fog, one <c>DrawMesh</c> per object, nothing merged, nothing culled. Raylib's world is
/// right-handed, so the engine's z is mirrored on the way in (the picture is the same).
/// </summary>
public static class BareLoop
{
    /// <summary>
    /// The attribute names and mvp, matModel and matNormal are those Raylib looks up by itself when
    /// it loads a shader; under other names DrawMesh would not fill them.
    /// </summary>
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragWorld = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Fog grows linearly with distance from the eye: with a range of 18 to 60, a point 39 away
    /// gets (39 - 18) / 42 = 0.5, half fog colour. The 0.001 floor avoids dividing by zero when
    /// both ends are equal. Alpha is left out of the fog.
    /// </summary>
    const string Fragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 eyePos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
            float sun = max(dot(normalize(fragNormal), -lightDir), 0.0);
            vec3 rgb = base.rgb * (ambient + lightColor * sun);
            float f = clamp((length(fragWorld - eyePos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(rgb, fogColor, f), base.a);
        }
        """;

    /// <summary>
    /// Multiplied on the right of a model matrix, so it acts last, in world space: an object at (2,
    /// 0, 5) lands at (2, 0, -5).
    /// </summary>
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    static Vector3 M(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>Draws the scene for <paramref name="frames"/> frames and times each one after the warm-up.</summary>
    public static FrameSamples Run(BareScene scene, int width, int height, bool msaa, int warmup, int frames, string? screenshot = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags while creating the window, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(msaa ? ConfigFlags.Msaa4xHint : 0);
        Raylib.InitWindow(width, height, "Bare Raylib");
        // Zero lifts Raylib's frame cap; otherwise the samples would include its waiting time.
        Raylib.SetTargetFPS(0);
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        SetSceneUniforms(shader, scene);
        var meshes = new Dictionary<BareScene.Geometry, Mesh>(ReferenceEqualityComparer.Instance);
        foreach (var item in scene.items)
            if (!meshes.ContainsKey(item.geometry)) meshes[item.geometry] = Upload(item.geometry);
        // Radius 0.5 makes the disc one unit across, so the scale in a shadow matrix is the
        // shadow's diameter.
        var disc = Raylib.GenMeshPoly(20, 0.5f);
        var models = new Matrix4x4[scene.items.Count];
        // System.Numerics keeps the translation in the last row and Raylib expects it in the last
        // column, hence the transpose.
        for (int i = 0; i < models.Length; i++) models[i] = Matrix4x4.Transpose(scene.items[i].model * Mirror);
        var camera = new Camera3D(M(scene.eye), M(scene.eye + scene.forward), M(scene.up), scene.fieldOfView, CameraProjection.Perspective);
        var samples = new FrameSamples(frames);
        var background = ToRaylib(scene.background);
        // Closing the window ends the loop early, leaving fewer samples than asked for.
        for (int frame = 0; frame < warmup + frames && !Raylib.WindowShouldClose(); frame++)
        {
            if (frame == warmup) samples.Begin();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(background);
            Raylib.BeginMode3D(camera);
            // Mirroring z turns the winding round, as the game's own drawing does.
            Rlgl.SetCullFace(0);
            DrawItems(scene, meshes, models, material, transparent: false);
            // Shadows and see-through items are still hidden by opaque ones, but write no depth,
            // so they cannot cut holes in each other.
            Rlgl.DisableDepthMask();
            DrawShadows(scene, disc, material);
            DrawItems(scene, meshes, models, material, transparent: true);
            Rlgl.EnableDepthMask();
            foreach (var p in scene.trails) Raylib.DrawLine3D(M(p), M(p) + new Vector3(0, 0, 0.9f), new Color(255, 215, 80, 200));
            Rlgl.SetCullFace(1);
            Raylib.EndMode3D();
            // Saved before EndDrawing, which swaps the buffers and would leave the finished
            // picture out of reach.
            if (screenshot is not null && frame == warmup + frames - 1) Save(screenshot);
            Raylib.EndDrawing();
            if (frame >= warmup) samples.Mark();
        }
        samples.End();
        foreach (var m in meshes.Values) Raylib.UnloadMesh(m);
        Raylib.UnloadMesh(disc);
        Raylib.UnloadShader(shader);
        Raylib.CloseWindow();
        return samples;
    }

    static void Save(string path)
    {
        // Pushes out whatever Raylib still holds in its batch, since the read-back sees only what
        // has reached the framebuffer.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    static unsafe void DrawItems(BareScene scene, Dictionary<BareScene.Geometry, Mesh> meshes, Matrix4x4[] models, Material material, bool transparent)
    {
        for (int i = 0; i < scene.items.Count; i++)
        {
            var item = scene.items[i];
            if (item.transparent != transparent) continue;
            // Maps is a pointer, so the colour is written to memory shared by every copy of the
            // material; it has to be set again before each draw.
            material.Maps[0].Color = ToRaylib(item.color);
            Raylib.DrawMesh(meshes[item.geometry], material, models[i]);
        }
    }

    static unsafe void DrawShadows(BareScene scene, Mesh disc, Material material)
    {
        material.Maps[0].Color = new Color(13, 15, 31, 120);
        foreach (var m in scene.shadows) Raylib.DrawMesh(disc, material, Matrix4x4.Transpose(m * Mirror));
    }

    /// <summary>
    /// Set once before the loop, as light, fog and eye stay fixed. Direction and eye are mirrored
    /// because the shader works in the mirrored world.
    /// </summary>
    static void SetSceneUniforms(Shader shader, BareScene scene)
    {
        var dir = Vector3.Normalize(M(scene.lightDirection));
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDir"), dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightColor"), scene.lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambient"), scene.ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "eyePos"), M(scene.eye), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogColor"), scene.fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogRange"), new Vector2(scene.fogStart, scene.fogEnd), ShaderUniformDataType.Vec2);
    }

    /// <summary>An indexed Raylib mesh; one with no normals gets face normals, three vertices a face.</summary>
    static unsafe Mesh Upload(BareScene.Geometry g)
    {
        // Raylib's indices are 16 bits wide, so a larger mesh, or one without a normal per vertex,
        // is unrolled instead. A quad of four vertices and six indices uploads 4 vertices when
        // indexed and 6 when unrolled.
        bool indexed = g.normals.Length == g.vertices.Length && g.vertices.Length <= ushort.MaxValue;
        int n = indexed ? g.vertices.Length : g.triangles.Length;
        // The buffers come from Raylib's allocator because UnloadMesh frees them with it.
        var mesh = new Mesh
        {
            VertexCount = n,
            TriangleCount = g.triangles.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
        };
        // Without a colour per vertex the buffer stays null and Raylib feeds the shader white,
        // leaving the item's colour unchanged.
        bool colored = g.colors.Length == g.vertices.Length;
        if (colored) mesh.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        for (int i = 0; i < n; i++)
        {
            int v = indexed ? i : g.triangles[i];
            var p = g.vertices[v];
            // Rounds down to the triangle's first corner, so corners 6, 7 and 8 all get the normal
            // of the triangle at 6.
            var normal = indexed ? g.normals[v] : FaceNormal(g, i - i % 3);
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = normal.X; mesh.Normals[i * 3 + 1] = normal.Y; mesh.Normals[i * 3 + 2] = normal.Z;
            if (!colored) continue;
            var c = ToRaylib(g.colors[v]);
            mesh.Colors[i * 4] = c.R; mesh.Colors[i * 4 + 1] = c.G; mesh.Colors[i * 4 + 2] = c.B; mesh.Colors[i * 4 + 3] = c.A;
        }
        if (indexed)
        {
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(g.triangles.Length * sizeof(ushort)));
            for (int i = 0; i < g.triangles.Length; i++) mesh.Indices[i] = (ushort)g.triangles[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// Takes the offset of a triangle's first index. A triangle with almost no area has no usable
    /// direction, and normalizing it could give NaN, so it gets straight up.
    /// </summary>
    static Vector3 FaceNormal(BareScene.Geometry g, int t)
    {
        var a = g.vertices[g.triangles[t]];
        var f = Vector3.Cross(g.vertices[g.triangles[t + 1]] - a, g.vertices[g.triangles[t + 2]] - a);
        return f.LengthSquared() > 1e-20f ? Vector3.Normalize(f) : Vector3.UnitY;
    }

    /// <summary>
    /// Clamps first, since a byte cannot hold brighter values, then adds a half to round: 0.5 gives
    /// 127.5 + 0.5 = 128.
    /// </summary>
    static Color ToRaylib(EngineColor c) => new(
        (byte)(Math.Clamp(c.r, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(c.g, 0, 1) * 255 + 0.5f),
        (byte)(Math.Clamp(c.b, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(c.a, 0, 1) * 255 + 0.5f));
}
