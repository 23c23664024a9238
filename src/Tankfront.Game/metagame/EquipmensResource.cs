using Tankfront.Core;
using Tankfront.Characters;

namespace Tankfront.Metagame;

/// <summary>The equipment catalogue asset. Until equipment slots exist nothing is equipped, so it adds nothing.</summary>
public class EquipmensResource : ScriptableObject
{
    /// <summary>The asset "EquipmensResource", loaded once per engine context.</summary>
    public static EquipmensResource Instance => ResourceCache.Get<EquipmensResource>(nameof(EquipmensResource));

    /// <summary>Applies the buffs (and skills) of every equipped item to the record.</summary>
    public virtual void Initialize(CharacterData characterData)
    {
    }
}
