/*
 * Keeps a surface's parameters in two places: plain fields for the reserved names, and one
 * dictionary per value type for other names. The accessors that take a name choose between the
 * two, so a reserved colour or texture reads the same through its field or its name. Colours and
 * vectors stay in separate dictionaries, but each getter falls back to the other's form. The
 * shader is held apart from the parameters, and replacing it leaves them as they are.
 */
using System.Numerics;

namespace Tankfront.Engine.Rendering;

/// <summary>
/// How a surface looks: colour, texture with scale and offset, emission and named parameters.
/// "_Color", "_MainTex" and "_EmissionColor" are the colour, texture and emission the window uses.
/// </summary>
public sealed class Material : Object
{
    public const string ColorProperty = "_Color";
    public const string MainTexProperty = "_MainTex";
    public const string EmissionProperty = "_EmissionColor";

    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, Vector4> vectors = new();
    readonly Dictionary<string, Color> colorsByName = new();
    readonly Dictionary<string, Texture?> textures = new();
    /// <summary>
    /// Scale in X and Y, offset in Z and W, for textures other than the main one.
    /// </summary>
    readonly Dictionary<string, Vector4> textureST = new();
    readonly HashSet<string> keywords = new();

    public Shader shader { get; set; }

    public ShaderKind kind
    {
        get => shader.kind;
        // Only the shader is swapped; colours, textures, named values and keywords stay.
        set => shader = Shader.For(value);
    }

    public Color color = Color.white;
    public Texture? mainTexture;
    public Vector2 mainTextureScale = Vector2.One;
    public Vector2 mainTextureOffset = Vector2.Zero;
    public Color emissionColor = Color.black;

    /// <summary>Transparent materials draw after the opaque ones; a higher queue draws later.</summary>
    public int renderQueue = -1;

    public Material(ShaderKind kind = ShaderKind.Lit)
    {
        shader = Shader.For(kind);
        name = "Material";
    }

