/*
 * Shows a hidden weapon's activation, levelling, stars and soul, and turns clicks into requests.
 * Each page reads the weapon's record and table rows through HotFixHolyEquipData and remembers the
 * weapon id, so it has to be given a weapon before its button means anything. A click sends a
 * HiddenWeaponMsg whose Type selects the function; no page here changes the record itself. The
 * levelling and star pages supply data and requests to shared base pages, while the activation and
 * soul pages fill their own views.
 */
namespace QKHF;

/// <summary>A hidden weapon not yet won: what it gives, and the items that win it.</summary>
public sealed class Page_HiddenBaseAtt
{
    private readonly HolyEquipPadViews.PageHolyBaseAtt view;
    private readonly List<GUIBagItem> costItems;
    private readonly List<NormalBaseAtt> attItems;
    private readonly string costLimitTip = GameHelper.GetLanText("HolyEquip", "CostLimitTip");
    private int id;
    /// <summary>
    /// True while the shown activation cost can't be paid; SetCost sets it together with the first
    /// missing item and that item's cell, which OnClickActive uses to point at the source.
    /// </summary>
    private bool costLimit;
    private BagItem? MissBagItem;
    private Widget? MissBagItemObj;

    public Page_HiddenBaseAtt(Panel self)
    {
        view = new HolyEquipPadViews.PageHolyBaseAtt(self);
        costItems = HolyGearCells.Cells(view.CostItemList);
        attItems = HolyGearCells.Rows(view.AttList);
        view.Title.Text = GameHelper.GetLanText("HolyEquip_Upgrade", "BaseProLab");
        view.ActiveBtn.Text = GameHelper.GetLanText("MountPanel", "Active");
        view.QuestionBtn.Visible = false;
        view.ActiveBtn.Clicked.Set(OnClickActive);
    }

    /// <summary>
    /// Uses the row of the weapon's level, or the level-0 row if there is none; with neither, the
    /// view stays as it was. The cost and the button are set only for a weapon without a record.
    /// </summary>
    public void SetHolyBaseAtt(int hiddenWeaponId)
    {
        id = hiddenWeaponId;
        var data = HotFixGameData.HotFixHolyEquipData;
        if (
            (
                data.GetHiddenLevelConfigByIdAndLevel(id, data.GetHiddenUpgradeLvlByID(id))
                ?? data.GetHiddenLevelConfigByIdAndLevel(id, 0)
            )
            is not { } row
        )
            return;

        if (!data.HiddenIsActiveByID(id))
        {
            // An empty COST in the level-0 row gives null here, which SetCost treats as nothing
            // missing, so the button then sends the activation at once.
            SetCost(data.GetHiddenActiveItem(data.GetHiddenLevelConfigByIdAndLevel(id, 0)));
            view.ActiveStr.Text = "";
            view.ActiveBtn.Visible = true;
        }

        HolyGearCells.ShowAttributes(attItems, HolyGearCells.Att(row.PRO));
    }

    /// <summary>
    /// The index of the missing item is used on the cost and on the cells alike, so the cells must
    /// follow the cost's order and be at least as many.
    /// </summary>
    private void SetCost(List<BagItem>? cost)
    {
        HolyGearCells.ShowCost(cost, costItems);
        (costLimit, MissBagItem, MissBagItemObj) = (false, null, null);
        if (cost is { Count: > 0 } && UIUtility.IsMissItemByItems(cost, out var index))
            (costLimit, MissBagItem, MissBagItemObj) = (true, cost[index], costItems[index].Self);
    }

    private void OnClickActive()
    {
        if (!costLimit)
        {
            CServicesPlayer2.SendGetPlayerHiddenWeaponFun(
                new HiddenWeaponMsg { Type = HiddenWeaponSystem.Activate, HiddenWeaponId = id }
            );
            return;
        }

        // The source tip needs both a cell to attach to and an item with a non-empty ITEM_SOURCE;
        // otherwise only the plain shortage text appears.
        if (MissBagItemObj is null)
            HolyGearCells.SucceedTip(costLimitTip);
        else if (MissBagItem?.ItemConfig is { ITEM_SOURCE.Length: > 0 })
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, MissBagItem, MissBagItemObj, true);
        else
            HolyGearCells.SucceedTip(costLimitTip);
    }
}

