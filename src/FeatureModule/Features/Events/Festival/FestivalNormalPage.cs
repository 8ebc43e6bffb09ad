/*
 * Shows the reward rows of one festival app at a time and sends a claim when a row's button is
 * clicked. SetPage stores the app and its type, chooses the large or the small list, and calls the
 * type's Set or Refresh method, which only sets a row count. The renderers fetch each entry by
 * index from the shared Store and draw it through a single FestivalNormalItem, rebound to each
 * cell in turn. Because that item is shared, a click finds its row by walking up from the button.
 * A cumulative recharge app of the model shape also gets a model preview, which Step updates and
 * Dispose releases.
 */
using System.Globalization;
using System.Numerics;

namespace QKHF;

/// <summary>
/// The festival's reward rows of the login (type 5), continuous recharge (6), cumulative recharge (7) and spending (8)
/// apps: each with its rewards, its progress and a take button; a cumulative recharge of the model shape shows its
/// prize beside small rows.
/// </summary>
public sealed class FestivalNormalPage(Panel self) : UIComponentBase(self)
{
    /// <summary>
    /// These four type values are repeated as literals in FestivalNormalItem.OnClickGet, so a
    /// change to one has to be made in both places.
    /// </summary>
    private const int Login = 5;
    private const int Continuous = 6;
    private const int TotalRecharge = 7;
    private const int TotalCost = 8;
    private const int ItemParams = 2;
    private const int ModelParams = 1;
    private const int BothSexes = 2;

    private FestivalPadViews.NormalPage view = null!;
    /// <summary>
    /// One filler serves the cells of both lists; it points at whichever cell was bound last, so
    /// nothing about a particular row may be kept in it.
    /// </summary>
    private readonly FestivalNormalItem row = new();
    private UIModelComponent? model;
    /// <summary>
    /// Handed to ShowModelRow through a field, since the callback receives only the image and the
    /// generator. It has to be set before model.SetModel is called.
    /// </summary>
    private int _modeId;
    private BagItem? _currentBagItem;
    /// <summary>
    /// Maps a fashion's TYPE to its id, which is what limits the outfit to one piece of each kind.
    /// </summary>
    private readonly Dictionary<int, int> CacheFashionIds = [];
    private List<int> fashioncache = [];

    public AppTimesMsg? _actData { get; private set; }
    public int _curType { get; private set; }

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    /// <summary>
    /// False for every id while no app is set, because a null AppID equals no number. The public
    /// refresh methods rely on this to ignore updates for an app that is not on show.
    /// </summary>
    private bool IsCurrent(int appId) => _actData?.AppID == appId;

    private bool IsShapeOne => _actData?.AppShape == (int)BackStageAppShape.APP_TYPE_SHAPE_1;

    protected override void Init_BindingComponent()
    {
        view = new FestivalPadViews.NormalPage(Self);
        view.List.Renderer = RenderBig;
        view.ListSmall.Renderer = RenderSmall;
        model = new UIModelComponent((Panel)view.ModelView);
    }

    public void SetPage(AppTimesMsg app, int type)
    {
        OnShow();
        MainGame.EventSystem.Run(EventNames.BackStageAppSystem_DailyFirstOpen, type);
        (_actData, _curType) = (app, type);
        // Needed on each opening, because SetModel only ever switches the preview on: going from a
        // model-shaped app to a login app would otherwise leave it showing.
        ResetModel();
        // Exactly one list is visible. Type 7 in the model shape uses the small one; type 7 in
        // shape 1 and types 5, 6 and 8 use the large one.
        var small = type == TotalRecharge && !IsShapeOne;
        view.List.Visible = !small;
        view.ListSmall.Visible = small;
        view.List.Scroller.ScrollToStart();
        switch (type)
        {
            case Login:
                RefreshLoginItems(app.AppID);
                break;
            case Continuous:
                SetContinuousItems(app.AppID);
                break;
            case TotalRecharge:
                view.ListSmall.Scroller.ScrollToStart();
                SetTotalRechargeItems(app.AppID);
                SetModel();
                break;
            case TotalCost:
                SetTotalConsumeItems(app.AppID);
                break;
        }
    }

