namespace Tankfront.Engine.Sdk;

/// <summary>The switches of one advertisement format, as read from settings.json.</summary>
public sealed class AdKindSettings
{
    public FillMode fill = FillMode.Always;

    /// <summary>Chance (0..1) that a load is filled when <see cref="fill"/> is Random.</summary>
    public double fillRate = 0.8;

    /// <summary>Seconds between a load request and its answer.</summary>
    public double loadDelaySeconds = 1;

    /// <summary>Chance (0..1) that a loaded advertisement fails to open when shown.</summary>
    public double showFailureRate;

    /// <summary>Seconds the placeholder counts down before the reward is earned and it may be closed.</summary>
    public double watchSeconds = 5;

    /// <summary>The close button works before the countdown ends (a rewarded one then pays nothing).</summary>
    public bool closeEarly;

    public AdKindSettings Clone() => (AdKindSettings)MemberwiseClone();
}