/// <summary>A hidden weapon's sharpening: fed with the whetstones of its constant, one or as many as its star allows.</summary>
public sealed class Page_HiddenEquip(Panel self)
    : WeaponStrongPage(self, GameHelper.GetLanText("HiddenWeapon", "AttAdd"))
{
    private const int MostPicks = 1000;
    /// <summary>
    /// Class tests for used-up kinds first, which can hide an overshoot: with need 100 and just two
    /// stones of 60 held, both are picked, the total is 120 and the result is 1, not 2. LevelUpAll
    /// therefore also compares the total with the need.
    /// </summary>
    private const int UsedUp = 1;
    private const int Overshoots = 2;
    private const int Exactly = 3;

    private static HotFixHolyEquipData Data => HotFixGameData.HotFixHolyEquipData;

    /// <summary>
    /// Reads keys 1 to Count in turn, so the order follows the keys and not the dictionary. A gap
    /// yields 0 in its place: keys 1, 2 and 4 give two ids and then 0.
    /// </summary>
    protected override IReadOnlyList<int> CostIds =>
        [
            .. Enumerable
                .Range(1, HotFixGameConst.HiddenUpLevelCost.Count)
                .Select(key => HotFixGameConst.HiddenUpLevelCost.GetValueOrDefault(key)),
        ];

    protected override (int Level, int MaxLevel, int Star, int Exp) State(int id) =>
        (
            Data.GetHiddenUpgradeLvlByID(id),
            Data.GetHiddenMaxUpgradeLevel(id),
            Data.GetHiddenGetStarByID(id),
            Data.GetHiddenExpByID(id)
        );

    protected override (string Pro, int Exp, int NeedStar, string Cost)? LevelRow(int id, int level) =>
        Data.GetHiddenLevelConfigByIdAndLevel(id, level) is { } row
            ? (row.PRO, row.EXP, row.NEED_STAR_LEVEL, row.COST)
            : null;

    /// <summary>
    /// Null means that the star is high enough to go on; the cost of the next level plays no part
    /// for hidden weapons.
    /// </summary>
    protected override (string Shown, string Tip)? StarLimit(int star, int needStar, string nextCost)
    {
        if (star >= needStar)
            return null;

        var text = string.Format(GameHelper.GetLanText("HiddenWeapon", "UpgradeTip1"), needStar);
        return (text, text);
    }

    protected override void LevelUp() => Send([(CostItemId, 1)]);

    /// <summary>Picks, item by item, the whetstone closest to what is still needed, and asks first when it overshoots.</summary>
    protected override void LevelUpAll()
    {
        // The picks are empty when no usable whetstone is held, and also when the need is already
        // 0 or less.
        var (picks, total, need) = Pick(WeaponId);
        if (picks.Count == 0)
        {
            GameHelper.ShowTip_OperationTips("HiddenWeapon", "HasNoItem");
            return;
        }

        List<(int, int)> map = [.. picks];
        // Experience past the star's need is lost, so an overshoot asks first even when it uses up every kind picked.
        if (Class(picks, total, need) != Overshoots && total <= need)
        {
            Send(map);
            return;
        }

        // Nothing is sent until the player confirms; the callback then sends the picks worked out
        // before the dialog opened.
        MainGame.EventSystem.Run(
            EventNames.ToolPad_ShowTip_Dialog,
            new ToolDialogInfo
            {
                Title = "",
                Content = GameHelper.GetLanText("HiddenWeapon", "UpLevelAllItemTip"),
                SureCallBack0 = () => Send(map),
            }
        );
    }

    /// <summary>The picks in the order of the constant, their experience and the weapon's need.</summary>
    public static (List<(int Item, int Count)> Picks, int Total, int Need) Pick(int weaponId)
    {
        // The need is the rest of the current level plus the levels the star already allows: with
        // 40 of 100 gained and a next level of 200 open, it is 60 + 200 = 260.
        var need = Data.GetNextStarNeedExp(weaponId);
        List<(int Item, int Exp, int Held)> candidates = [];
        // Ids of 0, items without a row and items worth less than 1 are left out, since picking a
        // worthless one would use up steps without bringing the total nearer to the need.
        foreach (var (_, item) in HotFixGameConst.HiddenUpLevelCost)
        {
            if (item > 0 && LoadConfigManager.ItemContainer?.dict.GetValueOrDefault(item) is { EFFECT_VALUE: >= 1 } row)
                candidates.Add((item, row.EFFECT_VALUE, ItemHelper.GetItemCount(item, 0)));
        }

        var picked = new int[candidates.Count];
        var total = 0;
        // Ends when the need is met, when the stock runs out, or after MostPicks stones, which
        // bounds the work for a large need.
        for (var step = 0; step < MostPicks && total < need; step++)
        {
            var best = -1;
            for (var i = 0; i < candidates.Count; i++)
            {
                if (candidates[i].Held <= picked[i])
                    continue;
                // Compares each stone with what is still missing, and a tie keeps the earlier one.
                // With need 100 and plenty of 60s and 30s, it takes 60 (40 left), then 30 (10
                // left), then 30 again, ending at 120.
                if (
                    best < 0
                    || Math.Abs(candidates[i].Exp - (need - total)) < Math.Abs(candidates[best].Exp - (need - total))
                )
                    best = i;
            }

            // Everything held is already picked, so the total stays short of the need and the
            // picks are still returned.
            if (best < 0)
                break;

            picked[best]++;
            total += candidates[best].Exp;
        }

        // picked runs parallel to candidates, so the index pairs each count with its item; kinds
        // never picked are dropped.
        List<(int, int)> picks = [.. candidates.Select((c, i) => (c.Item, picked[i])).Where(pick => pick.Item2 > 0)];
        return (picks, total, need);
    }

    /// <summary>1 every picked kind used up; else 2 over the need, 3 exactly at it, 0 short of it.</summary>
    public static int Class(List<(int Item, int Count)> picks, int total, int need) =>
        picks.TrueForAll(pick => pick.Count >= ItemHelper.GetItemCount(pick.Item, 0)) ? UsedUp
        : total > need ? Overshoots
        : total == need ? Exactly
        : 0;

    private void Send(List<(int Item, int Count)> items)
    {
        if (items.Count == 0)
            return;

        var request = new HiddenWeaponMsg { Type = HiddenWeaponSystem.Upgrade, HiddenWeaponId = WeaponId };
        request.ItemMap.AddRange(items.Select(pair => new IntintMapMsg { Key = pair.Item, Value = pair.Count }));
        CServicesPlayer2.SendGetPlayerHiddenWeaponFun(request);
    }
}

