/*
 * Holds the settings, with their defaults as field initialisers, and converts them to and from
 * JSON. Load starts from a fresh default object: a missing file is created from it, an unreadable
 * or malformed one returns it unchanged, and otherwise the nested Reader overwrites it field by
 * field, so whatever is absent or refused keeps its default. The JSON names come from the field
 * names through nameof, so renaming a field makes existing files lose that setting. A new setting
 * needs a field, a line in ToJsonBytes and a case in Reader.Read.
 */
using System.Text.Json;
using Tankfront.Engine.Logging;
using Tankfront.Engine.Storage;

namespace Tankfront.Engine.Sdk;

/// <summary>
/// The switches of the advertising, statistics and consent stand-ins, the time host and the store
/// and privacy addresses: settings.json in the data root. A missing file is written with the
/// defaults; a broken file or field is logged and its default used, and the file is left as it is.
/// </summary>
public sealed class SdkSettings
{
    public const string FileName = "settings.json";

    // On the desktop the banner never loads unless a tester asks for it: nothing covers the top of the screen.
    public AdKindSettings banner = new() { watchSeconds = 0, fill = FillMode.Never };
    /// <summary>
    /// Both full-window kinds start from the AdKindSettings defaults: filled every time, one second
    /// to load, five seconds to watch.
    /// </summary>
    public AdKindSettings interstitial = new();
    public AdKindSettings rewarded = new();

    /// <summary>Devices that are served test advertisements; handed to the SDK by the game.</summary>
    public List<string> testDeviceIds = new();

    /// <summary>
    /// The status a successful consent update reports, unless consent has already been obtained.
    /// </summary>
    public ConsentStatus consentStatus = ConsentStatus.NotRequired;
    public bool consentFormAvailable = true;

    /// <summary>When set, every consent update answers with this error.</summary>
    public string consentError = "";

    /// <summary>When set, the usage-statistics stand-in refuses every call with an exception.</summary>
    public bool analyticsBackendErrors;

    /// <summary>The HTTPS address whose "date" header gives network time; "" reads the device's own clock instead.</summary>
    public string timeHost = "https://www.cloudflare.com";

    /// <summary>Timeout of a request that does not give its own.</summary>
    public double httpTimeoutSeconds = 10;

    /// <summary>The store's details page; the game adds its application id as "id". "" opens nothing.</summary>
    public string storeAddress = "https://play.google.com/store/apps/details";

    public string applicationId = "com.tankfront.game";

    /// <summary>The privacy page; "" opens nothing.</summary>
    public string privacyAddress = "https://tankfront.example.com/privacy";

    public static SdkSettings Current => SdkSystem.Current.Settings;

    /// <summary>
    /// Returns the live object, not a copy, so a change to it changes these settings. The last arm
    /// also takes undefined enum values, which get the rewarded settings.
    /// </summary>
    public AdKindSettings For(AdKind kind) => kind switch
    {
        AdKind.Banner => banner,
        AdKind.Interstitial => interstitial,
        _ => rewarded,
    };

