namespace Tankfront.Core;

/// <summary>The global battle state.</summary>
public enum GameState
{
    None = 0,
    Playing = 1,
    Win = 2,
    Lose = 3,
}
