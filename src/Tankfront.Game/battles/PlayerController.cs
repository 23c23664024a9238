using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>A manager of the battle scene whose steps do nothing.</summary>
public class PlayerController : Manager
{
    public override void Init() { }
    public override void StartGame() { }
    public override void RePlay() { }
    public override void Lose() { }
    public override void Win() { }
}
