using Brenn.CharacterStats;
using Tankfront.Ai;
using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>
/// The scripted first battle on an empty walled board: the player and one enemy tank with no AI,
/// and an arrow that leads through four goals in turn: drive onto the ring, reach and break the
/// crate, take what it leaves, destroy the enemy. Then the tutorial is marked done and the game
/// goes home. This is the landscape form: the aiming stick shows once the ring is reached.
/// </summary>
public class TutorialSubGame : SubGame
{
    public static readonly Vector3 PlayerAt = new(-7, 0, -7);
    public static readonly Vector3 EnemyAt = new(7, 0, 7);

    /// <summary>The pointer placed on the current goal.</summary>
    public Transform? arrow;
    /// <summary>The first goal: a ring carrying <see cref="MoveTutorial"/>.</summary>
    public GameObject? moveTutorial;
    /// <summary>The second goal: a crate that leaves a skill pick-up when it breaks.</summary>
    public GameObject? boxReward;
    [NonSerialized] public Character? enemy;

    public override void Set(Game game)
    {
        base.Set(game);
        GenCharacter();
        StartCoroutine(RunTutorial());
    }

    public void GenCharacter()
    {
        var tanks = TanksResource.Instance;
        AddCharacter(tanks.CurrentPlayer, PlayerAt, Settings.TankColorData?.texture, Settings.PlayerName, true);
        player = characters.Count > 0 ? characters[0] : null;
        if (player.IsAlive() && camera.IsAlive()) camera!.SetPlayer(player!.transform);
        var colours = tanks.GetTextures(1);
        AddCharacter(tanks.GetCharacterUnlockedRandom, EnemyAt, colours.Count > 0 ? colours[0].texture : null, "Enemy", false);
        enemy = characters.Count > 1 ? characters[1] : null;
        if (!enemy.IsAlive()) return;
        enemy!.characterInfo.CharacterData?.BuffHpMax(new StatModifier(-0.8333333f, StatModType.PercentAdd));
        var brain = enemy.GetComponent<AiStateManager>();
        if (brain.IsAlive()) brain!.enabled = false;
        enemy.gameObject.SetActive(false);
    }

    /// <summary>The tutorial ends by its own steps: no win or loss is ever decided.</summary>
    public override void Check()
    {
    }

    public virtual System.Collections.IEnumerator RunTutorial()
    {
        yield return null;
        SetActive(boxReward, false);
        SetActive(UIManager.Instance.Alive()?.joystickRight, false);
        PointAt(moveTutorial);
        while (IsOn(moveTutorial)) yield return null;

        SetActive(boxReward, true);
        PointAt(boxReward);
        SetActive(UIManager.Instance.Alive()?.joystickRight, true);
        while (IsOn(boxReward)) yield return null;

        yield return FinalSteps();
    }

    /// <summary>The steps both forms share: the pick-up taken, the enemy shown and destroyed, the flag stored, home.</summary>
    protected System.Collections.IEnumerator FinalSteps()
    {
        yield return null;
        while (FindObjectOfType<SkillItem>().IsAlive()) yield return null;
        if (enemy.IsAlive())
        {
            PointAt(enemy!.gameObject);
            arrow.Alive()?.SetParent(enemy.transform, true);
            enemy.gameObject.SetActive(true);
            while (enemy.IsAlive() && enemy.gameObject.activeSelf) yield return null;
        }
        Settings.Tutorial = true;
        yield return new WaitForSeconds(2f);
        Scenes.LoadScene(0);
    }

    protected void PointAt(GameObject? goal)
    {
        if (!arrow.IsAlive() || !goal.IsAlive()) return;
        arrow!.position = goal!.transform.position;
    }

    protected static bool IsOn(GameObject? go) => go.IsAlive() && go!.activeSelf;

    protected static void SetActive(GameObject? go, bool value)
    {
        if (go.IsAlive()) go!.SetActive(value);
    }

    protected static void SetActive(Component? c, bool value)
    {
        if (c.IsAlive()) c!.gameObject.SetActive(value);
    }
}
