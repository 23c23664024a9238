using Tankfront.Core;

namespace Tankfront.Characters;

/// <summary>
/// Minimal character: only its source chain and its hub, which the shared character helpers read.
/// The full character (asset, stats, model, components) replaces this.
/// </summary>
public class Character : Behaviour
{
    /// <summary>The character this one was spawned for; a top-level character is its own source.</summary>
    public Character? source;

    [NonSerialized] public CharacterInfo characterInfo = new();

    public Character? Source => source;

    /// <summary>The top of the source chain, fixed when the character is initialised.</summary>
    public Character? MainSource { get; private set; }

    public Behaviour? Attacker => characterInfo.attacker;

    public void SetSource(Character? character) => source = character;

    /// <summary>Takes the source and fixes the main source; the asset is not read by this minimal character.</summary>
    public virtual void Initialize(Character? source, object? characterResource)
    {
        this.source = source;
        characterInfo = new CharacterInfo();
        MainSource = CharacterExtention.GetMainSource(this);
    }
}
