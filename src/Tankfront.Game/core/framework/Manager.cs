namespace Tankfront.Core;

/// <summary>Base of every scene manager: empty lifecycle operations, each manager overrides what it needs.</summary>
public class Manager : Behaviour, IManager
{
    public virtual void Init() { }
    public virtual void Lose() { }
    public virtual void RePlay() { }
    public virtual void StartGame() { }
    public virtual void Win() { }
    public virtual void Next() { }
}
