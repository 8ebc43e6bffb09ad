/*
 * Drives the inlay tab for one shura type at a time. A click in the type list, or RefreshInlayCom
 * repeating it, ends in SetLeftInlayShow, which records the type, rebuilds the socket rows from
 * config and paints the dots again from the last red data. A row reads its socket's state from
 * ShuraData; its click asks for an unlock, offers bosses, or raises the event that asks for the
 * replace panel. The panel and the rows only send requests and do not change the stored sockets,
 * so a new state shows once the tab is refreshed after the server's answer.
 */
namespace QKHF;

/// <summary>
/// Inlay: the shura types at the right and, for the chosen one, a row per gem socket with what opens it and what its
/// gem gives. A socket opens by the stars of the type's worn tools; a gem fits a socket of its sub-type, and a higher
/// level is better. The replace panel takes a gem off, puts a better one in, or chooses among the bag's gems.
/// </summary>
public sealed class WeaponTool_InlayCom : WeaponTool_ChildCom
{
    private const string Sheet = "TabPad_WeaponTool";
    /// <summary>
    /// The key under a type in dic1 that holds its gem sockets; the worn tools lie under key 1.
    /// </summary>
    private const int GemSlot = 2;
    private const string Short = "[color=#E62E1B]{0}[/color]";
    private const string Good = "[color=#4B9647]{0}[/color]";

    private readonly ListView inlayProUiList;
    private readonly ListView weaponUiList;
    private readonly Dictionary<int, ShuraWeaponItem> ShuraWeaponDic = [];
    private readonly List<WeaponTool_InlayCom_InlayItem> InlayItemDic = [];
    private readonly WeaponTool_InlayCom_ReplaceCom weaponTool_InlayCom_ReplaceCom;
    private string? helpTipDesStr;
    private string? helpTipTitleStr;
    /// <summary>
    /// The last red data handed in, kept because choosing a type rebuilds the rows and their dots
    /// must then be set again without a new message.
    /// </summary>
    private Dictionary<int, List<long>>? redData;

    public int nowSelectShuraId { get; private set; }

    public WeaponTool_InlayCom_ReplaceCom ReplaceCom => weaponTool_InlayCom_ReplaceCom;

    public IReadOnlyList<WeaponTool_InlayCom_InlayItem> Rows => InlayItemDic;

    private static ShuraData Data => GameDataManager.ShuraData;

    private static Config_xiuluoContainer? Slots => LoadConfigManager.ShuraContainer;

    public WeaponTool_InlayCom(Panel self)
        : base(self)
    {
        // A list missing from the panel is replaced by a detached one, so the code below can set
        // its count without null checks.
        inlayProUiList = self.Find("inlayProUiList") as ListView ?? new ListView();
        weaponUiList = self.Find("weaponUiList") as ListView ?? new ListView();
        if (self.Find("ins") is Button help)
        {
            help.Text = GameHelper.GetLanText(Sheet, "InlayCom_helpTip");
            // The two help texts are looked up at the first click and kept in the fields for later
            // ones.
            help.Clicked.Set(() =>
                GameHelper.ShowTip_HelpTips(
                    help,
                    helpTipDesStr ??= GameHelper.GetLanText(Sheet, "InlayCom_helpTipdes"),
                    helpTipTitleStr ??= GameHelper.GetLanText(Sheet, "InlayCom_helpTipTitledes")
                )
            );
        }

        weaponTool_InlayCom_ReplaceCom = new WeaponTool_InlayCom_ReplaceCom((Panel)self.Find("replaceCom")!);
        BuildTypeList();
    }

    private void BuildTypeList()
    {
        ShuraWeaponDic.Clear();
        foreach (var (type, item) in ShuraPad.FillTypeList(weaponUiList, SetLeftInlayShow))
            ShuraWeaponDic[type] = item;
    }

