using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Ai;

/// <summary>
/// The queue of a battle's path walkers: its characters in list order that carry a follow-line
/// mover. Every walking zombie asks for the one ahead of it each frame, so the queue is filed once a
/// frame (again when the list's length changes) instead of once per zombie.
/// </summary>
public static class FollowLineQueue
{
    sealed class Filed
    {
        public SubGame? battle;
        public int frame = -1;
        public int count = -1;
        public readonly List<Character> walkers = new();
        public readonly Dictionary<Character, int> places = new(ReferenceEqualityComparer.Instance);
    }

    static readonly ContextLocal<Filed> filed = new();

    /// <summary>The walker just ahead of <paramref name="character"/>; none for the first, or for one not in the queue.</summary>
    public static Character? Ahead(SubGame battle, Character character)
    {
        var queue = Current(battle);
        if (queue.walkers.Count < 2 || !queue.places.TryGetValue(character, out int place) || place == 0) return null;
        return queue.walkers[place - 1];
    }

    static Filed Current(SubGame battle)
    {
        var queue = filed.Value ??= new Filed();
        var list = battle.characters;
        if (ReferenceEquals(queue.battle, battle) && queue.frame == Time.frameCount && queue.count == list.Count) return queue;
        queue.battle = battle;
        queue.frame = Time.frameCount;
        queue.count = list.Count;
        queue.walkers.Clear();
        queue.places.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsAlive() || !c.GetComponent<FollowLineMover>().IsAlive()) continue;
            queue.places[c] = queue.walkers.Count;
            queue.walkers.Add(c);
        }
        return queue;
    }
}
