using Tankfront.Characters;
using Tankfront.Engine.Navigation;

namespace Tankfront.Skills;

/// <summary>A mine-bot skill: its bot comes back <see cref="reviveTime"/> seconds after each death, near this copy.</summary>
public class AddMineBotSkillActive : AddTeammateSkillActive
{
    public float reviveTime = 10f;
    public float randomRange = 3f;
    [NonSerialized] WaitForSeconds? wait;
    [NonSerialized] WaitUntil? firstDown;

    public Vector3 GeneratorPos
    {
        get
        {
            float x = Random.Range(-randomRange, randomRange);
            float z = Random.Range(-randomRange, randomRange);
            return transform.position + new Vector3(x, 0, z);
        }
    }

    public override void Initialize(Character character, SkillBase objectSkill)
    {
        base.Initialize(character, objectSkill);
        wait = new WaitForSeconds(reviveTime);
        firstDown ??= new WaitUntil(FirstDown);
        StartCoroutine(Respawn());
    }

    public override void GenTeammate()
    {
        base.GenTeammate();
        if (teammates.Count == 0) return;
        var bot = teammates[^1];
        var at = GeneratorPos;
        bot.transform.position = at;
        // Its agent was placed where the bot appeared, by the owner: it goes along.
        var agent = bot.GetComponent<NavMeshAgent>();
        if (agent.IsAlive() && agent!.isOnNavMesh) agent.Warp(at);
    }

    // A bot that is gone counts as down as much as one that blew itself up.
    bool FirstDown()
    {
        if (teammates.Count == 0) return false;
        var first = teammates[0];
        if (!first.IsAlive()) return true;
        var takeHit = first.characterInfo.takeHit;
        return takeHit.IsAlive() && takeHit!.IsDie;
    }

    System.Collections.IEnumerator Respawn()
    {
        while (true)
        {
            yield return firstDown;
            var first = teammates[0];
            if (first.IsAlive()) RemoveTeammate(first);
            else teammates.RemoveAt(0);
            yield return wait;
            GenTeammate();
        }
    }
}