    /// <summary>
    /// The replace panel belongs to a socket of the type being left, so it closes before the new
    /// type is clicked. An unknown type only closes the panel.
    /// </summary>
    public void SelectShuraWeaponItem(int type)
    {
        weaponTool_InlayCom_ReplaceCom.Close();
        ShuraWeaponDic.GetValueOrDefault(type)?.SimulationClick();
    }

    /// <summary>
    /// Clicks the current type's item again, so a refresh takes the same path as a user's choice.
    /// When nothing is chosen, as after ClearData, the first type is clicked; an empty list does
    /// nothing.
    /// </summary>
    public void RefreshInlayCom()
    {
        foreach (var (type, item) in ShuraWeaponDic)
            item.SetData(type);
        if (ShuraWeaponDic.TryGetValue(nowSelectShuraId, out var current))
            current.SimulationClick();
        else
            ShuraWeaponDic.Values.FirstOrDefault()?.SimulationClick();
    }

    public void SetLeftInlayShow(int type)
    {
        // A closed type is refused before nowSelectShuraId changes, so the rows on screen stay
        // valid.
        if (!Data.CheckCanShuraTypeOpen(type))
        {
            // The dialog names the type before the refused one together with the refused type's
            // own limit: refusing type 3 shows ShuraTypeName_2 and the limit stored under 3.
            GameHelper.ShowTip_Dialog_NoParam(
                "",
                string.Format(
                    GameHelper.GetLanText(Sheet, "dialogTip5"),
                    GameHelper.GetLanText(ShuraPad.Name, "ShuraTypeName_" + (type - 1)),
                    Data.GetTypeOpenLimit().GetValueOrDefault(type)
                ),
                null,
                null,
                GameHelper.GetLanText(Sheet, "sureBtn5"),
                GameHelper.GetLanText(Sheet, "cancelBtn5")
            );
            // Puts the highlight back on the type whose rows are still shown.
            foreach (var item in ShuraWeaponDic.Values)
                item.Self.Selected = item.Type == nowSelectShuraId;
            return;
        }

        // Must be set before BuildRows, which reads it to find the sockets.
        nowSelectShuraId = type;
        foreach (var item in ShuraWeaponDic.Values)
            item.Self.Selected = item.Type == type;
        BuildRows();
        // Comes after BuildRows because the new row objects have not had their dots set.
        SetClientRed(redData);
    }

    private void BuildRows()
    {
        InlayItemDic.Clear();
        // A missing table, type or gem key ends in an empty list, which leaves no rows.
        var sockets =
            Slots?.dic1.GetValueOrDefault(nowSelectShuraId)?.GetValueOrDefault(GemSlot)?.Values.ToList() ?? [];
        // The count is set first, since the loop then takes one child for each socket by index.
        inlayProUiList.Count = sockets.Count;
        for (var i = 0; i < sockets.Count; i++)
        {
            var row = new WeaponTool_InlayCom_InlayItem((Panel)inlayProUiList.Children[i]);
            row.SetData(sockets[i]);
            InlayItemDic.Add(row);
        }
    }

    /// <summary>
    /// Page 0 shows the buttons for a filled socket, any other page the list of gems. The shuraId
    /// here is a socket's id, not a type, and showReplace matters only on page 0.
    /// </summary>
    public void OpenInlayChildCom(int page, int shuraId, bool showReplace) =>
        weaponTool_InlayCom_ReplaceCom.Open(page, shuraId, showReplace);

