using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>The coin counter.</summary>
public class CoinView : Behaviour
{
    public Text? text;

    public override void OnEnable()
    {
        Refresh();
        EventDispatcher.Instance.AddListener(EventKey.OnCoinChanged, Refresh);
    }

    public override void OnDisable() => EventDispatcher.Instance.RemoveListener(EventKey.OnCoinChanged, Refresh);

    void Refresh()
    {
        if (text.IsAlive()) text!.text = Settings.Coin.ToString();
    }
}
