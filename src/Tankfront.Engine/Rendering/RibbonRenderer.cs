namespace Tankfront.Engine.Rendering;

/// <summary>A camera-facing ribbon's width and colour from start (0) to end (1): a line's or a trail's.</summary>
public abstract class RibbonRenderer : Renderer
{
    float widthStart, widthEnd;
    Color colorStart, colorEnd;

    /// <summary>Width along the ribbon (0 start, 1 end) times <see cref="widthMultiplier"/>; setting a start or end width drops it.</summary>
    public AnimationCurve? widthCurve;

    /// <summary>Colour along the ribbon; setting a start or end colour drops it.</summary>
    public Gradient? colorGradient;

    public float widthMultiplier = 1f;

    private protected RibbonRenderer(float widthStart, float widthEnd, Color colorStart, Color colorEnd)
    {
        this.widthStart = widthStart;
        this.widthEnd = widthEnd;
        this.colorStart = colorStart;
        this.colorEnd = colorEnd;
    }

    public float startWidth { get => widthCurve?.Evaluate(0) ?? widthStart; set { widthStart = value; widthCurve = null; } }
    public float endWidth { get => widthCurve?.Evaluate(1) ?? widthEnd; set { widthEnd = value; widthCurve = null; } }
    public Color startColor { get => colorGradient?.Evaluate(0) ?? colorStart; set { colorStart = value; colorGradient = null; } }
    public Color endColor { get => colorGradient?.Evaluate(1) ?? colorEnd; set { colorEnd = value; colorGradient = null; } }

    internal float WidthAt(float t) => (widthCurve is not null ? widthCurve.Evaluate(t) : widthStart + (widthEnd - widthStart) * t) * widthMultiplier;

    internal Color ColorAt(float t) => colorGradient is not null ? colorGradient.Evaluate(t) : Color.LerpUnclamped(colorStart, colorEnd, t);
}