    /// <summary>
    /// An app with no entry in the Store gives 0 rows instead of failing.
    /// </summary>
    public void RefreshLoginItems(int appId)
    {
        if (IsCurrent(appId))
            view.List.Count = Store.loginAwdList.GetValueOrDefault(appId)?.Count ?? 0;
    }

    /// <summary>
    /// The continuous recharge list is not keyed by app, so the id only decides whether the update
    /// concerns the app on show.
    /// </summary>
    public void SetContinuousItems(int appId)
    {
        if (IsCurrent(appId))
            view.List.Count = Store.continuousRechargeList.Count;
    }

    public void SetTotalRechargeItems(int appId)
    {
        if (!IsCurrent(appId) || !Store.totalRechargeListByAppid.TryGetValue(appId, out var list))
            return;
        if (IsShapeOne)
            view.List.Count = list.Count;
        else
            view.ListSmall.Count = list.Count;
    }

    public void SetTotalConsumeItems(int appId)
    {
        if (IsCurrent(appId))
            view.List.Count = Store.totalConsumeListByAppid.GetValueOrDefault(appId)?.Count ?? 0;
    }

    private void RenderBig(int index, Widget cell)
    {
        if (_actData is not { } app)
            return;
        row.BindObj((Panel)cell);
        // The type chooses the source list, and each guard also requires an entry at this index,
        // so an index past the end draws nothing.
        switch (_curType)
        {
            case Login when Store.loginAwdList.GetValueOrDefault(app.AppID)?.ElementAtOrDefault(index) is { } award:
                row.SetLoginAward(award, app);
                break;
            case Continuous when Store.continuousRechargeList.ElementAtOrDefault(index) is { } day:
                row.SetContinuousRecharge(day, app);
                break;
            case TotalRecharge
                when IsShapeOne
                    && Store.totalRechargeListByAppid.GetValueOrDefault(app.AppID)?.ElementAtOrDefault(index)
                        is { } tier:
                row.SetTotalRecharge(tier, app);
                break;
            case TotalCost
                when Store.totalConsumeListByAppid.GetValueOrDefault(app.AppID)?.ElementAtOrDefault(index) is { } cost:
                row.SetTotalConsumeItems(cost, app);
                break;
        }
    }

    /// <summary>
    /// Serves only the cumulative recharge shapes other than shape 1, which RenderBig draws; this
    /// split must agree with the list chosen in SetPage.
    /// </summary>
    private void RenderSmall(int index, Widget cell)
    {
        if (
            _actData is not { } app
            || IsShapeOne
            || Store.totalRechargeListByAppid.GetValueOrDefault(app.AppID)?.ElementAtOrDefault(index) is not { } tier
        )
            return;
        row.BindObj((Panel)cell);
        row.SetTotalRecharge(tier, app);
    }

    public void ResetModel() => view.ModelC.Index = 0;

    /// <summary>The prize of a model-shaped app: an item worn by the character, or a model of the model table.</summary>
    public void SetModel()
    {
        // SetPage calls this for every cumulative recharge app, and the shape test lets only the
        // model-shaped ones through.
        if (_actData is not { AppShape: (int)BackStageAppShape.APP_TYPE_SHAPE_MODEL } app)
            return;
        view.ModelC.Index = 1;
        if (app.Params == "")
            return;
        var parts = app.Params.Split(',');
        if (app.ParamType == ItemParams)
        {
            _currentBagItem = ItemParsing.GetBagItem(parts);
            if (
                _currentBagItem is { ItemId: > 0 } item
                && LoadConfigHelper.GetItemConfig(item.ItemId) is { SHOW_PRO: not "" } itemRow
            )
            {
                // Has to come before model.SetModel, because ShowCharacter dresses the character
                // from the fashioncache list filled here.
                TakeFashions(itemRow);
                model?.SetModel(ShowCharacter);
            }
        }
        else if (app.ParamType == ModelParams && parts.Length > 3)
        {
            // Only the first of at least four comma-separated parts is used: "12,a,b,c" gives 12,
            // while "12,a,b" never gets here. Text that is not a number becomes 0.
            _modeId = int.TryParse(parts[0], CultureInfo.InvariantCulture, out var id) ? id : 0;
            model?.SetModel(ShowModelRow);
        }
    }

