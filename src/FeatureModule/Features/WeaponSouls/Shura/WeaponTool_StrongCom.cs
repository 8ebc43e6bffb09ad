/*
 * Shows the tools worn for one shura type and strengthens the chosen one. SetLeftEquip builds a
 * cell per visible slot; a click on a cell runs OnClickLeftItem, which fills the right side
 * through SetRightShow, SetNeedItem and SetProShow and ends auto mode. SetNeedItem also sets
 * _maxlimit and enoughItem, which the two buttons test before they send a request.
 * RefreshStrongCom repaints the chosen tool from ShuraData. The two classes at the end wrap single
 * panels: a tool or cost with its text, and a list cell that the inlay's gem list uses too.
 */
namespace QKHF;

/// <summary>
/// Strengthening: the type's worn tools at the left; for the chosen one its level now and next, the exquisite soul
/// the next level costs, and what it adds. Auto strengthening is one request that the server carries on.
/// </summary>
public sealed class WeaponTool_StrongCom : WeaponTool_ChildCom
{
    private const string Sheet = "TabPad_WeaponTool";
    private const string Green = "[color=#4B9647]{0}[/color]";
    private const string Red = "[color=#E62E1B]{0}[/color]";
    /// <summary>
    /// Once and Auto are the two kinds of request that SendXiuluoStrong is given.
    /// </summary>
    private const int Once = 1;
    private const int Auto = 2;

    private readonly Controller _rightCtrl;
    private readonly ListView _weaponUiList;
    private readonly List<WeaponTool_StrongCom_StrongItem> StrongItems = [];
    private readonly ListView _proUiList;
    private readonly ProgressBar _strongExpProgress;
    private readonly Button _strongBtn;
    private readonly Button _autoStrongBtn;
    private readonly TextWidget _nextCombat;
    private readonly Dictionary<int, WeaponTool_StrongCom_WeaponItem> weaponsDic = [];
    private readonly string autoStrongBtn1;
    private readonly string autoStrongBtn2;
    /// <summary>
    /// Read from the data by each SetLeftEquip, before a cell can be clicked, since SetNeedItem
    /// shows it as the cost.
    /// </summary>
    private int needItemId;
    /// <summary>
    /// Whether the soul held covered the cost when SetNeedItem last compared them; CheckItemNum
    /// relies on it.
    /// </summary>
    private bool enoughItem;
    /// <summary>
    /// True when the next level would pass the cap for the tool's sub-type and quality; both
    /// buttons then show a tip and send nothing.
    /// </summary>
    private bool _maxlimit;
    private bool bAutoStrong;
    private Dictionary<int, List<long>>? redData;

    /// <summary>
    /// Holds the chosen slot's id here, not a type as in the inlay tab; 0 means none.
    /// </summary>
    public int nowSelectShuraId { get; private set; }

    public bool IsAuto => bAutoStrong;

    private static ShuraData Data => GameDataManager.ShuraData;

    public WeaponTool_StrongCom(Panel self)
        : base(self)
    {
        _rightCtrl = self.Controller("rightCtrl")!;
        _weaponUiList = self.Find("weaponUiList") as ListView ?? new ListView();
        // The order gives the indexes their meaning: 0 is the tool now, 1 the cost, 2 the tool at
        // its next level.
        foreach (var name in (string[])["equipStrongItem1", "equipStrongItem2", "equipStrongItem3"])
            StrongItems.Add(new WeaponTool_StrongCom_StrongItem((Panel)self.Find(name)!));
        _proUiList = self.Find("proUiList") as ListView ?? new ListView();
        _strongExpProgress = self.Find("strongExpProgress") as ProgressBar ?? new ProgressBar();
        _strongBtn = self.Find("strongBtn") as Button ?? new Button();
        _autoStrongBtn = self.Find("autoStrongBtn") as Button ?? new Button();
        _nextCombat = self.Find("nextCombat") as TextWidget ?? new TextWidget();
        autoStrongBtn1 = GameHelper.GetLanText(Sheet, "StrongCom_autoStrongBtn1");
        autoStrongBtn2 = GameHelper.GetLanText(Sheet, "StrongCom_autoStrongBtn2");
        foreach (
            var (name, key) in (ValueTuple<string, string>[])
                [
                    ("chooseWeapon", "StrongCom_chooseWeapon"),
                    ("addProText", "StrongCom_addProText"),
                    ("nextPreviewTxt", "StrongCom_nextPreviewTxt"),
                    ("strongExpTxt", "StrongCom_strongExpTxt"),
                    ("noweaponTip", "StrongCom_noweaponTip"),
                ]
        )
            (self.Find(name) as TextWidget)?.Text = GameHelper.GetLanText(Sheet, key);
        _strongBtn.Text = GameHelper.GetLanText(Sheet, "StrongCom_strongBtn");
        _autoStrongBtn.Text = autoStrongBtn1;
        _strongBtn.Clicked.Set(OnClickStrong);
        _autoStrongBtn.Clicked.Set(OnClickAutoStrong);
    }