    public Material(Shader shader)
    {
        // A null shader falls back to Shader.Lit, so the name can be read on the next line.
        this.shader = shader ?? Shader.Lit;
        name = this.shader.name;
    }

    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        CopyPropertiesFromMaterial(source);
        // Shader and name are set here because CopyPropertiesFromMaterial leaves both alone.
        shader = source.shader;
        name = source.name;
    }

    /// <summary>
    /// Decided by shader kind alone: a Lit material with a colour alpha of 0.5 still counts as
    /// opaque.
    /// </summary>
    public bool isTransparent => shader.kind is ShaderKind.Transparent or ShaderKind.Additive;

    /// <summary>
    /// The dictionaries are copied entry by entry, so later sets on one material don't show in the
    /// other. Textures are copied as references and stay shared.
    /// </summary>
    public void CopyPropertiesFromMaterial(Material m)
    {
        color = m.color;
        mainTexture = m.mainTexture;
        mainTextureScale = m.mainTextureScale;
        mainTextureOffset = m.mainTextureOffset;
        emissionColor = m.emissionColor;
        renderQueue = m.renderQueue;
        Copy(m.floats, floats);
        Copy(m.vectors, vectors);
        Copy(m.colorsByName, colorsByName);
        Copy(m.textures, textures);
        Copy(m.textureST, textureST);
        keywords.Clear();
        keywords.UnionWith(m.keywords);
    }

    static void Copy<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        // Clearing first drops names the source lacks; without it old values would survive the
        // copy.
        to.Clear();
        foreach (var kv in from) to[kv.Key] = kv.Value;
    }

    /// <summary>
    /// Reserved names are present even when never set. A texture set to null still counts, since
    /// its key stays, but a scale, offset or keyword alone does not.
    /// </summary>
    public bool HasProperty(string name) =>
        name is ColorProperty or MainTexProperty or EmissionProperty ||
        floats.ContainsKey(name) || vectors.ContainsKey(name) || colorsByName.ContainsKey(name) || textures.ContainsKey(name);

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
    /// <summary>A float parameter, only when it was set (the window skips effects a material never asked for).</summary>
    public bool TryGetFloat(string name, out float value) => floats.TryGetValue(name, out value);

    /// <summary>
    /// Ints share the float dictionary, so SetFloat on the same name overwrites them. Beyond
    /// 16777216 not every int survives: 16777217 reads back as 16777216.
    /// </summary>
    public void SetInt(string name, int value) => floats[name] = value;
    /// <summary>
    /// The cast drops the fraction, so 2.9 gives 2 and -2.9 gives -2; an unset name gives 0.
    /// </summary>
    public int GetInt(string name) => (int)GetFloat(name);

    public void SetColor(string name, Color value)
    {
        switch (name)
        {
            case ColorProperty: color = value; break;
            case EmissionProperty: emissionColor = value; break;
            default: colorsByName[name] = value; break;
        }
    }

    public Color GetColor(string name) => name switch
    {
        ColorProperty => color,
        EmissionProperty => emissionColor,
        _ => colorsByName.TryGetValue(name, out var c) ? c : vectors.TryGetValue(name, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : Color.black,
    };

    /// <summary>A named colour (or vector) parameter, only when it was set.</summary>
    public bool TryGetColor(string name, out Color value)
    {
        // Only the dictionaries are searched. The setters keep _Color and _EmissionColor in
        // fields, so those names give false here.
        if (colorsByName.TryGetValue(name, out value)) return true;
        if (vectors.TryGetValue(name, out var v))
        {
            value = new Color(v.X, v.Y, v.Z, v.W);
            return true;
        }
        value = Color.black;
        return false;
    }

    public void SetVector(string name, Vector4 value)
    {
        // Reserved colours must go to their fields: left in the vector dictionary, GetColor would
        // not see them and GetVector would return them in place of the field.
        if (name is ColorProperty or EmissionProperty)
        {
            SetColor(name, new Color(value.X, value.Y, value.Z, value.W));
            return;
        }
        vectors[name] = value;
    }

    public Vector4 GetVector(string name)
    {
        // A vector wins over a colour of the same name, the reverse of GetColor, so each getter
        // prefers its own type. With neither set, the result is Color.black as a vector.
        if (vectors.TryGetValue(name, out var v)) return v;
        var c = GetColor(name);
        return new Vector4(c.r, c.g, c.b, c.a);
    }

    public void SetTexture(string name, Texture? texture)
    {
        if (name == MainTexProperty) mainTexture = texture;
        else textures[name] = texture;
    }

    /// <summary>
    /// Null means either that the name was never set or that it was set to null; HasProperty tells
    /// the two apart.
    /// </summary>
    public Texture? GetTexture(string name) =>
        name == MainTexProperty ? mainTexture : textures.TryGetValue(name, out var t) ? t : null;

    /// <summary>
    /// Scale and offset share one entry, so the current offset is read back and stored again. With
    /// offset (0.5, 0), a scale of (2, 2) stores (2, 2, 0.5, 0).
    /// </summary>
    public void SetTextureScale(string name, Vector2 scale)
    {
        if (name == MainTexProperty) mainTextureScale = scale;
        else textureST[name] = new Vector4(scale, GetTextureOffset(name).X, GetTextureOffset(name).Y);
    }

    public Vector2 GetTextureScale(string name) =>
        name == MainTexProperty ? mainTextureScale : textureST.TryGetValue(name, out var st) ? new Vector2(st.X, st.Y) : Vector2.One;

    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (name == MainTexProperty) mainTextureOffset = offset;
        else textureST[name] = new Vector4(GetTextureScale(name), offset.X, offset.Y);
    }

    public Vector2 GetTextureOffset(string name) =>
        name == MainTexProperty ? mainTextureOffset : textureST.TryGetValue(name, out var st) ? new Vector2(st.Z, st.W) : Vector2.Zero;

    public void EnableKeyword(string keyword) => keywords.Add(keyword);
    public void DisableKeyword(string keyword) => keywords.Remove(keyword);
    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);
}
