/*
 * Runs the two pages of mount equipment: activating the set, and raising one piece's stars. Both
 * pass a configuration row's needs to MountEquipConditions, which returns the text to show and a
 * refusal tip that is empty when all needs are met. Each page keeps that tip until its button is
 * clicked, then either shows it or sends a request for the mount selected on the parent tab. The
 * answers come back through MountSystem.GetMountEquipFun, so a page's Set method must run again to
 * show the new state.
 */
namespace QKHF;

/// <summary>
/// What activating the equipment or the next star of a piece needs: the mount's star, its level and its wash
/// break-through, each number green when met and red when not; the first unmet one makes the refusal's tip.
/// </summary>
public static class MountEquipConditions
{
    private const string Met = "049c00";
    private const string Unmet = "E62E1B";

    public static (string Text, string ErrorTips) Describe(
        int needStar,
        int needLevel,
        int needRec,
        MountInfo mount,
        MountExtraData record
    )
    {
        // The three values must stand in the same order as those in need, and as the language keys
        // EquipActiveCondition1 to 3, because one index serves all of them. A mount with no
        // break-through entry counts as 0.
        var have = new[]
        {
            mount.GetStarLevel(),
            record.Level,
            PadDataManager.MountData.MountTuPoRate.GetValueOrDefault(mount.GetMountId()),
        };
        var need = new[] { needStar, needLevel, needRec };
        var lines = new List<string>();
        var error = "";
        for (var i = 0; i < need.Length; i++)
        {
            var format = GameHelper.GetLanText("MountPanel", $"EquipActiveCondition{i + 1}");
            var met = have[i] >= need[i];
            lines.Add(
                $"{i + 1}. " + string.Format(format, GameHelper.UseTextColor(met ? Met : Unmet, need[i].ToString()))
            );
            // The tip takes the plain number, without the colour used in the list; the test for an
            // empty string keeps the first unmet condition.
            if (!met && error == "")
                error = string.Format(format, need[i]) + GameHelper.GetLanText("MountPanel", "EquipActiveError");
        }

        return (string.Join("\n", lines), error);
    }
}

/// <summary>The activation page: what activating the mount's equipment needs and costs.</summary>
public sealed class Page_EquipBaseAtt(Panel self, TabPad_MountEquip father) : UIComponentBase(self)
{
    private const int CostCells = 3;
    /// <summary>
    /// The request type, which GetMountEquipFun also handles in its answer.
    /// </summary>
    private const int Activate = 4;

    private MountPadViews.PageEquipBaseAtt view = null!;
    private readonly List<GUIBagItem> _costItems = [];
    /// <summary>
    /// Empty means that the conditions are met; OnClickActive relies on this.
    /// </summary>
    private string _errorTips = "";
    /// <summary>
    /// The lacking cost item and its cell, or null when nothing is lacking; the cell is handed to
    /// the tips along with the item.
    /// </summary>
    public BagItem? MissBagItem;
    public Widget? MissBagItemObj;

    protected override void Init_BindingComponent()
    {
        view = new MountPadViews.PageEquipBaseAtt(Self);
        // The list in the layout must hold at least CostCells children, or the index fails.
        for (var i = 0; i < CostCells; i++)
        {
            var cell = new GUIBagItem();
            cell.Init(view.CostItemList.Children[i]);
            _costItems.Add(cell);
        }

        view.ActiveBtn.Clicked.Set(OnClickActive);
    }

    protected override void InitLanguage()
    {
        view.Title.Text = GameHelper.GetLanText("MountPanel", "EquipActiveCondition");
        view.ActiveBtn.Text = GameHelper.GetLanText("common", "Active");
    }

    public void SetMountBaseAtt(MountInfo mount)
    {
        _errorTips = "";
        if (HotFix_LoadConfigHelper.GetMountEquipActivateConfigById(mount.GetMountId()) is not { } row)
            return;

        // A mount without an extra record is measured against a blank one, so the conditions are
        // still listed.
        var record = HotFixGameData.AddData.MountExtraDatas.GetValueOrDefault(mount.GetMountId()) ?? new();
        (view.Condition.Text, _errorTips) = MountEquipConditions.Describe(
            row.NEED_STAR,
            row.NEED_LEVEL,
            row.NEED_REC_LEVEL,
            mount,
            record
        );
        (MissBagItem, MissBagItemObj) = (null, null);
        // With no cost, MissBagItem stays null from the reset above, and the conditions alone
        // decide the click.
        if (ItemHelper.GetListItemByStr(row.COST_ITEM) is not { Count: > 0 } items)
            return;

        // A kit bought on the spot counts at once.
        PadDataManager.bagPacks?.SetNormalQuickBuyCallBack(() => SetMountBaseAtt(mount));
        UIUtility.SetItemByItems(items, _costItems, showCost: true);
        // The index lacking serves both lists, since item i is drawn in cell i: a shortage at 1
        // picks items[1] and the second cell. The bounds keep it within the cells.
        if (UIUtility.IsMissItemByItems(items, out var lacking) && lacking >= 0 && lacking < _costItems.Count)
            (MissBagItem, MissBagItemObj) = (items[lacking], _costItems[lacking].Self);
    }

    public void OnClickActive()
    {
        // Refusals come in order: unmet conditions first, then a missing item, which opens the
        // tips on where to get it. Only then is the request sent.
        if (_errorTips != "")
        {
            GameHelper.ShowTip_OperationTipsText(_errorTips);
            return;
        }

        if (MissBagItem is not null)
        {
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, MissBagItem, (object?)MissBagItemObj, true);
            return;
        }

