namespace Tankfront.Core;

/// <summary>Facts about the device the game runs on.</summary>
public static class Device
{
    static bool? _iPhoneX;
    static bool? isTablet;

    /// <summary>No desktop screen has a notch.</summary>
    public static bool iPhoneX
    {
        get
        {
            _iPhoneX ??= false;
            return _iPhoneX.Value;
        }
    }

    /// <summary>Decided once, on first use, from the device's natural orientation.</summary>
    public static bool IsTablet
    {
        get
        {
            if (isTablet is null)
            {
                isTablet = AndroidDeviceUtils.IsTablet;
                Debug.Log($"Device Detected: IsTablet ? {isTablet.Value}");
            }
            return isTablet.Value;
        }
    }

    /// <summary>Forgets what was detected, so a test can watch the first detection again.</summary>
    internal static void Forget()
    {
        _iPhoneX = null;
        isTablet = null;
    }
}
