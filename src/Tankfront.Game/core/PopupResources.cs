using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;

namespace Tankfront.Core;

/// <summary>
/// The frame templates of the game, one list for portrait and one for landscape. The templates are
/// built in code: each frame type registers a builder that makes its screen for one orientation.
/// </summary>
public class PopupResources : Object
{
    public const string ResourceName = "PopupResources";

    // The templates belong to the context that built them.
    static readonly ContextLocal<PopupResources> instance = new();

    public PopupPrefabsResource? popupPrefabsPortrait;
    public PopupPrefabsResource? popupPrefabsLandscapeLeft;

    // Frame type name -> builder(portrait). Kept in registration order so lookups are stable.
    static readonly List<(string name, Func<bool, GameObject> build)> builders = new();
    static readonly object gate = new();

    /// <summary>The asset and the frames every scene can open; the battle adds its own.</summary>
    public static void RegisterFrames()
    {
        Resources.RegisterAsset(ResourceName, Build);
        Register(nameof(YesNoPopup), YesNoPopup.BuildTemplate);
        Register(nameof(NotificationPopup), NotificationPopup.BuildTemplate);
        Register(nameof(SettingUI), SettingUI.BuildTemplate);
        // A level can be gained in any scene.
        Register(nameof(Tankfront.Metagame.LevelUpPopup), Tankfront.Metagame.LevelUpPopup.BuildTemplate);
    }

    /// <summary>Loaded on first use and again once the cached asset is gone.</summary>
    public static PopupResources? Instance
    {
        get
        {
            var kept = instance.Value;
            if (kept.IsAlive()) return kept;
            kept = Resources.Load<PopupResources>(ResourceName);
            instance.Value = kept;
            return kept.IsAlive() ? kept : null;
        }
    }

    /// <summary>
    /// Adds (or replaces) the template builder of a frame type, named as the frame class. A builder
    /// registered after the asset was loaded is added to the loaded lists too.
    /// </summary>
    public static void Register(string frameTypeName, Func<bool, GameObject> build)
    {
        lock (gate)
        {
            int at = builders.FindIndex(b => b.name == frameTypeName);
            if (at >= 0) builders[at] = (frameTypeName, build);
            else builders.Add((frameTypeName, build));
        }
        var loaded = instance.Value;
        if (loaded.IsAlive())
        {
            Replace(loaded!.popupPrefabsPortrait, frameTypeName, MakeTemplate(frameTypeName, build, portrait: true));
            Replace(loaded.popupPrefabsLandscapeLeft, frameTypeName, MakeTemplate(frameTypeName, build, portrait: false));
        }
    }

    static void Replace(PopupPrefabsResource? list, string name, MonoFrame? template)
    {
        if (!list.IsAlive()) return;
        list.popupPrefabs.RemoveAll(f => f.GetType().Name == name);
        if (template.IsAlive()) list.popupPrefabs.Add(template);
    }

    /// <summary>The portrait list exactly in portrait; the landscape list in every other orientation.</summary>
    public PopupPrefabsResource? PopupPrefabsResource =>
        Screen.orientation == ScreenOrientation.Portrait ? popupPrefabsPortrait : popupPrefabsLandscapeLeft;

    public GameObject? GetPopup<T>() where T : MonoFrame
    {
        var list = PopupPrefabsResource;
        return !list.IsAlive() ? null : list.GetPopup<T>();
    }

    static PopupResources Build()
    {
        var asset = new PopupResources
        {
            popupPrefabsPortrait = new PopupPrefabsResource { name = "PopupPrefabsPortrait" },
            popupPrefabsLandscapeLeft = new PopupPrefabsResource { name = "PopupPrefabsLandscapeLeft" },
        };
        (string name, Func<bool, GameObject> build)[] all;
        lock (gate) all = builders.ToArray();
        foreach (var (name, build) in all)
        {
            var p = MakeTemplate(name, build, portrait: true);
            if (p.IsAlive()) asset.popupPrefabsPortrait.popupPrefabs.Add(p);
            var l = MakeTemplate(name, build, portrait: false);
            if (l.IsAlive()) asset.popupPrefabsLandscapeLeft.popupPrefabs.Add(l);
        }
        return asset;
    }

    static MonoFrame? MakeTemplate(string name, Func<bool, GameObject> build, bool portrait)
    {
        string path = $"Prefabs/Popups/{(portrait ? "Portrait" : "Landscape")}/{name}";
        Resources.RegisterTemplate(path, () => build(portrait));
        var go = Resources.Load<GameObject>(path);
        if (!go.IsAlive()) return null;
        var frame = go.GetComponent<MonoFrame>();
        if (!frame.IsAlive()) Debug.LogError($"the template of {name} carries no frame component");
        return frame;
    }
}