/// <summary>A hidden weapon's stars, at most five.</summary>
public sealed class Page_HiddenUpStar(Panel self) : WeaponStarPage(self)
{
    protected override int StarOf(int id) => HotFixGameData.HotFixHolyEquipData.GetHiddenGetStarByID(id);

    /// <summary>
    /// Null when the table has no row for that star, as past the last one.
    /// </summary>
    protected override (string Pro, string Cost)? StarRow(int id, int star) =>
        HotFixGameData.HotFixHolyEquipData.GetHiddenStarConfigByIdAndLevel(id, star) is { } row
            ? (row.PRO, row.COST)
            : null;

    /// <summary>
    /// The request names only the weapon; the cost passed in is not sent.
    /// </summary>
    protected override void StarUp(BagItem cost) =>
        CServicesPlayer2.SendGetPlayerHiddenWeaponFun(
            new HiddenWeaponMsg { Type = HiddenWeaponSystem.Star, HiddenWeaponId = WeaponId }
        );
}

/// <summary>A hidden weapon's soul: its level's attributes now and next, the cost of the next, and its soul stones.</summary>
public sealed class Page_HiddenSoul
{
    private const int Top = 0;
    private const int Next = 1;

    private readonly HolyEquipPadViews.PageHiddenSoul view;
    private readonly TabPad_HiddenWeapon tab;
    private readonly List<GUIBagItem> costItems;
    private readonly List<NormalBaseAtt> attItems;
    private readonly Dictionary<int, float> _curAtt = [];
    private readonly Dictionary<int, float> _nextAtt = [];
    private List<BagItem> _costItem = [];
    private Config_hidden_weapon_fuling? _curConfig;
    private Config_hidden_weapon_fuling? _nextConfig;
    private bool _max;
    /// <summary>
    /// Despite its name, true when the next level's cost can be paid or is empty; OnClickRaise
    /// sends only then and shows a tip otherwise.
    /// </summary>
    private bool _limitcost;
    private int _id;

