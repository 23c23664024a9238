/*
 * Compiles one pair of GLSL sources into two programs, one taking its model matrix from a uniform
 * and the other from a per-instance attribute, and sends them the values a draw needs. Load must
 * run first, with the GL context open, because it fills the programs, uniform locations and
 * materials the other methods use. SetScene and SetFogOfWar write a camera's values to both
 * programs, while SetSurface writes a material's values only to the program about to draw.
 * Uniforms keep their values in a program until overwritten, which lets SetSurface skip an
 * unchanged flash or rim.
 */
using System.Numerics;
using Raylib_cs;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// The low-poly look: one directional light with a soft sky/ground ambient, vertex colours,
/// emission and distance fog, plus the per-material hit flash and rim glow.
/// One program draws single meshes, a second draws instanced ones.
/// </summary>
internal sealed class LitShader
{
    /// <summary>
    /// Load compiles this text twice; INSTANCED decides only where the model matrix comes from.
    /// Normals go through the inverse transpose so they stay perpendicular to the surface under
    /// uneven scale, and the fragment stage normalises them because their length is not kept. texST
    /// scales by xy and then shifts by zw: (2, 2, 0.5, 0) turns the coordinate (0.25, 0.5) into (1,
    /// 1).
    /// </summary>
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        #endif
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec4 texST;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragUV;
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
        #else
            mat4 model = matModel;
        #endif
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            fragNormal = mat3(transpose(inverse(model))) * vertexNormal;
            fragColor = vertexColor;
            fragUV = vertexTexCoord * texST.xy + texST.zw;
            gl_Position = matProjection * matView * world;
        }
        """;

    /// <summary>
    /// Emission, rim and flash follow the lighting step so they show on unlit surfaces too, and
    /// both fogs come last so they cover them. A face towards the sun gets 0.8 + 0.2 = 1 of its
    /// light, one at right angles 0.1, one turned away 0. A flash amount of 0.5 mixes in 0.5 * 1.5
    /// = 0.75 of its colour. fogParams.w picks the falloff: 0 is linear from x to y, 1 exponential
    /// and 2 squared exponential with density z. Linear fog from 10 to 50 gives 0.5 at distance 30.
    /// </summary>
    const string FragmentSource = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragUV;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 emission;
        uniform vec3 eyePos;
        uniform vec4 fogColor;
        uniform vec4 fogParams;
        uniform float unlit;
        uniform vec4 flash;
        uniform vec3 rim;
        uniform sampler2D texture1;
        uniform vec4 fowArea;
        uniform vec4 fowColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragUV) * colDiffuse * fragColor;
            vec3 rgb = base.rgb;
            if (unlit < 0.5)
            {
                vec3 n = normalize(fragNormal);
                float sun = max(dot(n, -lightDir), 0.0);
                // Wrapped falloff keeps faces turned from the sun readable, like painted toys.
                float wrapped = sun * 0.8 + 0.2 * clamp(dot(n, -lightDir) * 0.5 + 0.5, 0.0, 1.0);
                vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
                rgb = base.rgb * (ambient + lightColor * wrapped);
            }
            rgb += emission;
            if (rim.r + rim.g + rim.b > 0.0)
            {
                // Edges seen side-on glow; faces turned to the eye stay clear.
                float edge = 1.0 - abs(dot(normalize(fragNormal), normalize(eyePos - fragWorld)));
                rgb += rim * edge * edge;
            }
            // Eased out: a hit flash lives two or three frames and has to read white before it ends.
            float glow = clamp(flash.a, 0.0, 1.0);
            rgb = mix(rgb, flash.rgb, glow * (2.0 - glow));
            if (fogColor.a > 0.5)
            {
                float d = length(fragWorld - eyePos);
                float f;
                if (fogParams.w < 0.5) f = clamp((d - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
                else if (fogParams.w < 1.5) f = 1.0 - exp(-fogParams.z * d);
                else f = 1.0 - exp(-(fogParams.z * d) * (fogParams.z * d));
                rgb = mix(rgb, fogColor.rgb, f);
            }
            if (fowArea.w > 0.5)
            {
                // The fog of war: x and z of the map's low corner, one over its extent; alpha of the colour is the fog beyond it.
                vec2 uv = (fragWorld.xz - fowArea.xy) * fowArea.z;
                bool inside = uv.x >= 0.0 && uv.y >= 0.0 && uv.x <= 1.0 && uv.y <= 1.0;
                float clear = inside ? texture(texture1, uv).r : 1.0 - fowColor.a;
                rgb = mix(fowColor.rgb, rgb, clear);
            }
            finalColor = vec4(rgb, base.a);
        }
        """;

    public Shader Program { get; private set; }
    public Shader Instanced { get; private set; }
    public Material Single { get; private set; }
    public Material Batch { get; private set; }

    /// <summary>
    /// Kept per program, because each linked program has its own uniform locations and its own
    /// stored values.
    /// </summary>
    readonly Locations single = new();
    readonly Locations batch = new();

    sealed class Locations
    {
        public int texST, lightDir, lightColor, sky, ground, emission, eye, fogColor, fogParams, unlit, flash, rim, fowArea, fowColor;
        // Last values sent, so a run of plain materials costs no uniform uploads for flash and rim.
        public Vector4 sentFlash = new(1, 1, 1, 0);
        public Vector3 sentRim;
        /// <summary>
        /// False until the first SetSurface after Find, when the cached values above say nothing
        /// about what the program holds.
        /// </summary>
        public bool sent;
    }

    public unsafe void Load()
    {
        Program = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // The define goes right after the version line because GLSL requires #version to come
        // before everything but comments and white space.
        Instanced = Raylib.LoadShaderFromMemory(VertexSource.Replace("#version 330", "#version 330\n#define INSTANCED"), FragmentSource);
        // A property returns a copy of the struct, so the slot is set through a local. Locs is a
        // pointer, so the write lands in the location array that the copies share.
        var inst = Instanced;
        // Raylib feeds per-instance matrices to the attribute stored in the model-matrix slot.
        inst.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(inst, "instanceTransform");
        Instanced = inst;
        Find(Program, single);
        Find(Instanced, batch);
        // A material stores its own copy of the Shader struct, so the programs must be loaded
        // before this point.
        Single = MakeMaterial(Program);
        Batch = MakeMaterial(Instanced);
    }

    static unsafe Material MakeMaterial(Shader shader)
    {
        // Raylib allocates a new map array for each default material, so textures set on Single do
        // not show up on Batch.
        var m = Raylib.LoadMaterialDefault();
        m.Shader = shader;
        return m;
    }

    /// <summary>
    /// Looks the uniforms up by name, so a rename in the GLSL must be repeated here. A name the
    /// linked program does not use gives -1, which Raylib skips when a value is set.
    /// </summary>
    static void Find(Shader s, Locations l)
    {
        l.texST = Raylib.GetShaderLocation(s, "texST");
        l.lightDir = Raylib.GetShaderLocation(s, "lightDir");
        l.lightColor = Raylib.GetShaderLocation(s, "lightColor");
        l.sky = Raylib.GetShaderLocation(s, "skyAmbient");
        l.ground = Raylib.GetShaderLocation(s, "groundAmbient");
        l.emission = Raylib.GetShaderLocation(s, "emission");
        l.eye = Raylib.GetShaderLocation(s, "eyePos");
        l.fogColor = Raylib.GetShaderLocation(s, "fogColor");
        l.fogParams = Raylib.GetShaderLocation(s, "fogParams");
        l.unlit = Raylib.GetShaderLocation(s, "unlit");
        l.flash = Raylib.GetShaderLocation(s, "flash");
        l.rim = Raylib.GetShaderLocation(s, "rim");
        l.fowArea = Raylib.GetShaderLocation(s, "fowArea");
        l.fowColor = Raylib.GetShaderLocation(s, "fowColor");
        // Makes the next SetSurface send flash and rim whatever the cache holds.
        l.sent = false;
    }

    /// <summary>Per-camera values: light, ambient, fog, eye position.</summary>
    public void SetScene(Vector3 lightDir, Vector3 lightColor, Vector3 sky, Vector3 ground, Vector3 eye, Vector4 fogColor, Vector4 fogParams)
    {
        // Both programs get the values, so single and instanced meshes in one view are lit and
        // fogged alike.
        SetScene(Program, single, lightDir, lightColor, sky, ground, eye, fogColor, fogParams);
        SetScene(Instanced, batch, lightDir, lightColor, sky, ground, eye, fogColor, fogParams);
    }

    /// <summary>
    /// lightDir points the way the light travels and must have unit length, since the shader
    /// negates it but does not normalise it. The eye position feeds both the rim and the fog
    /// distance, so it has to be sent again when the camera moves.
    /// </summary>
    static void SetScene(Shader s, Locations l, Vector3 lightDir, Vector3 lightColor, Vector3 sky, Vector3 ground, Vector3 eye, Vector4 fogColor, Vector4 fogParams)
    {
        Raylib.SetShaderValue(s, l.lightDir, lightDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, l.lightColor, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, l.sky, sky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, l.ground, ground, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, l.eye, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, l.fogColor, fogColor, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(s, l.fogParams, fogParams, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// The fog of war for the camera being drawn: area (low corner x, z, one over the extent, on when
    /// w is 1), colour (rgb, fog beyond the map in a) and the clearness texture, bound as the second map.
    /// </summary>
    public unsafe void SetFogOfWar(Vector4 area, Vector4 color, Texture2D clearness)
    {
        Raylib.SetShaderValue(Program, single.fowArea, area, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Program, single.fowColor, color, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Instanced, batch.fowArea, area, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Instanced, batch.fowColor, color, ShaderUniformDataType.Vec4);
        // Raylib binds this map slot to the sampler named texture1, which is the name the fragment
        // source reads the clearness from.
        int map = (int)MaterialMapIndex.Metalness;
        // Single returns a struct copy, but Maps is a pointer, so the texture is stored in the
        // array the real material uses. It stays bound there until the next call replaces it.
        var s = Single;
        s.Maps[map].Texture = clearness;
        var b = Batch;
        b.Maps[map].Texture = clearness;
    }

    /// <summary>Per-draw values of a material on the single or the instanced program.</summary>
    /// <param name="flash">Flash colour in rgb and its amount in w; w = 0 draws no flash.</param>
    /// <param name="rim">Rim glow colour already scaled by its strength; zero draws no rim.</param>
    public void SetSurface(bool instanced, Vector4 texST, Vector3 emission, bool unlit, Vector4 flash, Vector3 rim)
    {
        // The program and its cache must be picked as a pair; mixing them would use the other
        // program's locations and skip uploads that are needed.
        var s = instanced ? Instanced : Program;
        var l = instanced ? batch : single;
        Raylib.SetShaderValue(s, l.texST, texST, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(s, l.emission, emission, ShaderUniformDataType.Vec3);
        // Sent as a float because the shader compares it with 0.5.
        Raylib.SetShaderValue(s, l.unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
        // Flash and rim are compared separately, so a change in one does not upload the other. The
        // cache holds only while no other code writes these two uniforms.
        if (!l.sent || flash != l.sentFlash)
        {
            Raylib.SetShaderValue(s, l.flash, flash, ShaderUniformDataType.Vec4);
            l.sentFlash = flash;
        }
        if (!l.sent || rim != l.sentRim)
        {
            Raylib.SetShaderValue(s, l.rim, rim, ShaderUniformDataType.Vec3);
            l.sentRim = rim;
        }
        l.sent = true;
    }

    /// <summary>
    /// Needs the GL context still open. The properties keep the old handles, so nothing may draw
    /// with them until Load has run again.
    /// </summary>
    public void Unload()
    {
        Raylib.UnloadShader(Program);
        Raylib.UnloadShader(Instanced);
    }
}