    /// <summary>The item's fashions that fit the character, the first of each kind.</summary>
    private void TakeFashions(Config_item itemRow)
    {
        // Without this, kinds left from an earlier item would win over the new ones, as the loop
        // keeps the first id it finds for a kind.
        CacheFashionIds.Clear();
        var me = PadDataManager.characterInfo;
        if (itemRow.SHOW_PRO.Contains(','))
        {
            foreach (var part in itemRow.SHOW_PRO.Split(','))
            {
                // Skips ids that are not numbers, are unknown, or are for the other sex. Suppose
                // 101 and 102 both fit the character and have TYPE 1, and 103 is for another
                // career: "101,102,103" then leaves only 101.
                if (
                    !int.TryParse(part, CultureInfo.InvariantCulture, out var id)
                    || !LoadConfigManager.FashionContainer.dict.TryGetValue(id, out var fashion)
                    || (fashion.SEX != BothSexes && fashion.SEX != me.sex)
                )
                    continue;
                if ((fashion.CAREER == me.CAREER || fashion.CAREER == 0) && !CacheFashionIds.ContainsKey(fashion.TYPE))
                    CacheFashionIds[fashion.TYPE] = id;
            }
        }
        else if (int.TryParse(itemRow.SHOW_PRO, CultureInfo.InvariantCulture, out var single))
            CacheFashionIds[itemRow.TYPE] = single;
        // The dictionary keeps the kinds apart while collecting; the model info needs only the
        // ids, so they are copied into a list.
        fashioncache = [.. CacheFashionIds.Values];
    }

    private void ShowCharacter(RenderImage image, ModelGenerator generator)
    {
        var me = PadDataManager.characterInfo;
        generator.SpawnGuiCharModel(HotFix_GameHelper.GetModelInfo(fashioncache), image.modelRoot, 1);
        generator.UpdateAnimator(me.ZzCAREER, me.CAREER, me.sex);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        // The tilt, camera position and camera size are set both here and in ShowModelRow, so
        // neither depends on what the other left behind.
        image.modelRoot.Parent?.EulerAngles = new Vector3(-10, 0, 0);
        image.SetCameraPos(0, 0);
        image.RenderCamera.OrthographicSize = 1.3f;
    }

    private void ShowModelRow(RenderImage image, ModelGenerator generator)
    {
        // An id without a row in the model table spawns nothing and leaves the image untouched.
        if (LoadConfigHelper.GetModelShowConfig(_modeId) is not { } show)
            return;
        generator.SpawnNuiModel(image.modelRoot, show.ID, 1, show.BOSS_ROT);
        image.modelRoot.LocalPosition = Vector3.Zero;
        // The table holds hundredths: a CAMERA_SIZE of 130 becomes 1.3, the size used for the
        // character, and a ROTATION_X of 1000 becomes a tilt of -10 degrees.
        image.RenderCamera.OrthographicSize = show.CAMERA_SIZE / 100f;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-show.ROTATION_X / 100f, 0, 0);
        image.SetCameraPos(show.BOSS_WITDH, show.BOSS_HEIGHT);
    }

    /// <summary>Once a frame while the pad shows.</summary>
    public void Step() => model?.Update();

    public void Dispose() => model?.Dispose();
}

/// <summary>Fills one festival reward row: title, hint, rewards, state, and the take button's request.</summary>
public sealed class FestivalNormalItem
{
    /// <summary>
    /// These values are used directly as page indexes of the row's "state" controller, so they must
    /// keep matching its pages.
    /// </summary>
    private const int Claimable = 0;
    private const int NotYet = 1;
    private const int Claimed = 2;

    /// <summary>
    /// Shared by all rows and only ever grown; SetRewards points each entry at the current row's
    /// cell before filling it.
    /// </summary>
    private readonly List<GUIBagItem> cells = [];

    /// <summary>
    /// Set by BindObj, which has to be called before any of the methods that fill the row.
    /// </summary>
    public Panel Self { get; private set; } = null!;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    private static string Text(string key) => GameHelper.GetLanText(FestivalPad.Sheet, key);

