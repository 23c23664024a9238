/*
 * Maps a clip's property name, such as "localPosition.x" or "material._Color.r", to the channel
 * its curve drives, and holds channel and curve together with the path and material property.
 */
namespace Tankfront.Engine.Animation;

/// <summary>One animated property of a clip.</summary>
internal readonly struct ClipCurve(string path, ClipChannel channel, string? materialProperty, AnimationCurve curve)
{
    public readonly string path = path;
    public readonly ClipChannel channel = channel;
    public readonly string? materialProperty = materialProperty;
    public readonly AnimationCurve curve = curve;

    public static bool TryParse(string name, out ClipChannel channel, out string? materialProperty)
    {
        materialProperty = null;
        channel = default;
        if (string.IsNullOrEmpty(name)) return false;
        // The last dot splits off a colour part: "_Color.r" gives ColorR and "_Color", while
        // "_FlashAmount" has no dot and stays Float under its whole name.
        if (name.StartsWith("material.", StringComparison.Ordinal))
        {
            string rest = name["material.".Length..];
            int dot = rest.LastIndexOf('.');
            string suffix = dot > 0 ? rest[(dot + 1)..] : "";
            channel = suffix switch
            {
                "r" => ClipChannel.ColorR,
                "g" => ClipChannel.ColorG,
                "b" => ClipChannel.ColorB,
                "a" => ClipChannel.ColorA,
                _ => ClipChannel.Float,
            };
            materialProperty = channel == ClipChannel.Float ? rest : rest[..dot];
            // A bare "material." leaves no property name and is refused.
            return materialProperty.Length > 0;
        }
        int d = name.LastIndexOf('.');
        // Transform names must end in a dot and one letter, so "localPosition.xy" fails here and
        // "localRotation.w" fails on the axis below.
        if (d <= 0 || d != name.Length - 2) return false;
        int axis = name[^1] switch { 'x' => 0, 'y' => 1, 'z' => 2, _ => -1 };
        if (axis < 0) return false;
        string group = name[..d];
        int baseChannel = group switch
        {
            "localPosition" or "m_LocalPosition" => (int)ClipChannel.PositionX,
            "localEulerAngles" or "localEulerAnglesRaw" or "localRotation" => (int)ClipChannel.EulerX,
            "localScale" or "m_LocalScale" => (int)ClipChannel.ScaleX,
            _ => -1,
        };
        if (baseChannel < 0) return false;
        // Relies on ClipChannel listing X, Y, Z in a row for each group: "localScale.y" is ScaleX
        // (6) plus 1, which is ScaleY (7).
        channel = (ClipChannel)(baseChannel + axis);
        return true;
    }
}

internal enum ClipChannel
{
    PositionX, PositionY, PositionZ,
    EulerX, EulerY, EulerZ,
    ScaleX, ScaleY, ScaleZ,
    Float,
    ColorR, ColorG, ColorB, ColorA,
}
