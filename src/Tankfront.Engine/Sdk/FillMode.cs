namespace Tankfront.Engine.Sdk;

/// <summary>Whether a load request is answered with an advertisement.</summary>
public enum FillMode
{
    /// <summary>Every load succeeds.</summary>
    Always,

    /// <summary>Every load fails with "no fill".</summary>
    Never,

    /// <summary>A load succeeds with the kind's fill rate.</summary>
    Random,
}