    /// <summary>
    /// Key 1 under a type holds its tool slots by slot id. Null when the table or the type is
    /// missing.
    /// </summary>
    private static Dictionary<int, Config_xiuluo>? EquipmentSlots(int type) =>
        LoadConfigManager.ShuraContainer?.dic1.GetValueOrDefault(type)?.GetValueOrDefault(1);

    public void SetLeftEquip(int type)
    {
        // Emptied first, so that both returns below leave no tools of another type on screen.
        _weaponUiList.Count = 0;
        needItemId = Data.ExquisiteSoulItemId;
        if (EquipmentSlots(type) is not { } slots)
            return;
        // 0 means no slot of this type can be chosen; the right side then turns to page 0 instead
        // of a tool.
        if (Data.GetCanSelectShuraId(slots) == 0)
        {
            _rightCtrl.Index = 0;
            return;
        }

        weaponsDic.Clear();
        var ids = slots.Keys.ToList();
        _weaponUiList.Count = ids.Count;
        for (var i = 0; i < ids.Count; i++)
        {
            var child = (Panel)_weaponUiList.Children[i];
            var slot = ids[i];
            child.Name = $"{i}";
            // A hidden slot keeps its child, so children and slot ids stay matched by index, but
            // it gets no cell. weaponsDic thus holds only slots that can be chosen.
            child.Visible = Data.CheckCanShowItem(slot);
            if (!child.Visible)
                continue;
            var cell = new WeaponTool_StrongCom_WeaponItem(child);
            // The indexer throws for a slot without an entry, so CheckCanShowItem has to be tested
            // first.
            cell.SetValue(Data.AllShuraData[slot].ItemId);
            cell.SetTitle(Title(slot));
            cell.SetColliderData(slot);
            cell.SetOnClickCollider(() => OnClickLeftItem(slot));
            weaponsDic[slot] = cell;
        }

        // Keeps the tool chosen before when it belongs to this type; otherwise the first visible
        // one is clicked.
        if (nowSelectShuraId != 0 && weaponsDic.ContainsKey(nowSelectShuraId))
            OnClickLeftItem(nowSelectShuraId);
        else if (weaponsDic.Count > 0)
            weaponsDic.Values.First().SimulationClick();
        // The cells are new, so their dots are set again from the kept data.
        SetClientRed(redData);
    }

    private static string Title(int slot)
    {
        var data = Data.AllShuraData[slot];
        return GameHelper.GetLanText("ItemName", data.ItemId) + "\n" + string.Format(Green, "+" + data.StrongLevel);
    }

    /// <summary>
    /// Finds the cell by item id, not by slot; the first match is clicked and an id that is not
    /// shown does nothing.
    /// </summary>
    public void SelectWeapon(int itemId)
    {
        if (weaponsDic.Values.FirstOrDefault(cell => cell.GetItemId() == itemId) is { } cell)
            cell.SimulationClick();
    }

    /// <summary>
    /// Choosing a tool turns to page 1 and ends auto mode locally; no message goes to the server
    /// for that.
    /// </summary>
    private void OnClickLeftItem(int slot)
    {
        _rightCtrl.Index = 1;
        SetRightShow(slot);
        bAutoStrong = false;
        _autoStrongBtn.Text = autoStrongBtn1;
    }