    public void BindObj(Panel row)
    {
        Self = row;
        Self.Child<Button>("getBtn")?.Clicked.Set(OnClickGet);
    }

    public void OnShow()
    {
        Self.Visible = true;
        Self.Child<ListView>("RewardsList")?.Scroller.ScrollToStart();
    }

    private void SetState(int state) => Self.Controller("state")?.Index = state;

    /// <summary>
    /// Leaves on the row what OnClickGet needs later: the entry in Data, whose class also lets
    /// RowOf recognise the row, and the app id in Name, which must stay readable as a number.
    /// </summary>
    private void Bind(object entry, AppTimesMsg app, int typeC, bool icon)
    {
        Self.Controller("typeC")?.Index = typeC;
        Self.Data = entry;
        Self.Name = $"{app.AppID}";
        Self.Child("icon")?.Visible = icon;
    }

    public void SetLoginAward(LoginAwdMsg award, AppTimesMsg app)
    {
        Bind(award, app, 1, icon: false);
        Self.Child("hint")?.Text = "";
        var day = APP.Instance.timer.ConvertIntDateTime(award.Start);
        // The day of the gift as a date, not as a count that it could be taken for.
        Self.Child("title")?.Text = string.Format(CultureInfo.InvariantCulture, Text("LoginDate"), day);
        SetRewards(award.Reward);
        var now = APP.Instance.timer.GetServerSeconds();
        // A recorded claim wins over the time window. The window includes its start and excludes
        // its end: with Start 100 and End 200, an unclaimed gift can be taken at 100 and at 199,
        // but not at 200.
        SetState(
            Store.loginAwdState.GetValueOrDefault(app.AppID)?.ContainsKey(award.Id) == true ? Claimed
            : award.Start <= now && now < award.End ? Claimable
            : NotYet
        );
    }

    public void SetContinuousRecharge(ContinuousRechargeMsg day, AppTimesMsg app)
    {
        Bind(day, app, 1, icon: true);
        var record = Store.continuousRechargeState.GetValueOrDefault(day.Id);
        Self.Child("title")?.Text = string.Format(CultureInfo.InvariantCulture, Text("ContinuousRechargeDay"), day.Day);
        SetRewards(day.Reward);
        // For the current day the amount comes from the character's own figure for today, for
        // other days from the server's record, or 0 without one.
        var paid =
            day.Id == Store.ContinuousCurrDay()
                ? PadDataManager.characterInfo.TodayPayDiamond
                : record?.RechargeCnt ?? 0;
        // The hint uses this amount, but the state below goes by the record alone. With 60 needed,
        // 60 paid today and a record still at 0, the hint reads 60 of 60 while the row stays at
        // NotYet.
        SetHint(paid, day.NeedCnt);
        // A day the server keeps no record of has nothing to take yet; the row, drawn before for another day, must
        // not go on offering that day's claim.
        SetState(
            record is null || record.RechargeCnt < day.NeedCnt ? NotYet
            : record.AwardState == 1 ? Claimed
            : Claimable
        );
    }

    public void SetTotalRecharge(TotalRechargeMsg tier, AppTimesMsg app)
    {
        // Picks the row layout that goes with SetPage's choice of list: 1 for shape 1 in the large
        // list, 0 for the small rows.
        Bind(tier, app, app.AppShape == (int)BackStageAppShape.APP_TYPE_SHAPE_1 ? 1 : 0, icon: true);
        Self.Child("title")?.Text = Text("TotalRecharge");
        SetRewards(tier.Reward);
        SetTier(tier, Store.rechargeCntByAppid.GetValueOrDefault(app.AppID), Store.totalRechargeStateByAppid, app);
    }

    /// <summary>
    /// Spending tiers use the same message class as recharge tiers, so the class alone cannot tell
    /// a click which claim to send; OnClickGet also looks at the app's type.
    /// </summary>
    public void SetTotalConsumeItems(TotalRechargeMsg tier, AppTimesMsg app)
    {
        Bind(tier, app, 1, icon: true);
        Self.Child("title")?.Text = Text("ContinuousRechargeDesc");
        SetRewards(tier.Reward);
        SetTier(tier, Store.totalConsumeCntByAppid.GetValueOrDefault(app.AppID), Store.totalConsumeStateByAppid, app);
    }

