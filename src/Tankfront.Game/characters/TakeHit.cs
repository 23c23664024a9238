using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Audio;

namespace Tankfront.Characters;

/// <summary>
/// Turns hits into lost HP, keeps the history of hits, credits the attacker and announces damage,
/// HP changes, death and revival. At 0 HP the running battle takes the character out.
/// </summary>
public class TakeHit : CharacterAction
{
    [NonSerialized] readonly GameEvent<Action<SecuredDouble, SecuredDouble>> hpChanged = new();
    [NonSerialized] readonly GameEvent<Action<bool, SecuredDouble>> takeDamage = new();
    [NonSerialized] readonly GameEvent<Action> died = new();
    [NonSerialized] readonly GameEvent<Action> revived = new();

    /// <summary>Every write of the current HP: (current, max).</summary>
    public event Action<SecuredDouble, SecuredDouble> OnHpChanged { add => hpChanged.Add(value); remove => hpChanged.Remove(value); }
    /// <summary>Every hit taken, before the HP is lowered: (isCrit, amount).</summary>
    public event Action<bool, SecuredDouble> OnTakeDamage { add => takeDamage.Add(value); remove => takeDamage.Remove(value); }
    public event Action OnDied { add => died.Add(value); remove => died.Remove(value); }
    public event Action OnRevived { add => revived.Add(value); remove => revived.Remove(value); }

    public List<AudioClip> hitSounds = new();
    public List<AudioClip> dieSounds = new();
    public bool isImmortal;
    protected SecuredDouble currentHp;
    protected List<Damage> damages = new();

    [NonSerialized] CharacterData? listenedData;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        CurrentHp = HPMax;
        if (listenedData is not null) listenedData.onBuffHpChanged -= OnBuffHpChanged;
        listenedData = CharacterData;
        if (listenedData is not null) listenedData.onBuffHpChanged += OnBuffHpChanged;
    }

    public SecuredDouble CurrentHp
    {
        get => currentHp;
        set
        {
            currentHp = value;
            var max = HPMax;
            var list = hpChanged.Items;
            for (int i = 0; i < list.Length; i++) list[i](value, max);
        }
    }

    public SecuredDouble HPMax => CharacterData?.hpmax.Value ?? default;
    public bool IsDie => currentHp <= 0;
    public bool IsImmortal => isImmortal;
    public void SetImmortal(bool value) => isImmortal = value;
    public IReadOnlyList<Damage> Damages => damages;
    public Damage? LastDamage => damages.Count > 0 ? damages[^1] : null;
    public Character? Killer => damages.Count > 0 ? CharacterExtention.GetMainSource(damages[^1].owner) : null;

    /// <summary>The running battle mode, or none outside a battle.</summary>
    public SubGame? SubGame => RunningBattle.Current;

    public void AddDamage(Damage damage) => damages.Add(damage);

    public virtual void Take(Damage damage)
    {
        if (isImmortal || !character.IsAlive() || IsDie) return;
        var own = CharacterData;
        // A shot outlives its shooter: a destroyed owner still lends its last stats, it is only not recorded.
        var attacker = damage.owner?.characterInfo.CharacterData;
        if (own is null || attacker is null) return;

        var amount = DamageCalculation.GetDamage(attacker, own, out bool isCrit);
        if (damage.owner.IsAlive()) AddDamage(damage);

        var list = takeDamage.Items;
        for (int i = 0; i < list.Length; i++) list[i](isCrit, amount);

        CurrentHp = currentHp - amount;
        damage.Attacked(character!, currentHp <= 0);
        if (currentHp <= 0) OnDie();
    }

    public void OnDie()
    {
        var list = died.Items;
        for (int i = 0; i < list.Length; i++) list[i]();
        // Outside a battle (developer scenes, tests, the home screen) there is no one to remove it.
        var subGame = SubGame;
        if (subGame.IsAlive()) subGame!.RemoveCharacter(character!);
        SoundController.Instance.Alive()?.PlaySfx3DRandom(dieSounds, transform.position, 1f);
    }

    /// <summary>A hit clip at the character when it is near the camera. Nothing plays it for now: hits sound through their shells.</summary>
    public void PlayHitSound()
    {
        if (!IsVisiable()) return;
        SoundController.Instance.Alive()?.PlaySfx3DRandom(hitSounds, transform.position, 1f);
    }

    public void AutoDestroy()
    {
        CurrentHp = 0;
        OnDie();
    }

    public void Revive()
    {
        CurrentHp = HPMax;
        var list = revived.Items;
        for (int i = 0; i < list.Length; i++) list[i]();
    }

    public void ResetCurrentHP() => currentHp = HPMax;

    public void Recuperate(SecuredDouble value)
    {
        var max = HPMax;
        if (!(currentHp < max)) return;
        var sum = currentHp + value;
        CurrentHp = sum > max ? max : sum;
    }

    public void OnBuffHpChanged(SecuredDouble value)
    {
        var max = HPMax;
        if (currentHp > max) CurrentHp = max;
    }

    /// <summary>Near the battle camera; everything counts as near without a running battle.</summary>
    public bool IsVisiable() => RunningBattle.IsNearCamera(transform);
}
