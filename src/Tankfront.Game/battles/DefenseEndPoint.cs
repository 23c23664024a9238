using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Physics;

namespace Tankfront.Battles;

/// <summary>The exit's trigger: every zombie that walks in costs the base, with a blast and a sound; the player's side passes freely.</summary>
public class DefenseEndPoint : Behaviour
{
    [NonSerialized] public DefenseModeGame? defenseModeGame;
    public GameObject? effect;
    public AudioClip? getHit;
    public List<AudioClip> audioClips = new();

    public override void Start() => FindBattle();

    // Contacts of the first fixed step come before the first Start.
    void FindBattle()
    {
        if (!defenseModeGame.IsAlive()) defenseModeGame = Game.Instance.Alive()?.SubGame as DefenseModeGame;
    }

    public override void OnTriggerEnter(Collider other)
    {
        FindBattle();
        if (!defenseModeGame.IsAlive()) return;
        var character = other.GetComponent<Character>();
        if (!character.IsAlive() || CharacterExtention.IsTeammate(character, defenseModeGame!.Player)) return;
        defenseModeGame.ReachExit(character!);
        if (!effect.IsAlive()) return;
        var at = transform.position;
        Instantiate(effect!, at, effect!.transform.rotation).SetActive(true);
        var sound = SoundController.Instance;
        if (!sound.IsAlive()) return;
        sound!.PlaySfx3DRandom(audioClips, at, 1f);
        sound.PlaySFXClip(getHit, 1f);
    }
}
