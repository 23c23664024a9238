using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>Trades gems for coins at a fixed rate.</summary>
public class GemConvertToGold : Behaviour
{
    public int gem = 30;
    public int coin = 1440;
    public Text? gemView;
    public Text? coinView;

    public override void OnEnable()
    {
        if (gemView.IsAlive()) gemView!.text = gem.ToString();
        if (coinView.IsAlive()) coinView!.text = coin.ToString();
    }

    public void OnConvert()
    {
        if (Settings.SpentGem(gem))
        {
            // Written directly: a trade is not coin earned for the missions.
            Settings.Coin = Settings.Coin + coin;
            HomeUI.Notice("Successful transaction!");
            return;
        }
        HomeUI.Notice("Not enough gem!");
    }
}
