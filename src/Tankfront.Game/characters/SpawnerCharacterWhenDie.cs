using Tankfront.Battles;

namespace Tankfront.Characters;

/// <summary>Adds new characters to the battle where its character died, on the dying character's side.</summary>
public class SpawnerCharacterWhenDie : CharacterAction
{
    [NonSerialized] TakeHit? takeHit;
    public Vector3 offset;
    public GameObject? prefab;
    public CharacterResource? characterResource;
    public int count = 6;

    public SubGame? SubGame => RunningBattle.Current;

    public override void OnEnable()
    {
        takeHit = GetComponent<TakeHit>();
        if (takeHit.IsAlive()) takeHit.OnDied += OnDied;
    }

    public override void OnDisable()
    {
        if (takeHit.IsAlive()) takeHit.OnDied -= OnDied;
    }

    public virtual void OnDied() => Spawner();

    public virtual void Spawner()
    {
        var subGame = SubGame;
        if (!subGame.IsAlive() || !prefab.IsAlive() || !characterResource.IsAlive()) return;
        var position = transform.position + offset;
        // The dying character is the source, so the new ones share its main source and its side.
        for (int i = 0; i < count; i++) subGame!.AddCharacter(prefab, characterResource, character, position);
    }
}
