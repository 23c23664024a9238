using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>Sets the canvas scaler's width-or-height match from the screen's aspect, so tall and wide screens both fit.</summary>
public class ReScaleCanvas : Behaviour
{
    public float w = 1080;
    public float h = 1920;
    public float ratioMax = 2.2222223f;
    public float ratioMin = 1.3333334f;

    public static bool IsPortrait =>
        Screen.orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    public override void Start() => SureRescale();

    public void ReScale()
    {
        if (IsPortrait)
        {
            ratioMin = 0.45f;
            ratioMax = 0.75f;
        }
        else
        {
            ratioMin = 1.3333334f;
            ratioMax = 2.2222223f;
        }
        float aspect = Screen.width / (float)Screen.height;
        var scaler = GetComponent<CanvasScaler>();
        if (scaler.IsAlive()) scaler.matchWidthOrHeight = MathX.Clamp01((aspect - ratioMin) / (ratioMax - ratioMin));
    }

    /// <summary>Fits now and three more times 0.2 s apart, while the window settles after a change.</summary>
    public void SureRescale() => StartCoroutine(RepeatFit());

    IEnumerator<object?> RepeatFit()
    {
        for (int i = 0; i < 4; i++)
        {
            ReScale();
            yield return new WaitForSeconds(0.2f);
        }
    }
}
