using Tankfront.Battles;
namespace Tankfront.Characters;

/// <summary>Near the camera, a dying tank breaks apart and its explosion effects appear.</summary>
public class ExplosionWhenDie : CharacterAction
{
    [NonSerialized] TakeHit? takeHit;
    public List<GameObject> effects = new();

    public override void OnEnable()
    {
        takeHit = GetComponent<TakeHit>();
        if (takeHit.IsAlive()) takeHit.OnDied += OnDied;
    }

    public override void OnDisable()
    {
        if (takeHit.IsAlive()) takeHit.OnDied -= OnDied;
    }

    public void OnDied()
    {
        if (!IsVisiable()) return;
        // Only tanks have a break-apart animation; other models just get the effects.
        (CharacterAnimation as TankAnimation).Alive()?.PlayDieAnimation();
        var at = character.IsAlive() ? character!.transform.position : transform.position;
        foreach (var effect in effects)
        {
            if (!effect.IsAlive()) continue;
            var copy = Instantiate(effect);
            copy.transform.position = at;
        }
    }

    public virtual bool IsVisiable() => RunningBattle.IsNearCamera(transform);
}
