using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>The home screen's random-tank button: its price, and its face lit while the coins reach it (the home's random tank is paid in coins).</summary>
public class RandomTankButton : Behaviour
{
    public Text? randomTankCost;
    public GameObject? notification;
    public Image? button;
    public Color active = Palette.UiButtonWarn;
    public Color disable = Palette.UiButtonDisabled;

    public override void Start()
    {
        if (randomTankCost.IsAlive()) randomTankCost!.text = TanksResource.Instance.randomTankCost.ToString();
    }

    public override void OnEnable()
    {
        Refresh();
        EventDispatcher.Instance.AddListener(EventKey.OnCoinChanged, Refresh);
    }

    public override void OnDisable() => EventDispatcher.Instance.RemoveListener(EventKey.OnCoinChanged, Refresh);

    void Refresh()
    {
        if (button.IsAlive()) button!.color = Settings.Coin >= TanksResource.Instance.randomTankCost ? active : disable;
    }
}
