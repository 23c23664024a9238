using Tankfront.Engine.Resources;

namespace Tankfront.Services;

/// <summary>The advertising configuration asset.</summary>
public class AdsResource : ScriptableObject
{
    static readonly ContextLocal<AdsResource> instance = new();

    public IDResource? iDResource;

    /// <summary>The asset "AdsResource", loaded on first use and again once the kept one is gone.</summary>
    public static AdsResource Instance
    {
        get
        {
            var kept = instance.Value;
            if (!kept.IsAlive())
            {
                kept = Resources.Load<AdsResource>("AdsResource").Alive() ?? CreateInstance<AdsResource>();
                instance.Value = kept;
            }
            if (!kept!.iDResource.IsAlive()) kept.iDResource = CreateInstance<IDResource>();
            return kept;
        }
    }
}
