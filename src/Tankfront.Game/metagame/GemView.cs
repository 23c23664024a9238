using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>The gem counter.</summary>
public class GemView : Behaviour
{
    public Text? text;

    public override void OnEnable()
    {
        Refresh();
        EventDispatcher.Instance.AddListener(EventKey.OnGemChanged, Refresh);
    }

    public override void OnDisable() => EventDispatcher.Instance.RemoveListener(EventKey.OnGemChanged, Refresh);

    void Refresh()
    {
        if (text.IsAlive()) text!.text = Settings.Gem.ToString();
    }
}
