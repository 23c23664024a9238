namespace Tankfront.Engine.Scene;

/// <summary>Hears once, until it has looked, that a transform it watches moved or changed parent.</summary>
internal interface ITransformMoveListener
{
    void Moved(Transform transform);
}
