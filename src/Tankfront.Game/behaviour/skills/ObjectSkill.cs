/*
 * Places copies of a skill template on a character when the skill is gained and destroys them when
 * it is removed. Active clears earlier copies, finds the mounts, places and switches on a copy at
 * each, then initialises them in a second pass. The list of active components is what Reset later
 * uses to find the objects to destroy, so each working copy must be in it.
 */
using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>The run-time object skill: the template copies it placed, one per mount point.</summary>
public class ObjectSkill : SkillBase
{
    public ObjectSkillResource resource;
    public List<ObjectSkillActive> objectSkillActives = new();

    public ObjectSkill(ObjectSkillResource resource) : base(resource)
    {
        this.resource = resource;
    }

    public List<ObjectSkillActive> ObjectSkillActives => objectSkillActives;

    public override void Active(Character character)
    {
        base.Active(character);
        // Makes a repeated Active replace the copies instead of stacking a second set.
        Reset();
        var prefab = resource.skillPrefab;
        if (!prefab.IsAlive())
        {
            Debug.LogError($"Skill \"{resource.id}\" has no template: nothing placed on {character.name}.");
            return;
        }

        var copies = new List<GameObject>();
        var mounts = MountPoints(character);
        if (mounts is null)
        {
            copies.Add(Place(prefab, character.transform));
        }
        else
        {
            // An empty list places nothing; only null falls back to the character itself.
            for (int i = 0; i < mounts.Count; i++) copies.Add(Place(prefab, mounts[i]));
        }

        for (int i = 0; i < copies.Count; i++)
        {
            var active = copies[i].GetComponent<ObjectSkillActive>();
            if (!active.IsAlive())
            {
                Debug.LogError($"Skill \"{resource.id}\": its template has no skill component.");
                // Without the component the copy would never enter the list, and Reset could not
                // remove it later.
                Object.Destroy(copies[i]);
                continue;
            }
            active.Initialize(character, this);
            objectSkillActives.Add(active);
            // Centres the copy on its mount, overriding any offset from the template or set on the
            // root during Initialize.
            copies[i].transform.localPosition = Vector3.Zero;
        }
    }

    public override void DeActive(Character character)
    {
        base.DeActive(character);
        Reset();
    }

    void Reset()
    {
        // A copy may already be gone, for instance destroyed together with its parent, hence the
        // check.
        for (int i = 0; i < objectSkillActives.Count; i++)
            if (objectSkillActives[i].IsAlive()) Object.Destroy(objectSkillActives[i].gameObject);
        objectSkillActives.Clear();
    }

    // None without a model or without mount points on it: the copy then goes on the character itself.
    List<Transform>? MountPoints(Character character)
    {
        var animation = character.characterInfo.characterAnimation;
        if (!animation.IsAlive()) return null;
        var model = animation!.GetComponent<ModelPosition>();
        if (!model.IsAlive()) return null;
        var list = new List<Transform>();
        // Every listed type adds all its points: two types with two points each give four copies.
        for (int i = 0; i < resource.positionTypes.Count; i++)
            list.AddRange(model!.GetPosition(resource.positionTypes[i]));
        return list;
    }

    // Templates are kept switched off; the copy is switched on before it is initialised.
    static GameObject Place(GameObject prefab, Transform parent)
    {
        var copy = Object.Instantiate(prefab, parent);
        copy.SetActive(true);
        return copy;
    }
}
