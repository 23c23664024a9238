/*
 * Fills one ranking row from a tank's object, taking position and name from its characterInfo and
 * the coins from IOModeGame.GetBonus.
 */
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Battles;

/// <summary>One row of the arena ranking: position, name and the coins that position pays.</summary>
public class LeaderBoardItem : Item
{
    public Text? position;
    public Text? bonus;
    public new Text? name;
    public Color s1 = Color.white;
    public Color s2 = Color.white;
    public Color s3 = Color.white;
    public Color player = Color.white;

    public override void UpdateUI(View? view, object? data)
    {
        base.UpdateUI(view, data);
        // Data that is not an object carrying a Character leaves the row's texts and colours as
        // they were.
        if (data is not GameObject go || go.GetComponent<Character>() is not { } tank) return;
        int at = tank.characterInfo.Position;
        if (position.IsAlive())
        {
            position!.text = "#" + at;
            // From fourth place down no colour is set, so the label keeps the one it had.
            if (at == 1) position.color = s1;
            else if (at == 2) position.color = s2;
            else if (at == 3) position.color = s3;
        }
        if (name.IsAlive())
        {
            name!.text = tank.characterInfo.Name ?? go.name;
            if (tank.characterInfo.IsPlayer) name.color = player;
        }
        // Second place shows 110 - 10 * 2 = 90; ninth shows 10.
        if (bonus.IsAlive()) bonus!.text = IOModeGame.GetBonus(at).ToString();
    }
}