    private void SetRightShow(int slot)
    {
        // An empty or unknown slot leaves the earlier choice and the right side as they are.
        if (Data.AllShuraData.GetValueOrDefault(slot) is not { ItemId: not 0 } worn)
            return;
        // Set before SetNeedItem, which uses it to look up the cost of the next level.
        nowSelectShuraId = slot;
        StrongItems[0].SetValue(worn.ItemId);
        StrongItems[2].SetValue(worn.ItemId);
        SetNeedItem(worn.StrongLevel + 1, worn.StrongExp, worn.ItemId);
        StrongItems[0].SetText("+" + worn.StrongLevel);
        // When the table has no row for the next level, the level now is repeated: a tool at 20
        // with no row for 21 shows "+20" on both sides.
        StrongItems[2]
            .SetText(
                "+"
                    + (
                        Data.GetShuraStrongCfg(slot, worn.StrongLevel + 1) is not null
                            ? worn.StrongLevel + 1
                            : worn.StrongLevel
                    )
            );
        SetProShow(slot, worn.StrongLevel);
    }

    /// <summary>
    /// The highest level allowed for the item's sub-type and quality. A missing item, table or row
    /// gives 0, which counts as being at the cap, since the next level is then always above it for
    /// levels from 0 up.
    /// </summary>
    private static int Cap(int itemId) =>
        LoadConfigHelper.GetItemConfig(itemId) is { } item
            ? LoadConfigManagerHF
                .ConfigStrongCheckContainer?.list.Find(check =>
                    check.POS == item.SUB_TYPE && check.QUALITY == item.QUALITY
                )
                ?.MAX_LEVEL
                ?? 0
            : 0;

    private void SetNeedItem(int next, int exp, int itemId)
    {
        _maxlimit = false;
        StrongItems[1].SetValue(needItemId);
        // With a cap of 10, a tool at level 9 has next 10 and passes; at level 10 next is 11 and
        // the tool is shown as finished.
        if (Cap(itemId) < next)
        {
            ShowMax();
            _maxlimit = true;
            return;
        }

        if (Data.GetShuraStrongCfg(nowSelectShuraId, next) is not { } row)
        {
            ShowMax();
            return;
        }

        // Having exactly the cost is enough.
        enoughItem = Data.ExquisiteSoul >= row.COST_JINPO;
        StrongItems[1].SetText(string.Format(enoughItem ? Green : Red, $"{Data.ExquisiteSoul}/{row.COST_JINPO}"));
        // The experience is shown against the soul cost; at least 1 keeps the bar's maximum from
        // being 0 when a level costs nothing.
        _strongExpProgress.Show(exp, Math.Max(1, row.COST_JINPO));
        _strongExpProgress.Child<TextWidget>("title")?.Text = "";
    }

    /// <summary>
    /// Draws the finished state: the soul held over a cost of 0, and a full bar.
    /// </summary>
    private void ShowMax()
    {
        StrongItems[1].SetText(string.Format(Green, Data.ExquisiteSoul + "/0"));
        _strongExpProgress.Show(100, 100);
        _strongExpProgress.Child<TextWidget>("title")?.Text = "max";
    }

