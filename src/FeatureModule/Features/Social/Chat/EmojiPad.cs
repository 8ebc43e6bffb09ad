/*
 * Lets a player pick something for a chat message, one tab at a time. Awake builds the view, hides
 * the three frames and opens the emoji tab; from then on OnClickFunction shows the frame that
 * serves the chosen tab. Emoji and recent lines come back through WriteBack, which raises the
 * event of the input recorded in _backType. The opener has to set that field, _msgType and
 * _receivePlayerID before the player picks, as TalkInputCompt does. The phrase editor is separate
 * from the frames and is reached through the SetChangeMsg event.
 */
namespace QKHF;

/// <summary>
/// The emoji pad, opened from a chat input: an emoji, a recent line, a link to an item, a market sale or a pet, or a
/// quick phrase goes into the input that opened it; a quick phrase is sent at once, with the sender's position.
/// </summary>
public sealed class EmojiPad : GUIPadBase
{
    /// <summary>
    /// A tab's number is also its row in the function list and the ending of its icon and text
    /// names, so moving a tab means renaming those resources too.
    /// </summary>
    public const int EmojiTab = 0;
    public const int HistoryTab = 1;
    public const int PhrasesTab = 3;
    private const int FunctionCount = 6;

    private EmojiPadView view = null!;
    private readonly EmojiFrame _emojiFram = new();
    private readonly BackPackItemFram _backPackItemFram = new();
    private readonly QuickInputFram _quickInputFram = new();
    private ListView _emojisFunctionList = null!;
    private readonly ChangeMsgComponent changeMsgComponent = new();
    public ChatType _msgType;
    public InputEmojiBackPadType _backType;
    public long _receivePlayerID;

    private static string Text(string key) => GameHelper.GetLanText("EmojiPad", key);

    public override void Awake()
    {
        base.Awake();
        view = new EmojiPadView(Content);
        changeMsgComponent.Init(view.NoticeComponent1);
        _emojiFram.Init(view.Emoji, this);
        _emojiFram.Show(false);
        _backPackItemFram.Init(view.BackPackItem, this);
        _backPackItemFram.Show(false);
        _quickInputFram.Init(view.QuickInput, this);
        _quickInputFram.Show(false);
        view.Config.Clicked.Add(OnClose);
        _emojisFunctionList = view.EmojisFunctionList;
        _emojisFunctionList.Renderer = RenderFunction;
        _emojisFunctionList.Count = FunctionCount;
        _emojisFunctionList.ItemClicked.Add(() => OnClickFunction(_emojisFunctionList.SelectedIndex));
        _emojisFunctionList.Select(EmojiTab, true);
        OnClickFunction(EmojiTab);
    }

    private static void RenderFunction(int index, Widget cell)
    {
        var tab = new EmojiPadViews.FunctionTab(cell);
        tab.FunctionIcon.Url = GUIHelper.GetEmojiPadIconUrl($"Function_{index}");
        tab.FunctionSelectBg.Url = GUIHelper.GetEmojiPadIconUrl($"Function_select_{index}");
        tab.Title.Text = Text($"Function_{index}");
    }

    /// <summary>Hands the input that opened the pad a text: the code to send and the text to show.</summary>
    public void WriteBack(int mode, string link, string shown)
    {
        // A type without an arm yields null and the text is dropped, so a new kind of input needs
        // its own event here.
        var target = _backType switch
        {
            InputEmojiBackPadType.TalkingPad => "OnUpdateInputText",
            InputEmojiBackPadType.SocialPad => "OnUpdateSocialInputText",
            InputEmojiBackPadType.Horn => "OnUpdateHornInputText",
            _ => null,
        };
        if (target is not null)
            MainGame.EventSystem.Run(target, mode, link, shown);
    }

    public void OnClickFunction(int index)
    {
        // Only the controller's index is clamped. The switch takes the raw index, and one that
        // matches no case leaves all three frames hidden.
        view.Fn.Index = Math.Clamp(index, 0, FunctionCount - 1);
        _emojiFram.Show(false);
        _backPackItemFram.Show(false);
        _quickInputFram.Show(false);
        switch (index)
        {
            case EmojiTab:
                _emojiFram.Show(true);
                break;
            case HistoryTab or PhrasesTab:
                _quickInputFram.Show(true);
                _quickInputFram.ShowIndex(index);
                break;
            case BackPackItemFram.ItemsTab or BackPackItemFram.SalesTab or BackPackItemFram.PetsTab:
                _backPackItemFram.Show(true);
                _backPackItemFram.ShowIndex(index);
                break;
        }
    }

    public void SetChangeMsgShow(bool shows, int index)
    {
        changeMsgComponent.Show(shows);
        // The index counts rows from 0 and matters only when the editor opens; SetIndex then loads
        // that row's phrase.
        if (shows)
            changeMsgComponent.SetIndex(index);
    }

    /// <summary>Reads the phrases again while their tab shows.</summary>
    public void RefreshQuickList()
    {
        // Skipping the other tabs loses nothing, because ShowIndex reads the phrases afresh when
        // their tab is next opened.
        if (_emojisFunctionList.SelectedIndex == PhrasesTab)
            _quickInputFram.RefreshQuickList();
    }

    public void SetInputEmojiBackPadType(InputEmojiBackPadType type)
    {
        _backType = type;
        // Only the talking pad is told that its emoji pad is open; OnClose sends the matching
        // false whichever input was recorded.
        if (type == InputEmojiBackPadType.TalkingPad)
            MainGame.EventSystem.Run(EventNames.TalkPad_SetIsSelectEmojiContler, true);
    }

    public void OnClose()
    {
        Close();
        MainGame.EventSystem.Run(EventNames.TalkPad_SetIsSelectEmojiContler, false);
    }
}

/// <summary>
/// Raised once an edited phrase has been stored; with no emoji pad showing it does nothing.
/// </summary>
[Event(EventNames.RefreshQuickList)]
public sealed class EmojiPad_RefreshQuickList : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<EmojiPad>()?.RefreshQuickList();
}

/// <summary>
/// Raised by a phrase row's change button with true and the row's index.
/// </summary>
[Event(EventNames.SetChangeMsg)]
public sealed class EmojiPad_SetChangeMsg : AEvent<bool, int>
{
    public override void Run(bool shows, int index) =>
        GUIManager.Instance.GetShowingPad<EmojiPad>()?.SetChangeMsgShow(shows, index);
}
