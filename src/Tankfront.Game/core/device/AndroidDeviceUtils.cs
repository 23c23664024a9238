namespace Tankfront.Core;

/// <summary>
/// The device's natural orientation, used as a tablet test: a device whose rest position is
/// landscape is a tablet. On the desktop the display reports no rotation and a portrait
/// configuration, so the answer is portrait and never a tablet.
/// </summary>
public static class AndroidDeviceUtils
{
    public const int ORIENTATION_UNDEFINED = 0;
    public const int ORIENTATION_PORTRAIT = 1;
    public const int ORIENTATION_LANDSCAPE = 2;

    public const int ROTATION_0 = 0;
    public const int ROTATION_90 = 1;
    public const int ROTATION_180 = 2;
    public const int ROTATION_270 = 3;

    public const int PORTRAIT = 0;
    public const int PORTRAIT_UPSIDEDOWN = 1;
    public const int LANDSCAPE = 2;
    public const int LANDSCAPE_LEFT = 3;

    static DisplayConfiguration? mConfig;
    static DisplayService? mWindowManager;

    public static bool IsTablet => GetDeviceDefaultOrientation() == LANDSCAPE;

    public static int GetDeviceDefaultOrientation()
    {
        if (mConfig is null || mWindowManager is null)
        {
            mWindowManager = new DisplayService(ROTATION_0);
            mConfig = new DisplayConfiguration(ORIENTATION_PORTRAIT);
        }
        return GetDeviceDefaultOrientation(mWindowManager.rotation, mConfig.orientation);
    }

    /// <summary>
    /// Landscape when the screen is upright (or upside down) and configured landscape, or turned a
    /// quarter and configured portrait; portrait otherwise, also for an unknown rotation.
    /// </summary>
    public static int GetDeviceDefaultOrientation(int rotation, int orientation)
    {
        bool upright = rotation is ROTATION_0 or ROTATION_180;
        bool quarter = rotation is ROTATION_90 or ROTATION_270;
        if ((upright && orientation == ORIENTATION_LANDSCAPE) || (quarter && orientation == ORIENTATION_PORTRAIT)) return LANDSCAPE;
        return PORTRAIT;
    }

    // What the display service and the configuration report; fixed on the desktop.
    sealed record DisplayService(int rotation);

    sealed record DisplayConfiguration(int orientation);
}
