using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>
/// The game's button: grows while pressed, plays the click sound and raises its click event. It can
/// be made non-interactable (with a sprite of its own) and limited to one click per showing.
/// </summary>
public class RippleButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const float ZoomOutTime = 0.1f;
    public const float ZoomInTime = 0.1f;

    public static readonly Action DefaultClickSound = static () => SoundManager.Instance.PlaySoundButtonClick();

    /// <summary>Where the click sound goes: the sound output's button click (a test may listen here instead).</summary>
    public static Action? PlaySoundButtonClick = DefaultClickSound;

    public bool invokeOnce;
    public float activeScale = 1.2f;
    public bool interactable = true;
    public bool playSoundClick = true;
    public UIEvent onClick = new();
    public bool invoked;
    public Vector3 baseScale = Vector3.One;
    public Sprite? disableSprite;
    public Sprite? activeSprite;

    [NonSerialized] Coroutine? pressing;

    public override void OnEnable() => invoked = false;

    public override void Start() => baseScale = transform.localScale;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!interactable) return;
        StopPress();
        pressing = StartCoroutine(Press());
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        StopPress();
        transform.localScale = baseScale;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!interactable || (invokeOnce && invoked)) return;
        if (playSoundClick) PlaySoundButtonClick?.Invoke();
        onClick.Invoke();
        invoked = true;
    }

    public void SetInteractable(bool value)
    {
        interactable = value;
        OnUpdateUI();
    }

    public void OnUpdateUI()
    {
        if (!disableSprite.IsAlive() || !activeSprite.IsAlive()) return;
        var image = GetComponent<Image>();
        if (image.IsAlive()) image.sprite = interactable ? activeSprite : disableSprite;
    }

    public void ResetInvokeState() => invoked = false;

    void StopPress()
    {
        if (pressing is null) return;
        StopCoroutine(pressing);
        pressing = null;
    }

    // Steps of the fixed time step on real time, so the press shows on paused screens too.
    IEnumerator<object?> Press()
    {
        float t = 0;
        var grown = baseScale * activeScale;
        while (true)
        {
            float step = Time.fixedDeltaTime;
            t += step;
            transform.localScale = Vector3.Lerp(baseScale, grown, MathX.Clamp01(t / ZoomOutTime));
            yield return new WaitForSecondsRealtime(step);
            if (t >= ZoomOutTime) break;
        }
        pressing = null;
    }
}
