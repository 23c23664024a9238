namespace Tankfront.Engine.Sdk;

/// <summary>Where the player stands with the consent form.</summary>
public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