    /// <summary>Reads the settings at <paramref name="path"/>, writing the defaults there when the file is missing.</summary>
    public static SdkSettings Load(string path)
    {
        // The early returns below hand this object back while it still holds nothing but defaults,
        // so callers get usable settings even after a failure.
        var settings = new SdkSettings();
        string text;
        try
        {
            if (!File.Exists(path))
            {
                // WriteDefaults catches its own write errors, so a folder that cannot be written
                // to gives its warning and not the one about reading below.
                WriteDefaults(path, settings);
                return settings;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"{path}: cannot read the settings ({e.Message}); using the defaults");
            return settings;
        }

        JsonDocument doc;
        try
        {
            // Comments and trailing commas are accepted, which standard JSON forbids but files
            // edited by hand often contain.
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"{path}: not valid JSON ({e.Message}); using the default settings and leaving the file as it is");
            return settings;
        }
        // The elements passed to Reader are views into this document, so reading must finish
        // before it is disposed. The texts kept in the settings are separate strings and outlive
        // it.
        using (doc)
        {
            // A file with just [] or 5 is valid JSON, but EnumerateObject would throw on it.
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.LogWarning($"{path}: expected an object of settings; using the defaults");
                return settings;
            }
            new Reader(path).Read(doc.RootElement, settings);
        }
        return settings;
    }

    static void WriteDefaults(string path, SdkSettings settings)
    {
        try
        {
            // Reached only when no file was found, so there is nothing to back up.
            AtomicFile.Write(path, settings.ToJsonBytes(), keepBackup: false);
            Debug.Log($"{path}: written with the default settings");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"{path}: cannot write the default settings ({e.Message}); using them anyway");
        }
    }

    public byte[] ToJsonBytes()
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            WriteKind(w, nameof(banner), banner);
            WriteKind(w, nameof(interstitial), interstitial);
            WriteKind(w, nameof(rewarded), rewarded);
            w.WriteStartArray(nameof(testDeviceIds));
            foreach (var id in testDeviceIds) w.WriteStringValue(id);
            w.WriteEndArray();
            // Enum names are written in camel case, such as notRequired; Reader ignores case when
            // it parses them back.
            w.WriteString(nameof(consentStatus), Camel(consentStatus.ToString()));
            w.WriteBoolean(nameof(consentFormAvailable), consentFormAvailable);
            w.WriteString(nameof(consentError), consentError);
            w.WriteBoolean(nameof(analyticsBackendErrors), analyticsBackendErrors);
            w.WriteString(nameof(timeHost), timeHost);
            w.WriteNumber(nameof(httpTimeoutSeconds), httpTimeoutSeconds);
            w.WriteString(nameof(storeAddress), storeAddress);
            w.WriteString(nameof(applicationId), applicationId);
            w.WriteString(nameof(privacyAddress), privacyAddress);
            w.WriteEndObject();
        }
        // Comes after the writer's disposal, which flushes the closing brace; written earlier, the
        // newline would land before the JSON text.
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    static void WriteKind(Utf8JsonWriter w, string name, AdKindSettings k)
    {
        w.WriteStartObject(name);
        w.WriteString(nameof(k.fill), Camel(k.fill.ToString()));
        w.WriteNumber(nameof(k.fillRate), k.fillRate);
        w.WriteNumber(nameof(k.loadDelaySeconds), k.loadDelaySeconds);
        w.WriteNumber(nameof(k.showFailureRate), k.showFailureRate);
        w.WriteNumber(nameof(k.watchSeconds), k.watchSeconds);
        w.WriteBoolean(nameof(k.closeEarly), k.closeEarly);
        w.WriteEndObject();
    }

    /// <summary>
    /// Lowers only the first character, so NotRequired becomes notRequired.
    /// </summary>
    static string Camel(string s) => s.Length == 0 ? s : char.ToLowerInvariant(s[0]) + s[1..];

    /// <summary>Field-by-field reading, so one bad value costs only that value.</summary>
    sealed class Reader(string path)
    {
        /// <summary>
        /// Goes through the properties in file order, so the last valid value wins when a simple
        /// setting is repeated. Names must match in exact case: "Banner" is logged as unknown. The
        /// current value is passed along as the fallback, which is how a refused value leaves the
        /// field unchanged.
        /// </summary>
        public void Read(JsonElement root, SdkSettings s)
        {
            foreach (var p in root.EnumerateObject())
            {
                switch (p.Name)
                {
                    case nameof(banner): ReadKind(p, s.banner); break;
                    case nameof(interstitial): ReadKind(p, s.interstitial); break;
                    case nameof(rewarded): ReadKind(p, s.rewarded); break;
                    case nameof(testDeviceIds): ReadIds(p, s.testDeviceIds); break;
                    case nameof(consentStatus): s.consentStatus = Enum(p, s.consentStatus); break;
                    case nameof(consentFormAvailable): s.consentFormAvailable = Bool(p, s.consentFormAvailable); break;
                    case nameof(consentError): s.consentError = Text(p, s.consentError); break;
                    case nameof(analyticsBackendErrors): s.analyticsBackendErrors = Bool(p, s.analyticsBackendErrors); break;
                    case nameof(timeHost): s.timeHost = AddressOrNone(p, s.timeHost); break;
                    // The lower limit is above zero, so a timeout of 0 is refused and the default
                    // of 10 seconds stays.
                    case nameof(httpTimeoutSeconds): s.httpTimeoutSeconds = Number(p, s.httpTimeoutSeconds, 0.001, 3600); break;
                    case nameof(storeAddress): s.storeAddress = AddressOrNone(p, s.storeAddress); break;
                    case nameof(applicationId): s.applicationId = Text(p, s.applicationId); break;
                    case nameof(privacyAddress): s.privacyAddress = AddressOrNone(p, s.privacyAddress); break;
                    default: Debug.LogWarning($"{path}: unknown setting \"{p.Name}\" ignored"); break;
                }
            }
        }

        /// <summary>
        /// Fills the existing object in place, so fields missing from the file keep the defaults of
        /// that kind: a banner entry with only a fillRate still has its fill set to Never.
        /// </summary>
        void ReadKind(JsonProperty kind, AdKindSettings k)
        {
            if (kind.Value.ValueKind != JsonValueKind.Object)
            {
                Bad(kind.Name, "an object", kind.Value);
                return;
            }
            foreach (var p in kind.Value.EnumerateObject())
            {
                // A dotted name such as rewarded.fillRate, used only in warnings.
                string field = kind.Name + "." + p.Name;
                switch (p.Name)
                {
                    case nameof(k.fill): ReadFill(field, p.Value, k); break;
                    // A numeric fill sets this same field, so when both are given the later one in
                    // the file decides the rate.
                    case nameof(k.fillRate): k.fillRate = Number(field, p.Value, k.fillRate, 0, 1); break;
                    case nameof(k.loadDelaySeconds): k.loadDelaySeconds = Number(field, p.Value, k.loadDelaySeconds, 0, 3600); break;
                    case nameof(k.showFailureRate): k.showFailureRate = Number(field, p.Value, k.showFailureRate, 0, 1); break;
                    case nameof(k.watchSeconds): k.watchSeconds = Number(field, p.Value, k.watchSeconds, 0, 3600); break;
                    case nameof(k.closeEarly): k.closeEarly = Bool(field, p.Value, k.closeEarly); break;
                    default: Debug.LogWarning($"{path}: unknown setting \"{field}\" ignored"); break;
                }
            }
        }

        // "always", "never", "random", or a fill rate as a number.
        void ReadFill(string field, JsonElement v, AdKindSettings k)
        {
            if (v.ValueKind == JsonValueKind.Number)
            {
                // The fallback of -1 lies outside the allowed range, so a negative result can only
                // mean that Number refused the value and logged it. A fill of 0.3 gives Random
                // with a rate of 0.3, while 1.5 leaves both fields as they were.
                double rate = Number(field, v, -1, 0, 1);
                if (rate < 0) return;
                k.fill = FillMode.Random;
                k.fillRate = rate;
                return;
            }
            // TryParse also accepts digits in a text, so "7" would yield a mode that does not
            // exist; IsDefined turns it away.
            if (v.ValueKind == JsonValueKind.String && System.Enum.TryParse<FillMode>(v.GetString(), ignoreCase: true, out var mode) && System.Enum.IsDefined(mode))
            {
                k.fill = mode;
                return;
            }
            Bad(field, "\"always\", \"never\", \"random\" or a rate from 0 to 1", v);
        }

        void ReadIds(JsonProperty p, List<string> ids)
        {
            if (p.Value.ValueKind != JsonValueKind.Array)
            {
                Bad(p.Name, "a list of texts", p.Value);
                return;
            }
            // The file's list replaces the earlier one. Entries that are not texts are logged and
            // skipped while the others are kept, and an empty array leaves no ids.
            ids.Clear();
            foreach (var item in p.Value.EnumerateArray())
            {
                if (item.ValueKind == JsonValueKind.String) ids.Add(item.GetString()!);
                else Bad(p.Name + "[]", "a text", item);
            }
        }

        /// <summary>
        /// Inside Reader the plain name Enum means this method, so the framework type has to be
        /// written as System.Enum.
        /// </summary>
        T Enum<T>(JsonProperty p, T fallback) where T : struct, System.Enum
        {
            if (p.Value.ValueKind == JsonValueKind.String && System.Enum.TryParse<T>(p.Value.GetString(), ignoreCase: true, out var v) && System.Enum.IsDefined(v)) return v;
            Bad(p.Name, "one of " + string.Join(", ", System.Enum.GetNames<T>()), p.Value);
            return fallback;
        }

        bool Bool(JsonProperty p, bool fallback) => Bool(p.Name, p.Value, fallback);

        /// <summary>
        /// Only the JSON literals true and false count; the text "true" and the number 1 are
        /// refused.
        /// </summary>
        bool Bool(string field, JsonElement v, bool fallback)
        {
            if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
            Bad(field, "true or false", v);
            return fallback;
        }

        /// <summary>
        /// A JSON null is not a text, so it is logged and refused, which keeps the text settings
        /// from becoming null.
        /// </summary>
        string Text(JsonProperty p, string fallback)
        {
            if (p.Value.ValueKind == JsonValueKind.String) return p.Value.GetString()!;
            Bad(p.Name, "a text", p.Value);
            return fallback;
        }

        // "" is a choice (no host, no page), not a fault.
        string AddressOrNone(JsonProperty p, string fallback)
        {
            // If the value is not a text, Text has already logged that and returned the fallback,
            // which is itself empty or a web address and so passes the checks below without a
            // second warning.
            string text = Text(p, fallback);
            if (text.Length == 0) return text;
            // Relative addresses and other schemes, such as ftp, are refused.
            if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)) return text;
            Bad(p.Name, "a web address", p.Value);
            return fallback;
        }

        double Number(JsonProperty p, double fallback, double min, double max) => Number(p.Name, p.Value, fallback, min, max);

        /// <summary>
        /// Both limits are inclusive, and a value outside them is refused, not clamped: a rate of
        /// 1.2 gives the fallback, not 1. Numbers written as text, such as "0.5", are refused too.
        /// </summary>
        double Number(string field, JsonElement v, double fallback, double min, double max)
        {
            if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && d >= min && d <= max) return d;
            Bad(field, $"a number from {min} to {max}", v);
            return fallback;
        }

        /// <summary>
        /// Only logs; the calling method is the one that keeps the earlier value or skips the
        /// entry.
        /// </summary>
        void Bad(string field, string expected, JsonElement got)
        {
            string shown = got.GetRawText();
            // A wrongly placed object or array can be long, so the warning shows at most its first
            // 60 characters.
            if (shown.Length > 60) shown = shown[..60] + "...";
            Debug.LogWarning($"{path}: setting \"{field}\" should be {expected}, not {shown}; using the default");
        }
    }
}
