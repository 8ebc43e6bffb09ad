/*
 * Shows the rankings as a tree of boards on the left and the rows of the chosen board on the
 * right. Awake builds the tree from RankData; showing the window or tapping a node then sends a
 * request for one kind. RankSystem stores the answer in the shared rankList and raises an event,
 * and the handler at the end has the pad redraw from that list. The row classes fill the cells,
 * and a tap on a row asks for that player, whose card arrives through the second event. The last
 * choice is static, so it outlives the pad.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The ranking window: the kinds by group, the first three with heads and badges, the rest and the own row.</summary>
public sealed class RankPad : GUIPadBase
{
    private const string Sheet = "padrank";
    private const int TopCount = 3;
    private const int CheckFromRanking = 102;

    /// <summary>The most rows drawn in all, the top three included.</summary>
    private const int rightIems = 50;

    /// <summary>The group and the kind within it chosen last; kept until the application ends.</summary>
    private static int backFatherIndex = -1;
    /// <summary>
    /// Both are positions in the tree, not group or kind numbers, and -1 means nothing has been
    /// chosen yet.
    /// </summary>
    private static int backChildIndex = -1;

    private RankPadView view = null!;
    private TreeView tree = null!;
    private RankConnecting rankConnecting = null!;
    private RankOwnItem rankOwnItem = null!;
    private string instructions_title = "";
    private string instructions_cont = "";

    private static RankData Data => GameDataManager.rankData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    /// <summary>
    /// The order matters: BindObject supplies the view and tree that the other steps use, and
    /// InitUiTree sets the node renderer before SetLeftMasterNode asks the tree to render.
    /// </summary>
    public override void Awake()
    {
        base.Awake();
        BindObject();
        InitUiTree();
        SetLeftMasterNode();
        InitLanguage();
    }

    private void BindObject()
    {
        view = new RankPadView(Content);
        tree = view.LeftPanelView.TreeLeft;
        rankConnecting = new RankConnecting(view.RankConnecting);
        rankOwnItem = new RankOwnItem(view.OwnItem);
        // Empty renderers serve until RefreshRankDataBtn installs ones that capture the rows of an
        // answer.
        view.ListRightUp.Renderer = (_, _) => { };
        view.ListRight.Renderer = (_, _) => { };
        view.Instructions.Clicked.Add(openRankInstructions);
    }

    private void InitUiTree()
    {
        tree.NodeRenderer = RenderTreeNode;
        tree.Expanding = OnExpand;
        tree.ItemClicked.Add(onClick_leftTree_Items);
    }

    private void SetLeftMasterNode()
    {
        var first = true;
        foreach (var (group, pairs) in Data.CRankDataDic)
        {
            // Group 0 gets no folder, so a folder's position can differ from its group number:
            // with groups 0, 1 and 2 in that order, group 1 sits at position 0.
            if (group == 0)
                continue;
            // The Data object is what ties a node to its board: RenderTreeNode and SetRightData
            // tell folders from leaves by its type. Only the first folder added starts open.
            var folder = new TreeNode(isFolder: true) { Data = new RankLeftItem(group), Expanded = first };
            tree.Root.Add(folder);
            foreach (var pair in pairs)
                folder.Add(new TreeNode { Data = new RankLeftItem_Item(pair) });
            first = false;
        }

        tree.RenderNodes();
        tree.Scroller?.ScrollToStart();
    }

    private void InitLanguage()
    {
        view.RankIndex.Text = Text("titlename_common_1");
        view.PlayerName.Text = Text("titlename_common_2");
        // A starting heading only; SetDefultSelected and SetRightData replace it with the one of
        // the chosen board.
        view.ChangeValue.Text = Text("titlename_1_3");
        view.Title.Text = Text("titlename_common_4");
        view.BottomLab.Text = Text("titlename_common_5");
        view.NoRanking.Text = Text("NoRankingTip");
        instructions_title = Text("title");
        instructions_cont = Text("helpinfo");
    }

    private static void RenderTreeNode(TreeNode node, Panel cell)
    {
        switch (node.Data)
        {
            case RankLeftItem folder:
                // Cell names carry the numbers of the node, so group 2 gives F_2 and its kind 5
                // gives C_2_5.
                cell.Name = $"F_{folder.SubType}";
                cell.Child("title")?.Text = folder.Name;
                break;
            case RankLeftItem_Item leaf:
                cell.Name = $"C_{leaf.SubType.Group}_{leaf.SubType.Kind}";
                cell.Child("title")?.Text = leaf.Name;
                cell.Child("titleStroke")?.Text = leaf.Name;
                break;
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        // The sign stays up until RefreshRankDataBtn hides it, which is why an answer must reach
        // the pad even when it holds no rows.
        rankConnecting.Show(true);
        if (IsBack())
            SetBackSelect();
        else
            SetDefultSelected();
    }

    private static bool IsBack() => backFatherIndex >= 0 && backChildIndex >= 0;

    private IReadOnlyList<TreeNode> Folders => tree.Root.Children;

    /// <summary>
    /// Opens the first board. The heading 1_1 and the request for the level ranking are fixed here,
    /// not read from the marked leaf, so the first leaf of the tree has to be the level board.
    /// </summary>
    private void SetDefultSelected()
    {
        CollapseAll();
        view.ChangeValue.Text = Text("ChangeValue_1_1");
        (backFatherIndex, backChildIndex) = (0, 0);
        if (Folders.ElementAtOrDefault(0) is { } folder)
        {
            folder.Expanded = true;
            tree.RenderNodes();
            Select(folder.Children.ElementAtOrDefault(0));
        }

        CServicesRank.SendGetPlayerRankByType((int)RankType.LEVEL);
    }

    /// <summary>
    /// Reopens the board remembered from the last visit and requests it afresh through
    /// SetRightData. A remembered position that has no folder falls back to the default board.
    /// </summary>
    private void SetBackSelect()
    {
        CollapseAll();
        if (Folders.ElementAtOrDefault(backFatherIndex) is not { } folder)
        {
            SetDefultSelected();
            return;
        }

        folder.Expanded = true;
        tree.RenderNodes();
        if (folder.Children.ElementAtOrDefault(backChildIndex) is { } leaf)
        {
            Select(leaf);
            SetRightData(leaf);
        }
    }

    private void CollapseAll()
    {
        foreach (var folder in Folders)
            folder.Expanded = false;
        tree.RenderNodes();
    }

    private void Select(TreeNode? leaf)
    {
        // An empty folder yields no leaf, and the selection then stays as it was.
        if (leaf is not null)
            tree.SelectedNode = leaf;
    }

    /// <summary>Opening a folder closes the others.</summary>
    private void OnExpand(TreeNode node, bool opens)
    {
        // Closing needs no work. Returning here also means that a callback raised by the closing
        // below would change nothing further.
        if (!opens)
            return;
        foreach (var other in Folders)
        {
            if (other != node)
                other.Expanded = false;
        }
    }

    private void onClick_leftTree_Items()
    {
        if (tree.SelectedNode is not { } node)
            return;

        // A tap on a folder, whether it opens or shuts it, also requests its first board and
        // remembers that board as the choice.
        if (node.IsFolder)
        {
            backFatherIndex = IndexOf(Folders, node);
            if (node.Children.ElementAtOrDefault(0) is { } first)
            {
                // The tap has opened or shut the folder already; its first board is only marked.
                tree.Mark(first);
                SetRightData(first);
                backChildIndex = 0;
            }
        }
        else if (node.Parent is { } folder)
        {
            // Positions are stored for SetBackSelect: the third leaf of the second folder is kept
            // as 1 and 2.
            backFatherIndex = IndexOf(Folders, folder);
            backChildIndex = IndexOf(folder.Children, node);
            Select(node);
            SetRightData(node);
        }
    }

    /// <summary>
    /// Gives -1 for a node that is not in the list; IsBack takes that as no choice, so the next
    /// OnShow would open the default board.
    /// </summary>
    private static int IndexOf(IReadOnlyList<TreeNode> nodes, TreeNode node)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i] == node)
                return i;
        }

        return -1;
    }

    /// <summary>
    /// The group serves only the heading while the request carries the kind alone: the pair (2, 5)
    /// reads ChangeValue_2_5 and asks for kind 5. Two leaves with the same kind would therefore get
    /// the same ranking. Rows already drawn stay until the answer comes.
    /// </summary>
    private void SetRightData(TreeNode leaf)
    {
        if (leaf.Data is not RankLeftItem_Item item)
            return;
        var (group, kind) = item.SubType;
        view.ChangeValue.Text = Text($"ChangeValue_{group}_{kind}");
        SendRankMsg(kind);
    }

    private static void SendRankMsg(int kind) => CServicesRank.SendGetPlayerRankByType(kind);

    /// <summary>
    /// Empties both lists and blanks the own row, so that nothing of the previous board remains
    /// when the new answer has no rows.
    /// </summary>
    private void SetListDefult()
    {
        view.ListRightUp.Count = 0;
        view.ListRight.Count = 0;
        rankOwnItem.SetData(0, "", 0, "", "", 0, false);
    }

    /// <summary>Redraws both lists and the own row from the stored answer.</summary>
    /// <param name="ownRank">The own place: 0 when unranked, -1 when the answer had no own row.</param>
    public void RefreshRankDataBtn(int ownRank, long ownValue)
    {
        SetListDefult();
        // This is the shared list itself, not a copy, and the renderers below capture it;
        // RankSystem clears and refills the same list for each answer.
        var rows = Data.rankList;
        rankConnecting.Show(false);
        view.NoRanking.Visible = rows.Count == 0;
        if (rows.Count > 0)
        {
            // The limit covers both lists together: 60 rows give 50 shown, 3 above and 47 below,
            // while 2 rows give 2 above and none below.
            var shown = Math.Min(rows.Count, rightIems);
            // The renderers are set before the counts, so cells drawn for the new counts already
            // read this answer. The lower list starts at the fourth row, hence the offset: its
            // cell 0 draws rows[3].
            view.ListRightUp.Renderer = (i, cell) => DrawTop(rows[i], i, cell);
            view.ListRight.Renderer = (i, cell) => DrawPlain(rows[i + TopCount], i + TopCount, cell);
            view.ListRightUp.Count = Math.Min(shown, TopCount);
            view.ListRight.Count = Math.Max(0, shown - TopCount);
            view.ListRight.Scroller?.ScrollToStart();
        }

        // A missing own row hides the whole line, whereas place 0 keeps it visible with the
        // unranked text. Name and VIP level come from the local character, only place and value
        // from the answer.
        rankOwnItem.Self.Visible = ownRank != RankSystem.NoOwnRow;
        var me = PadDataManager.characterInfo;
        var vipShown = !GameDataManager.systemSetData.HideVip;
        rankOwnItem.SetData(ownRank, me.name, ownValue, "", "", me.viplvl, vipShown);
    }

    private void DrawTop(BaseRankMsg row, int index, Widget cell)
    {
        // The cell is wrapped anew at each draw. Taps do not pile up, because SetClickEvent
        // replaces the earlier handler.
        var item = new RankRightItem((Panel)cell);
        item.SetBgVisible(index % 2 == 0);
        // A row whose value is below 1 is hidden but still takes its cell, so the rows after it
        // keep their places.
        cell.Visible = row.Value >= 1;
        if (!cell.Visible)
            return;
        item.SetData(row);
        item.SetBgUiLoader(GUIHelper.GetPackageUrl("RankPad", "RankBg"));
        // The index counts from 0, so the badge of the first place is Rank0.
        item.SetRankUiLoader(GUIHelper.GetCommonUrl($"Rank{index}"));
        SetItemTitle(item, TitleFor(row, index));
    }

    private void DrawPlain(BaseRankMsg row, int index, Widget cell)
    {
        var item = new RankRightItem_defult((Panel)cell);
        // The index is the position in the whole list, so the first row here has index 3 and no
        // stripe, and the next, index 4, has one.
        item.SetStripeVisible(index % 2 == 0);
        cell.Visible = row.Value >= 1;
        if (!cell.Visible)
            return;
        item.SetData(row);
        SetItemTitle(item, TitleFor(row, index));
    }

    /// <summary>
    /// Finds the title a row has earned. With value type 1 the measure is the place counted from 1,
    /// so index 0 asks with 1; with other types it is the row's value.
    /// </summary>
    private static int TitleFor(BaseRankMsg row, int index)
    {
        var requirement = Data.GetCurValueType() == 1 ? index + 1 : row.Value;
        return RankData.GetRankTitleIdForType((int)Data.CurrentRankType, requirement);
    }

    /// <summary>A title of category 1 shows its item's name on the title frame; others leave the row as it is.</summary>
    private static void SetItemTitle(RankItem item, int titleId)
    {
        // Without a matching title both parts are cleared, since the cell may still carry the
        // title of a row drawn there before.
        if (LoadConfigManager.TitleContainer?.dict.GetValueOrDefault(titleId) is not { } title)
        {
            item.SetTitle("");
            item.SetTitleLoader("");
            return;
        }

        if (title.CATEGORY != 1)
            return;
        item.SetTitle(ItemHelper.GetItemNameByItemId(title.SHOW_ITEM));
        item.SetTitleLoader(GUIHelper.GetPackageUrl("RankPad", "临时称号"));
    }

    /// <summary>The answer to a row's tap: the card of another player; oneself cannot be looked at.</summary>
    public void RefreshCheckPlayerInformation(BasePlayerMsg player)
    {
        if (player.PlayerID == PadDataManager.characterInfo.playerid)
            GameHelper.ShowTip_OperationTips(Sheet, "cannotcheck");
        else
            GameHelper.ShowTip_CheckPlayerInfo(player);
    }

    private void openRankInstructions() =>
        GameHelper.ShowTip_HelpTips(view.Instructions, instructions_cont, instructions_title);

    internal static void CheckPlayer(long playerId)
    {
        // Id 0 stands for no player. A row keeps it until SetData gives it an id.
        if (playerId != 0)
            CServicesPlayer.SendSelectBasePlayer(playerId, CheckFromRanking);
    }
}

/// <summary>A group of the tree.</summary>
public sealed class RankLeftItem(int group)
{
    public int SubType { get; } = group;
    public string Name { get; } = GameHelper.GetLanText("padrank", $"LeftTitleName_{group}");
}

/// <summary>A kind of the tree, within its group.</summary>
public sealed class RankLeftItem_Item((int Group, int Kind) pair)
{
    public (int Group, int Kind) SubType { get; } = pair;
    public string Name { get; } = GameHelper.GetLanText("padrank", $"LeftTitleName_{pair.Group}_{pair.Kind}");
}

/// <summary>The waiting sign shown until an answer arrives.</summary>
public sealed class RankConnecting
{
    public RankConnecting(Widget self)
    {
        Self = self;
        if (self is Panel panel)
            panel.Child("title")?.Text = GameHelper.GetLanText("padrank", "RankConnecting");
    }

    public Widget Self { get; }

    public void Show(bool on) => Self.Visible = on;
}

/// <summary>One row of the ranking; a tap looks the player up.</summary>
public class RankItem : UIComponentBase
{
    protected Widget playerName = null!;
    protected Widget changeValue = null!;
    protected ImageLoader? titleLoader;
    protected Widget title = null!;
    protected Widget? vip;
    protected Widget? vipTxt;
    protected Widget collider = null!;

    public long playerID { get; protected set; }

    public RankItem(Panel self)
        : base(self) => Init();

    /// <summary>
    /// Parts looked up with the local Find must exist, or building the row throws; those looked up
    /// with Self.Find may be missing, and the setters then skip them. A TitleLoader of another
    /// widget type becomes null and is skipped too.
    /// </summary>
    protected override void Init_BindingComponent()
    {
        playerName = Find("PlayerName");
        changeValue = Find("ChangeValue");
        titleLoader = Find("TitleLoader") as ImageLoader;
        title = Find("Title");
        vip = Self.Find("vip");
        // The VIP text may lie inside the vip widget or beside it; the nested one is preferred.
        vipTxt = Self.Find("vip/vipTxt") ?? Self.Find("vipTxt");
        collider = Self;
    }

    protected Widget Find(string name) => Self.Find(name) ?? throw new InvalidOperationException($"no {name}");

    protected override void InitEvent() => SetClickEvent();

    public virtual void SetData(BaseRankMsg row)
    {
        // Escaping makes a name that contains markup signs appear as plain text instead of being
        // read as formatting.
        playerName.Text = Markup.Escape(row.PlayerName);
        changeValue.Text = HotFix_GameHelper.GetCombatNum(row.Value);
        playerID = row.PlayerID;
        // The player's own row follows the local setting for hiding VIP, and the rows of others
        // follow the flag sent with them, where 0 means shown.
        var shown =
            row.PlayerID == PadDataManager.characterInfo.playerid
                ? !GameDataManager.systemSetData.HideVip
                : row.VipShow == 0;
        SetVip(row.VipLevel, shown);
    }

    public void SetVip(int level, bool shown)
    {
        // Level 0 shows nothing even when showing is allowed; level 3 gives V3.
        var on = level >= 1 && shown;
        vip?.Visible = on;
        vipTxt?.Visible = on;
        vipTxt?.Text = on ? "V" + level.ToString(CultureInfo.InvariantCulture) : "";
    }

    public void SetTitle(string text) => title.Text = text;

    public void SetTitleLoader(string url) => titleLoader?.Url = url;

    /// <summary>
    /// The handler reads playerID when tapped, not when bound, so it can be set during
    /// construction, before SetData supplies the id.
    /// </summary>
    public void SetClickEvent() => collider.Clicked.Set(() => RankPad.CheckPlayer(playerID));
}

/// <summary>A row of the first three, with the head and the place badge.</summary>
public sealed class RankRightItem(Panel self) : RankItem(self)
{
    private ImageLoader? bg;
    private ImageLoader? rankloader;
    /// <summary>
    /// Field initialisers run before the base constructor, so this object already exists when
    /// RankItem's constructor starts Init and its overrides.
    /// </summary>
    private readonly HeadIconItem headIcon = new();

    protected override void Init_BindingComponent()
    {
        base.Init_BindingComponent();
        bg = Self.Find("Bg") as ImageLoader;
        rankloader = Self.Find("RankLoader") as ImageLoader;
    }

    protected override void InitExtra() => headIcon.Init(Self.Find("HeadIconItem"));

    public override void SetData(BaseRankMsg row)
    {
        base.SetData(row);
        headIcon.BaseRankMsg_SetData(row);
    }

    public void SetBgVisible(bool on) => bg?.Visible = on;

    public void SetBgUiLoader(string url) => bg?.Url = url;

    public void SetRankUiLoader(string url) => rankloader?.Url = url;
}

/// <summary>A row from the fourth place on.</summary>
public sealed class RankRightItem_defult(Panel self) : RankItem(self)
{
    /// <summary>
    /// The null is assigned before the base constructor runs, so it does not overwrite the widget
    /// found by the binding step.
    /// </summary>
    private Widget rank = null!;

    protected override void Init_BindingComponent()
    {
        base.Init_BindingComponent();
        rank = Find("Rank");
    }

    /// <summary>The stripe behind every other row.</summary>
    public void SetStripeVisible(bool on) => Self.Find("stripe")?.Visible = on;

    public override void SetData(BaseRankMsg row)
    {
        base.SetData(row);
        rank.Text = row.Rank.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The own row at the bottom; it has no player id, so a tap on it does nothing.</summary>
public sealed class RankOwnItem(Panel self) : RankItem(self)
{
    private Widget rank = null!;

    protected override void Init_BindingComponent()
    {
        base.Init_BindingComponent();
        rank = Find("Rank");
    }

    /// <summary>
    /// A separate overload, not an override: it takes loose values because the own row is not drawn
    /// from a BaseRankMsg, and it leaves playerID at 0.
    /// </summary>
    public void SetData(
        int place,
        string name,
        long value,
        string titleText,
        string titleUrl,
        int vipLevel,
        bool vipShown
    )
    {
        // A value of 0 counts as unranked too, so place 7 with value 0 shows the unranked text.
        // The -1 of a missing own row arrives with value 0 and is never printed as a number.
        rank.Text =
            place != 0 && value != 0
                ? place.ToString(CultureInfo.InvariantCulture)
                : GameHelper.GetLanText("padrank", "NoRank");
        playerName.Text = Markup.Escape(name);
        changeValue.Text = HotFix_GameHelper.GetCombatNum(value);
        SetTitle(titleText);
        SetTitleLoader(titleUrl);
        SetVip(vipLevel, vipShown);
    }
}

/// <summary>
/// Carries the stored answer to the pad. Without an active pad nothing is drawn, and the rows
/// simply stay in RankData.
/// </summary>
[Event(EventNames.OnRefreshRankData)]
public sealed class RankPad_OnRefreshRankData : AEvent<int, long>
{
    public override void Run(int ownRank, long ownValue) =>
        GUIManager.Instance?.GetActivePad<RankPad>()?.RefreshRankDataBtn(ownRank, ownValue);
}

[Event(EventNames.OnRefreshCheckPlayerInformation)]
public sealed class RankPad_OnRefreshCheckPlayerInformation : AEvent<BasePlayerMsg>
{
    public override void Run(BasePlayerMsg player)
    {
        // The card or tip opens only while the window is showing; a ranking answer, by contrast,
        // redraws the active pad without that check.
        if (GUIManager.Instance?.GetActivePad<RankPad>() is { IsShowing: true } pad)
            pad.RefreshCheckPlayerInformation(player);
    }
}