    /// <summary>
    /// Red data maps a menu to the types that have something to do. Type items are lit straight
    /// from that list; the rows of the chosen type are worked out again here, because the list does
    /// not say which socket is meant.
    /// </summary>
    public override void SetClientRed(Dictionary<int, List<long>>? red)
    {
        redData = red;
        // Everything goes dark first, so each early return below leaves no old dot behind.
        foreach (var item in ShuraWeaponDic.Values)
            item.SetRed(false);
        foreach (var row in InlayItemDic)
            row.SetRed(false);
        if (red?.GetValueOrDefault(ShuraSystem.GemMenu) is not { } types)
            return;
        foreach (var (type, item) in ShuraWeaponDic)
            item.SetRed(types.Contains(type));
        if (!types.Contains(nowSelectShuraId))
            return;
        foreach (var row in InlayItemDic)
        {
            // A socket short of stars gets no dot, whatever the bag holds.
            if (row.shuraCfg is not { } socket || Data.GetShuraEquipTotalStar(socket.TYPE) < socket.STONE_OPEN)
                continue;
            // Holds for a socket that has its stars but is not open yet: opening it is the thing
            // to do.
            var on = true;
            if (Data.AllShuraData.GetValueOrDefault(socket.XIULUO_ID) is { LockState: not 0 } open)
            {
                // An open socket lights for a better gem than the one it holds or, when empty, for
                // a gem that fits.
                on =
                    open.ItemId != 0
                        ? Data.IsHaveHighQualItem(open.ItemId, socket.SUB_TYPE)
                        : Data.CheckIsHaveCanWearWeapoOrGem(socket.SUB_TYPE);
            }

            row.SetRed(on);
        }
    }

    /// <summary>
    /// 0 stands for no choice, so the next refresh starts from the first type.
    /// </summary>
    public override void ClearData() => nowSelectShuraId = 0;

    /// <summary>The socket's opening line: the type and the stars it needs, with how far the type is when short.</summary>
    public static string OpenLimitText(Config_xiuluo socket, int stars)
    {
        var text = string.Format(
            GameHelper.GetLanText(Sheet, "BesetOpenLimit"),
            GameHelper.GetLanText(ShuraPad.Name, "ShuraTypeName_" + socket.TYPE),
            socket.STONE_OPEN
        );
        // With 7 stars of 10 needed, "(7/10)" is added in the Short colour; with 10 or more the
        // line stays plain.
        return stars < socket.STONE_OPEN
            ? text + string.Format(Short, string.Format("({0}/{1})", stars, socket.STONE_OPEN))
            : text;
    }

    /// <summary>What a gem gives: each attribute of its first group, five spaces between.</summary>
    public static string GemProText(int itemId)
    {
        // An unknown item, or one with no attribute group, gives an empty text.
        if (LoadConfigHelper.GetItemConfig(itemId)?.PRO?.FirstOrDefault() is not { } group)
            return "";
        // A pair is an attribute id followed by its value; one with fewer than two numbers is left
        // out.
        var parts = group
            .Where(pair => pair.Count >= 2)
            .Select(pair =>
                string.Format(Good, AttrHelper.GetAttName(pair[0]) + " +" + AttrHelper.GetAttStrByKey(pair[0], pair[1]))
            );
        return string.Join("     ", parts);
    }

    /// <summary>One gem socket: its opening line, its description, its gem's attributes and the gem or the lock.</summary>
    public sealed class WeaponTool_InlayCom_InlayItem
    {
        private readonly Panel self;
        private readonly List<RichText?> _txt;
        private readonly Button? _item;
        private readonly GUIBagItem guibagitem;
        private readonly Button? _replaceBtn;
        /// <summary>
        /// Worked out by SetData for a locked socket and read at the click, so it is as old as the
        /// last SetData.
        /// </summary>
        private bool bCanUnLock;

        public WeaponTool_InlayCom_InlayItem(Panel self)
        {
            this.self = self;
            // A text that is not found stays in the list as null, so the indexes 0 to 2 keep their
            // meaning.
            _txt = [.. Enumerable.Range(0, 3).Select(i => self.Find("txt" + i) as RichText)];
            _item = self.Find("item") as Button;
            guibagitem = new GUIBagItem(_item!);
            _replaceBtn = self.Find("replaceBtn") as Button;
            _replaceBtn?.Text = GameHelper.GetLanText(Sheet, "ReplaceCom_open");
        }

        /// <summary>
        /// Null until SetData has run; SetClientRed skips such a row.
        /// </summary>
        public Config_xiuluo? shuraCfg { get; private set; }

        public Panel Self => self;

