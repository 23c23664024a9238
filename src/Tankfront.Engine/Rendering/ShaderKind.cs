namespace Tankfront.Engine.Rendering;

/// <summary>How the window draws a material: lit by the sun, flat colour, or blended see-through.</summary>
public enum ShaderKind
{
    Lit,
    Unlit,
    Transparent,
    /// <summary>See-through and added to what is behind (glows, flashes).</summary>
    Additive,
}
