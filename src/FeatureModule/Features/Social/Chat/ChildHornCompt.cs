/*
 * Composes a horn message: the player picks a style in a tree, writes the words and sends them
 * with the style's id and scope. Showing the panel selects the first style; later choices arrive
 * through OnExpand or OnClickItem and end in SetCurData, which draws the style and its cost. Text
 * changes go to the shared input component first and then to the preview. OnClickSendMsg reads the
 * chosen row, the scope and the text together, so these must agree whenever the selection changes.
 */
namespace QKHF;

/// <summary>
/// The chat pad's horn composer: a style under one of two scopes (this server, all servers), a preview of the words,
/// what the style costs in horns, and the row to write them in.
/// </summary>
public sealed class ChildHornCompt : UIComponentBase
{
    /// <summary>
    /// Both numbers are keys for GetCommonConstant, which gives the item to count and the shop
    /// entry to buy from; they are not ids of those themselves.
    /// </summary>
    private const int HornItemConstant = 1481;
    private const int HornShopConstant = 2542;
    private const int InputLimit = 50;
    private const string Sheet = "TalkingPad";

    private TreeView _hornTree = null!;
    private Button _addBtn = null!;
    private RichText _itemNum = null!;
    private RichText _hornMsg = null!;
    private TextWidget _time = null!;
    private ImageWidget _hornBg = null!;
    private ImageWidget _hornDecoration = null!;
    private TalkInputCompt _talkInputCompt = null!;
    private Config_chat_notice? _curCof;
    /// <summary>
    /// Holds the id of the horn item, not an amount: it is passed to GetItemNum, and the amount
    /// needed is the NUM of the chosen row.
    /// </summary>
    public int HornCost;
    /// <summary>
    /// The scope, taken from a folder's Data: 0 or 1. Sending with 1 needs the VIP power.
    /// </summary>
    private int _crossChat;
    private int _curSelectId;

    public ChildHornCompt(Panel self, GUIPadBase? pad = null)
        : base(self, pad) => Init();

    public bool visible
    {
        get => Self.Visible;
        set
        {
            Self.Visible = value;
            // Each showing starts again at the first style of the first scope, so an earlier
            // choice is not kept.
            if (value)
                SelectFirstTreeNode();
        }
    }

    public int CrossChat => _crossChat;

    public int CurSelectId => _curSelectId;

    protected override void Init_BindingComponent()
    {
        _hornTree = Self.Child<TreeView>("HornTreeList")!;
        _addBtn = Self.Child<Button>("AddBtn")!;
        _itemNum = (RichText)Self.Find("ItemNum")!;
        _hornMsg = (RichText)Self.Find("HornMsg")!;
        _time = (TextWidget)Self.Find("Time")!;
        _hornBg = (ImageWidget)Self.Find("HornBg")!;
        _hornDecoration = (ImageWidget)Self.Find("HornDecoration ")!;
        _talkInputCompt = new TalkInputCompt((Panel)Self.Find("TalkInputCompt")!, PadBase);
        _talkInputCompt.SetInputEmojiBackType(InputEmojiBackPadType.Horn);
        _talkInputCompt.MessageType = ChatType.Horn;
        _talkInputCompt.visibleVoiceButton = false;
        _talkInputCompt.visiblePenButton = false;
        _talkInputCompt.SetInputMaxLength(InputLimit);
        _talkInputCompt._inputText.Changed.Add(OnInputChanged);
        _talkInputCompt.AddOnClickSendMsg(OnClickSendMsg);
    }

    /// <summary>
    /// Works on the tree and button found by Init_BindingComponent, so the binding has to run
    /// before it.
    /// </summary>
    protected override void InitEvent()
    {
        _addBtn.Clicked.Add(OnClickAddItem);
        Self.Child<Button>("OnClosePad")?.Clicked.Add(Close);
        _hornTree.NodeRenderer = RenderTreeNode;
        _hornTree.ItemClicked.Add(OnClickItem);
        _hornTree.Expanding = OnExpand;
        _hornTree.Root.Clear();
        // Both folders list every style, and the two leaves of a style share one row object. The
        // row alone therefore cannot tell the scope; only the parent folder can.
        for (var scope = 0; scope < 2; scope++)
        {
            var folder = new TreeNode(isFolder: true) { Data = scope };
            foreach (var row in LoadConfigManager.ChatNoticeContainer.list)
                folder.Add(new TreeNode { Data = row });
            _hornTree.Root.Add(folder);
        }

        HornCost = LoadConfigManager.GetCommonConstant(HornItemConstant);
    }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    private static void RenderTreeNode(TreeNode node, Panel cell)
    {
        switch (node.Data)
        {
            case int scope:
                cell.Name = "scope" + scope;
                cell.Text = Text("NodeName" + scope);
                break;
            case Config_chat_notice row:
                cell.Name = "style" + row.ID;
                cell.Text = Text("NodeNameChild" + row.ID);
                cell.Child<TextWidget>("title1")?.Text = cell.Text;
                break;
        }
    }

    public void SelectFirstTreeNode()
    {
        _hornTree.Scroller.ScrollToStart();
        if (_hornTree.Root.Children is not [var first, ..])
            return;

        first.Expanded = true;
        _crossChat = first.Data is int scope ? scope : 0;
        _hornTree.SelectedIndex = -1;
        SelectTreeNode(first);
    }

