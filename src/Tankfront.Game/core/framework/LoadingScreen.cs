/*
 * Registers the first copy in Awake for others to reach through Instance; SetActive switches only
 * bg, so this object itself stays on.
 */
namespace Tankfront.Core;

/// <summary>The loading overlay that survives scene loads; the first one made wins.</summary>
public class LoadingScreen : Behaviour
{
    static readonly ContextLocal<LoadingScreen> instance = new();

    public static LoadingScreen? Instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    public GameObject? bg;

    public override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        // A destroyed instance fails the live test, so the next copy takes over.
        if (Instance.IsAlive() && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
    }

    public void SetActive(bool value)
    {
        if (bg.IsAlive()) bg!.SetActive(value);
    }
}
