namespace Tankfront.Characters;

/// <summary>An object a death spawner places where a character died; it learns who died.</summary>
public abstract class SpawnerItem : Behaviour
{
    public abstract void Intitialize(object? owner);
}