        public void SetRed(bool show) => self.Find("red")?.Visible = show;

        /// <summary>
        /// Paints the row in one of two ways: an open socket, which returns early, or a locked one
        /// at the end. The list's children are used again for other types, so what an earlier
        /// socket left is cleared before either.
        /// </summary>
        public void SetData(Config_xiuluo socket)
        {
            shuraCfg = socket;
            var entry = Data.AllShuraData.GetValueOrDefault(socket.XIULUO_ID);
            var stars = Data.GetShuraEquipTotalStar(socket.TYPE);
            _txt[0]?.Text = OpenLimitText(socket, stars);
            _txt[1]?.Text = GameHelper.GetLanText(Sheet, "BesetDes");
            _txt[2]?.Text = entry is { ItemId: not 0 } ? GemProText(entry.ItemId) : "";
            // Hidden until the socket proves to hold a gem with a config row.
            _replaceBtn?.Visible = false;
            guibagitem.ClearAllData(holdaction: true);
            guibagitem.SetSpecialIcon("", ShuraPad.Name);
            if (entry is { LockState: not 0 })
            {
                // Copied so that both click handlers act on the gem shown, even if the entry
                // changes before the next SetData.
                var gem = entry.ItemId;
                _item?.Data = gem;
                if (LoadConfigHelper.GetItemConfig(gem) is { } row)
                {
                    _replaceBtn?.Visible = true;
                    _replaceBtn?.Data = gem;
                    guibagitem.SetValue(gem, 1);
                    guibagitem.SetQual(ShuraPad.Name, ItemHelper.GetItemQualColorName(row.QUALITY));
                }

                guibagitem.SetBg(ShuraPad.Name, "qual_0");
                guibagitem.ActionOnClick = _ => OnClickSlot(socket, gem);
                _replaceBtn?.Clicked.Set(() => OnClickSlot(socket, gem));
                return;
            }

            guibagitem.SetBg(ShuraPad.Name, "qual_0");
            // A locked socket's button carries the config row, an open one's the gem id, so a
            // reader of Data must know which case it has.
            _item?.Data = socket;
            bCanUnLock = stars >= socket.STONE_OPEN;
            guibagitem.SetSpecialIcon("锁", ShuraPad.Name);
            guibagitem.SetSpecialIconVisible(true);
            guibagitem.ActionOnClick = _ => OnClickLocked(socket);
        }

        /// <summary>
        /// With enough stars the unlock is only requested; the row stays locked until the answer
        /// has updated the data and the tab is refreshed. Otherwise a tip names the type and the
        /// stars needed.
        /// </summary>
        private void OnClickLocked(Config_xiuluo socket)
        {
            if (bCanUnLock)
            {
                CServicesShura.SendXiuLuoLock(socket.XIULUO_ID);
                return;
            }

            GameHelper.ShowTip_OperationTipsText(
                string.Format(
                    GameHelper.GetLanText(Sheet, "BesetItemOpenLimit"),
                    GameHelper.GetLanText(ShuraPad.Name, "ShuraTypeName_" + socket.TYPE),
                    socket.STONE_OPEN
                )
            );
        }

        private static void OnClickSlot(Config_xiuluo socket, int gem)
        {
            if (gem != 0)
            {
                // Page 0 for a filled socket; the last argument decides whether the replace button
                // joins the one that takes the gem off.
                MainGame.EventSystem.Run(
                    EventNames.ShuraPad_OpenWeaponTool_InlayChildCom,
                    0,
                    socket.XIULUO_ID,
                    Data.IsHaveHighQualItem(gem, socket.SUB_TYPE)
                );
                return;
            }

            // With no gem in the bag that fits, an empty list would help nobody, so bosses are
            // offered instead.
            if (Data.GetItemBySubType(socket.SUB_TYPE).Count == 0)
            {
                ShuraPad.OfferBosses(Sheet, "dialogTip6", "sureBtn6", "cancelBtn6");
                return;
            }

            MainGame.EventSystem.Run(EventNames.ShuraPad_OpenWeaponTool_InlayChildCom, 1, socket.XIULUO_ID, false);
        }
    }

