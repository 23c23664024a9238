/*
 * Answers consent questions from the status held in SdkSystem. While that status is null it reads
 * as Unknown and no form is reported as available, so callers run Update before they ask for
 * either.
 */
namespace Tankfront.Engine.Sdk;

/// <summary>The consent stand-in: the status and whether a form exists come from settings.json.</summary>
public static class ConsentInformation
{
    const double AnswerDelaySeconds = 0.2;

    static SdkSystem S => SdkSystem.Current;

    public static ConsentStatus ConsentStatus => S.consentStatus ?? ConsentStatus.Unknown;

    public static void Update(ConsentRequestParameters request, Action<FormError?> onUpdated)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onUpdated);
        var s = S;
        // The error text is taken at the time of the call, while the configured status is read on
        // delivery.
        string error = s.Settings.consentError;
        s.Deliver(() =>
        {
            if (error.Length > 0)
            {
                onUpdated(new FormError(1, error));
                return;
            }
            // Consent already obtained is kept; without this check a repeated update would replace
            // it with the configured status, such as Required.
            if (s.consentStatus != ConsentStatus.Obtained) s.consentStatus = s.Settings.consentStatus;
            onUpdated(null);
        }, AnswerDelaySeconds);
    }

    public static bool IsConsentFormAvailable() => S.consentStatus is not null && S.Settings.consentFormAvailable;

    /// <summary>Forgets the answer, so the next update asks again.</summary>
    public static void Reset() => S.consentStatus = null;
}
