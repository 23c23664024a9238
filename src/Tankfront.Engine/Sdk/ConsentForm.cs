/*
 * Hands out a consent form that can be shown once and records consent when it is. Load answers
 * with either a form or an error, and Show answers through its own callback; both go through
 * SdkSystem.Deliver.
 */
using Tankfront.Engine.Logging;

namespace Tankfront.Engine.Sdk;

/// <summary>The consent form stand-in: showing it records the player's consent after a short pause.</summary>
public sealed class ConsentForm
{
    const double AnswerDelaySeconds = 0.5;

    readonly SdkSystem system;
    bool shown;

    ConsentForm(SdkSystem system) => this.system = system;

    public static void Load(Action<ConsentForm?, FormError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        var s = SdkSystem.Current;
        s.Deliver(() =>
        {
            // Checked when the answer is delivered, so a setting changed during the delay still
            // counts.
            if (!s.Settings.consentFormAvailable) onLoaded(null, new FormError(2, "No consent form is available."));
            else onLoaded(new ConsentForm(s), null);
        }, AnswerDelaySeconds);
    }

    public void Show(Action<FormError?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        if (shown)
        {
            system.Deliver(() => onDismissed(new FormError(3, "The consent form was already shown.")));
            return;
        }
        // Set before the delayed answer, so a second Show during the wait gets error 3 and does
        // not record consent again.
        shown = true;
        Debug.Log("consent form: the desktop stand-in records consent as given");
        system.Deliver(() =>
        {
            // Stored before the callback, which can then already read Obtained.
            system.consentStatus = ConsentStatus.Obtained;
            onDismissed(null);
        }, AnswerDelaySeconds);
    }
}
