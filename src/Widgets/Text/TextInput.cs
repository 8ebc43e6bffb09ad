using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lanternfall.Widgets;

/// <summary>A field that the player types into. Its text is never read as markup.</summary>
[WidgetKind("input")]
public sealed partial class TextInput : TextWidget
{
    private const char MaskCharacter = '•';

    private int caret;
    private int anchor;

    /// <summary>Set while the whole text is selected by taking the focus and no press has come since.</summary>
    private bool keepsSelectionOnPress;

    /// <summary>Where the press that kept the selection landed, for a drag that follows it.</summary>
    private int? keptPressIndex;

    public TextInput() => (Wraps, Overflow) = (false, TextOverflow.Visible);

    /// <summary>The player has changed the text.</summary>
    public Signal Changed => field ??= new Signal(this);

    /// <summary>The player has pressed Enter in a field of one line.</summary>
    public Signal Submitted => field ??= new Signal(this);

    /// <summary>Setting it puts the caret at the end and does not raise <see cref="Changed"/>.</summary>
    [AllowNull]
    public override string Text
    {
        get => base.Text;
        set
        {
            if (base.Text == (value ?? ""))
                return;

            base.Text = value;
            Caret = int.MaxValue;
            keepsSelectionOnPress = false;
        }
    }

    /// <summary>The most UTF-16 units that the player may enter; 0 for any number.</summary>
    public int MaxLength { get; set; }

    /// <summary>When set, only characters that match it can be entered.</summary>
    public Regex? Allowed { get; set; }

    public bool Editable { get; set; } = true;

