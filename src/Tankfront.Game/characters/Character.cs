using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Skills;

namespace Tankfront.Characters;

/// <summary>
/// A fighter: one scene object with this component, its character actions beside it and a model
/// as a child. <see cref="Initialize"/> builds a fresh hub and stat clone from the asset and then
/// initialises every action; the actions reach each other only through the hub.
/// </summary>
public class Character : Behaviour
{
    [NonSerialized] readonly GameEvent<Action<Character?, bool>> targetChanged = new();

    /// <summary>Raised by every <see cref="SetTarget"/>, even when the target stays the same.</summary>
    public event Action<Character?, bool> OnTargetChanged { add => targetChanged.Add(value); remove => targetChanged.Remove(value); }

    /// <summary>The character this one was spawned for; a top-level character is its own source.</summary>
    public Character? source;
    public Character? target;
    [NonSerialized] public CharacterInfo characterInfo = new(null);

    /// <summary>Set on characters placed directly in a scene: they initialise themselves from it.</summary>
    public CharacterResource? characterResource;
    public CharacterResource? currentCharacterResource;
    public GameObject? mainModel;

    public Character? Source => source;
    public Character? Target => target;

    /// <summary>The top of the source chain, fixed when the character is initialised.</summary>
    public Character? MainSource { get; private set; }

    public CharacterAnimation? CharacterAnimation => characterInfo.characterAnimation;
    public Attacker? Attacker => characterInfo.attacker;
    public Mover? Mover => characterInfo.mover;
    public TakeHit? TakeHit => characterInfo.takeHit;

    public override void Start() => StartCoroutine(SelfInitialize());

    System.Collections.IEnumerator SelfInitialize()
    {
        yield return null;
        if (characterResource.IsAlive()) Initialize(this, characterResource);
    }

    /// <summary>Initialises without an asset: only the source chain and an empty hub.</summary>
    public void Initialize(Character? source) => Initialize(source, null);

    public virtual void Initialize(Character? source, CharacterResource? characterResource)
    {
        this.source = source;
        currentCharacterResource = characterResource;
        characterInfo = new CharacterInfo(characterResource);
        var data = characterResource.Alive()?.characterData?.Clone();
        data?.Initialize(this);
        characterInfo.CharacterData = data;

        characterInfo.attacker = GetComponent<Attacker>();
        characterInfo.mover = GetComponent<Mover>();
        characterInfo.takeHit = GetComponent<TakeHit>();
        characterInfo.skiller = GetComponent<Skiller>();
        characterInfo.actionEffectManager = GetComponent<ActionEffectManager>();

        var model = characterResource.Alive()?.model;
        if (model.IsAlive())
        {
            if (mainModel.IsAlive()) Destroy(mainModel!);
            mainModel = Instantiate(model, transform);
            mainModel.transform.localPosition = Vector3.Zero;
            mainModel.transform.localEulerAngles = Vector3.Zero;
            characterInfo.characterAnimation = mainModel.GetComponent<CharacterAnimation>();
            characterInfo.characterAnimation.Alive()?.Initialize(this);
        }

        // Actions on this object only, in component order; the model's animation was set up above.
        gameObject.GetComponents(actions);
        for (int i = 0; i < actions.Count; i++) actions[i].Initialize(this);
        actions.Clear();

        MainSource = CharacterExtention.GetMainSource(this);
    }

    [NonSerialized] readonly List<CharacterAction> actions = new();

    public void SetTarget(Character? target, bool isDie)
    {
        this.target = target;
        var list = targetChanged.Items;
        for (int i = 0; i < list.Length; i++) list[i](target, isDie);
    }

    public void SetSource(Character? character) => source = character;
}
