namespace Tankfront.Characters;

/// <summary>A computer-controlled character.</summary>
public class Enemy : Character
{
}
