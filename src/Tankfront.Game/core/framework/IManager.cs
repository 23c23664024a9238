namespace Tankfront.Core;

/// <summary>The lifecycle operations the game manager drives on every scene manager.</summary>
public interface IManager
{
    void Init();
    void StartGame();
    void RePlay();
    void Next();
    void Lose();
    void Win();
}
