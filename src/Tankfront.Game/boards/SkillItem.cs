using System.Collections;
using Tankfront.Battles;
using Tankfront.Engine.Physics;
using Tankfront.Skills;

namespace Tankfront.Boards;

/// <summary>
/// A skill pick-up on the board: listed with the running battle so computer tanks can find it,
/// plays its effects when a collector touches it, and goes two seconds after it touches an arena limit.
/// </summary>
public class SkillItem : Behaviour
{
    public const string Tag = "SkillItem";
    public const float LimitDelay = 2f;

    public List<GameObject> effects = new();

    public override void Awake() => Game.Instance.Alive()?.SubGame.Alive()?.AddSkillItem(gameObject);

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(NarrowArena.LimitTag)) StartCoroutine(DelayDisable());
        if (!other.gameObject.TryGetComponent<SkillItemTrigger>(out _)) return;
        Vector3 at = transform.position;
        foreach (var effect in effects)
        {
            if (!effect.IsAlive()) continue;
            Instantiate(effect, at, Quaternion.Identity).SetActive(true);
        }
    }

    /// <summary>Waits, then takes the item out of the battle. The wait is this object's routine, so it ends with the item.</summary>
    public IEnumerator DelayDisable()
    {
        yield return new WaitForSeconds(LimitDelay);
        var battle = Game.Instance.Alive()?.SubGame;
        if (battle.IsAlive()) battle!.RemoveSkillItem(gameObject);
        else Destroy(gameObject);
    }
}
