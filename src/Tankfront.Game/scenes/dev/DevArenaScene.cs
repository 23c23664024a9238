using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Engine.Resources;
using Tankfront.Skills;

namespace Tankfront.Dev;

/// <summary>
/// Developer entry: chooses the arena mode and goes straight into the battle scene, skipping the
/// home screen, its energy and its plays. With TANKFRONT_DEV_ARENA=1 the player cannot die, takes
/// skill pick-ups as a computer tank does (no offer stops the unattended battle) and the fight is
/// reported to the log every five seconds, for the window test.
/// </summary>
public static class DevArenaScene
{
    public const string Mode = "Modes/Arena";

    public static bool Requested => Environment.GetEnvironmentVariable("TANKFRONT_DEV_ARENA") == "1";

    public static void Build()
    {
        // The battle's templates are registered with the game's resources, before the mode names them.
        var game = GameResource.Instance;
        var mode = Resources.Load<BattleModeResource>(Mode);
        if (!mode.IsAlive())
        {
            Debug.LogError(Mode + ".json could not be loaded: staying on an empty scene.");
            return;
        }
        game.currentBattleModeResource = mode;
        var entry = new GameObject("Arena entry");
        entry.AddComponent<Entry>();
        if (!Requested) return;
        Object.DontDestroyOnLoad(entry);
        entry.AddComponent<Report>();
    }

    /// <summary>The player takes skill pick-ups as a computer tank does, so no offer stops a battle nobody plays.</summary>
    public static void Unattended(Character player)
    {
        var offer = player.GetComponent<PlayerSkillItemTrigger>();
        if (!offer.IsAlive()) return;
        Object.DestroyImmediate(offer!);
        player.gameObject.AddComponent<SkillItemTrigger>().Initialize(player);
    }

    // The battle scene loads at the end of this scene's first frame.
    sealed class Entry : Behaviour
    {
        public override void Start() => Scenes.LoadScene(1);
    }

    /// <summary>How far the computer tanks drove, how many shells fly and how many tanks are ranked.</summary>
    sealed class Report : Behaviour
    {
        readonly Dictionary<Character, Vector3> last = new();
        float driven, next = 5f;
        int shellsSeen;

        public override void Update()
        {
            var battle = Game.Instance.Alive()?.SubGame;
            if (!battle.IsAlive()) return;
            var player = battle.Player;
            if (player.IsAlive() && player.TakeHit is { } hit) hit.isImmortal = true;
            if (player.IsAlive()) Unattended(player!);
            foreach (var c in battle.characters)
            {
                if (ReferenceEquals(c, player)) continue;
                var at = c.transform.position;
                if (last.TryGetValue(c, out var was)) driven += Vector3.Distance(at, was);
                last[c] = at;
            }
            int shells = 0;
            foreach (var b in FindObjectsOfType<Bullet>())
                if (b.gameObject.activeInHierarchy) shells++;
            shellsSeen = Math.Max(shellsSeen, shells);
            if (Time.time < next) return;
            next += 5f;
            int ranked = battle is IOModeGame arena ? arena.leaderboard.Count : 0;
            Debug.Log($"arena: {battle.characters.Count} tanks left, computer tanks drove {driven:0} units, up to {shellsSeen} shells in flight, {ranked} ranked");
        }
    }
}
