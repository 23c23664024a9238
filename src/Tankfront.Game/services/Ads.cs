/*
 * Sets the contract of an advertisement slot: start it with Initialize, load with Request, and
 * check IsLoaded before calling Show.
 */
namespace Tankfront.Services;

/// <summary>One advertisement slot of the game, over the advertising SDK.</summary>
public abstract class Ads
{
    public enum Type
    {
        Rewarded = 0,
        Interstitial = 1,
        Banner = 2,
        Native = 3,
    }

    public string AdUnitId;
    public Type type;

    protected Ads(string AdUnitId, Type type)
    {
        // A null id becomes an empty string, so AdUnitId starts out non-null.
        this.AdUnitId = AdUnitId ?? "";
        this.type = type;
    }

    public abstract void Initialize();
    public abstract void Show(Action? complete, Action? fail);
    public abstract void Destroy();
    public abstract void Hide();
    public abstract void Request();
    public abstract bool IsLoaded();
}
