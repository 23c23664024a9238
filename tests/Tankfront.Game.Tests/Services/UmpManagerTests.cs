/*
 * Runs the consent flow on a stepped engine, with the wanted status or error set in the SDK
 * settings before the manager component is added. Three simulated seconds leave time for the
 * delayed answers. One test expects the form to end in obtained consent, the other an error and no
 * form.
 */
using Tankfront.Engine.Logging;
using Tankfront.Engine.Sdk;
using Tankfront.Game.Tests.Core;
using Tankfront.Services;

namespace Tankfront.Game.Tests.Services;

public class UmpManagerTests : CoreFixture
{
    // As the advertising front sets it up before any consent answer arrives.
    public UmpManagerTests() => AdsSdk.RaiseAdEventsOnMainThread = true;

    [Fact]
    public void Required_consent_shows_the_form_until_consent_is_given()
    {
        SdkSettings.Current.consentStatus = ConsentStatus.Required;
        var ump = new GameObject("Consent").AddComponent<UmpManager>();
        Host.StepSeconds(3);
        Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);
        Assert.NotNull(ump._consentForm);
        // Exactly one matching line means the form was not shown again once consent was given.
        Assert.Single(Logs, l => l.text.Contains("consent form: "));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_consent_error_is_logged_and_ends_the_flow()
    {
        SdkSettings.Current.consentError = "offline";
        var ump = new GameObject("Consent").AddComponent<UmpManager>();
        Host.StepSeconds(3);
        Assert.Null(ump._consentForm);
        Assert.Contains(Logs, l => l.level == LogLevel.Error && l.text.Contains("offline"));
    }
}
