using Tankfront.Engine.Sdk;

namespace Tankfront.Services;

/// <summary>Opens the game's pages in the browser; a page whose address is not set is logged, not opened.</summary>
public static class Web
{
    public static void Open(string address, string what, string setting)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            Debug.LogWarning($"no {what} address is set (settings.json \"{setting}\"); nothing opened");
            return;
        }
        Application.OpenURL(address);
    }

    /// <summary>The store's details page of this game: the store address with the application id as "id".</summary>
    public static string StorePage(SdkSettings settings)
    {
        string address = settings.storeAddress;
        if (string.IsNullOrWhiteSpace(address)) return "";
        char join = address.Contains('?') ? '&' : '?';
        return address + join + "id=" + Uri.EscapeDataString(settings.applicationId);
    }

    public static void OpenStorePage() => Open(StorePage(SdkSettings.Current), "store page", "storeAddress");
}
