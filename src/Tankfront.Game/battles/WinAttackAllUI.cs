using Tankfront.Core;
using Tankfront.Services;

namespace Tankfront.Battles;

/// <summary>The win frame of the room, box and defense battles: no win sound, and once in the game's life the rating prompt.</summary>
public class WinAttackAllUI : WinUI
{
    protected override void OnStart()
    {
        ShowLevel();
        ShowRewards();
        AskForRating();
    }

    // Marked as asked when shown, so closing the prompt without rating never brings it back.
    static void AskForRating()
    {
        if (Settings.Rated) return;
        var stack = StackUI.Instance;
        if (!stack.IsAlive()) return;
        stack!.Show<RateMePopup>(null, false, true);
        Settings.Rated = true;
    }

    /// <summary>With the tower-defense block, which stands aside in the other modes.</summary>
    public static new GameObject BuildTemplate(bool portrait) => DefenseResultKit.AddWinBlock(Build<WinAttackAllUI>(portrait, nameof(WinAttackAllUI)));
}