    /// <summary>
    /// Compares the attributes of two levels and lists one row for each attribute of the next
    /// level, with the value now and the growth. The attributes come from the strengthening table
    /// alone, not from the tool itself.
    /// </summary>
    private void SetProShow(int slot, int level)
    {
        var cur = new Dictionary<int, int>();
        var next = new Dictionary<int, int>();
        ShuraData.AddProInfoToDic(cur, GameHelper.StrToIntList2d(Data.GetShuraStrongCfg(slot, level)?.PRO));
        ShuraData.AddProInfoToDic(next, GameHelper.StrToIntList2d(Data.GetShuraStrongCfg(slot, level + 1)?.PRO));
        // The gain in combat is the difference of the two sums: 130 at the next level against 100
        // now gives 30. A gain below 1 shows no text.
        var gain =
            next.Sum(pair => AttrHelper.GetOneAttCombat(pair.Key, pair.Value))
            - cur.Sum(pair => AttrHelper.GetOneAttCombat(pair.Key, pair.Value));
        _nextCombat.Text = gain < 1 ? "" : string.Format(GameHelper.GetLanText("common", "upcombat"), gain);
        List<(string Key, string Val)> rows;
        // With no attributes for a next level, the current ones are listed without growth.
        if (next.Count == 0)
        {
            rows =
            [
                .. cur.Select(pair =>
                    (
                        "        "
                            + AttrHelper.GetAttName(pair.Key)
                            + ":"
                            + AttrHelper.GetAttStrByKey(pair.Key, pair.Value),
                        ""
                    )
                ),
            ];
        }
        else
        {
            var curList = cur.ToList();
            rows =
            [
                .. next.Select(
                    (pair, i) =>
                    {
                        // Rows pair by position. With 1:100 now and 1:120, 2:10 next, the first
                        // row shows 100 and the second, having no current partner, starts from 0.
                        var (id, value, shown) =
                            i < curList.Count
                                ? (
                                    curList[i].Key,
                                    curList[i].Value,
                                    AttrHelper.GetAttStrByKey(curList[i].Key, curList[i].Value)
                                )
                                : (pair.Key, 0, "0");
                        // Growth is looked up by attribute id, so a different order at the next
                        // level still compares like with like. In the example above the rows grow
                        // by 20 and 10.
                        var grown = next.TryGetValue(id, out var after) ? after - value : 0;
                        return (AttrHelper.GetAttName(id) + ":" + shown, "+" + AttrHelper.GetAttStrByKey(id, grown));
                    }
                ),
            ];
        }

        // The renderer holds this call's rows, so it is replaced before the count changes; an
        // older one would index the previous list.
        _proUiList.Renderer = (i, cell) =>
        {
            ((Panel)cell).Child<TextWidget>("key")?.Text = rows[i].Key;
            ((Panel)cell).Child<TextWidget>("val")?.Text = rows[i].Val;
        };
        _proUiList.Count = rows.Count;
    }

    /// <summary>
    /// Not a mere test: when the soul is short it also shows a tip and raises the event for the
    /// item's sources.
    /// </summary>
    private bool CheckItemNum()
    {
        if (enoughItem)
            return true;
        GameHelper.ShowTip_OperationTips("common", "NoEngoughItem");
        MainGame.EventSystem.Run(
            EventNames.ItemTipsPad_ShowTipsSource,
            BagItem.Create(0, needItemId),
            (object?)StrongItems[1].Self,
            true
        );
        return false;
    }

    private void OnClickStrong()
    {
        // The cap is tested before the cost, so a finished tool never brings up the tip about
        // missing items.
        if (_maxlimit)
            GameHelper.ShowTip_OperationTips(ShuraPad.Name, "StepUplevelLimit3");
        else if (CheckItemNum())
            CServicesShura.SendXiuluoStrong(nowSelectShuraId, Once);
    }

    private void OnClickAutoStrong()
    {
        if (_maxlimit)
        {
            GameHelper.ShowTip_OperationTips(ShuraPad.Name, "StepUplevelLimit3");
            return;
        }

        if (!CheckItemNum())
            return;
        // The button works as a switch: only switching on sends a request, switching off changes
        // just the flag and the text.
        bAutoStrong = !bAutoStrong;
        _autoStrongBtn.Text = bAutoStrong ? autoStrongBtn2 : autoStrongBtn1;
        if (bAutoStrong)
            CServicesShura.SendXiuluoStrong(nowSelectShuraId, Auto);
    }

    /// <summary>
    /// Sends the auto request again only while auto mode is still on, so a caller need not test it
    /// first.
    /// </summary>
    public void AutoSendStrong()
    {
        if (bAutoStrong)
            CServicesShura.SendXiuluoStrong(nowSelectShuraId, Auto);
    }

    /// <summary>
    /// Updates the cell's title separately, because OnClickLeftItem repaints the right side only. A
    /// refresh leaves auto mode off.
    /// </summary>
    public void RefreshStrongCom()
    {
        if (nowSelectShuraId == 0)
            return;
        if (weaponsDic.GetValueOrDefault(nowSelectShuraId) is { } cell)
            cell.SetTitle(Title(nowSelectShuraId));
        OnClickLeftItem(nowSelectShuraId);
        bAutoStrong = false;
        _autoStrongBtn.Text = autoStrongBtn1;
        SetClientRed(redData);
    }