    public Page_HiddenSoul(Panel self, TabPad_HiddenWeapon tab)
    {
        (view, this.tab) = (new HolyEquipPadViews.PageHiddenSoul(self), tab);
        costItems = HolyGearCells.Cells(view.CostItemList);
        attItems = HolyGearCells.Rows(view.CurAttList);
        view.WashBtn.Text = GameHelper.GetLanText("HiddenWeapon", "FunBtnLab1");
        view.MaxLab.Text = GameHelper.GetLanText("HolyEquip_Fuling", "Max");
        view.QuestionBtn.Title = GameHelper.GetLanText("HiddenWeapon", "EquipTip");
        view.WashBtn.Clicked.Set(OnClickRaise);
        view.QuestionBtn.Clicked.Set(() =>
            HolyGearCells.Help(view.QuestionBtn, GameHelper.GetLanText("HiddenWeapon", "Tiplab"))
        );
    }

    /// <summary>
    /// Works out the current and next rows first, because the title, the top-level state, the cost
    /// and the soul stones all depend on which of them exist. An id of 0 or less only clears the
    /// two rows.
    /// </summary>
    public void SetSoulInfo(int id)
    {
        (_curConfig, _nextConfig) = (null, null);
        if (id <= 0)
            return;

        _id = id;
        var data = HotFixGameData.HotFixHolyEquipData;
        var level = data.GetHiddenFuLingLvlByID(id);
        _curConfig = data.GetHiddenFulingConfigByIdAndLevel(id, Math.Max(level, 0));
        _nextConfig = data.GetHiddenFulingConfigByIdAndLevel(id, level + 1);
        _curAtt.Clear();
        _nextAtt.Clear();
        _max = false;
        var title = GameHelper.GetLanText("HiddenWeapon", "SoulTitle");
        // Without a row for the current level, the next row's attributes are shown as rising from
        // 0, so a value of 50 reads as 0 now and 50 next.
        if (_nextConfig is { } next && _curConfig is null)
        {
            view.CurCombat.Text = string.Format(title, "0");
            foreach (var (key, value) in HolyGearCells.Att(next.PRO))
                (_nextAtt[key], _curAtt[key]) = (value, 0);
        }
        else if (_curConfig is { } cur)
        {
            view.CurCombat.Text = string.Format(title, level);
            var nextAtt = _nextConfig is { } n ? HolyGearCells.Att(n.PRO) : null;
            // A current row with no row after it means the top soul level.
            _max = nextAtt is null;
            foreach (var (key, value) in HolyGearCells.Att(cur.PRO))
            {
                _curAtt[key] = value;
                // Only attributes that the current row has get a next value.
                if (nextAtt?.TryGetValue(key, out var after) == true)
                    _nextAtt[key] = after;
            }
        }

        if (_nextConfig is { } upcoming)
        {
            _costItem = ItemHelper.GetListItemByStr(upcoming.COST) ?? [];
            _limitcost = _costItem.Count == 0 || ItemHelper.HasEngouchItem(_costItem);
        }

        view.Max.Index = _max ? Top : Next;
        HolyGearCells.CompareAttributes(attItems, _curAtt, _nextAtt.Count > 0 ? _nextAtt : null);
        // Passes null at the top level because _costItem may still hold the cost of the level or
        // weapon shown before.
        HolyGearCells.ShowCost(_nextConfig is null ? null : _costItem, costItems);
        // A weapon without a record also reads as soul level 0, so the level alone can't tell
        // whether it is owned; the stones also need a current row that lets some be absorbed.
        var open = data.HiddenIsActiveByID(id) && level >= 0 && _curConfig is { STONE_MAX: > 0 };
        tab.ShowSoulStones(open, id);
    }

    private void OnClickRaise()
    {
        if (_limitcost)
        {
            CServicesPlayer2.SendGetPlayerHiddenWeaponFun(
                new HiddenWeaponMsg { Type = HiddenWeaponSystem.Soul, HiddenWeaponId = _id }
            );
        }
        else
        {
            HolyGearCells.Tip(GameHelper.GetLanText("HiddenWeapon", "FulingTip2"));
        }
    }
}
