namespace QKHF;

/// <summary>
/// The soul trials: copy maps of one boss each, grouped by the fly-up level they ask for, entered alone and counted by
/// the copy maps' daily runs; one beaten before is swept with its sweep tickets.
/// </summary>
public sealed class TabPad_YuanShenTest : FlyUpBossTab<YuanShenTestInsData>
{
    private const string Sheet = "YuanShen";
    private const int SweepShopConstant = 2575;
    private const int Open = 0;
    private const int Cleared = 1;
    private const int Spent = 2;

    private FlyUpTestPadViews.TabPadYuanShenTest view = null!;

    private static NewCopyMapData CopyMaps => GameDataManager.copyMapData;

    private static string T(string key) => GameHelper.GetLanText(Sheet, key);

    protected override List<List<YuanShenTestInsData>> Groups => Data.YuanShenTestInsDatas;

    protected override int NeedLevelOf(YuanShenTestInsData record) => record.NeedLevel;

    protected override string HelpText => T("helpTipDes");

    public YuanShenTestInsData? Selected => _curnSelectSceneMonst;

    protected override void Bind()
    {
        view = new FlyUpTestPadViews.TabPadYuanShenTest(Content);
        view.CenterDes.Text = T("centerDes");
        view.GoToBtn.Title = T("GotoBtnLab");
        view.SaoDangBtn.Title = T("SaoDangBtn");
        view.SaoDangBtn.Clicked.Add(OnClickSaoDangBtn);
        view.RewardTopList.Renderer = RewardTopItemRenderer;
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        CServicesInstance.SendReqInstanceData();
        InitInfo();
        SetFirstOpenSelect();
    }

    protected override void SetMainInfo()
    {
        if (_curnSelectSceneMonst is not { } entry)
            return;
        view.KillImage.Visible = false;
        if (entry.SceneMonCof is { } boss)
        {
            SetModel(boss.STYLE);
            view.MonstName.Text = GameHelper.GetLanText_MonsterName(boss.SCENE_MONSTER_ID);
        }

        var need = string.Format(T("needLevelDes"), entry.NeedLevel);
        view.NeedLevel.Text = Colour(FlyUpLevel < entry.NeedLevel ? Red : Green, need);
        ShowRewards(entry.InsCof.DROP_INFO);
        if (Data.TopRewards is { Length: > 0 } top)
            view.RewardTopList.Count = top.Length;
        RefreshInfo();
    }

    /// <summary>
    /// The copy's state: spent once the type's runs are used up, else cleared once it has a valuation; and the sweep
    /// tickets owned against those a sweep needs, hidden when the copy has no ticket.
    /// </summary>
    public void RefreshInfo()
    {
        if (_curnSelectSceneMonst is not { InsCof: var row } entry)
            return;
        view.StateCtl.Index =
            CopyMaps.GetInstanceTimesIsMax(0, row.TYPE) ? Spent
            : CopyMaps.GetInsValuation(entry.InsId) > 0 ? Cleared
            : Open;
        if (row.MOPPING_ITEM_ID < 1)
        {
            view.Saodangpiao.Visible = false;
            return;
        }

        view.Saodangpiao.Visible = true;
        var owned = ItemHelper.GetItemCount(row.MOPPING_ITEM_ID);
        view.Saodangpiao.SetVariable(
            "popcount",
            Colour(owned < row.MOPPING_ITEM_NUM ? Red : Green, $"{owned}/{row.MOPPING_ITEM_NUM}")
        );
    }

    protected override void MonstItemRenderer(int index, Widget cell)
    {
        if (sceneMonListInfo.ElementAtOrDefault(index) is not { } entry)
            return;
        tempCardItem.Init(cell);
        tempCardItem.SetLabel(string.Format(GameHelper.GetLanText("Fairyland", "chongTxt"), entry.NeedLevel));
        if (entry.SceneMonCof is { } boss)
        {
            tempCardItem.SetName($"Lv.{boss.WORLD_LEVEL} {GameHelper.GetLanText_MonsterName(boss.SCENE_MONSTER_ID)}");
            tempCardItem.SetIcon(GUIHelper.GetHeadIconUrl(boss.BOSS_INSTT));
        }

        tempCardItem.SetLock(FlyUpLevel < entry.NeedLevel, false);
    }

    private void RewardTopItemRenderer(int index, Widget cell) =>
        ShowRewardEntry(Data.TopRewards.ElementAtOrDefault(index), cell);

    /// <summary>A sweep of one run with the copy's tickets; short of them, the shop's offer of more.</summary>
    private void OnClickSaoDangBtn()
    {
        if (_curnSelectSceneMonst is not { InsCof: var row } entry || CopyMaps.GetInstanceTimesIsMax(0, row.TYPE))
            return;
        if (ItemHelper.GetItemCount(row.MOPPING_ITEM_ID) >= row.MOPPING_ITEM_NUM)
        {
            CServicesInstance.SendInstanceSweep(entry.InsId, 1, 0);
            return;
        }

        GameHelper.ShowTip_QuickBuyItem(
            LoadConfigManager.GetCommonConstant(SweepShopConstant),
            isdefault: true,
            needMax: false,
            num: 1
        );
        Tip(GameHelper.GetLanText("CopyMapPad", "notSaoDangPop"));
    }

    /// <summary>With no run left the dialog still opens: only fewer than none stops it, as the copy maps count.</summary>
    protected override void OnClickGoToBtn()
    {
        if (
            _curnSelectSceneMonst is not { InsCof: var row } entry
            || !SectionUpdateManager.isContainsMapRes(row.MAP_ID)
        )
            return;
        if (FlyUpLevel < entry.NeedLevel)
            Tip(string.Format(T("noOpenTip"), entry.NeedLevel));
        else if (CopyMaps.GetInsTimes(row.MINITYPE, row.TYPE) < 0)
            Tip(GameHelper.GetLanText("common", "notimes"));
        else if (GameDataManager.teamPadData.SelfHasTeam)
            Tip(T("dontEnterTip"));
        else
            GameHelper.ShowTip_Dialog("", T("enterTip"), () => CServicesInstance.SendEnterInstance(entry.InsId, 0));
    }
}

[Event(EventNames.Common_OnBagPackChange)]
public sealed class YuanShenTest_OnBagPackChange : AEvent
{
    public override void Run() => Refresh();

    /// <summary>The trial tab of the fly-up pad, shown or not, draws its state and tickets again.</summary>
    public static void Refresh()
    {
        if (GUIManager.Instance?.GetActivePad(FlyUpTestSystem.PadName) is FlyUpTestPad pad)
            pad.GetSubPad<TabPad_YuanShenTest>()?.RefreshInfo();
    }
}

/// <summary>
/// The copy maps' runs and records that the tab asks for when it shows arrive after it has drawn: the state is drawn
/// again with them, so that a trial beaten before shows as beaten with its sweep.
/// </summary>
[Event(EventNames.OnCopyMapRefresh)]
public sealed class YuanShenTest_OnCopyMapRefresh : AEvent
{
    public override void Run() => YuanShenTest_OnBagPackChange.Refresh();
}
