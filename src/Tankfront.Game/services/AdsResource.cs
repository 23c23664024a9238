using Tankfront.Core;

namespace Tankfront.Services;

/// <summary>The advertising configuration asset.</summary>
public class AdsResource : ScriptableObject
{
    public IDResource? iDResource;

    /// <summary>The asset "AdsResource", loaded once per engine context; it always has its id list.</summary>
    public static AdsResource Instance
    {
        get
        {
            var kept = ResourceCache.Get<AdsResource>(nameof(AdsResource));
            if (!kept.iDResource.IsAlive()) kept.iDResource = CreateInstance<IDResource>();
            return kept;
        }
    }
}