    public override void SetClientRed(Dictionary<int, List<long>>? red)
    {
        redData = red;
        // The data says only that the type has something to strengthen. The type comes from
        // ShuraData, since nowSelectShuraId is a slot here.
        var lit = red?.GetValueOrDefault(ShuraSystem.StrongMenu)?.Contains(Data.CurSelectShuraType) == true;
        foreach (var (slot, cell) in weaponsDic)
        {
            var worn = Data.AllShuraData.GetValueOrDefault(slot);
            var next = worn is null ? null : Data.GetShuraStrongCfg(slot, worn.StrongLevel + 1);
            // A cell lights when its own next level exists, can be paid for and lies within the
            // cap, the same tests FillSlotRed makes for the type.
            cell.SetRed(
                lit
                    && worn is not null
                    && next is not null
                    && Data.ExquisiteSoul >= next.COST_JINPO
                    && worn.StrongLevel < Cap(worn.ItemId)
            );
        }
    }

    public override void ClearData() => nowSelectShuraId = 0;
}

/// <summary>A tool at its level, or the cost, with its text beneath.</summary>
public sealed class WeaponTool_StrongCom_StrongItem(Panel self)
{
    /// <summary>
    /// Made at the first SetValue and used again for later ones.
    /// </summary>
    private GUIBagItem? item;

    public Widget Self => self.Find("item")!;

    public void SetValue(int itemId)
    {
        item ??= new GUIBagItem(self.Find("item")!);
        item.SetValue(itemId, 1);
        item.SetVStarUilist(LoadConfigHelper.GetItemConfig(itemId)?.EFFECT_VALUE1 ?? 0, -9);
    }

    public void SetText(string text) => (self.Find("txt") as TextWidget)?.Text = text;
}

/// <summary>A tool in a choice list: its item, a title, a click area over it and a dot.</summary>
public sealed class WeaponTool_StrongCom_WeaponItem
{
    private readonly Panel self;
    private readonly Button? collider;
    private GUIBagItem? item;
    private int itemId;

    public WeaponTool_StrongCom_WeaponItem(Panel self)
    {
        this.self = self;
        collider = self.Child<Button>("collider");
    }

    public void SetValue(int id)
    {
        itemId = id;
        SetItem();
    }

    /// <summary>
    /// Takes just the item id from the bag entry; the count shown is looked up by that id in
    /// SetItem, not read from the entry.
    /// </summary>
    public void SetValue1(BagItem bagItem)
    {
        itemId = bagItem.ItemId;
        SetItem();
    }

    private void SetItem()
    {
        item ??= new GUIBagItem(self.Find("item")!);
        // An empty cell is cleared and gets no new click handler.
        if (itemId == 0)
        {
            item.ClearAllData(holdaction: true);
            item.SetVStarUilist(0, -7);
            return;
        }

        item.Self.Data = itemId;
        item.SetValue(itemId, ItemHelper.GetItemCount(itemId, 0));
        item.SetVStarUilist(LoadConfigHelper.GetItemConfig(itemId)?.EFFECT_VALUE1 ?? 0, -9);
        // The icon lies in the cell with a click of its own, so after showing the item's tip it
        // passes the click on to the collider; otherwise a click on the icon would not choose the
        // cell.
        item.ActionOnClick = _ =>
        {
            MainGame.EventSystem.Run<BagItem, Widget>(
                EventNames.ItemTipsPad_ShowTips,
                BagItem.Create(0, itemId),
                item.Self
            );
            collider?.Click();
        };
    }

    public void SetTitle(string text) => self.Child<TextWidget>("title")?.Text = text;

    /// <summary>
    /// Slot ids are ints; the bag entry ids given to the variant below are longs.
    /// </summary>
    public void SetColliderData(int data) => collider?.Data = data;

    public void SetColliderData1(long data) => collider?.Data = data;

    public void SetOnClickCollider(Action click) => collider?.Clicked.Set(click);

    /// <summary>
    /// The handler from SetOnClickCollider sits on the collider, so clicking the panel alone would
    /// not run it.
    /// </summary>
    public void SimulationClick()
    {
        collider?.Click();
        self.Click();
    }

    public void SetRed(bool show) => self.Child("red")?.Visible = show;

    public int GetItemId() => itemId;
}