    /// <summary>
    /// Taking the focus selects the whole text, and the press that gives it (or the first press after it was given
    /// by <see cref="Focus"/>) keeps that selection, so typing replaces a remembered text instead of adding to it.
    /// </summary>
    public bool SelectsAllOnFocus { get; set; }

    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            Reparse();
        }
    }

    public bool HasFocus => Stage?.Focus == this;

    /// <summary>Where typing goes, as an index into the text. Setting it ends the selection.</summary>
    public int Caret
    {
        get => caret;
        set => MoveCaret(value, extend: false);
    }

    public string SelectedText => Text[SelectionStart..SelectionEnd];

    protected internal override bool TakesFocus => Editable;
    protected internal override SkinState SkinState => HasFocus ? SkinState.Selected : SkinState.Normal;
    protected override bool CatchesPointer => true;

    private int SelectionStart => Math.Min(caret, anchor);
    private int SelectionEnd => Math.Max(caret, anchor);

    /// <summary>Gives the field the keys; with <see cref="SelectsAllOnFocus"/>, selects its text again even if it had them.</summary>
    public void Focus()
    {
        if (HasFocus)
            SelectForFocus();
        else
            Stage?.Focus = this;
    }

    public void Select(int start, int length)
    {
        Caret = start;
        MoveCaret(start + length, extend: true);
    }

    public void SelectAll() => Select(0, Text.Length);

    /// <summary>Enters a text as if typed: over the selection, filtered, and cut to the maximum length.</summary>
    public void ReplaceSelection(string text)
    {
        (string before, string after) = (Text[..SelectionStart], Text[SelectionEnd..]);
        string entered = Admit(text, MaxLength > 0 ? MaxLength - before.Length - after.Length : int.MaxValue);
        if (entered == "" && (text != "" || caret == anchor))
            return;

        base.Text = before + entered + after;
        Caret = before.Length + entered.Length;
        Changed.Raise();
    }

    private protected override List<MarkupSpan> ReadSpans() =>
        [new MarkupSpan(IsPassword ? new string(MaskCharacter, Text.Length) : Text, default)];

    protected override bool ReadAttribute(LayoutAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "prompt":
                Prompt = attribute.AsText();
                return true;
            case "maxLength":
                MaxLength = attribute.AsInt();
                return true;
            case "allow":
                Allowed = new Regex(attribute.Value);
                return true;
            case "password":
                IsPassword = attribute.AsBool();
                return true;
            case "editable":
                Editable = attribute.AsBool();
                return true;
            case "selectOnFocus":
                SelectsAllOnFocus = attribute.AsBool();
                return true;
            default:
                return base.ReadAttribute(attribute);
        }
    }

    protected override void OnEvent(UiEvent happened)
    {
        if (!Editable)
            return;

        switch (happened.Kind)
        {
            case EventKind.FocusGained:
                SelectForFocus();
                break;
            case EventKind.TouchBegan when keepsSelectionOnPress:
                (keepsSelectionOnPress, keptPressIndex) = (false, IndexAt(StageToLocal(happened.Position)));
                break;
            case EventKind.TouchBegan:
                keptPressIndex = null;
                MoveCaret(IndexAt(StageToLocal(happened.Position)), extend: Input.IsHeld(Key.Shift));
                break;
            case EventKind.TouchMoved when HasFocus:
                DragCaret(happened.Position);
                break;
            case EventKind.Clicked when happened.IsDoubleClick:
                SelectAll();
                break;
            case EventKind.TextTyped:
                keepsSelectionOnPress = false;
                ReplaceSelection((string)happened.Data!);
                break;
            case EventKind.KeyPressed:
                // Keys meant for the field must not also act as the game's shortcuts.
                happened.Stop();
                keepsSelectionOnPress = false;
                PressKey(happened.Key, Input.IsHeld(Key.Shift), Input.IsHeld(Key.Control));
                break;
        }
    }

    private void SelectForFocus()
    {
        if (!SelectsAllOnFocus)
            return;

        SelectAll();
        keepsSelectionOnPress = true;
    }

    private void DragCaret(Vector2 pointer)
    {
        if (keptPressIndex is { } pressed)
        {
            // The press kept the whole selection; only a real drag starts a new one, from where it began.
            if (Stage is { } stage && Vector2.Distance(pointer, stage.PressPosition) < Stage.DragThreshold)
                return;

            keptPressIndex = null;
            Caret = pressed;
        }

        MoveCaret(IndexAt(StageToLocal(pointer)), extend: true);
    }

    private void PressKey(Key key, bool shift, bool control)
    {
        switch (key)
        {
            case Key.Backspace or Key.Delete:
                if (caret == anchor)
                    MoveCaret(Neighbour(forward: key == Key.Delete), extend: true);
                ReplaceSelection("");
                break;
            case Key.Enter when Wraps:
                ReplaceSelection("\n");
                break;
            case Key.Enter:
                Submitted.Raise();
                break;
            case Key.Escape:
                Stage?.Focus = null;
                break;
            case Key.A when control:
                SelectAll();
                break;
            case Key.C or Key.X when control && caret != anchor && !IsPassword:
                Clipboard.Text = SelectedText;
                if (key == Key.X)
                    ReplaceSelection("");
                break;
            case Key.V when control:
                ReplaceSelection(Clipboard.Text);
                break;
            default:
                if (Destination(key, shift) is { } index)
                    MoveCaret(index, extend: shift);
                break;
        }
    }

    private int? Destination(Key key, bool extend) =>
        key switch
        {
            Key.Left => caret != anchor && !extend ? SelectionStart : Neighbour(forward: false),
            Key.Right => caret != anchor && !extend ? SelectionEnd : Neighbour(forward: true),
            Key.Up or Key.Down => IndexOnNextLine(key == Key.Up ? -1 : 1),
            Key.Home => 0,
            Key.End => Text.Length,
            _ => null,
        };

    /// <summary>The index one whole character from the caret, however many UTF-16 units that has.</summary>
    private int Neighbour(bool forward) =>
        forward
            ? caret + StringInfo.GetNextTextElementLength(Text, caret)
            : StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < caret);

    private void MoveCaret(int index, bool extend)
    {
        caret = Math.Clamp(index, 0, Text.Length);
        if (caret > 0 && caret < Text.Length && char.IsLowSurrogate(Text[caret]))
            caret--;
        if (!extend)
            anchor = caret;
        blinkStart = Motion.Time;
    }

    private string Admit(string text, int room) =>
        string.Concat(
            text.ReplaceLineEndings(Wraps ? "\n" : " ")
                .EnumerateRunes()
                .Select(rune => rune.ToString())
                .Where(letter => (letter == "\n" || !char.IsControl(letter[0])) && Allowed?.IsMatch(letter) != false)
                .TakeWhile(letter => (room -= letter.Length) >= 0)
        );
}
