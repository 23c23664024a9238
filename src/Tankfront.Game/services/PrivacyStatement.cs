using System.Collections;
using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Services;

/// <summary>
/// The privacy statement a first-time player accepts before playing on: shown at every start of its
/// scene until accepted, then never again.
/// </summary>
public class PrivacyStatement : Behaviour
{
    public const string Key = "PrivacyStatement";

    public const string DefaultContent =
        "We use device identifiers and information related to your use of this game to personalize content and ads, " +
        "to provide social media features, and to analyze our traffic. We also share such identifiers and other " +
        "information from your device with our social media, advertising, and analytics partners. Please read our " +
        "privacy policy for more information and be sure you agree to all policies before continuing.";

    public GameObject? popup;
    public Text? contentUI;
    public string content = DefaultContent;
    /// <summary>The privacy page (settings.json "privacyAddress").</summary>
    public string link = "";
    public RippleButton? acceptButton;
    public RippleButton? policyButton;

    /// <summary>Accepted only when the stored value is exactly 1.</summary>
    public static bool Accepted
    {
        get => IPlayerPrefs.GetInt(Key, 0) == 1;
        set => IPlayerPrefs.SetInt(Key, value ? 1 : 0);
    }

    public override void Awake()
    {
        if (acceptButton.IsAlive()) acceptButton!.onClick.AddListener(Accept);
        if (policyButton.IsAlive()) policyButton!.onClick.AddListener(OpenLink);
    }

    public override void Start()
    {
        if (Accepted) return;
        if (contentUI.IsAlive()) contentUI!.text = content;
        if (popup.IsAlive()) popup!.SetActive(true);
    }

    public void OpenLink() => Web.Open(link, "privacy page", "privacyAddress");

    public void Accept()
    {
        Accepted = true;
        StartCoroutine(Hide());
    }

    IEnumerator Hide()
    {
        yield return new WaitForSeconds(0.1f);
        if (popup.IsAlive()) popup!.SetActive(false);
    }
}
