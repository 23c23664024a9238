/*
 * Drives the consent form through a chain of callbacks. Start asks for the current consent
 * information, a successful answer loads the form if one is available, and the loaded form is
 * shown while the status is Required. After each showing the form is loaded again, so the chain
 * repeats until the status changes. An error at any step is logged and ends the chain.
 */
using Tankfront.Engine.Sdk;

namespace Tankfront.Services;

/// <summary>Asks for advertising consent at start and shows the form for as long as consent is required.</summary>
public class UmpManager : Behaviour
{
    [NonSerialized] public ConsentForm? _consentForm;

    public override void Start()
    {
        var debug = new ConsentDebugSettings { TestDeviceHashedIds = new List<string>(SdkSettings.Current.testDeviceIds) };
        var request = new ConsentRequestParameters { TagForUnderAgeOfConsent = false, ConsentDebugSettings = debug };
        ConsentInformation.Update(request, OnConsentInfoUpdated);
    }

    void OnConsentInfoUpdated(FormError? error)
    {
        if (error is not null)
        {
            Debug.LogError($"consent information update failed: {error}");
            return;
        }
        if (ConsentInformation.IsConsentFormAvailable()) LoadConsentForm();
    }

    public void LoadConsentForm() => ConsentForm.Load(OnLoadConsentForm);

    public void LoadForm() => ConsentForm.Load(OnLoadConsentForm);

    void OnLoadConsentForm(ConsentForm? form, FormError? error)
    {
        // Both are tested, so the code below can rely on having a form.
        if (error is not null || form is null)
        {
            Debug.LogError($"consent form failed to load: {error}");
            return;
        }
        _consentForm = form;
        // This test ends the loop: once consent is no longer required, the form is kept in the
        // field but not shown.
        if (ConsentInformation.ConsentStatus == ConsentStatus.Required) _consentForm.Show(OnShowForm);
    }

    void OnShowForm(FormError? error)
    {
        if (error is not null)
        {
            Debug.LogError($"consent form failed to show: {error}");
            return;
        }
        // Loading again leads back to OnLoadConsentForm, which checks the status anew and shows
        // the form again if consent is still required.
        LoadForm();
    }
}