        if (father.SelectMountId > 0)
            CServicesMount2.SendMountEquipFun(new MountEquipMsg { Type = Activate, MountId = father.SelectMountId });
    }
}

/// <summary>A piece's stars: what it gives now and at the next star, and what that star needs; stars cost nothing.</summary>
public sealed class Page_EquipUpStar(Panel self, TabPad_MountEquip father) : UIComponentBase(self)
{
    private const int Stars = 5;
    private const int AttributeRows = 5;
    /// <summary>
    /// A request type, not a count; that it equals the two constants above has no meaning.
    /// </summary>
    private const int UpStar = 5;

    private MountPadViews.PageEquipUpStar view = null!;
    private readonly List<ImageLoader> stars = [];
    private readonly List<NormalBaseAtt> rows = [];
    private string _errorTips = "";
    private int _equipId;

    protected override void Init_BindingComponent()
    {
        view = new MountPadViews.PageEquipUpStar(Self);
        // The layout must supply at least five star cells, each a Panel with an "icon" child, and
        // five attribute rows.
        for (var i = 0; i < Stars; i++)
        {
            view.StarList.Children[i].Name = $"{i}";
            stars.Add(((Panel)view.StarList.Children[i]).Child<ImageLoader>("icon")!);
        }

        for (var i = 0; i < AttributeRows; i++)
        {
            view.AttList.Children[i].Name = $"{i}";
            var row = new NormalBaseAtt((Panel)view.AttList.Children[i]);
            row.Init();
            rows.Add(row);
        }

        view.UpStarBtn.Clicked.Set(OnClickUpStar);
        view.QuestionBtn.Clicked.Set(OnClickQuestion);
    }

    protected override void InitLanguage() => view.UpStarBtn.Text = GameHelper.GetLanText("MountPanel", "UpStep");

    public void SetUpStarInfo(MountInfo mount, int id)
    {
        _equipId = id;
        // Without an extra record the page keeps what it showed before.
        if (!HotFixGameData.AddData.MountExtraDatas.TryGetValue(mount.GetMountId(), out var record))
            return;

        // A piece with no entry counts as star 0, so its next star is 1.
        var star = record.Equip.GetValueOrDefault(id);
        if (star < 0)
            return;

        view.PieceName.Text = GameHelper.GetLanText("MountPanel", $"EquipSlot{id}");
        SetStar(star, Stars);
        // Rows are looked up by piece and star: at star 2, cur is row 2 and next is row 3. A
        // missing next row means the top star, which switches MaxC to 1.
        var cur = HotFix_LoadConfigHelper.GetMountEquipConfig(id, star);
        var next = HotFix_LoadConfigHelper.GetMountEquipConfig(id, star + 1);
        view.MaxC.Index = next is null ? 1 : 0;
        if (next is not null)
            SetCondition(next, mount, record);
        else
            _errorTips = "";
        SetAtt(cur, next);
    }

    public void SetStar(int cur, int max)
    {
        for (var i = 0; i < stars.Count; i++)
        {
            // The list holds the icons, so the cell around each one is hidden through its parent.
            // With cur 2 and max 5, five cells show, the first two filled.
            stars[i].Parent!.Visible = i < max;
            stars[i].Url = GUIHelper.GetCommonUrl(i < cur ? "星星" : "星星框");
        }
    }

    public void SetCondition(Config_mount_equip next, MountInfo mount, MountExtraData record) =>
        (view.Condition.Text, _errorTips) = MountEquipConditions.Describe(
            next.NEED_STAR,
            next.NEED_LEVEL,
            next.NEED_REC_LEVEL,
            mount,
            record
        );

    /// <summary>Now beside the next star; without a row for now, the next star's kinds at 0.</summary>
    public void SetAtt(Config_mount_equip? cur, Config_mount_equip? next)
    {
        // At the top star there is no next row, so nextAtts is null, the arrows are hidden and
        // only the current values remain.
        var nextAtts = next is null ? null : AttrHelper.GetAtt(next.PRO);
        var current =
            cur is not null ? AttrHelper.GetAtt(cur.PRO)
            : nextAtts is not null ? nextAtts.ToDictionary(pair => pair.Key, _ => 0f)
            : [];
        foreach (var row in rows)
            row.Self.Child("arr")?.Visible = next is not null;
        UIUtilityHF.SetAttControls(rows, current, nextAtts);
        // The gain is the combat value of the next star less that of the current one: 150 against
        // 120 shows 30. A gain below 1 leaves the text empty.
        var gain = AttrHelper.GetCombat(nextAtts) - AttrHelper.GetCombat(current);
        view.NextCombat.Text =
            gain >= 1
                ? string.Format(GameHelper.GetLanText("common", "upcombat"), HotFix_GameHelper.GetCombatNum(gain))
                : "";
    }

    public void OnClickUpStar()
    {
        if (_errorTips != "")
        {
            GameHelper.ShowTip_OperationTipsText(_errorTips);
            return;
        }

        // The mount is the one selected on the tab at the moment of the click, while the piece is
        // the one last given to SetUpStarInfo.
        if (father.SelectMountId > 0)
        {
            CServicesMount2.SendMountEquipFun(
                new MountEquipMsg
                {
                    Type = UpStar,
                    MountId = father.SelectMountId,
                    EquipId = _equipId,
                }
            );
        }
    }

    public void OnClickQuestion() =>
        GameHelper.ShowTip_HelpTips(view.QuestionBtn, GameHelper.GetLanText("MountPanel", "EquipUpStarHelpTip"), "");
}
