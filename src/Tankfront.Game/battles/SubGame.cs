using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>
/// Base of every battle mode: the battle's characters, the near-camera test and the adding and
/// removing of characters. The modes add the board, the win and loss check and their own rules.
/// </summary>
public class SubGame : Behaviour
{
    /// <summary>Effects and sounds play only closer than this to the battle camera.</summary>
    public const float VisibleDistance = 20f;

    public List<Character> characters = new();
    public List<Character> deadCharacters = new();
    public CameraController? camera;

    /// <summary>The battle's saved progress record.</summary>
    public GameData? gameData;

    /// <summary>One view per board cell, in cell-index order.</summary>
    public List<SquareView> SquareViews = new();

    /// <summary>The battle's skill pick-ups.</summary>
    public List<GameObject> skillItems = new();

    public List<Character> Characters => characters;

    public GameData? GameData => gameData;

    public void AddSkillItem(GameObject item) => skillItems.Add(item);

    /// <summary>Takes the pick-up out of the list and destroys it; a pick-up already gone is left alone.</summary>
    public void RemoveSkillItem(GameObject item)
    {
        skillItems.Remove(item);
        if (item.IsAlive()) Destroy(item);
    }

    public bool IsVisiable(Transform transform) => IsVisiable(transform.position);

    public bool IsVisiable(Vector3 point)
    {
        if (!camera.IsAlive()) return false;
        return Vector3.Distance(point, camera!.transform.position) < VisibleDistance;
    }

    public bool IsTank(Character character) => character.characterInfo.attacker.IsAlive();

    /// <summary>
    /// Adds a character from a template. The spawned character takes <paramref name="source"/> as
    /// its source when one is given, so characters spawned for another fight on its side.
    /// </summary>
    public virtual Character AddCharacter(GameObject template, CharacterResource characterResource, Character? source, Vector3 position)
    {
        var go = Instantiate(template);
        go.transform.position = position;
        go.SetActive(true);
        var character = go.GetComponent<Character>()!;
        character.Initialize(source.IsAlive() ? source : character, characterResource);
        characters.Add(character);
        EventDispatcher.Instance.Dispatch(EventKey.CHARACTER_CHANGED);
        return character;
    }

    /// <summary>Takes a dead character out of the battle: switched off and kept with the dead.</summary>
    public virtual void RemoveCharacter(Character character)
    {
        character.gameObject.SetActive(false);
        if (!characters.Remove(character)) return;
        deadCharacters.Add(character);
        EventDispatcher.Instance.Dispatch(EventKey.CHARACTER_CHANGED);
        EventDispatcher.Instance.Dispatch(EventKey.CHARACTER_DIE, character.characterInfo.takeHit);
        CheckGameOver();
    }

    /// <summary>The battle's win and loss check; each mode decides.</summary>
    protected virtual void CheckGameOver()
    {
    }
}
