namespace Tankfront.Characters;

/// <summary>A zombie's hit-taker: a tank's rules.</summary>
public class ZombieTakeHit : TakeHit
{
}
