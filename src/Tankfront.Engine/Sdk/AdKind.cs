namespace Tankfront.Engine.Sdk;

/// <summary>The advertisement formats the stand-in serves.</summary>
public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
}
