/*
 * Runs the row in which a chat message is typed, and keeps its text in two forms. Inserted emoji
 * and links enter through OnUpdateInputText, which remembers each shown name with its markup in
 * _inputAddText. Each change of the field makes OnInputChanged rebuild the text to send from the
 * shown text and those pairs. InputText gives the result, and ClearInputText resets the field,
 * both forms and the pairs together. The row also opens the emoji pad and tells it the channel,
 * the receiver and the input to write back to.
 */
namespace QKHF;

/// <summary>
/// The chat input row. What is inserted from the emoji pad shows by a short name and is sent as its markup, so the row
/// keeps the text to send apart from the text shown.
/// </summary>
public sealed class TalkInputCompt : UIComponentBase
{
    public Button _emojiBtn = null!;
    public TextInput _inputText = null!;
    public Button? _inputVoiceBtn;
    public Button? _voiceBtn;
    public Button? _penBtn;
    public Button _sendBtn = null!;
    public Controller _voiceAndPen = null!;
    public Controller? _inputType;
    public Widget? DontSendCompt;
    public TextWidget? DontSendComptText;
    private long _receivePlayerID;
    private ChatType _messageType;
    /// <summary>
    /// Maps a shown name to its markup. Pairs stay until ClearInputText, even if the name is
    /// deleted from the field, so a name that is pasted back still converts.
    /// </summary>
    private readonly Dictionary<string, string> _inputAddText = [];
    private string _inputLinkMsg = "";
    private string _inputShowMsg = "";
    private InputEmojiBackPadType _backType;

    public TalkInputCompt(Panel self, GUIPadBase? pad = null)
        : base(self, pad) => Init();

    public ChatType MessageType
    {
        get => _messageType;
        set => _messageType = value;
    }

    public long ReceivePlayerID
    {
        get => _receivePlayerID;
        set => _receivePlayerID = value;
    }

    /// <summary>The text to send.</summary>
    public string InputText => _inputLinkMsg;

    public string InputShowText => _inputShowMsg;

    /// <summary>
    /// True when there is nothing to send, the reverse of what the name suggests.
    /// </summary>
    public bool isInputText => _inputLinkMsg == "";

    public Controller VoiceAndPenController => _voiceAndPen;

    protected override void Init_BindingComponent()
    {
        _emojiBtn = Self.Child<Button>("EmojiBtn")!;
        _inputText = Self.Child<TextInput>("InputText")!;
        // The voice and pen buttons and the notice may be missing from a layout. They then stay
        // null, and the members that use them do nothing.
        _inputVoiceBtn = Self.Child<Button>("InputVoiceBtn");
        _voiceBtn = Self.Child<Button>("voiceBtn");
        _penBtn = Self.Child<Button>("penBtn");
        _sendBtn = Self.Child<Button>("SendMsgBtn")!;
        _voiceAndPen = Self.Controller("voiceAndPen")!;
        _inputType = Self.Controller("inputType");
        DontSendCompt = Self.Child("DontSendCompt");
        DontSendComptText = Self.Find("OpenLv") as TextWidget;
        _inputText.Changed.Add(OnInputChanged);
    }

    protected override void InitEvent() => _emojiBtn.Clicked.Add(OnClickOpenEmojiUi);

    public void ClearInputText()
    {
        _inputText.Text = "";
        _inputLinkMsg = _inputShowMsg = "";
        // Without this, a word in the next message that equals an old inserted name would be
        // turned into that old markup.
        _inputAddText.Clear();
    }

    public void SetInputMaxLength(int length) => _inputText.MaxLength = length;

    public void SetDontSendComptText(string text) => DontSendComptText?.Text = text;

    /// <summary>Inserts an emoji or a link, unless the text to send would outgrow the field.</summary>
    public void OnUpdateInputText(int type, string linkText, string showText)
    {
        // The limit counts the markup, not the shorter name on show. With a maximum of 40 and 35
        // already used, a link of 5 fits and one of 6 is ignored. A maximum of 0 means no limit
        // here.
        if (_inputText.MaxLength > 0 && _inputText.MaxLength < GetTextlength(_inputLinkMsg) + GetTextlength(linkText))
            return;

        _inputLinkMsg += linkText;
        _inputShowMsg += showText;
        // The pair is recorded before the field is edited, so OnInputChanged can already convert
        // the name if the edit raises Changed. Inserting the same emoji again keeps the one pair,
        // which serves both places.
        _inputAddText.TryAdd(showText, linkText);
        _inputText.ReplaceSelection(showText);
    }

    /// <summary>Counts characters, a surrogate pair as one.</summary>
    public static int GetTextlength(string text)
    {
        var length = 0;
        for (var i = 0; i < text.Length; i++)
        {
            // A letter, a surrogate pair and another letter are four chars but count as 3. A
            // surrogate without its partner counts as one.
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            length++;
        }

        return length;
    }

    /// <summary>What was typed, with the short names of inserted things turned back into their markup.</summary>
    public void OnInputChanged()
    {
        var shown = _inputText.Text;
        var toSend = shown;
        // If Smile stands for [:smile], the field text "hi Smile" is sent as "hi [:smile]".
        // Matching goes by text, so a name the player has partly deleted no longer converts and is
        // sent as it reads.
        foreach (var (name, link) in _inputAddText)
            toSend = toSend.Replace(name, link);
        _inputLinkMsg = toSend;
        _inputShowMsg = shown;
    }

    public void OnClickOpenEmojiUi() =>
        GUIManager.Instance.ShowPad(
            "EmojiPad",
            pad =>
            {
                if (pad is not EmojiPad emoji)
                    return;

                // The pad keeps its own copies, so a channel or receiver changed in this row later
                // reaches it only when it is opened from here again.
                emoji.SetInputEmojiBackPadType(_backType);
                emoji._msgType = _messageType;
                emoji._receivePlayerID = _receivePlayerID;
            }
        );

    public void SetInputEmojiBackType(InputEmojiBackPadType type) => _backType = type;

    public void AddOnClickSendMsg(Action callback) => _sendBtn.Clicked.Add(callback);

    public void AddTouchBegin(Action callback) => _voiceBtn?.TouchBegan.Add(callback);

    public void AddRollOut(Action callback) => _voiceBtn?.PointerLeft.Add(callback);

    public void AddRollOver(Action callback) => _voiceBtn?.PointerEntered.Add(callback);

    public void AddTouchEnd(Action callback) => _voiceBtn?.TouchEnded.Add(callback);

    public bool visible
    {
        get => Self.Visible;
        set => Self.Visible = value;
    }

    public bool visibleVoiceButton
    {
        set => _voiceBtn?.Visible = value;
    }

    public bool visiblePenButton
    {
        set => _penBtn?.Visible = value;
    }

    public void OnClcikExchangeBtn() { }
}

/// <summary>Which input the emoji pad writes back to.</summary>
public enum InputEmojiBackPadType
{
    /// <summary>
    /// As the zero value, this is what a row uses until SetInputEmojiBackType is called. A value
    /// added here also needs an arm in EmojiPad.WriteBack, or its picks are dropped.
    /// </summary>
    TalkingPad = 0,
    SocialPad = 1,
    Horn = 2,
}
