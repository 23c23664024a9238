using Tankfront.Characters;
using Tankfront.Engine.Resources;

namespace Tankfront.Metagame;

/// <summary>The equipment catalogue asset. Until equipment slots exist nothing is equipped, so it adds nothing.</summary>
public class EquipmensResource : ScriptableObject
{
    static readonly ContextLocal<EquipmensResource> instance = new();

    public static EquipmensResource Instance
    {
        get
        {
            var kept = instance.Value;
            if (kept.IsAlive()) return kept!;
            kept = Resources.Load<EquipmensResource>("EquipmensResource").Alive() ?? CreateInstance<EquipmensResource>();
            instance.Value = kept;
            return kept;
        }
    }

    /// <summary>Applies the buffs (and skills) of every equipped item to the record.</summary>
    public virtual void Initialize(CharacterData characterData)
    {
    }
}
