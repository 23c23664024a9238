using System.Text.Json;
using System.Text.Json.Nodes;
using Tankfront.Engine.Logging;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Resources;

/// <summary>
/// Configuration assets from assets/Resources/{name}.json, loaded once and cached; templates
/// ("Prefabs/…") from builders registered in code, built once, outside every scene.
/// </summary>
public static class Resources
{
    static readonly Dictionary<string, Func<GameObject>> templateBuilders = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Func<Object>> assetBuilders = new(StringComparer.Ordinal);
    static string? rootOverride;

    /// <summary>Folder holding the JSON assets. Defaults to assets/Resources beside the program.</summary>
    public static string Root
    {
        get => rootOverride ?? Path.Combine(AppContext.BaseDirectory, "assets", "Resources");
        set => rootOverride = value;
    }

    /// <summary>Registers a template builder; replaces an earlier one of the same name.</summary>
    public static void RegisterTemplate(string name, Func<GameObject> build) => templateBuilders[name] = build;

    /// <summary>Registers an asset made in code (sounds, sprites, meshes) under a resource name.</summary>
    public static void RegisterAsset(string name, Func<Object> build) => assetBuilders[name] = build;

    public static bool HasTemplate(string name) => templateBuilders.ContainsKey(name);

    /// <summary>
    /// Looks at every configuration asset as it loads (the game's rules for its fields) and may mend
    /// it; an asset it refuses (it has said why) loads as empty, so a list naming it goes on without it.
    /// </summary>
    public static Func<Object, string, bool>? Check { get; set; }

    /// <summary>Runs <see cref="Check"/> on an asset that comes from no file (a default standing in).</summary>
    public static bool CheckAsset(Object asset, string name) => Check?.Invoke(asset, name) ?? true;

    public static T? Load<T>(string name) where T : Object => (T?)Load(name, typeof(T));

    public static Object? Load(string name, Type type)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (!typeof(Object).IsAssignableFrom(type))
        {
            Debug.LogError($"resource \"{name}\" cannot be loaded as a {type.Name}: not an engine object");
            return null;
        }
        var cache = Cache;
        var key = (name, type);
        if (cache.refused.Contains(key)) return null;
        if (cache.loaded.TryGetValue(key, out var hit))
        {
            if (hit.IsAlive()) return hit;
            // Destroyed by someone: load it afresh rather than hand out the dead one forever.
            cache.loaded.Remove(key);
            cache.names.Remove(hit);
        }
        if (!cache.loading.Add(key))
        {
            Debug.LogError($"resource \"{name}\" refers back to itself; the inner reference is left empty");
            return null;
        }

        Object? result = null;
        try
        {
            if (typeof(GameObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type))
                result = LoadTemplate(name, type, cache);
            else if (assetBuilders.TryGetValue(name, out var buildAsset))
                result = BuildAsset(name, buildAsset, type);
            else
            {
                result = LoadJson(name, type);
                if (result is not null && !CheckAsset(result, name))
                {
                    cache.refused.Add(key);
                    result = null;
                }
            }
        }
        finally
        {
            cache.loading.Remove(key);
        }

