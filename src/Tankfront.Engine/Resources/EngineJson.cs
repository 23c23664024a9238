/*
 * Holds two ready-made serializer configurations, one for saved records and one for hand-written
 * assets. Build makes both by attaching modifiers that edit the serializer's description of each
 * type: FieldsOnly trims the members, and for assets AssetReferences then gives members that refer
 * to engine objects a converter of their own. Those converters turn a name into an object through
 * Resources.Load, or only note the name while the current thread has a NamedAhead list. The
 * vector, quaternion and colour converters serve both configurations and share ReadObject, which
 * fills a span of floats in a fixed component order.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Resources;

/// <summary>
/// The JSON conventions of assets and saved records: public fields by their exact names, enums as
/// names or numbers, vectors and colours as objects, references to assets by resource name.
/// </summary>
public static class EngineJson
{
    /// <summary>For saved records: public fields by exact name, enums as numbers, no asset references resolved.</summary>
    public static readonly JsonSerializerOptions Records = Build(resolveAssets: false);

    /// <summary>For configuration assets: like records, plus asset references written as resource names.</summary>
    public static readonly JsonSerializerOptions Assets = Build(resolveAssets: true);

    /// <summary>
    /// Builds the serializer's description of <paramref name="root"/> and of every type it holds,
    /// as the first read of such an asset would. Touches no engine state, so a start-up thread can
    /// do it while the window opens; the first real read then finds it made.
    /// </summary>
    public static void Prepare(JsonSerializerOptions options, Type root, HashSet<Type> done)
    {
        // A type is marked before its members are visited, so types that refer to each other end
        // the recursion. Passing the same set for several roots skips what they share.
        if (!done.Add(root)) return;
        JsonTypeInfo info;
        try
        {
            // Runs the modifiers for this type and leaves the result cached in the options, which
            // is the whole gain of the call.
            info = options.GetTypeInfo(root);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return; // the real read reports what is wrong with the type
        }
        // Members are followed by declared type, collections by element and key. A
        // Dictionary<string, List<T>> leads to List<T>, then to T, and also to string.
        if (info.Kind == JsonTypeInfoKind.Object)
            foreach (var p in info.Properties) Prepare(options, p.PropertyType, done);
        if (info.ElementType is { } element) Prepare(options, element, done);
        if (info.KeyType is { } key) Prepare(options, key, done);
    }

    /// <summary>
    /// Runs from the initializers of Records and Assets, before the component name arrays further
    /// down are assigned, so nothing here may read those arrays; the converters reach them only
    /// when JSON is read.
    /// </summary>
    static JsonSerializerOptions Build(bool resolveAssets)
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        // Modifiers run in the order added, so AssetReferences sees only the members FieldsOnly
        // kept.
        resolver.Modifiers.Add(FieldsOnly);
        if (resolveAssets) resolver.Modifiers.Add(AssetReferences);
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = resolver,
        };
        // Assets are written by hand: enums may be names. Saved records keep them as numbers.
        if (resolveAssets) o.Converters.Add(new JsonStringEnumConverter());
        // These apply wherever the type occurs, list elements included, and give lower-case
        // component names instead of the types' own members.
        o.Converters.Add(new Vector2Converter());
        o.Converters.Add(new Vector3Converter());
        o.Converters.Add(new QuaternionConverter());
        o.Converters.Add(new ColorConverter());
        // Locks the options, which are shared between threads: a later attempt to add a converter
        // or change a setting throws.
        o.MakeReadOnly();
        return o;
    }

    /// <summary>Public fields only (minus [NonSerialized]); properties only when marked [JsonInclude].</summary>
    static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        // Walks backwards so that removing an entry does not shift those still to be visited.
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            // A plain public field stays, a [NonSerialized] one goes, and a property goes unless
            // it carries [JsonInclude]. Entries with no reflection member behind them stay.
            bool keep = info.Properties[i].AttributeProvider switch
            {
                System.Reflection.FieldInfo f => !f.IsDefined(typeof(NonSerializedAttribute), inherit: false),
                System.Reflection.PropertyInfo p => p.IsDefined(typeof(JsonIncludeAttribute), inherit: true),
                _ => true,
            };
            if (!keep) info.Properties.RemoveAt(i);
        }
    }

    /// <summary>
    /// Converters are set on members, not on the asset type itself. That lets a root asset be read
    /// as an object with its fields, while a field of the same type holds a resource name. Single
    /// references, List&lt;T&gt; and arrays are matched; a dictionary of assets keeps the
    /// serializer's default handling.
    /// </summary>
    static void AssetReferences(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        foreach (var p in info.Properties)
        {
            var t = p.PropertyType;
            if (IsAsset(t)) p.CustomConverter = (JsonConverter)Activator.CreateInstance(typeof(AssetRefConverter<>).MakeGenericType(t))!;
            else if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) && IsAsset(t.GetGenericArguments()[0]))
                p.CustomConverter = (JsonConverter)Activator.CreateInstance(typeof(AssetListConverter<>).MakeGenericType(t.GetGenericArguments()[0]))!;
            else if (t.IsArray && IsAsset(t.GetElementType()!))
                p.CustomConverter = (JsonConverter)Activator.CreateInstance(typeof(AssetArrayConverter<>).MakeGenericType(t.GetElementType()!))!;
        }
    }

    static bool IsAsset(Type t) => typeof(Object).IsAssignableFrom(t);

    // Set on a thread reading assets ahead (see Resources.ReadAhead): references by name are noted
    // here and left empty instead of loaded, so that the read touches no engine state.
    [ThreadStatic] static List<(string name, Type type)>? namedAhead;

    /// <summary>
    /// Null means references load at once. The value belongs to the calling thread, so a reader
    /// must set it on the thread that deserializes and clear it before that thread reads normally
    /// again.
    /// </summary>
    internal static List<(string name, Type type)>? NamedAhead
    {
        get => namedAhead;
        set => namedAhead = value;
    }

    sealed class AssetRefConverter<T> : JsonConverter<T> where T : Object
    {
        /// <summary>
        /// An inline object goes back to the serializer with the same options; this does not
        /// re-enter the converter, because it is attached to members and not registered for T.
        /// </summary>
        public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // The serializer handles a null member itself; this test serves list elements, which
            // AssetListConverter passes in directly.
            if (reader.TokenType == JsonTokenType.Null) return null;
            if (reader.TokenType == JsonTokenType.String)
            {
                var name = reader.GetString();
                if (string.IsNullOrEmpty(name)) return null;
                if (namedAhead is { } named)
                {
                    // The type is noted with the name so that the asset can later be loaded as the
                    // type the member expects.
                    named.Add((name, typeof(T)));
                    return null;
                }
                // The cast throws if the loaded object is not a T.
                return (T?)Resources.Load(name, typeof(T));
            }
            // An asset written inline.
            return JsonSerializer.Deserialize<T>(ref reader, options);
        }

        /// <summary>
        /// Writes a name and never the fields, so an asset that was read inline is also saved as a
        /// reference. The object's own name is used when Resources knows none for it.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            if (value is null) writer.WriteNullValue();
            else writer.WriteStringValue(Resources.NameOf(value) ?? value.name);
        }
    }

    sealed class AssetListConverter<T> : JsonConverter<List<T>> where T : Object
    {
        readonly AssetRefConverter<T> item = new();

        public override List<T>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null) return null;
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("expected a list of resource names");
            var list = new List<T>();
            // Each item read leaves the reader on the item's last token, so the next Read lands on
            // the following item or on the end of the list.
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                var v = item.Read(ref reader, typeof(T), options);
                // Empty references are dropped, not kept as gaps: ["a", null, "b"] gives at most
                // two entries, and positions after a gap move down. While names are only being
                // noted, named items add nothing.
                if (v is not null) list.Add(v);
            }
            return list;
        }

        public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var v in value) item.Write(writer, v, options);
            writer.WriteEndArray();
        }
    }

    sealed class AssetArrayConverter<T> : JsonConverter<T[]> where T : Object
    {
        readonly AssetListConverter<T> list = new();

        /// <summary>
        /// Reads through a list because the length is unknown until the closing bracket.
        /// </summary>
        public override T[]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            list.Read(ref reader, typeof(List<T>), options)?.ToArray();

        public override void Write(Utf8JsonWriter writer, T[] value, JsonSerializerOptions options) =>
            list.Write(writer, [.. value], options);
    }

    /// <summary>
    /// The position of a name is the index of its value in the span, so the order must match the
    /// constructor arguments in the converters below.
    /// </summary>
    static readonly string[] XY = ["x", "y"], XYZ = ["x", "y", "z"], XYZW = ["x", "y", "z", "w"], RGBA = ["r", "g", "b", "a"];

    /// <summary>
    /// The options' NumberHandling does not reach custom converters, so numbers in quotes are
    /// handled here. The invariant culture makes "1.5" read alike on every machine.
    /// </summary>
    static float ReadFloat(ref Utf8JsonReader r)
    {
        if (r.TokenType != JsonTokenType.String) return r.GetSingle();
        string text = r.GetString()!;
        if (float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float f)) return f;
        throw new JsonException($"\"{text}\" is not a number");
    }

    /// <summary>
    /// Starts on the opening token and must finish on the matching closing one, as the serializer
    /// checks. Components that are not given keep what the caller put in the span. The span is
    /// scoped so that stack memory can be passed beside the reader.
    /// </summary>
    static void ReadObject(ref Utf8JsonReader reader, scoped Span<float> values, string[] names)
    {
        if (reader.TokenType == JsonTokenType.StartArray)
        {
            int i = 0;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                // Surplus numbers are passed over: [1, 2, 3, 4] read as a Vector3 gives (1, 2, 3),
                // and [5] gives (5, 0, 0).
                if (i < values.Length) values[i] = ReadFloat(ref reader);
                i++;
            }
            return;
        }
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("expected an object of numbers");
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var key = reader.GetString();
            reader.Read();
            // Case is ignored and a repeated key overwrites the earlier value.
            for (int i = 0; i < names.Length; i++)
                if (string.Equals(names[i], key, StringComparison.OrdinalIgnoreCase)) values[i] = ReadFloat(ref reader);
            // Steps over the whole value of an unknown key, so its closing brace is not taken for
            // this object's end: {"x":1,"note":{"y":9},"y":2} gives x 1 and y 2.
            if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) reader.Skip();
        }
    }

    sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type t, JsonSerializerOptions o)
        {
            Span<float> v = stackalloc float[2];
            ReadObject(ref reader, v, XY);
            return new Vector2(v[0], v[1]);
        }

        public override void Write(Utf8JsonWriter w, Vector2 v, JsonSerializerOptions o)
        {
            w.WriteStartObject(); w.WriteNumber("x", v.X); w.WriteNumber("y", v.Y); w.WriteEndObject();
        }
    }

    sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type t, JsonSerializerOptions o)
        {
            Span<float> v = stackalloc float[3];
            ReadObject(ref reader, v, XYZ);
            return new Vector3(v[0], v[1], v[2]);
        }

        public override void Write(Utf8JsonWriter w, Vector3 v, JsonSerializerOptions o)
        {
            w.WriteStartObject(); w.WriteNumber("x", v.X); w.WriteNumber("y", v.Y); w.WriteNumber("z", v.Z); w.WriteEndObject();
        }
    }

    sealed class QuaternionConverter : JsonConverter<Quaternion>
    {
        public override Quaternion Read(ref Utf8JsonReader reader, Type t, JsonSerializerOptions o)
        {
            Span<float> v = stackalloc float[4];
            // With w preset to 1, an empty object reads as the identity rotation. Values are used
            // as written, without normalising.
            v[3] = 1;
            ReadObject(ref reader, v, XYZW);
            return new Quaternion(v[0], v[1], v[2], v[3]);
        }

        public override void Write(Utf8JsonWriter w, Quaternion v, JsonSerializerOptions o)
        {
            w.WriteStartObject(); w.WriteNumber("x", v.X); w.WriteNumber("y", v.Y); w.WriteNumber("z", v.Z); w.WriteNumber("w", v.W); w.WriteEndObject();
        }
    }

    /// <summary>Colours as {"r","g","b","a"} in 0..1, or as "#RRGGBB[AA]".</summary>
    sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type t, JsonSerializerOptions o)
        {
            if (reader.TokenType == JsonTokenType.String)
            {
                var text = reader.GetString() ?? "";
                if (Color.TryParseHtml(text, out var c)) return c;
                throw new JsonException($"not a colour: {text}");
            }
            Span<float> v = stackalloc float[4];
            // Alpha defaults to opaque, so {"r":1} is solid red.
            v[3] = 1;
            ReadObject(ref reader, v, RGBA);
            return new Color(v[0], v[1], v[2], v[3]);
        }

        /// <summary>
        /// Writes the four-number form even for a colour that was read from text.
        /// </summary>
        public override void Write(Utf8JsonWriter w, Color c, JsonSerializerOptions o)
        {
            w.WriteStartObject(); w.WriteNumber("r", c.r); w.WriteNumber("g", c.g); w.WriteNumber("b", c.b); w.WriteNumber("a", c.a); w.WriteEndObject();
        }
    }
}
