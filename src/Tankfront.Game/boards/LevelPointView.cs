using Tankfront.Battles;

namespace Tankfront.Boards;

/// <summary>A level marker on the planet: done, current or still ahead.</summary>
public class LevelPointView : Behaviour
{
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
}
