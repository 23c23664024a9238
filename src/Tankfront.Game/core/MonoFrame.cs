namespace Tankfront.Core;

/// <summary>A popup or full-screen panel opened through the popup stack.</summary>
public class MonoFrame : Behaviour
{
    public float TimeShowPopup = 0.5f;

    public virtual void Show(object? data) => gameObject.SetActive(true);
}
