/*
 * Edits a string through a caret and an anchor, and mirrors it into a Text with caret and
 * selection images. Text changes go through SetText, which filters, trims, pulls both indices into
 * range, refreshes the label and may raise onValueChanged. Being selected or clicked gives focus,
 * and Update then turns typed characters and keys into edits and caret moves. Return, Escape,
 * deselection and disabling all end in DeactivateInputField, which raises onEndEdit. Editing
 * methods place the caret before calling SetText, because it redraws and notifies at once.
 */
using System.Numerics;
using System.Text;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>
/// A one-line text entry: focused by a click, typed into from the keyboard, with a caret, a selection,
/// a character limit and a content type that filters what may be typed.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    public enum ContentType { Standard, Autocorrected, IntegerNumber, DecimalNumber, Alphanumeric, Name, EmailAddress, Password, Pin, Custom }

    public Text? textComponent;
    public Graphic? placeholder;
    public ContentType contentType = ContentType.Standard;
    public char asteriskChar = '*';
    public bool readOnly;
    public float caretBlinkRate = 0.85f;
    public int caretWidth = 2;
    public Color caretColor = new(0.2f, 0.2f, 0.25f, 1f);
    public Color selectionColor = new(0.66f, 0.8f, 1f, 0.75f);

    public UIEvent<string> onValueChanged = new();
    public UIEvent<string> onEndEdit = new();

    string textValue = "";
    int limit;

    [NonSerialized] bool focused;
    /// <summary>
    /// Positions between characters, from 0 to the text length. The selection lies between the two
    /// in either order, and equal values mean there is none.
    /// </summary>
    [NonSerialized] int caret, anchor;
    /// <summary>
    /// The text as it was when focus was gained, which Escape brings back.
    /// </summary>
    [NonSerialized] string originalText = "";
    [NonSerialized] float blinkStart;
    /// <summary>
    /// One key is remembered, so pressing a second editing key takes the repeat over from the
    /// first.
    /// </summary>
    [NonSerialized] KeyCode repeatKey;
    [NonSerialized] float repeatNext;
    [NonSerialized] Image? caretImage, selectionImage;

    public int characterLimit
    {
        get => limit;
        set
        {
            // Zero means no limit, and negative values become zero. A new limit shorter than the
            // text trims it through the property, so listeners are told.
            limit = Math.Max(0, value);
            if (limit > 0 && textValue.Length > limit) text = textValue[..limit];
        }
    }

    public bool isFocused => focused;

    public string text
    {
        get => textValue;
        set => SetText(value, true);
    }

    /// <summary>
    /// Leaves out the event alone; the filter and the limit still apply.
    /// </summary>
    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public int caretPosition
    {
        get => caret;
        set { caret = anchor = Math.Clamp(value, 0, textValue.Length); RestartBlink(); }
    }

    public int selectionAnchorPosition
    {
        get => anchor;
        // Moves one end of the selection and leaves the caret where it is, unlike caretPosition,
        // which moves both ends together.
        set => anchor = Math.Clamp(value, 0, textValue.Length);
    }

    public int selectionFocusPosition
    {
        get => caret;
        set => caret = Math.Clamp(value, 0, textValue.Length);
    }

    void SetText(string? value, bool notify)
    {
        value ??= "";
        if (contentType != ContentType.Standard)
        {
            // Text set by code passes the same filter as typing.
            var sb = new StringBuilder(value.Length);
            // Characters are checked against what has been accepted so far, as if typed at the
            // end: "12-3" as an IntegerNumber loses its late minus and becomes "123". Edits pass
            // through here too, so removing the space from the Name "Ann Bo" gives "Annbo".
            for (int i = 0; i < value.Length; i++)
            {
                char c = Validate(sb.ToString(), sb.Length, value[i]);
                if (c != '\0') sb.Append(c);
            }
            value = sb.ToString();
        }
        if (limit > 0 && value.Length > limit) value = value[..limit];
        // Equal text raises no event, but the label is still refreshed, as the mask or the
        // placeholder may need it.
        if (value == textValue) { UpdateLabel(); return; }
        textValue = value;
        // Both indices must fit the new text before UpdateLabel asks the layout for their
        // positions.
        caret = Math.Min(caret, textValue.Length);
        anchor = Math.Min(anchor, textValue.Length);
        UpdateLabel();
        if (notify) onValueChanged.Invoke(textValue);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        if (textComponent.IsAlive()) textComponent!.supportRichText = false;
        UpdateLabel();
    }

    public override void OnDisable()
    {
        // Editing ends before the base class is disabled, so onEndEdit is raised for a field
        // switched off in mid-edit.
        if (focused) DeactivateInputField();
        base.OnDisable();
    }

    public void ActivateInputField()
    {
        if (focused || readOnly || !IsInteractable()) return;
        focused = true;
        originalText = textValue;
        // The whole text starts out selected, so the first typed character replaces it.
        anchor = 0;
        caret = textValue.Length;
        RestartBlink();
        UpdateLabel();
    }

    public void DeactivateInputField()
    {
        // Limits onEndEdit to one call per focus, even when several paths arrive here. The flag is
        // cleared before the event, so a listener that calls back in returns at once.
        if (!focused) return;
        focused = false;
        anchor = caret;
        UpdateLabel();
        onEndEdit.Invoke(textValue);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        // Read before the base call, which may give focus through OnSelect. A press that starts
        // the focus thus keeps the whole text selected instead of moving the caret.
        bool wasFocused = focused;
        base.OnPointerDown(eventData);
        if (!wasFocused || !textComponent.IsAlive()) return;
        // A click into a focused field moves the caret there.
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(textComponent!.rectTransform, eventData.position, null, out var local))
            caretPosition = textComponent.GetLayout().IndexAt(local);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        // Escape ends editing without touching the event system's selection, so a click can resume
        // editing even if no new OnSelect comes.
        ActivateInputField();
    }

    public override void Update()
    {
        if (!focused) return;
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        bool ctrl = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        var typed = Input.inputString;
        // A backspace may arrive both as a character and as a key press; this flag stops it from
        // deleting twice in one frame.
        bool typedBackspace = typed.Contains('\b');
        // Focus is tested again for each character because a listener of onValueChanged may end
        // the editing.
        for (int i = 0; i < typed.Length && focused; i++)
        {
            char c = typed[i];
            if (c == '\b') Backspace();
            else if (c == '\n' || c == '\r') { Submit(); return; }
            else if (!char.IsControl(c)) Insert(c);
        }
        if (!focused) return;
        if (Input.GetKeyDown(KeyCode.Return)) { Submit(); return; }
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            // The old text is restored before deactivation, so onEndEdit receives it and not the
            // abandoned edit.
            SetText(originalText, true);
            DeactivateInputField();
            return;
        }
        if (ctrl && Input.GetKeyDown(KeyCode.A))
        {
            anchor = 0;
            caret = textValue.Length;
        }
        if (!typedBackspace && Repeats(KeyCode.Backspace)) Backspace();
        if (Repeats(KeyCode.Delete)) Delete();
        if (Repeats(KeyCode.LeftArrow)) MoveCaret(-1, shift);
        if (Repeats(KeyCode.RightArrow)) MoveCaret(1, shift);
        if (Input.GetKeyDown(KeyCode.Home)) MoveTo(0, shift);
        if (Input.GetKeyDown(KeyCode.End)) MoveTo(textValue.Length, shift);
        UpdateCaretGraphics();
    }

    // Held editing keys repeat after a short pause, like a text box on any desktop.
    bool Repeats(KeyCode key)
    {
        // A press counts at once, again after 0.45 seconds, then about every 0.04 seconds while
        // held, at most once per call. Pressed at 10.0, the key repeats on the first call from
        // 10.45 on.
        float now = Time.unscaledTime;
        if (Input.GetKeyDown(key))
        {
            repeatKey = key;
            repeatNext = now + 0.45f;
            return true;
        }
        if (repeatKey == key && Input.GetKey(key) && now >= repeatNext)
        {
            repeatNext = now + 0.04f;
            return true;
        }
        return false;
    }

    void Submit()
    {
        // Clearing the selection can already deactivate the field through OnDeselect; the call
        // below then does nothing, and it covers a field that was not selected.
        if (EventSystem.current is { } es && es.currentSelectedGameObject == gameObject) es.SetSelectedGameObject(null);
        DeactivateInputField();
    }

    bool HasSelection => anchor != caret;

    void DeleteSelection()
    {
        int from = Math.Min(anchor, caret), to = Math.Max(anchor, caret);
        var next = textValue.Remove(from, to - from);
        // The start of the removed range stays valid in the shorter text, so it is set before
        // SetText redraws and notifies.
        caret = anchor = from;
        SetText(next, true);
    }

    void Backspace()
    {
        if (readOnly) return;
        if (HasSelection) { DeleteSelection(); return; }
        if (caret == 0) return;
        int at = caret - 1;
        caret = anchor = at;
        SetText(textValue.Remove(at, 1), true);
        RestartBlink();
    }

    void Delete()
    {
        if (readOnly) return;
        if (HasSelection) { DeleteSelection(); return; }
        if (caret >= textValue.Length) return;
        SetText(textValue.Remove(caret, 1), true);
        RestartBlink();
    }

    void Insert(char c)
    {
        if (readOnly) return;
        // Typing replaces the selection, so the limit and the filter look at the text without it.
        // With a limit of 5 and "ell" selected in "hello", "ho" remains, and typing "a" gives
        // "hao" with the caret at 2.
        int from = Math.Min(anchor, caret), to = Math.Max(anchor, caret);
        var without = textValue.Remove(from, to - from);
        if (limit > 0 && without.Length >= limit) return;
        char ok = Validate(without, from, c);
        // A refused character leaves the selected text in place, as nothing has been changed yet.
        if (ok == '\0') return;
        caret = anchor = from + 1;
        SetText(without.Insert(from, ok.ToString()), true);
        RestartBlink();
    }

    void MoveCaret(int step, bool extend)
    {
        // Without shift, an arrow drops the selection and goes to its edge rather than one step
        // on: for a selection from 2 to 5, left goes to 2 and right to 5.
        int target = HasSelection && !extend ? (step < 0 ? Math.Min(anchor, caret) : Math.Max(anchor, caret)) : caret + step;
        MoveTo(target, extend);
    }

    void MoveTo(int index, bool extend)
    {
        caret = Math.Clamp(index, 0, textValue.Length);
        if (!extend) anchor = caret;
        RestartBlink();
    }

    /// <summary>The character to insert at <paramref name="pos"/>, or '\0' when the content type refuses it.</summary>
    protected virtual char Validate(string current, int pos, char c)
    {
        switch (contentType)
        {
            case ContentType.IntegerNumber:
            case ContentType.Pin:
                if (char.IsAsciiDigit(c)) return c;
                // A minus is taken at the very start, and once.
                if (c == '-' && pos == 0 && !current.Contains('-') && contentType == ContentType.IntegerNumber) return c;
                return '\0';
            case ContentType.DecimalNumber:
                if (char.IsAsciiDigit(c)) return c;
                if (c == '-' && pos == 0 && !current.Contains('-')) return c;
                // A comma is stored as a point, and one point is allowed. It is refused in front
                // of a leading minus, so "-5" cannot become ".-5".
                if ((c == '.' || c == ',') && !current.Contains('.') && !(pos == 0 && current.StartsWith('-'))) return '.';
                return '\0';
            case ContentType.Alphanumeric:
                return char.IsAsciiLetterOrDigit(c) ? c : '\0';
            case ContentType.Name:
                if (char.IsLetter(c))
                {
                    // Case follows from the position: a letter at the start or after a space
                    // becomes upper case, others lower case, so "o'BRIEN" becomes "O'brien".
                    bool wordStart = pos == 0 || current[pos - 1] == ' ';
                    return wordStart ? char.ToUpperInvariant(c) : char.ToLowerInvariant(c);
                }
                // A space may not come first or stand next to another space on either side.
                if (c == ' ') return pos > 0 && current[pos - 1] != ' ' && (pos >= current.Length || current[pos] != ' ') ? c : '\0';
                if (c == '\'') return pos > 0 && char.IsLetter(current[pos - 1]) && !current.Contains('\'') ? c : '\0';
                return '\0';
            case ContentType.EmailAddress:
                if (char.IsAsciiLetterOrDigit(c) || "!#$%&'*+-/=?^_`{|}~.".Contains(c)) return c;
                return c == '@' && !current.Contains('@') ? c : '\0';
            // Standard, Autocorrected, Password and Custom accept the character as it is.
            default:
                return c;
        }
    }

    void RestartBlink() => blinkStart = EngineContext.HasCurrent ? Time.unscaledTime : 0;

    void UpdateLabel()
    {
        if (textComponent.IsAlive())
        {
            // The test comes down to Password, so a Pin shows its digits. The mask has one
            // character for each real one, which keeps caret indices valid in the shown text.
            textComponent!.text = contentType is ContentType.Password or ContentType.Pin && contentType == ContentType.Password
                ? new string(asteriskChar, textValue.Length)
                : textValue;
        }
        if (placeholder.IsAlive()) placeholder!.enabled = textValue.Length == 0;
        UpdateCaretGraphics();
    }

    void UpdateCaretGraphics()
    {
        if (!textComponent.IsAlive()) return;
        // An unfocused field hides the images it has but does not create them.
        if (!focused)
        {
            if (caretImage.IsAlive()) caretImage!.enabled = false;
            if (selectionImage.IsAlive()) selectionImage!.enabled = false;
            return;
        }
        EnsureCaretGraphics();
        var layout = textComponent!.GetLayout();
        var rect = textComponent.rectTransform.rect;
        float elapsed = Time.unscaledTime - blinkStart;
        // The rate is in blinks per second: 0.85 gives a period of about 1.18 seconds with the
        // caret shown for the first half. Zero or less keeps it lit.
        bool blinkOn = caretBlinkRate <= 0 || elapsed % (1f / caretBlinkRate) < 0.5f / caretBlinkRate;
        if (layout.CaretAt(caret, out float x, out float top, out float bottom) && !HasSelection)
        {
            Place(caretImage!, rect, new Vector2(x - caretWidth * 0.5f, bottom), new Vector2(x + caretWidth * 0.5f, top));
            caretImage!.enabled = blinkOn;
        }
        else
        {
            caretImage!.enabled = false;
        }
        if (HasSelection && layout.CaretAt(Math.Min(anchor, caret), out float x0, out top, out bottom)
            && layout.CaretAt(Math.Max(anchor, caret), out float x1, out _, out _))
        {
            Place(selectionImage!, rect, new Vector2(x0, bottom), new Vector2(x1, top));
            selectionImage!.enabled = true;
        }
        else
        {
            selectionImage!.enabled = false;
        }
    }

    static void Place(Image img, Rect parent, Vector2 min, Vector2 max)
    {
        var rt = img.rectTransform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        // Both anchors sit at the parent's lower left corner, so its minimum is subtracted: with a
        // parent minimum of -50, a left edge of -20 is placed at 30.
        rt.anchoredPosition = min - parent.min;
        rt.sizeDelta = max - min;
    }

    void EnsureCaretGraphics()
    {
        if (caretImage.IsAlive() && selectionImage.IsAlive()) return;
        var parent = textComponent!.transform;
        selectionImage = MakeChild(parent, "Selection", selectionColor);
        caretImage = MakeChild(parent, "Caret", caretColor);
    }

    static Image MakeChild(Transform parent, string name, Color color)
    {
        var existing = parent.Find(name);
        // A child left from earlier is reused with its own colour, so no second pair is built.
        if (existing is not null && existing.gameObject.GetComponent<Image>() is { } found) return found;
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var img = go.AddComponent<Image>();
        img.color = color;
        // The image ignores pointer hits and, through its LayoutElement, layout groups, so it
        // neither catches presses meant for the field nor gets moved.
        img.raycastTarget = false;
        go.AddComponent<LayoutElement>().ignoreLayout = true;
        return img;
    }
}
