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

    // The frame types registered, in registration order so lookups are stable.
    static readonly List<string> frameNames = new();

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
        if (!frameNames.Contains(frameTypeName)) frameNames.Add(frameTypeName);
        Resources.RegisterTemplate(TemplatePath(frameTypeName, portrait: true), () => build(true));
        Resources.RegisterTemplate(TemplatePath(frameTypeName, portrait: false), () => build(false));
        var loaded = instance.Value;
        if (loaded.IsAlive())
        {
            Replace(loaded!.popupPrefabsPortrait, frameTypeName, MakeTemplate(frameTypeName, portrait: true));
            Replace(loaded.popupPrefabsLandscapeLeft, frameTypeName, MakeTemplate(frameTypeName, portrait: false));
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
        foreach (var name in frameNames.ToArray())
        {
            var p = MakeTemplate(name, portrait: true);
            if (p.IsAlive()) asset.popupPrefabsPortrait.popupPrefabs.Add(p);
            var l = MakeTemplate(name, portrait: false);
            if (l.IsAlive()) asset.popupPrefabsLandscapeLeft.popupPrefabs.Add(l);
        }
        return asset;
    }

    static string TemplatePath(string name, bool portrait) => $"Prefabs/Popups/{(portrait ? "Portrait" : "Landscape")}/{name}";

    static MonoFrame? MakeTemplate(string name, bool portrait)
    {
        var go = Resources.Load<GameObject>(TemplatePath(name, portrait));
        if (!go.IsAlive()) return null;
        var frame = go.GetComponent<MonoFrame>();
        if (!frame.IsAlive()) Debug.LogError($"the template of {name} carries no frame component");
        return frame;
    }
}
