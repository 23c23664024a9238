using Brenn.CharacterStats;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Particles;
using Tankfront.Engine.Physics;

namespace Tankfront.Battles;

/// <summary>
/// A defense slot beside the path. Locked, it shows its locked look; open, it holds the defense of
/// its type's current tier, scaled by the slot's own level and by the type's permanent level and
/// rank. The slot's entry is the battle record's own, so every change is in the record at once.
/// </summary>
public class SlotView : Behaviour
{
    [NonSerialized] readonly GameEvent<Action> levelChanged = new();

    /// <summary>Raised after every upgrade of the slot.</summary>
    public event Action onLevelChanged { add => levelChanged.Add(value); remove => levelChanged.Remove(value); }

    [NonSerialized] public SlotDefenseData? slotDefenseData;
    /// <summary>Shown while the slot is locked.</summary>
    public GameObject? unlockObject;
    public ParticleSystem? upgraderEffect;
    public AudioClip? upgraderAudio;
    /// <summary>Upgrades per displayed level, minus one.</summary>
    public int dotLevelMax = 5;
    [NonSerialized] public Character? mainDefense;

    int Steps => dotLevelMax + 1;

    public int CurrentLevel => slotDefenseData?.currentLevel ?? 0;
    public int DefenseIndex => slotDefenseData?.defenseIndex ?? -1;
    public bool SlotUnlocked => DefenseIndex >= 0;

    /// <summary>The displayed level minus one.</summary>
    public int CurrentLevelReal => CurrentLevel / Steps;

    /// <summary>Dots filled within the displayed level.</summary>
    public int CurrentDot => CurrentLevel % Steps;

    public bool IsUpgradeLevelReal => CurrentDot == 0;

    public Character? MainDefense => mainDefense.IsAlive() ? mainDefense : null;

    public SubGame? SubGame => Game.Instance.Alive()?.SubGame;

    static ZombieDefenseModeResource? Mode => GameResource.Instance.currentBattleModeResource as ZombieDefenseModeResource;

    public DefenseLevelData? DefenseLevelData => Mode?.GetDefenseLevelData(DefenseIndex);

    public CharacterResource? DefenseResource => Mode?.GetCurrentDefenseResource(DefenseIndex);

    public void Initialize(SlotDefenseData slotDefenseData)
    {
        this.slotDefenseData = slotDefenseData;
        SpawnDefense();
    }

    /// <summary>Builds the slot's look from its entry: the locked look, or a fresh defense with the slot's modifiers.</summary>
    public void SpawnDefense()
    {
        bool locked = !SlotUnlocked;
        unlockObject.Alive()?.SetActive(locked);
        if (locked) return;
        if (mainDefense.IsAlive()) Destroy(mainDefense!.gameObject);
        mainDefense = null;
        var resource = DefenseResource;
        if (!resource.IsAlive()) return;
        mainDefense = AddDefense(SubGame.Alive()?.Player, resource!, transform.position);
        if (!mainDefense.IsAlive()) return;
        var collider = mainDefense!.GetComponent<Collider>();
        if (collider.IsAlive()) Destroy(collider!);
        var hp = mainDefense.GetComponent<HpView>();
        if (hp.IsAlive()) Destroy(hp!);
        Buff(mainDefense.characterInfo.CharacterData);
    }

    /// <summary>The slot's level (L), its displayed level (R), and the type's level (DL) and rank (RK).</summary>
    void Buff(CharacterData? data)
    {
        if (data is null) return;
        int l = CurrentLevel, r = CurrentLevelReal;
        var type = DefenseLevelData;
        int dl = type?.Level ?? 0, rk = type?.Rank ?? 0;
        data.Buff(BuffData.Type.Damage, new StatModifier(0.15f * l, StatModType.PercentAdd));
        data.Buff(BuffData.Type.Damage, new StatModifier(0.15f * dl, StatModType.PercentMult));
        data.Buff(BuffData.Type.Damage, new StatModifier(rk, StatModType.PercentMult));
        data.Buff(BuffData.Type.ArmorPiercing, new StatModifier(rk / 2, StatModType.PercentMult));
        data.Buff(BuffData.Type.ArmorPiercing, new StatModifier(3 * l, StatModType.Flat));
        data.Buff(BuffData.Type.Crit, new StatModifier(2 * l, StatModType.Flat));
        data.Buff(BuffData.Type.AttackRange, new StatModifier(0.5f * r, StatModType.Flat));
        data.Buff(BuffData.Type.Damage, new StatModifier(0.1f * r, StatModType.PercentMult));
    }

    /// <summary>The mode's defense template as a child of the slot, on the given side; not listed among the battle's characters.</summary>
    public virtual Character? AddDefense(Character? source, CharacterResource resource, Vector3 position)
    {
        var template = GameResource.Instance.DefensePrefab;
        if (!template.IsAlive())
        {
            Debug.LogError("The battle mode has no defense template: the slot stays empty.");
            return null;
        }
        var go = Instantiate(template!, position, Quaternion.Identity);
        go.transform.SetParent(transform, true);
        go.SetActive(true);
        var character = go.GetComponent<Character>();
        character.Alive()?.Initialize(source, resource);
        return character;
    }

    /// <summary>One level more for an open slot: the defense is rebuilt with the new modifiers.</summary>
    public void UpgradeLevel()
    {
        if (!SlotUnlocked || slotDefenseData is null) return;
        slotDefenseData.UpgradeLevel();
        SpawnDefense();
        upgraderEffect.Alive()?.Play();
        SoundController.Instance.Alive()?.PlaySFXClip(upgraderAudio, 1f);
        var list = levelChanged.Items;
        for (int i = 0; i < list.Length; i++) list[i]();
    }

    /// <summary>Opens the slot with a type (or swaps it); the slot keeps its level.</summary>
    public void UnlockDefense(int value)
    {
        if (slotDefenseData is null) return;
        slotDefenseData.SetDefense(value);
        SpawnDefense();
        ResetTrigger();
    }

    /// <summary>Switches the slot's collider off and on, so a tank still touching it reports a new contact.</summary>
    public void ResetTrigger()
    {
        var collider = GetComponent<Collider>();
        if (!collider.IsAlive()) return;
        collider!.enabled = false;
        collider.enabled = true;
    }
}
