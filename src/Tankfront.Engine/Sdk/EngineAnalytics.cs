namespace Tankfront.Engine.Sdk;

/// <summary>The engine's own custom events; they go to the same file as the usage statistics.</summary>
public static class EngineAnalytics
{
    const string Source = "engine";

    public static void CustomEvent(string name) => CustomEvent(name, null);

    public static void CustomEvent(string name, IDictionary<string, object>? parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        List<KeyValuePair<string, object?>>? list = null;
        if (parameters is not null)
        {
            list = new List<KeyValuePair<string, object?>>();
            foreach (var p in parameters) list.Add(new KeyValuePair<string, object?>(p.Key, p.Value));
        }
        SdkSystem.Current.Analytics.Append(Source, name, list);
    }
}