    /// <summary>
    /// The replace panel over a socket: take the gem off or put the bag's best in its place; or, for an empty socket,
    /// choose among the bag's gems that fit it.
    /// </summary>
    public sealed class WeaponTool_InlayCom_ReplaceCom
    {
        private readonly Panel self;
        private readonly Controller? replaceCtrl;
        private readonly ListView? buttonList;
        private readonly ListView? gemUiList;

        public WeaponTool_InlayCom_ReplaceCom(Panel self)
        {
            this.self = self;
            replaceCtrl = self.Controller("replaceCtrl");
            buttonList = self.Find("buttonList") as ListView;
            gemUiList = self.Find("gemUiList") as ListView;
            (self.Find("title") as TextWidget)?.Text = GameHelper.GetLanText(Sheet, "ReplaceCom_title");
            (self.Find("collider") as Button)?.Clicked.Set(Close);
        }

        /// <summary>
        /// The socket the panel was last opened for; Close does not reset it.
        /// </summary>
        public int shuraid { get; private set; }

        public bool IsOpen => self.Visible;

        public void Close() => self.Visible = false;

        public void Open(int page, int slot, bool showReplace)
        {
            self.Visible = true;
            shuraid = slot;
            replaceCtrl?.Index = page;
            if (page == 0)
                ShowButtons(slot, showReplace);
            else
                ShowGems(slot);
        }

        private void ShowButtons(int slot, bool showReplace)
        {
            if (buttonList is null)
                return;
            // Button 0 takes the gem off and is present in both cases; button 1 puts in a better
            // one.
            buttonList.Count = showReplace ? 2 : 1;
            for (var i = 0; i < buttonList.Count; i++)
            {
                var button = (Button)buttonList.Children[i];
                button.Text = GameHelper.GetLanText(Sheet, "ReplaceCom_btn_" + i);
                button.Data = i;
                button.Name = "btn" + i;
                // A for loop has one variable shared by its closures. Without this copy, every
                // handler would see the value left after the last round and none would act as
                // button 0.
                var index = i;
                button.Clicked.Set(() =>
                {
                    // A bag id of 0 in the request takes the gem off.
                    if (index == 0)
                        CServicesShura.SendXiuLuoBeset(slot, 0);
                    else if (Data.AllShuraData.GetValueOrDefault(slot) is { } worn)
                    {
                        // The worn gem and the bag are read at the click rather than when the
                        // panel opened, so the best gem is chosen from what is there then.
                        var subType = Slots?.dic.GetValueOrDefault(slot)?.SUB_TYPE ?? 0;
                        CServicesShura.SendXiuLuoBeset(
                            slot,
                            Data.GetHighQualItemPlayerBackpackId(worn.ItemId, subType)
                        );
                    }

                    // Closes without waiting for the server's answer.
                    Close();
                });
            }
        }

        private void ShowGems(int slot)
        {
            if (gemUiList is null || Slots?.dic.GetValueOrDefault(slot) is not { } socket)
                return;
            var gems = Data.GetItemBySubType(socket.SUB_TYPE);
            gemUiList.Count = gems.Count;
            for (var i = 0; i < gems.Count; i++)
            {
                // Declared inside the loop, so each click handler keeps its own gem.
                var gem = gems[i];
                var cell = new WeaponTool_StrongCom_WeaponItem((Panel)gemUiList.Children[i]);
                cell.SetValue1(gem);
                cell.SetTitle(GameHelper.GetLanText_ItemName(gem.ItemId));
                // The request names one bag entry, so the cell carries the entry's id and not the
                // item id, which several entries could share.
                cell.SetColliderData1(gem.PlayerBackpackID);
                cell.SetOnClickCollider(() =>
                {
                    CServicesShura.SendXiuLuoBeset(slot, gem.PlayerBackpackID);
                    Close();
                });
            }
        }
    }
}
