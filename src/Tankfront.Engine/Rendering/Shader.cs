namespace Tankfront.Engine.Rendering;

/// <summary>A named drawing style; names are matched loosely to the few kinds the window draws.</summary>
public sealed class Shader : Object
{
    public ShaderKind kind { get; }

    Shader(string name, ShaderKind kind)
    {
        this.name = name;
        this.kind = kind;
    }

    public static Shader Lit { get; } = new("Lit", ShaderKind.Lit);
    public static Shader Unlit { get; } = new("Unlit", ShaderKind.Unlit);
    public static Shader Transparent { get; } = new("Transparent", ShaderKind.Transparent);
    public static Shader Additive { get; } = new("Additive", ShaderKind.Additive);

    public static Shader For(ShaderKind kind) => kind switch
    {
        ShaderKind.Unlit => Unlit,
        ShaderKind.Transparent => Transparent,
        ShaderKind.Additive => Additive,
        _ => Lit,
    };

    /// <summary>"…Additive…" and "…Add…" blend additively, "…Transparent…", "…Sprite…", "…Particle…", "…Fade…" blend,
    /// "…Unlit…" is flat; anything else is lit.</summary>
    public static Shader Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return Lit;
        if (Has(name, "Additive") || Has(name, "/Add")) return Additive;
        if (Has(name, "Transparent") || Has(name, "Sprite") || Has(name, "Particle") || Has(name, "Fade") || Has(name, "UI")) return Transparent;
        if (Has(name, "Unlit")) return Unlit;
        return Lit;
    }

    static bool Has(string s, string part) => s.Contains(part, StringComparison.OrdinalIgnoreCase);
}