    private void SelectTreeNode(TreeNode folder)
    {
        // A folder without styles leaves the current style as it is.
        if (folder.Children is not [var leaf, ..])
            return;

        SetCurData(leaf.Data as Config_chat_notice);
        // Only marked: a tap that has just shut the folder leaves it shut.
        _hornTree.Mark(leaf);
    }

    public void OnExpand(TreeNode folder, bool expanding)
    {
        // Closing needs no work. Returning here also means that the folders shut in the loop below
        // select nothing if they report back to this method.
        if (!expanding)
            return;

        foreach (var other in _hornTree.Root.Children)
        {
            if (other != folder)
                other.Expanded = false;
        }

        _hornTree.SelectedIndex = -1;
        // Only the style is chosen here; the scope is set by OnClickItem and SelectFirstTreeNode.
        SelectTreeNode(folder);
    }

    private void OnClickItem(UiEvent click)
    {
        if (_hornTree.NodeOf(click.Data as Widget) is not { } node)
            return;

        // Cleared first, then set again by SetCurData on either path; it stays 0 if the folder has
        // no style to select.
        _curSelectId = 0;
        if (node.Data is int scope)
        {
            SelectTreeNode(node);
            _crossChat = scope;
        }
        else if (node.Data is Config_chat_notice row)
        {
            SetCurData(row);
            // The scope comes from the folder above the leaf: the same row tapped under folder 1
            // gives 1, and under folder 0 gives 0.
            _crossChat = node.Parent?.Data is int folderScope ? folderScope : 0;
        }
    }

    public void SetCurData(Config_chat_notice? row)
    {
        // Null keeps the present style, so a Refresh before anything was selected does nothing.
        if (row is null)
            return;

        _curCof = row;
        _curSelectId = row.ID;
        _hornBg.Url = GUIHelper.GetPackageUrl(Sheet, row.ICON2);
        _hornDecoration.Url = GUIHelper.GetPackageUrl(Sheet, row.ICON1);
        _time.Text = string.Format(Text("HornTime"), row.TIME);
        var have = PadDataManager.bagPacks.GetItemNum(HornCost);
        // Green when the bag covers the cost, red when it does not: 2 horns for a style that needs
        // 3 show as a red "2/3".
        var colour = have >= row.NUM ? "[color=#4B9647]{0}[/color]" : "[color=#E62E1B]{0}[/color]";
        _itemNum.Text = string.Format(Text("hornCount"), string.Format(colour, $"{have}/{row.NUM}"));
    }

    /// <summary>
    /// Applying the same row again reads the horn count anew from the bag.
    /// </summary>
    public override void Refresh() => SetCurData(_curCof);

    public void OnUpdateInputText(int mode, string link, string shown)
    {
        // The input component has to take the link first, because the preview is built from its
        // InputText.
        _talkInputCompt.OnUpdateInputText(mode, link, shown);
        ShowPreview();
    }

    public void OnInputChanged()
    {
        _talkInputCompt.OnInputChanged();
        ShowPreview();
    }

    // The preview shows the words as the other players will see them.
    private void ShowPreview() =>
        _hornMsg.Text = EmojiParser.inst.Parse(ChatMarkup.ForPlayer(_talkInputCompt.InputText));

    public void OnClickSendMsg()
    {
        // A true isInputText is handled as having nothing to send.
        if (_talkInputCompt.isInputText)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "nomsgtip");
            return;
        }

        // This refusal also clears the written text; the others leave it for another try.
        if (_crossChat == 1 && !GameDataManager.VipData.IsHaveVipPower(eVipPower.crossServerHorn))
        {
            GameHelper.ShowTip_OperationTips(Sheet, "novippower");
            ClearInput();
            return;
        }

        // A missing style and too few horns give the same tip. The bag is only read here; no horns
        // are taken from it.
        if (_curCof is null || PadDataManager.bagPacks.GetItemNum(HornCost) < _curCof.NUM)
        {
            GameHelper.ShowTip_OperationTips("textmsg", "text36");
            return;
        }

        // Asked last, so an attempt refused above does not reach the time check.
        if (!GameDataManager.talkData.CheckSendMsgTime(ChatType.Horn))
            return;

        MainGame.EventSystem.Run(
            EventNames.OnSendMessage,
            new TalkMessage
            {
                MessageType = (int)ChatType.Horn,
                Condition = _talkInputCompt.InputText,
                ChatID = _curSelectId,
                CrossChat = _crossChat,
            }
        );
        // The history takes its text from the input, so this must come before ClearInput empties
        // it.
        GameDataManager.talkData.SetHistoricalMsg(_talkInputCompt.InputText, _talkInputCompt.InputShowText);
        ClearInput();
    }

    private void ClearInput()
    {
        // The preview is emptied here directly, so it does not depend on the input reporting a
        // change.
        _talkInputCompt.ClearInputText();
        _hornMsg.Text = "";
    }

    public void OnClickAddItem() =>
        GameHelper.ShowTip_QuickBuyItem(LoadConfigManager.GetCommonConstant(HornShopConstant), true, false, 1);

    public void Close() => Self.Visible = false;
}
