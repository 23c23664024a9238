using System.Collections;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>
/// Applies every mission message of the game to the stored list. It is made with the objects that
/// live for the whole run, before the first scene's content, so no message is sent before it listens;
/// a later copy removes itself. One frame after it starts it counts the login.
/// </summary>
public class MissionManager : Behaviour
{
    static readonly ContextLocal<MissionManager> instance = new();

    public static MissionManager? Instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    [NonSerialized] Action<object?>? listener;

    public override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        if (Instance.IsAlive() && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        MissionsData.InitializeMission();
    }

    bool IsTheInstance => Instance == this;

    public override void OnEnable()
    {
        if (!IsTheInstance) return;
        listener ??= OnMissionData;
        EventDispatcher.Instance.AddListener(EventKey.MISSION_DATA, listener);
    }

    public override void OnDisable()
    {
        if (listener is not null) EventDispatcher.Instance.RemoveListener(EventKey.MISSION_DATA, listener);
    }

    public override void Start()
    {
        if (IsTheInstance) StartCoroutine(CountLogin());
    }

    IEnumerator CountLogin()
    {
        yield return null;
        EventDispatcher.Instance.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(MissionType.Login, 1));
    }

    static void OnMissionData(object? payload)
    {
        if (payload is MissionDataBinding binding) MissionsData.DailyMissionUpdateProcess(binding);
    }
}
