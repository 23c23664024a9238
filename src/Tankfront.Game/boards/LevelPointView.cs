using Tankfront.Core;
using Tankfront.Battles;
using Tankfront.Engine.Rendering;

namespace Tankfront.Boards;

/// <summary>A level marker on the planet: done, current or still ahead.</summary>
public class LevelPointView : Behaviour
{
    public const string TemplateName = "Prefabs/Planet/LevelPoint";

    public GameData? gameData;
    public int index;
    public GameObject? lockObject;
    public GameObject? unlockObject;
    public GameObject? currentObject;

    public bool IsCurrent => currentObject.IsAlive() && currentObject!.activeSelf;

    public void Set(GameData? gameData, int index)
    {
        this.gameData = gameData;
        this.index = index;
        UpdateView();
    }

    public void UpdateView()
    {
        int lapCounts = ThemeResource.Instance.lapCounts;
        int a = gameData is null || lapCounts <= 0 ? 0 : gameData.level % lapCounts;
        if (lockObject.IsAlive()) lockObject!.SetActive(true);
        if (unlockObject.IsAlive()) unlockObject!.SetActive(index < a);
        if (currentObject.IsAlive()) currentObject!.SetActive(index == a);
    }

    /// <summary>
    /// A marker standing on the planet (its forward axis points into the planet): a grey pin always,
    /// a green flag once the level is done, a gold flag on the current level.
    /// </summary>
    public static GameObject BuildTemplate()
    {
        var go = new GameObject("LevelPoint");
        // Markers are children of the planet, which is scaled by its radius (5).
        go.transform.localScale = new Vector3(0.2f, 0.2f, 0.2f);
        var view = go.AddComponent<LevelPointView>();
        view.lockObject = Part(go, "Lock", Palette.LevelLocked, 0.5f, 0.12f);
        view.unlockObject = Part(go, "Unlock", Palette.LevelOpen, 0.75f, 0.22f);
        view.currentObject = Part(go, "Current", Palette.LevelCurrent, 0.95f, 0.3f);
        return go;
    }

    // A post rising out of the planet (against the marker's forward axis) with a head on top.
    static GameObject Part(GameObject marker, string name, Color color, float height, float head)
    {
        var b = new FlatMeshBuilder { color = color };
        Primitives.AddCylinder(b, new Vector3(0, height * 0.5f, 0), 0.05f, height, 6);
        Primitives.AddBox(b, new Vector3(0, height, 0), new Vector3(head, head, head));
        var part = new GameObject(name);
        part.AddComponent<MeshFilter>().sharedMesh = b.ToMesh(name);
        part.AddComponent<MeshRenderer>().sharedMaterial = Primitives.DefaultMaterial;
        part.transform.SetParent(marker.transform, false);
        part.transform.localRotation = Rotation.Euler(-90, 0, 0);
        return part;
    }
}
