using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>
/// Spawns one companion for the owner, a separate fighter on the owner's side that starts with the
/// skills of the first companion of its kind; companions are switched off with the owner's death
/// and on with its revive. A companion that is gone counts as dead and leaves the list.
/// </summary>
public class AddTeammateSkillActive : ObjectSkillActive
{
    [NonSerialized] public List<Character> teammates = new();
    [NonSerialized] TakeHit? listened;

    public List<Character> Teammates
    {
        get
        {
            teammates.RemoveAll(static t => !t.IsAlive());
            return teammates;
        }
    }

    public AddTeammateSkillResource? Resource => objectSkill?.skillResource as AddTeammateSkillResource;

    public List<SkillBase> SkillBases => TeammateSkills.SkillBases(character, TypeOf);

    public List<AddTeammateSkillActive> AddTeammateSkillActives => TeammateSkills.Actives(character, TypeOf);

    public List<Character> ActiveTeammates => TeammateSkills.Of(character, TypeOf);

    TeammateType TypeOf => Resource.IsAlive() ? Resource!.teammateType : TeammateType.Drone;

    public override void Initialize(Character character, SkillBase objectSkill)
    {
        base.Initialize(character, objectSkill);
        Unsubscribe();
        var takeHit = character.characterInfo.takeHit;
        if (takeHit.IsAlive())
        {
            takeHit!.OnDied += OnCharacterDie;
            takeHit.OnRevived += OnCharacterRevive;
            listened = takeHit;
        }
        GenTeammate();
    }

    public virtual void GenTeammate()
    {
        var resource = Resource;
        if (!character.IsAlive() || !resource.IsAlive() || !resource!.teammatePrefab.IsAlive())
        {
            Debug.LogError($"Companion skill \"{objectSkill?.skillResource.id}\" names no companion template: no companion.");
            return;
        }
        var go = Instantiate(resource.teammatePrefab!);
        go.transform.position = character!.transform.position;
        go.SetActive(true);
        var teammate = go.GetComponent<Character>();
        if (!teammate.IsAlive())
        {
            Debug.LogError($"Companion skill \"{resource.id}\": its template carries no character.");
            Destroy(go);
            return;
        }
        teammate!.Initialize(character, resource.characterResource);
        AddTeammate(teammate);
    }

    public virtual void AddTeammate(Character teammate)
    {
        CopySkillsOnto(teammate);
        teammates.Add(teammate);
        character.Alive()?.characterInfo.CharacterData?.CoppyBuffDatasTo(teammate);
    }

    // A new companion starts with what the first tracked companion of its kind holds now.
    void CopySkillsOnto(Character teammate)
    {
        var others = ActiveTeammates;
        if (others.Count == 0) return;
        var first = others[0].characterInfo.skiller;
        var skiller = teammate.characterInfo.skiller;
        if (!first.IsAlive() || !skiller.IsAlive()) return;
        var held = first!.Skills;
        var resources = new List<SkillResource>(held.Count);
        for (int i = 0; i < held.Count; i++) resources.Add(held[i].skillResource);
        for (int i = 0; i < resources.Count; i++) skiller!.AddSkill(resources[i]);
    }

    public virtual void RemoveTeammate(Character? teammate)
    {
        if (!teammate.IsAlive()) return;
        teammates.Remove(teammate!);
        Destroy(teammate!.gameObject);
    }

    void OnCharacterDie() => SetTeammatesActive(false);

    void OnCharacterRevive() => SetTeammatesActive(true);

    void SetTeammatesActive(bool on)
    {
        var list = Teammates;
        for (int i = 0; i < list.Count; i++) list[i].gameObject.SetActive(on);
    }

    // The companions belong to the skill: they go with its copy.
    public override void OnDestroy()
    {
        Unsubscribe();
        var list = Teammates;
        for (int i = 0; i < list.Count; i++) Destroy(list[i].gameObject);
        teammates.Clear();
    }

    void Unsubscribe()
    {
        if (listened.IsAlive())
        {
            listened!.OnDied -= OnCharacterDie;
            listened.OnRevived -= OnCharacterRevive;
        }
        listened = null;
    }
}
