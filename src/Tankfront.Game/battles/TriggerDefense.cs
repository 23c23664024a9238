using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Tweening;

namespace Tankfront.Battles;

/// <summary>
/// On the player's tank: once the tank comes to rest on a defense slot, the slot's panel floats
/// over it, the range ring of its defense lies round it and the battle slows to a tenth. The
/// panel goes when the tank leaves the slot, on a touch of the ground, or when it closes itself.
/// </summary>
public class TriggerDefense : CharacterAction
{
    /// <summary>The battle's speed while a panel is shown.</summary>
    public const float PanelTimeScale = 0.1f;

    public GameObject? defenseInfoPrefab;
    public GameObject? defenseUnlockPrefab;
    public GameObject? circleDrawerPrefab;
    [NonSerialized] public GameObject? circleDrawer;
    public Vector3 offset = new(0, 2f, 0);
    [NonSerialized] public GameObject? defenseInfo;
    [NonSerialized] public Collider? target;
    [NonSerialized] public SlotView? slotView;

    [NonSerialized] Coroutine? showing;
    [NonSerialized] Action? levelChanged;
    [NonSerialized] Func<bool>? atRest;

    /// <summary>A panel is shown.</summary>
    public bool IsShow => defenseInfo.IsAlive();

    public SlotView? SlotView => slotView.IsAlive() ? slotView : null;

    /// <summary>The player steers nothing: no stick, no drag, no key.</summary>
    public bool AtRest
    {
        get
        {
            var mover = GetComponent<PlayerMover>();
            return !mover.IsAlive() || mover!.SteeringInput() == Vector2.Zero;
        }
    }

    public override void OnTriggerEnter(Collider other)
    {
        var slot = other.GetComponent<SlotView>();
        if (!slot.IsAlive()) return;
        target = other;
        ShowDefenseInfo(slot!);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!ReferenceEquals(other, target)) return;
        ResetDefenseInfo();
        StopAllCoroutines();
        showing = null;
    }

    public override void OnDisable()
    {
        base.OnDisable();
        ResetDefenseInfo();
    }

    /// <summary>Shows the slot's panel once the tank is at rest; a panel still waiting for another slot is dropped.</summary>
    public void ShowDefenseInfo(SlotView slot)
    {
        if (showing is not null) StopCoroutine(showing);
        showing = StartCoroutine(Show(slot));
    }

    System.Collections.IEnumerator Show(SlotView slot)
    {
        atRest ??= () => AtRest;
        yield return new WaitUntil(atRest);
        showing = null;
        if (!slot.IsAlive() || !GameManager.IsState(GameState.Playing)) yield break;
        ResetDefenseInfo();
        var template = slot.SlotUnlocked ? defenseInfoPrefab : defenseUnlockPrefab;
        if (!template.IsAlive())
        {
            Debug.LogError("The player's tank has no slot panel template: no panel is shown.");
            yield break;
        }
        slotView = slot;
        levelChanged ??= OnLevelChanged;
        slot.onLevelChanged += levelChanged;
        defenseInfo = Instantiate(template!);
        defenseInfo.SetActive(true);
        defenseInfo.GetComponent<PanelOverWorld>().Alive()?.Place(slot.transform.position + offset);
        defenseInfo.GetComponent<IDefenseInitialize>()?.Initialize(slot);
        ShowAttackRange(slot);
        Pauses.Request(this, PanelTimeScale);
    }

    /// <summary>The defense's reach as a turning ring round the slot.</summary>
    public void ShowAttackRange(SlotView slot)
    {
        var defense = slot.MainDefense;
        if (!defense.IsAlive() || !circleDrawerPrefab.IsAlive()) return;
        if (circleDrawer.IsAlive()) Destroy(circleDrawer!);
        circleDrawer = Instantiate(circleDrawerPrefab!, slot.transform.position, Quaternion.Identity);
        circleDrawer.SetActive(true);
        circleDrawer.transform.DORotate(new Vector3(0, 180, 0), 3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        var data = defense!.characterInfo.CharacterData;
        float radius = data is null ? 0f : (float)data.attackRange.Value.Value;
        circleDrawer.GetComponent<CircleDrawer>().Alive()?.DrawCircle(radius);
    }

    /// <summary>A new displayed level grows the reach: the ring is drawn again.</summary>
    public void OnLevelChanged()
    {
        var slot = SlotView;
        if (slot is not null && slot.CurrentDot == 0) ShowAttackRange(slot);
    }

    /// <summary>Takes the panel and the ring away and gives the battle its speed back.</summary>
    public void ResetDefenseInfo()
    {
        Pauses.Release(this);
        if (!defenseInfo.IsAlive() && !circleDrawer.IsAlive()) return;
        if (circleDrawer.IsAlive()) Destroy(circleDrawer!);
        if (defenseInfo.IsAlive()) Destroy(defenseInfo!);
        circleDrawer = null;
        defenseInfo = null;
        var slot = SlotView;
        if (slot is not null && levelChanged is not null) slot.onLevelChanged -= levelChanged;
        slotView = null;
    }

    public override void Update()
    {
        // A touch on the ground closes the panel; one on the panel's buttons does not. A battle
        // that has ended takes its panel with it.
        if (InputUtils.PointerDown() || (IsShow && !GameManager.IsState(GameState.Playing)))
        {
            ResetDefenseInfo();
            return;
        }
        // The unlock panel closes itself once the slot is paid for: the ring and the speed go with it.
        if (!defenseInfo.IsAlive() && (circleDrawer.IsAlive() || Pauses.IsRequested(this))) ResetDefenseInfo();
    }
}
