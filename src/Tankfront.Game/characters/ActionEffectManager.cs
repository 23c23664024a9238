/*
 * Starts effects on a character and answers queries about them by scanning one list. ExecuteAction
 * appends an effect and hands it this manager, through which the effect finds its character.
 * Completion does not take an effect off the list, so queries about running effects filter on
 * status, while the count and the source queries include finished ones.
 */
namespace Tankfront.Characters;

/// <summary>Keeps every effect run on its character, with the character that caused it.</summary>
public class ActionEffectManager : CharacterAction
{
    [NonSerialized] public List<ActionEffect> actionEffects = new();

    public void ExecuteAction(Character? source, ActionEffect actionEffect)
    {
        // Added before Execute runs, so an effect that queries the manager while starting already
        // finds itself listed.
        actionEffects.Add(actionEffect);
        actionEffect.Execute(source, this);
    }

    public bool HasActionProcessing
    {
        get
        {
            foreach (var e in actionEffects)
                if (e.IsProcessing) return true;
            return false;
        }
    }

    public List<ActionEffect> ActionsProcessing
    {
        get
        {
            var list = new List<ActionEffect>();
            foreach (var e in actionEffects)
                if (e.IsProcessing) list.Add(e);
            return list;
        }
    }

    public int ActionCount => actionEffects.Count;

    public List<ActionEffect> FromSource(Character? character)
    {
        var list = new List<ActionEffect>();
        foreach (var e in actionEffects)
            if (SameCharacter(e.source, character)) list.Add(e);
        return list;
    }

    public List<ActionEffect> ActionWithSource<T>(Character? character) where T : ActionEffect
    {
        var list = new List<ActionEffect>();
        foreach (var e in actionEffects)
            if (e is T && SameCharacter(e.source, character)) list.Add(e);
        return list;
    }

    // A destroyed character compares equal to an absent one.
    static bool SameCharacter(Character? a, Character? b)
    {
        bool aAlive = a.IsAlive(), bAlive = b.IsAlive();
        // With either side absent or destroyed, they match only if both are, so asking for null
        // also returns effects whose source has since been destroyed.
        if (!aAlive || !bAlive) return aAlive == bAlive;
        return ReferenceEquals(a, b);
    }
}
