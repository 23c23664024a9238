using Tankfront.Engine.Resources;

namespace Tankfront.Services;

/// <summary>The advertising configuration asset.</summary>
public class AdsResource : ScriptableObject
{
    static AdsResource? instance;

    public IDResource? iDResource;

    /// <summary>The asset "AdsResource", loaded on first use and again once the kept one is gone.</summary>
    public static AdsResource Instance
    {
        get
        {
            if (!instance.IsAlive())
                instance = Resources.Load<AdsResource>("AdsResource") ?? CreateInstance<AdsResource>();
            if (!instance!.iDResource.IsAlive()) instance.iDResource = CreateInstance<IDResource>();
            return instance;
        }
    }
}
