using Tankfront.Characters;
using Tankfront.Engine.Resources;

namespace Tankfront.Metagame;

/// <summary>The equipment catalogue asset. Until equipment slots exist nothing is equipped, so it adds nothing.</summary>
public class EquipmensResource : ScriptableObject
{
    static EquipmensResource? instance;

    public static EquipmensResource Instance
    {
        get
        {
            if (!instance.IsAlive())
                instance = Resources.Load<EquipmensResource>("EquipmensResource") ?? CreateInstance<EquipmensResource>();
            return instance!;
        }
    }

    /// <summary>Applies the buffs (and skills) of every equipped item to the record.</summary>
    public virtual void Initialize(CharacterData characterData)
    {
    }
}
