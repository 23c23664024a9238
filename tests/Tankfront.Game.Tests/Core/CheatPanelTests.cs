#if DEBUG
using Tankfront.Core;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.UI;

namespace Tankfront.Game.Tests.Core;

public class CheatPanelTests : ScreenFixture
{
    [Fact]
    public void F1_opens_the_panel_and_its_coin_button_adds_99999()
    {
        var cheats = new GameObject("Cheats").AddComponent<Test>();
        int coins = Settings.Coin;
        Input.Feed.SetKey(KeyCode.F1, true);
        Host.Step();
        Input.Feed.SetKey(KeyCode.F1, false);
        Host.Step();
        var button = FindObjectsOfType<RippleButton>().First(b => b.name == "+99999 COIN");
        Click(button);
        Assert.Equal(coins + 99999, Settings.Coin);

        int chests = Settings.Chest;
        cheats.AddChest();
        Assert.Equal(chests + 100, Settings.Chest);
    }

    static T[] FindObjectsOfType<T>() where T : class => Object.FindObjectsOfType<T>();
}
#endif
