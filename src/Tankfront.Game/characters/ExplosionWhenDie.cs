namespace Tankfront.Characters;

/// <summary>Near the camera, a dying tank breaks apart and its explosion effects appear.</summary>
public class ExplosionWhenDie : CharacterAction
{
    [NonSerialized] TakeHit? takeHit;
    public List<GameObject> effects = new();

    public override void OnEnable()
    {
        takeHit = GetComponent<TakeHit>();
        if (takeHit is not null) takeHit.OnDied += OnDied;
    }

    public override void OnDisable()
    {
        if (takeHit is not null) takeHit.OnDied -= OnDied;
    }

    public void OnDied()
    {
        if (!IsVisiable()) return;
        // Only tanks have a break-apart animation; other models just get the effects.
        (CharacterAnimation as TankAnimation)?.PlayDieAnimation();
        var at = character.IsAlive() ? character!.transform.position : transform.position;
        foreach (var effect in effects)
        {
            if (effect is null) continue;
            var copy = Instantiate(effect);
            copy.transform.position = at;
        }
    }

    public virtual bool IsVisiable() => NearCamera.IsVisiable(transform);
}