        if (result is not null)
        {
            cache.loaded[key] = result;
            cache.names[result] = name;
        }
        return result;
    }

    /// <summary>
    /// Reads the named configuration assets, and every asset they name, into copies that are thrown
    /// away, on the calling thread and touching no engine state: a start-up thread does it while the
    /// window opens, because the serializer's first read of each kind of asset costs the main thread
    /// far more than the read itself. The real loads still read, check and report everything; what
    /// fails here is left for them to name.
    /// </summary>
    public static void ReadAhead(params (string name, Type type)[] roots)
    {
        var named = new List<(string name, Type type)>(roots);
        var read = new HashSet<string>(StringComparer.Ordinal);
        EngineJson.NamedAhead = named;
        try
        {
            // The list grows as the read assets name others.
            for (int i = 0; i < named.Count; i++)
            {
                var (name, type) = named[i];
                if (typeof(GameObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type) || !read.Add(name)) continue;
                ReadCopy(name, type);
            }
        }
        finally
        {
            EngineJson.NamedAhead = null;
        }
    }

    static void ReadCopy(string name, Type type)
    {
        // Assets made in code (icons, sounds) have no file.
        if (PathOf(name) is not { } path || !File.Exists(path)) return;
        try
        {
            var tree = JsonNode.Parse(File.ReadAllText(path), documentOptions: HandWritten);
            _ = tree.Deserialize(type, EngineJson.Assets);
        }
        catch (Exception)
        {
            // A broken asset: its real load says what is wrong with it.
        }
    }

    /// <summary>The resource name an asset was loaded under, or null.</summary>
    public static string? NameOf(Object asset) => Cache.names.TryGetValue(asset, out var n) ? n : null;

    /// <summary>Forgets the cached assets and templates of the current context.</summary>
    public static void UnloadUnusedAssets()
    {
        var c = Cache;
        c.loaded.Clear();
        c.names.Clear();
        c.refused.Clear();
    }

    static Object? LoadTemplate(string name, Type type, ResourceCache cache)
    {
        if (!cache.templates.TryGetValue(name, out var template) || !template.IsAlive())
        {
            if (!templateBuilders.TryGetValue(name, out var build))
            {
                Debug.LogError($"no template named \"{name}\"");
                return null;
            }
            var ctx = EngineContext.Current;
            ctx.templateBuildDepth++;
            try
            {
                template = build();
                template.name = TemplateName(name);
            }
            catch (Exception e)
            {
                Debug.LogError($"building template \"{name}\" failed: {e}");
                return null;
            }
            finally
            {
                ctx.templateBuildDepth--;
            }
            cache.templates[name] = template;
        }
        if (type == typeof(GameObject)) return template;
        var c = template.GetComponent(type);
        if (c is null) Debug.LogError($"template \"{name}\" has no {type.Name}");
        return c;
    }

    static string TemplateName(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    static Object? BuildAsset(string name, Func<Object> build, Type type)
    {
        try
        {
            var asset = build();
            if (!type.IsInstanceOfType(asset))
            {
                Debug.LogError($"resource \"{name}\" is a {asset.GetType().Name}, not a {type.Name}");
                return null;
            }
            if (string.IsNullOrEmpty(asset.name)) asset.name = TemplateName(name);
            return asset;
        }
        catch (Exception e)
        {
            Debug.LogError($"building resource \"{name}\" failed: {e}");
            return null;
        }
    }

    /// <summary>The file of a resource name, or null when the name would leave the resource folder.</summary>
    internal static string? PathOf(string name)
    {
        if (name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name) || name.Contains('\\') || name.Contains(':')
            || name.AsSpan().IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            return null;
        var root = Path.GetFullPath(Root);
        var full = Path.GetFullPath(Path.Combine(root, name + ".json"));
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    static Object? LoadJson(string name, Type type)
    {
        var path = PathOf(name);
        if (path is null)
        {
            Debug.LogError($"resource name \"{name}\" is not allowed");
            return null;
        }
        if (!File.Exists(path))
        {
            Debug.LogError($"resource \"{name}\" not found ({path})");
            return null;
        }
        JsonNode? tree;
        try
        {
            tree = JsonNode.Parse(File.ReadAllText(path), documentOptions: HandWritten);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"resource \"{name}\" could not be read: {e.Message}");
            return null;
        }
        return Build(name, type, tree);
    }

    static readonly JsonDocumentOptions HandWritten = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>At most this many fields of one asset are given up before the whole asset is.</summary>
    const int MaxDefaultedFields = 64;

    // A field that does not read as its type (a text for a number, an unknown enum name) costs that
    // field only: it is named, taken out, and the asset is read again with the field's default.
    static Object? Build(string name, Type type, JsonNode? tree)
    {
        for (int defaulted = 0; ; defaulted++)
        {
            try
            {
                var asset = (Object?)tree.Deserialize(type, EngineJson.Assets);
                if (asset is null)
                {
                    Debug.LogError($"resource \"{name}\" is empty");
                    return null;
                }
                asset.name = TemplateName(name);
                return asset;
            }
            catch (JsonException e) when (defaulted < MaxDefaultedFields && e.Path is { } at && JsonPath.TryRemove(tree, at, out string? value))
            {
                Debug.LogError($"{name}.json: field {JsonPath.Field(at)} is {value}, which cannot be read ({Reason(e)}); using its default");
            }
            catch (Exception e)
            {
                // Any other failure of a hand-written file (converter, constructor) is a broken asset, not a crash.
                Debug.LogError($"resource \"{name}\" could not be read: {e.Message}");
                return null;
            }
        }
    }

    static string Reason(JsonException e)
    {
        int cut = e.Message.IndexOf(" Path:", StringComparison.Ordinal);
        return (cut < 0 ? e.Message : e.Message[..cut]).TrimEnd('.');
    }

    static ResourceCache Cache => EngineContext.Current.GetSystem<ResourceCache>();

    internal sealed class ResourceCache : IEngineSystem
    {
        public readonly Dictionary<(string, Type), Object> loaded = new();
        public readonly Dictionary<Object, string> names = new(ReferenceEqualityComparer.Instance);
        public readonly Dictionary<string, GameObject> templates = new(StringComparer.Ordinal);
        public readonly HashSet<(string, Type)> loading = new();
        public readonly HashSet<(string, Type)> refused = new();

        public void Attach(EngineContext context) { }
    }
}
