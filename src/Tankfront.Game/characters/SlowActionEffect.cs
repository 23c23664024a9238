/*
 * Adds one move speed modifier in Execute and hands the same object back for removal in Stop,
 * which does nothing before Execute or once the manager is gone.
 */
using Brenn.CharacterStats;

namespace Tankfront.Characters;

/// <summary>Halves the character's move speed until stopped.</summary>
public class SlowActionEffect : ActionEffect
{
    public StatModifier? statModifier;

    public SlowActionEffect(object? data, Action? onComplete) : base(data, onComplete) { }

    public override void Execute(Character? source, ActionEffectManager actionEffectManager)
    {
        base.Execute(source, actionEffectManager);
        // PercentMult scales by 1 + value, so a speed of 8 becomes 4.
        statModifier = new StatModifier(-0.5, StatModType.PercentMult);
        actionEffectManager.CharacterData?.BuffMoveSpeed(statModifier);
    }

    public override void Stop()
    {
        if (statModifier is null || !actionEffectManager.IsAlive()) return;
        actionEffectManager!.CharacterData?.RemoveMoveSpeed(statModifier);
    }
}
