/*
 * Holds one set of advertising identifiers for Android and one for iOS as plain data; Media reads
 * them and picks the set by the operating system it runs on.
 */
namespace Tankfront.Services;

/// <summary>The advertising identifiers of each phone platform (empty on the desktop).</summary>
public class IDResource : ScriptableObject
{
    public string AndroidAppId = "";
    public string BannerAndroidAdUnitId = "";
    public string InterstitialAndroidAdUnitId = "";
    public string RewardedAndroidAdUnitId = "";
    public string NativeAndroidAdUnitId = "";
    public string IOSAppId = "";
    public string BannerIOSAdUnitId = "";
    public string InterstitialIOSAdUnitId = "";
    public string RewardedIOSAdUnitId = "";
    public string NativeIOSAdUnitId = "";
}
