using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Rendering;
using Tankfront.Skills;

namespace Tankfront.Battles;

/// <summary>The configuration asset of one character kind: tank, tower, headquarters or zombie.</summary>
public class CharacterResource : ScriptableObject
{
    public const string USED_KEY = "USED_CHARCTER";

    public enum Type
    {
        Tank = 0,
        Center = 1,
        Defense = 2,
        Other = 3,
        ZombieNormal = 4,
        ZombieBig = 5,
        ZombieBoss = 6,
    }

    public Type type;
    /// <summary>Unlock price; 0 means always unlocked.</summary>
    public SecuredDouble cost;
    public Sprite? icon;
    public GameObject? model;
    public GameObject? bulletPrefab;
    /// <summary>HP bar height; 0 keeps the bar's own.</summary>
    public float height = 1;
    public GameObject? hpProcessPrefab;
    /// <summary>Base stats; every character clones their final values.</summary>
    public CharacterData? characterData;
    /// <summary>Skills every character of this kind starts with.</summary>
    public List<SkillResource> skillResourceDefaults = new();

    public string UNLOCKED_KEY => "UNLOCKED_" + name;

    public bool Unlocked
    {
        get => IPlayerPrefs.GetBool(UNLOCKED_KEY, false) || cost.Value == 0;
        set => IPlayerPrefs.SetBool(UNLOCKED_KEY, value);
    }

    public bool Used => IPlayerPrefs.GetString(USED_KEY, "") == name;

    public void Unlock()
    {
        Unlocked = true;
        Use();
        EventDispatcher.Instance.Dispatch(EventKey.UNLOCK_CHARACTER, this);
    }

    public void Use()
    {
        IPlayerPrefs.SetString(USED_KEY, name);
        EventDispatcher.Instance.Dispatch(EventKey.USE_CHARACTER, this);
    }
}