    /// <summary>
    /// Claims are keyed by app id, then by tier id, and the mere presence of the tier's key means
    /// claimed; its value is not read. For a need of 100, an amount of 80 is NotYet, and 100 is
    /// Claimable until the key appears.
    /// </summary>
    private void SetTier(
        TotalRechargeMsg tier,
        int amount,
        Dictionary<int, Dictionary<int, int>> claims,
        AppTimesMsg app
    )
    {
        SetHint(amount, tier.NeedCnt);
        SetState(
            amount < tier.NeedCnt ? NotYet
            : claims.GetValueOrDefault(app.AppID)?.ContainsKey(tier.Id) == true ? Claimed
            : Claimable
        );
    }

    /// <summary>What is paid of what is needed, never more than the need.</summary>
    private void SetHint(int paid, int need) =>
        Self.Child("hint")?.Text = string.Format(
            CultureInfo.InvariantCulture,
            Text(paid < need ? "CntNotEnoughRed" : "CntEnoughGreen"),
            Math.Min(paid, need),
            need
        );

    private void SetRewards(string reward)
    {
        if (Self.Child<ListView>("RewardsList") is not { } list)
            return;
        var items = ItemHelper.GetRechargeInfo(reward);
        // The count never shrinks. A row that had 5 cells and now gets 3 rewards keeps all 5, and
        // the loop below hides the last two.
        list.Count = Math.Max(list.Count, items.Count);
        // Keeps one entry for each cell of the list, so that cells[i] is always in range in the
        // loop.
        while (cells.Count < list.Count)
            cells.Add(new GUIBagItem());
        for (var i = 0; i < list.Count; i++)
        {
            if (list.CellAt(i) is not { } cell)
                continue;
            cell.Visible = i < items.Count;
            if (i >= items.Count)
                continue;
            var item = items[i];
            cells[i].Init(cell);
            cells[i].SetBagItemValue(item);
            // The item is declared inside the loop, so each cell's handler keeps its own reward
            // and not the last one.
            cell.Clicked.Set(click => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, click.Sender));
        }
    }

    /// <summary>Sends the claim of the row's kind; the row's state is the server's to check.</summary>
    private void OnClickGet(UiEvent click)
    {
        // The row is found from the clicked button and not from Self, which may by now point at a
        // different row.
        if (click.Sender is not Widget button || RowOf(button) is not { } row || !int.TryParse(row.Name, out var appId))
            return;
        // A claim goes out only if the app's type in the Store and the class of the row's entry
        // agree; any other pairing sends nothing.
        switch (Store.GetAppTimeType(appId), row.Data)
        {
            case (5, LoginAwdMsg award):
                CServicesBackStageApp.SendGetLoginAwd(award.Id, appId);
                break;
            case (6, ContinuousRechargeMsg day) when appId > 0:
                CServicesBackStageApp.SendGetContinuousRechargeAwd(day.Id, appId);
                break;
            case (7, TotalRechargeMsg tier) when appId > 0:
                // This call takes the app id first, while the other three take the entry's id
                // first. Where both are plain integers, the compiler would not notice a swap.
                CServicesBackStageApp.SendGetTotalRechargeAwd(appId, tier.Id);
                break;
            case (8, TotalRechargeMsg tier) when appId > 0:
                CServicesBackStageApp.SendGetTotalConsumeAwd(tier.Id, appId);
                break;
        }
    }

    /// <summary>
    /// Starts at the button's parent and returns the nearest ancestor carrying one of the three
    /// entry classes, so the button may sit at any depth inside the row.
    /// </summary>
    private static Panel? RowOf(Widget button)
    {
        for (var widget = button.Parent; widget is not null; widget = widget.Parent)
            if (widget.Data is LoginAwdMsg or ContinuousRechargeMsg or TotalRechargeMsg)
                return widget;
        return null;
    }
}
