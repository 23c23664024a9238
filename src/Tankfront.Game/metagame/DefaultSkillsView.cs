using System.Collections;
using Tankfront.Battles;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The skills the used tank starts every battle with; it follows the used tank.</summary>
public class DefaultSkillsView : View
{
    /// <summary>Shown in place of the list for a tank with no skills of its own.</summary>
    public GameObject? emptyNote;

    public override IList? GetData() => TanksResource.Instance.CurrentPlayer.skillResourceDefaults;

    public override void Generate()
    {
        base.Generate();
        emptyNote.Alive()?.SetActive(items.Count == 0);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        var hub = EventDispatcher.Instance;
        hub.AddListener(EventKey.UNLOCK_CHARACTER, Generate);
        hub.AddListener(EventKey.CHARACTER_SELECTED, Generate);
    }

    public override void OnDisable()
    {
        var hub = EventDispatcher.Instance;
        hub.RemoveListener(EventKey.UNLOCK_CHARACTER, Generate);
        hub.RemoveListener(EventKey.CHARACTER_SELECTED, Generate);
    }
}
