using Tankfront.Characters;
using Tankfront.Engine.Tweening;

namespace Tankfront.Ai;

/// <summary>
/// How a drone moves: it rises to its hover height, then drifts toward a point above its owner at
/// an offset drawn anew every few seconds, or above the owner's target when told.
/// </summary>
public class TeammateMover : CharacterAction
{
    [NonSerialized] public Character? owner;
    public float height = 5f;
    public float distance = 10f;
    public Vector3 offset;
    public float time = 3f;
    [NonSerialized] WaitForSeconds? wait;

    public float MoveSpeed
    {
        get
        {
            var data = CharacterData;
            return data is null ? 0f : (float)data.moveSpeed.Value.Value;
        }
    }

    public Vector3 OffsetRandom => new(Random.Range(-distance, distance), 0, Random.Range(-distance, distance));

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        owner = character.source;
        transform.DOMoveY(height, 0.5f).SetEase(Ease.OutBack);
    }

    public override void Start() => StartCoroutine(Drift());

    System.Collections.IEnumerator Drift()
    {
        wait ??= new WaitForSeconds(time);
        while (true)
        {
            yield return wait;
            offset = OffsetRandom;
        }
    }

    public void RandomMove()
    {
        if (!owner.IsAlive()) return;
        var o = owner!.transform.position;
        Blend(new Vector3(o.X + offset.X, height + offset.Y, o.Z + offset.Z));
    }

    public void MoveTo(Transform target)
    {
        var t = target.position;
        Blend(new Vector3(t.X, height, t.Z));
    }

    void Blend(Vector3 to) => transform.position = Vector3.Lerp(transform.position, to, MathX.Clamp01(Time.deltaTime * MoveSpeed));
}
