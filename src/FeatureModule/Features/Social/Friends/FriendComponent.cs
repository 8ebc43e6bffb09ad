/*
 * Runs the friend tab's chat: who is chosen, which conversation shows and what is sent. The
 * partner's id is kept in a static of FriendData, reached through Partner, so it outlives the tab
 * and OnShow can return to the same chat. Taps go through Choose, while SelectCurnFrend and
 * SelectFrend select by id; all three set Partner and the input's receiver together and then call
 * RefreshMsgList. The renderers look players up by position in friendData as they draw, so
 * UpdateFriendPanel or UpdateCurnFriendPanel has to follow a change there.
 */
namespace QKHF;

/// <summary>
/// The friend tab: recent partners and the three relation groups at the left; at the right the private chat with the
/// chosen partner, or the view that finds and adds friends.
/// </summary>
public sealed partial class FriendComponent(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// The tab last shown, 0 for the recent partners and 1 for the groups. It is static so that
    /// OnShow can restore the partner on the same tab, even in a new component.
    /// </summary>
    public static int OldSelectFriendTogIndex;

    private readonly SocialPadViews.FriendComponent view = new(self);
    private List<msg_buddy> _tempAddPlayerData = [];
    /// <summary>
    /// One wrapper for each kind of row, bound to a cell by Init before it is filled. After
    /// drawing, it refers to the last row drawn, so click handlers must take their player from the
    /// sender.
    /// </summary>
    private readonly LeftFriendTreeItem folderRow = new();
    private readonly LeftFriendTreeChildItem playerRow = new();
    private readonly TalkMsg lineRow = new();
    private TalkInputCompt input = null!;
    private List<TalkMessage> lines = [];

    private static FriendData Data => GameDataManager.friendData;

    /// <summary>
    /// The id of the player chatted with; 0 means that no chat is open.
    /// </summary>
    private static long Partner
    {
        get => FriendData.CurSelectTalkFriendId;
        set => FriendData.CurSelectTalkFriendId = value;
    }

    private static string Text(string key) => GameHelper.GetLanText("SocialPad", key);

    protected override void Init_BindingComponent()
    {
        view.DeleteFriendsBtn.Clicked.Add(AskToDeleteHistory);
        view.FriendTogController.Changed.Add(() => OldSelectFriendTogIndex = view.FriendTogController.Index);

        input = new TalkInputCompt(view.TalkInputCompt, PadBase) { MessageType = ChatType.PrivateMsg };
        input.SetInputEmojiBackType(InputEmojiBackPadType.SocialPad);
        input.AddOnClickSendMsg(Send);
        input._inputText.Submitted.Add(Send);

        var tree = view.FriendTree;
        tree.NodeRenderer = RenderNode;
        tree.ItemClicked.Add(click => OnTreeClick(tree.NodeOf(click.Data as Widget)));
        // Keeps one group open at a time: opening a folder closes the others, while closing one
        // leaves them alone.
        tree.Expanding = (node, opens) =>
        {
            if (!opens)
                return;
            foreach (var folder in tree.Root.Children.Where(folder => folder != node))
                folder.Expanded = false;
        };
        // SelectFrend uses a group's number as its position under the root, so the folders must be
        // added in ascending order with none left out.
        for (var group = FriendData.Friends; group <= FriendData.Blocked; group++)
            tree.Root.Add(new TreeNode(isFolder: true) { Data = group });
        UpdateFriendPanel();

        view.CurnList.Renderer = RenderRecent;
        view.CurnList.ItemClicked.Add(click => ChooseRecent(view.CurnList.IndexOfCell((Widget)click.Data!)));
        UpdateCurnFriendPanel();

        // The side of the bubble depends on who wrote the line. An index past the end is answered
        // with an empty address, because lines is replaced before the list's count is.
        view.MessageList.TemplateChooser = index =>
            index < lines.Count ? GUIHelper.GetCommonUrl(lines[index].fromMe ? "TalkRight" : "TalkLeft") : "";
        view.MessageList.Renderer = (index, cell) =>
        {
            if (index >= lines.Count)
                return;
            lineRow.init(cell);
            lineRow.SetTalkMsg(lines[index], false);
        };

        InitAddFriendView();
        view.AddFriendsBtn.Title = Text("AddFriend");
        view.AddFriendsBtn.Clicked.Add(OpenAddFriend);
        view.FlowersTipBtn.Clicked.Add(click => ShowFlowerHelp(click.Sender));
        foreach (var tab in new[] { view.CurnTog, view.FriendTog })
        {
            tab.Child("red")?.Visible = false;
            tab.Clicked.Add(() =>
            {
                // Changing the tab closes the chat and drops the selection in both lists, so no
                // row stays marked without its conversation.
                ClearSelection();
                view.FriendTree.SelectedNode = null;
            });
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        // The answer comes later; the selection below works with the relation lists already held.
        MainGame.EventSystem.Run(EventNames.Friend_SendRelationGetList);
        var level = PadDataManager.characterInfo.level;
        // The private chat opens at the same level as the world chat, that level included: with
        // WorldTalkLv at 30, level 30 may write, and level 29 sees the required level in place of
        // the input.
        var open = level >= GameDataManager.talkData.WorldTalkLv;
        input.VoiceAndPenController.Index = open ? 0 : 2;
        if (!open)
            input.SetDontSendComptText(
                string.Format(GameHelper.GetLanText("TalkingPad", "OpenLvDes"), GameDataManager.talkData.WorldTalkLv)
            );
        view.NoOpen.Index = 1;

        if (Partner == 0)
            return;
        if (OldSelectFriendTogIndex == 0)
            SelectCurnFrend(Partner);
        else
            SelectFrend(FriendData.Friends, Partner);
        ReadPartnersLines();
    }

    /// <summary>
    /// The tab reopened on a partner's chat shows the lines he wrote while it was closed, so they are read as a
    /// tap on his row reads them: his bubble and the main screen's goes.
    /// </summary>
    private void ReadPartnersLines()
    {
        if (!Data.GetIsFriendNewMsg(Partner))
            return;

        // The mark has to go before the panels are redrawn, since DrawPlayer reads it to decide on
        // the bubble.
        Data.DeleteFriendNewMsg(Partner);
        UpdateCurnFriendPanel();
        UpdateFriendPanel();
        MainGame.EventSystem.Run(EventNames.MainPadDown_UpdateFriendNewMsg);
    }

    /// <summary>Rebuilds the three groups and the count of friends online.</summary>
    public void UpdateFriendPanel()
    {
        foreach (var folder in view.FriendTree.Root.Children)
        {
            var list = Data.GetFriendList((int)folder.Data!)!;
            // A node's Data is its position in the group and not a player. Nodes are added and
            // removed at the end so that the positions stay unbroken: going from 3 players to 5
            // adds 3 and 4, going from 3 to 2 removes 2.
            while (folder.Children.Count < list.Count)
                folder.Add(new TreeNode { Data = folder.Children.Count });
            while (folder.Children.Count > list.Count)
                folder.Remove(folder.Children[^1]);
        }

        // Needed even when no node was added or removed, because a position may now belong to
        // another player.
        view.FriendTree.RenderNodes();

        // The groups are sorted anew as friends come online or grow closer: the chosen row follows the partner.
        if (view.FriendTree.SelectedNode is { IsFolder: false } && PartnerNode() is { } partner)
            view.FriendTree.SelectedNode = partner;
        view.FriendsNum.Text =
            $"{Data.FriendOnlineCount(FriendData.Friends)}/{Data.FriendMaxCount(FriendData.Friends)}";
        ShowPartnerCloseness();
    }

    /// <summary>
    /// The closeness above the chat follows the partner's entry as flowers change it, and as a new relation list
    /// replaces the entries, so that it reads as the partner's row does.
    /// </summary>
    private void ShowPartnerCloseness()
    {
        if (Partner == 0)
            return;
        // A recent partner need not belong to any relation group, so the recent list is searched
        // when the first lookup finds nobody.
        var partner = Data.GetBuddyById(Partner) ?? Data.GetCurrentFriendList().Find(buddy => buddy.fcid == Partner);
        if (partner is null)
            return;
        ShowCloseness(partner);
        view.FlowersTipBtn.Data = partner;
    }

    /// <summary>
    /// The partner's row in the first group that lists him. It relies on nodes and players sharing
    /// positions, and is null for a partner who is in no group.
    /// </summary>
    private TreeNode? PartnerNode()
    {
        foreach (var folder in view.FriendTree.Root.Children)
        {
            var index = Data.GetFriendList((int)folder.Data!)!.FindIndex(buddy => buddy.fcid == Partner);
            if (index >= 0)
                return folder.Children.ElementAtOrDefault(index);
        }

        return null;
    }

    public void UpdateCurnFriendPanel()
    {
        view.CurnList.Count = Data.GetCurrentFriendList().Count;
        ShowPartnerCloseness();
    }

    private void RenderNode(TreeNode node, Panel cell)
    {
        if (node.IsFolder)
        {
            var group = (int)node.Data!;
            folderRow.Init(cell);
            folderRow.SetTitle(Text($"NodeName{group}"));
            folderRow.SetPlayerNum($"{Data.FriendOnlineCount(group)}/{Data.FriendMaxCount(group)}");
            folderRow.SetIcon(GUIHelper.GetPackageUrl("SocialPad", $"treeNodeIcon_{group}"));
            return;
        }

        // The parent gives the group and the node the position in it; together they find the
        // player as the list stands now.
        var groupOf = (int)node.Parent!.Data!;
        if (Data.GetFriendList(groupOf)!.ElementAtOrDefault((int)node.Data!) is not { } buddy)
            return;

        DrawPlayer(cell, buddy, "[color=#795350]{0}[/color]");
        // Has to follow DrawPlayer, which binds playerRow to this cell.
        playerRow.SetBlack(groupOf == FriendData.Friends);
    }

    private void RenderRecent(int index, Widget cell)
    {
        if (Data.GetCurrentFriendList().ElementAtOrDefault(index) is not { } buddy)
            return;

        cell.Data = index;
        DrawPlayer((Panel)cell, buddy, "[color=#b4b9b8]{0}[/color]");
        // The mark is set by the partner's id as the row is drawn, so it follows him when the
        // recent list changes its order.
        if (buddy.fcid == Partner)
            view.CurnList.Select(index, true);
    }

    /// <summary>
    /// Shared by the tree and the recent list, which differ in the colour for players who are not
    /// online. A cell that playerRow cannot be bound to is left as it is.
    /// </summary>
    private void DrawPlayer(Panel cell, msg_buddy buddy, string offlineColour)
    {
        if (!playerRow.Init(cell))
            return;

        playerRow.SetTitleName(Markup.Escape(buddy.name));
        playerRow.SetFlowersLv(
            Data.GetFlowersLevelByNum(buddy.love).ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        playerRow.SetHeadData(buddy);
        playerRow.SetQipaoShow(Data.GetIsFriendNewMsg(buddy.fcid));
        playerRow.SetData(buddy);
        playerRow.OnClickGiving(OnClickGiving);
        playerRow.OnClickFlowers(click => ShowFlowerHelp(click.Sender));
        playerRow.Setgrayed(buddy.online == 0);
        var state = GameHelper.GetLanText("common", $"online_{buddy.online}");
        // An online value of 1 is green; any other value takes the caller's colour, with the text
        // that belongs to that value.
        playerRow.SetOnline(string.Format(buddy.online == 1 ? "[color=#4B9647]{0}[/color]" : offlineColour, state));
        var isMe = buddy.fcid == PadDataManager.characterInfo.playerid;
        // The player's own row follows the local setting for hiding VIP, the other rows what their
        // entry says.
        playerRow.SetVip(buddy.vipLevel, isMe ? !GameDataManager.systemSetData.HideVip : buddy.vipShow);
    }

    private void OnTreeClick(TreeNode? node)
    {
        // A tap on a group's heading, or one that leads to no node, closes the open chat.
        if (node is null || node.IsFolder)
        {
            ClearSelection();
            return;
        }

        var group = (int)node.Parent!.Data!;
        if (Data.GetFriendList(group)!.ElementAtOrDefault((int)node.Data!) is not { } buddy)
            return;

        // Choose comes before the redraws, because it sets the partner and removes the new-message
        // mark, and the rows show both. Both panels are redrawn, as the same player can stand in
        // each.
        Choose(buddy);
        UpdateFriendPanel();
        UpdateCurnFriendPanel();
        MainGame.EventSystem.Run(EventNames.MainPadDown_UpdateFriendNewMsg);
    }

    private void ChooseRecent(int index)
    {
        if (Data.GetCurrentFriendList().ElementAtOrDefault(index) is not { } buddy)
            return;

        Choose(buddy);
        UpdateCurnFriendPanel();
        UpdateFriendPanel();
        MainGame.EventSystem.Run(EventNames.MainPadDown_UpdateFriendNewMsg);
    }

    private void Choose(msg_buddy buddy)
    {
        ShowCloseness(buddy);
        // The input's receiver and the partner must change together, and before RefreshMsgList,
        // which picks the conversation by Partner.
        Partner = input.ReceivePlayerID = buddy.fcid;
        view.OpenTalkController.Index = 1;
        view.FlowersTipBtn.Data = buddy;
        RefreshMsgList();
        Data.DeleteFriendNewMsg(buddy.fcid);
    }

    private void ShowCloseness(msg_buddy buddy) =>
        view.IntimacyLevel.Text = string.Format(Text("intimacyLevelDes"), Data.GetFlowersLevelByNum(buddy.love));

    public void SelectCurnFrend(long id)
    {
        // The count is brought up to date first, so that the index found below exists in the list
        // when it is selected.
        UpdateCurnFriendPanel();
        view.FriendTogController.Index = 0;
        view.OpenTalkController.Index = 1;
        var index = Data.GetCurrentFriendList().FindIndex(buddy => buddy.fcid == id);
        if (index >= 0)
        {
            var buddy = Data.GetCurrentFriendList()[index];
            view.CurnList.Select(index, true);
            view.FlowersTipBtn.Data = buddy;
            ShowCloseness(buddy);
            Partner = input.ReceivePlayerID = id;
        }

        RefreshMsgList();
    }

    /// <summary>
    /// Opens the chat with a player of a group. The partner is set before he is looked up, so his
    /// conversation shows even if the group does not list him; the closeness and the help button's
    /// data then stay as they were.
    /// </summary>
    public void SelectFrend(int group, long id)
    {
        view.FriendTogController.Index = 1;
        view.OpenTalkController.Index = 1;
        Partner = input.ReceivePlayerID = id;
        RefreshMsgList();
        // A group number without a list gives null, which is treated as an empty group.
        var list = Data.GetFriendList(group) ?? [];
        var index = list.FindIndex(buddy => buddy.fcid == id);
        if (index >= 0)
        {
            view.FlowersTipBtn.Data = list[index];
            ShowCloseness(list[index]);
        }

        if (view.FriendTree.Root.Children.ElementAtOrDefault(group) is not { } folder)
            return;

        folder.Expanded = true;
        if (folder.Children.ElementAtOrDefault(Math.Max(0, index)) is { } child)
            view.FriendTree.SelectedNode = child;
    }

    /// <summary>
    /// Ends the chat. The lines are emptied before the count, which is why the list's callbacks
    /// check their index. The tree's selected node is not touched here; a caller that wants it
    /// cleared does so itself, as the tab buttons do.
    /// </summary>
    private void ClearSelection()
    {
        Partner = input.ReceivePlayerID = 0;
        lines = [];
        view.MessageList.Count = 0;
        view.OpenTalkController.Index = 0;
        view.CurnList.ClearSelection();
        view.IntimacyLevel.Text = string.Format(Text("intimacyLevelDes"), 0);
    }

    /// <summary>Shows the saved conversation with the partner, newest at the bottom.</summary>
    public void RefreshMsgList()
    {
        lines = Partner == 0 ? [] : Data.GetChatData(FriendData.ChatKey(Partner)).talkList;
        // The count goes through 0 when it would not change, so that the rows are drawn anew: two
        // partners with 12 lines each would otherwise look the same to the list.
        if (view.MessageList.Count == lines.Count)
            view.MessageList.Count = 0;
        view.MessageList.Count = lines.Count;
        view.MessageList.Scroller.ScrollToEnd();
    }

    /// <summary>
    /// Closes the chat if it is the one with this player; a chat with somebody else stays open.
    /// </summary>
    public void RefreshMsgListState(long id)
    {
        if (id == Partner)
            ClearSelection();
    }

    private void Send()
    {
        // Despite its name, isInputText is true when there is nothing to send: this branch shows
        // the tip and stops.
        if (input.isInputText)
        {
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                GameHelper.GetLanText("TalkingPad", "nomsgtip")
            );
            return;
        }

        if (Partner == 0)
            return;

        // The text is sent and added to the input history before the input is cleared, since both
        // read it from there. The new line is not put into the list here; RefreshMsgList shows it
        // once it is in the saved conversation.
        MainGame.EventSystem.Run(EventNames.Friend_SendFriendMessage, input.InputText, Partner);
        GameDataManager.talkData.SetHistoricalMsg(input.InputText, input.InputShowText);
        input.ClearInputText();
    }

    private void AskToDeleteHistory() =>
        GameHelper.ShowTip_Dialog(
            Text("delTipTitle"),
            Text("delTipDes"),
            () =>
            {
                // Runs on confirmation, so it works on the partner chosen at that moment, and does
                // nothing if the chat was closed while the dialog was open.
                if (Partner == 0)
                    return;
                Data.DeleteChatData(FriendData.ChatKey(Partner));
                RefreshMsgList();
            },
            () => { },
            true
        );

    public void OnUpdateInputText(int type, string link, string shown) => input.OnUpdateInputText(type, link, shown);

    private void OnClickGiving(UiEvent click)
    {
        if (click.Sender.Data is not msg_buddy buddy)
            return;

        // The relation is checked before the presence, so a player who is neither a friend nor
        // online gets the tip about friendship.
        if (buddy.flag < 1)
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text("notFriendTipDes"));
        else if (buddy.online < 1)
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text("onlineTipDes"));
        else
            FlowersPadOpener.Open(buddy);
    }

    private static void ShowFlowerHelp(Widget button)
    {
        // The help button above the chat has no player in its Data until a partner has been shown,
        // and a click then does nothing.
        if (button.Data is not msg_buddy buddy)
            return;

        var level = Data.GetFlowersLevelByNum(buddy.love);
        GameHelper.ShowTip_HelpTips(
            button,
            string.Format(Text("flowersLoveTipDes"), level, buddy.love, Data.GetFlowerMaxNumByLevel(level)),
            Text("flowersLoveTipTitle")
        );
    }
}
