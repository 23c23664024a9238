/*
 * Listens to the TakeHit on its own object while enabled and turns each damage event near the
 * camera into a pooled text. Initialize prepares the pool for the template that TextPrefab finds,
 * and OnTakeDamage looks the template up again, so a change of template between the two takes
 * effect.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Resources;

namespace Tankfront.Characters;

/// <summary>Raises a pooled damage number over its character for every hit it takes.</summary>
public class TakeHitDamageText : CharacterAction
{
    public GameObject? damageTextPrefab;
    public TakeHit? takeHit;

    /// <summary>The own template, else the game's, else the plain number built in code.</summary>
    public GameObject? TextPrefab
    {
        get
        {
            if (damageTextPrefab.IsAlive()) return damageTextPrefab;
            var shared = GameResource.Instance.damageTextPrefab;
            if (shared.IsAlive()) return shared;
            return Resources.Load<GameObject>(DamageText.TemplateName);
        }
    }

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        PoolManager.CreatePool(TextPrefab, 0);
    }

    public override void OnEnable()
    {
        takeHit = GetComponent<TakeHit>();
        if (takeHit.IsAlive()) takeHit!.OnTakeDamage += OnTakeDamage;
    }

    public override void OnDisable()
    {
        if (takeHit.IsAlive()) takeHit!.OnTakeDamage -= OnTakeDamage;
    }

    /// <summary>
    /// Runs before the HP is lowered and shows the full amount of the hit: 50 damage to a character
    /// with 30 HP left reads 50.
    /// </summary>
    public void OnTakeDamage(bool isCrit, SecuredDouble damage)
    {
        if (!IsVisiable()) return;
        var template = TextPrefab;
        // With no template at any of the three places, the hit simply shows no number.
        if (!template.IsAlive()) return;
        var copy = PoolManager.Spawn(template!, null, transform.position);
        copy.SetActive(true);
        var text = copy.GetComponent<DamageText>();
        if (text.IsAlive()) text!.Show(damage, isCrit);
    }

    public bool IsVisiable() => RunningBattle.IsNearCamera(transform);
}
