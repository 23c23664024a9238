namespace Tankfront.Core;

/// <summary>The confirmation and notice popup: a title and up to two buttons, each with an optional action.</summary>
public class YesNoPopup : MonoFrame
{
    [NonSerialized] public Action? actionYes;
    [NonSerialized] public Action? actionNo;
    public string? title;
    public string? yesText;
    public string? noText;
    public bool yesShown;
    public bool noShown;

    /// <summary>A button shows exactly when its text is given (an empty text still shows it).</summary>
    public void SetContent(string? yesText, string? noText, string? title, Action? actionYes, Action? actionNo)
    {
        yesShown = yesText is not null;
        noShown = noText is not null;
        this.actionYes = actionYes;
        this.actionNo = actionNo;
        this.title = title;
        this.yesText = yesText;
        this.noText = noText;
    }

    public void Yes()
    {
        actionYes?.Invoke();
        OnCloseButtonClicked();
    }

    public void No()
    {
        actionNo?.Invoke();
        OnCloseButtonClicked();
    }

    public virtual void OnCloseButtonClicked()
    {
        Destroy(gameObject);
        actionYes = null;
        actionNo = null;
    }
}
