namespace QKHF;

/// <summary>The see-through pad over the game that hosts its short-lived notices.</summary>
public sealed partial class MainTipPad : GUIPadBase
{
    /// <summary>Seconds between two lines about gained items.</summary>
    private const float _showItemCd = 1;

    /// <summary>Room between the answer lines and a reward panel's ribbon beneath them.</summary>
    private const float LineClearance = 8;

    private readonly Queue<(int ItemId, int Count)> _cacheSowItemList = [];
    private MainTipPadView view = null!;
    private ToolRollTip rollTip = null!;
    private MainOperationTips operationTips = null!;
    private MainFailTips operationFailTips = null!;
    private MainItemBigTips itemBigTips = null!;
    private MainItemSmallTips itemSmallTips = null!;
    private EnemyWarningTip enemyWarningTip = null!;
    private ActivateSuccEffTip activateSuccEffTip = null!;
    private TextTip textTip = null!;
    private TextTip textTipTwo = null!;

    /// <summary>The copy maps' tip of a wave, which counts down and hides itself.</summary>
    public CopyMapSeqTip CopyMapSeqTip { get; private set; } = null!;
    private ActiveOpenTip activeOpenTip = null!;
    private BuildTip buildTip = null!;
    private CommonSuccItemTip commonSuccItemTip = null!;
    private ExpUpTip expUpTip = null!;

    // A bonus that a window announced by itself, held for the main screen: over the window it would lie on its top lines.
    private int? expUpTipWaiting;
    private float _showItemTime;

    /// <summary>How far the column of answer lines stands below its base line, under a banner.</summary>
    private float linesDrop;

    /// <summary>The pad if it is loaded. A notice that comes at any other time is dropped.</summary>
    public static MainTipPad? Active => GUIManager.Instance?.GetActivePad<MainTipPad>();

    public override void Awake()
    {
        base.Awake();
        view = new MainTipPadView(Content);
        rollTip = new(view.RollTipView);
        operationTips = new(view.OperationTipsView);
        operationFailTips = new(view.FailTipsView);
        itemBigTips = new(view.ItemBigTipsView);
        itemSmallTips = new(view.ItemSmallTipsView);
        enemyWarningTip = new(view.EnemyWarningTipView);
        activateSuccEffTip = new(view.ActivateSuccEffTipView);
        textTip = new(view.TextTipView);
        textTipTwo = new(view.TextTipTwoView);
        CopyMapSeqTip = new(view.CopyMapSeqTip);
        activeOpenTip = new(view.ActiveOpenTipView);
        buildTip = new(view.BuildTipView);
        commonSuccItemTip = new(view.CommonSuccItemTipView);
        expUpTip = new(view.ExpUpTipView);
        CreateItemUseTip();
        CreateMainScreenTips();
    }

    public override void Update()
    {
        base.Update();
        // Off the main screen (signing in, or no world yet) nothing covers the bar. A full pad hides the main screen,
        // and a window covers it: the bar waits under either, and under a question or tool of the tool pad, whose
        // frame it would cross beneath the title. Under the apps, it shares its band with the menu that folds out
        // under the bag and with the countdown to the next floor: it waits while they show.
        var screens = GUIManager.Instance;
        rollTip.SetCovered(
            screens.GetActivePad(GUIConst.PadName_MainPad) is { } main
                && (
                    screens.IsCovered(main)
                    || MenuOf.Menus?.IsMenuOpen == true
                    || screens.GetActivePad(GUIConst.PadName_ToolPad) is { IsShowing: true }
                )
                || view.CrossEnterNextTip.Visible
        );
        rollTip.OnUpdate();
        // A map's countdown lines wait while the main screen is hidden or covered, or a splash of the tips layer
        // shades it, and while the menu beside the bag is open, whose first row they would lie on; with no main
        // screen they show.
        var mainScreenCovered =
            screens.GetActivePad(GUIConst.PadName_MainPad) is { } mainPad
            && (
                !mainPad.IsShowing
                || screens.IsCovered(mainPad)
                || screens.IsTipsLayerShaded()
                || MenuOf.Menus?.IsMenuOpen == true
            );
        textTip.SetCovered(mainScreenCovered);
        textTipTwo.SetCovered(mainScreenCovered);
        // A boss's health at the top reaches down into the band of notices: they stand below it while it shows, where
        // the first would lie over the end of its bar.
        view.Band.Index = MainPad.Active?.BossHpIsShow() == true ? 1 : 0;
        // A bonus waiting for the main screen is told only where it is then read as one of that screen's: released
        // under a pop-up of the tool layer, it would take itself for a bonus asked for over a window and stay there.
        // A question or tool of the tool pad, beneath the tips, it would cover up to its buttons: it waits for it too,
        // and for a team invitation, which stands in its place, and for the menu beside the bag, whose buttons it
        // would lie on at either size.
        // A bonus already being told when the invitation comes keeps the rest of its time for after the answer.
        var underInvitation = IsUnderTeamInvitation(expUpTip.Self);
        var mainScreenHidden =
            screens.IsMainScreenCovered()
            || screens.GetActivePad(GUIConst.PadName_ToolPad) is { IsShowing: true }
            || MenuOf.Menus?.IsMenuOpen == true
            || underInvitation;
        if (!mainScreenHidden && expUpTipWaiting is { } bonus)
        {
            expUpTipWaiting = null;
            expUpTip.Show(bonus);
        }
        expUpTip.SetCovered(mainScreenHidden, underInvitation);
        operationTips.OnUpdate();
        UpdateMainScreenTips();
        PlaceLines();
        if (operationTips.IsShowingLines || OperationSucceedTips.IsShowingLines)
            KeepLinesInFront();
        UpdateItemGains();
        UpdateTeamTips();
        UpdateHornTip();
        UpdateTaskTips();
        UpdatePowerChange();
        UpdateSceneNameTip();
        UpdateItemUseCover();
        UpdateChargeSkipCover();
        UpdatePvpTips();
        UpdateBossTipsCover();
        // The call to an activity also waits for an NPC's talk to end: its Join opens a page beneath the talk, which
        // would stand over the page until it was read to its end. It waits under a team invitation too, which would
        // stand over its second button, and under the panel of rewards just received, whose shade and "tap anywhere"
        // would lie over its text and buttons. Under a window (the greeting at sign-in, an activity's entry) its Join
        // would open the page beneath the window, so it waits for that too.
        activeOpenTip.WaitUnder(
            screens.IsToolLayerShaded()
                || screens.GetActivePad(GUIConst.PadName_ToolPad) is { IsShowing: true }
                || screens.GetShowingPad<NpcDialoguePad>() is not null
                || IsUnderTeamInvitation(activeOpenTip.Self)
                || itemBigTips.Self.Visible
                || screens.IsWindowUp()
        );
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        textTip.OnUpdate();
        textTipTwo.OnUpdate();
        CopyMapSeqTip.OnUpdate();
        activeOpenTip.Update();
        itemUseTip.Update();
        commonSuccItemTip.Update();
        expUpTip.Update();
        UpdateMainScreenTipsLF();
        UpdateTaskTipsLF();
        UpdateCopyMapTipsLF();
        UpdateBossTipsLF();
        UpdateTransferTipsLF();
    }

    public override void OnHide()
    {
        base.OnHide();
        Dispose();
    }

    /// <summary>Drops the notices that must not outlast a change of scene.</summary>
    public void Dispose()
    {
        operationTips.ClearItemSmallTip();
        operationTips.Default();
        itemBigTips.OnClickClose();
        itemSmallTips.Clear();
        _cacheSowItemList.Clear();
        enemyWarningTip.Default();
        textTip.Default();
        textTipTwo.Default();
        CopyMapSeqTip.Default();
        hornMsgTip?.Default();
        buildTip.Close();
        itemUseTip.Dispose();
        expUpTip.Close();
        CloseTeamTips();
        CloseTaskTips();
        CloseMainScreenTips();
        CloseChargeSkip();
        ClosePvpTips();
        CloseClanPvpTips();
        CloseTransferTips();
    }

    /// <summary>
    /// Keeps the column of answer lines off the banners that stand where it rises. A panel of rewards (the items
    /// received, a success with items, a world boss's rewards) stands in the middle with its ribbon or heading at the
    /// top, up to the lines' base line: while one shows, the lines rise from above its ribbon. The name of the map
    /// just entered and a copy map's wave line stand just above the base line, where the older lines of a column
    /// rise: while one shows, the column stands lower, its top line under the banner; under a window, whose title
    /// stands above the middle of the screen, its top line stands below the middle. It goes down as far as it must
    /// and comes back up only once its lines have gone, so that no line jumps up while read.
    /// </summary>
    private void PlaceLines()
    {
        var lines = view.OperationTipsView.Root;
        var showing =
            operationTips.IsShowingLines || OperationSucceedTips.IsShowingLines || operationFailTips.IsShowingLines;
        float shift;
        if (RewardRibbon() is { } ribbon)
        {
            linesDrop = 0;
            shift = -Math.Max(0, lines.StageBounds.Bottom - lines.Shift.Y + LineClearance - ribbon.StageBounds.Top);
        }
        else
        {
            if (!showing)
                linesDrop = 0;
            else if (BannerOverLines() is { } banner)
                linesDrop = Math.Max(linesDrop, banner.StageBounds.Bottom + LineClearance - TopOfLines(lines.Shift.Y));
            if (showing && PopUpOverScreen() && MainWnd is { } window)
                linesDrop = Math.Max(linesDrop, window.StageCentre.Y + LineClearance - TopOfLines(lines.Shift.Y));
            shift = linesDrop;
        }

        var moved = new Vector2(0, shift);
        lines.Shift = moved;
        view.FailTipsView.Root.Shift = moved;
        view.SucceedTipsView.Root.Shift = moved;
    }

    /// <summary>
    /// Whether a window or a pop-up of the tool layer stands over the screen. Such windows stand in the middle with
    /// their titles at the top, above the middle of the screen, where the column would cross them: under one, the
    /// column stands below the middle.
    /// </summary>
    private bool PopUpOverScreen()
    {
        var screens = GUIManager.Instance;
        return screens.IsWindowUp()
            || screens.IsToolLayerShaded()
            || screens.GetActivePad(GUIConst.PadName_ToolPad) is { IsShowing: true };
    }

    /// <summary>A panel of rewards just received stands over the screen, its shade taking every tap until it closes.</summary>
    public bool IsRewardUp => RewardRibbon() is not null;

    private Widget? RewardRibbon() =>
        itemBigTips.Self.IsShownOnStage ? view.ItemBigTipsView.Ribbon
        : commonSuccItemTip.Self.IsShownOnStage ? view.CommonSuccItemTipView.Titleloader
        : WorldBossEndRewardTip.ShownCard;

    private Widget? BannerOverLines() =>
        view.SceneMapNameTip.IsShownOnStage ? view.SceneMapNameTip
        : view.CopyMapSeqTip.IsShownOnStage ? view.CopyMapSeqTip
        : null;

    /// <summary>Where the highest line of the column will stand once its glide ends, were the column not moved.</summary>
    private float TopOfLines(float shift)
    {
        var top = float.PositiveInfinity;
        foreach (var queue in (ReadOnlySpan<PopBase>)[operationTips, OperationSucceedTips, operationFailTips])
        {
            foreach (var entry in queue.TextList)
            {
                if (entry.Label.IsShown)
                    top = Math.Min(top, entry.Label.StageBounds.Top - entry.distance - shift);
            }
        }

        return top;
    }

    /// <summary>
    /// A rising line must read whole: while one is up, the pad stands in front of the other pads of its layer, such as
    /// the item tip that a refusal opens with it. It never rises above a higher layer.
    /// </summary>
    private void KeepLinesInFront()
    {
        if (MainWnd is not { Host: { } stage } window)
            return;

        var members = stage.Members;
        for (var i = members.Count - 1; i >= 0 && members[i] != window; i--)
        {
            if (members[i].SortingOrder == window.SortingOrder)
            {
                stage.AddMember(window);
                return;
            }
        }
    }

    public void SetOperationTips(string text)
    {
        operationTips.Add(text);
        operationTips.Show();
        PopBase.KeepApart(MainSucceedTips.RowHeight, operationTips, OperationSucceedTips);
    }

    public void SetItemSmallTips(int itemId, int count)
    {
        _cacheSowItemList.Enqueue((itemId, count));
        ShowNextItem();
    }

    public void SetItemBigTips(List<BagItem>? items, int rewardType, int parm0, int parm1, Action? closed) =>
        itemBigTips.ShowMainItemRewardTip(items, rewardType, parm0, parm1, closed);

    public void SetCommonSuccItemTip(List<BagItem>? items, int type) => commonSuccItemTip.Open(items, type);

    public void ShowActiveOpenTipTip(MainTipActiveOpenTipInfo? info) => activeOpenTip.Show(info);

    public void SetOpenEnemyWarning() => enemyWarningTip.Open();

    public void SetRollTip(string text, int times) => rollTip.Show(text, times);

    public void ClearRollTips() => rollTip.Clear();

    public void SetRollTipHideOrShow(bool visible) => rollTip.Self.Visible = visible;

    public void ShowExpUpTip(int type) => expUpTip.Show(type);

    /// <summary>Announces an experience bonus once the main screen shows; at once if it already does.</summary>
    public void ShowExpUpTipOnMainScreen(int type) => expUpTipWaiting = type;

    public void SetTextTip(bool show, string text, int time, int type) => textTip.Show(show, text, time, type);

    public void SetTextTipTwo(bool show, string text, int time, int type) => textTipTwo.Show(show, text, time, type);

    public void OpenBuildTip(bool success, string text, bool right) => buildTip.Open(success, text, right);

    public void SetSuccEffTip(string picture) => activateSuccEffTip.Open(picture);

    /// <summary>
    /// The lines of gained items belong to the main screen: while a window or full pad covers it they hide, and the
    /// gains wait in their queue, standing where they were, until it closes. The menu folded out beside the bag, which
    /// may stay open for good, does not hold them.
    /// </summary>
    private void UpdateItemGains()
    {
        var covered = ItemGainsWait();
        itemSmallTips.Self.Visible = !covered;
        if (covered)
            return;

        _showItemTime -= Clock.RealDelta;
        ShowNextItem();
        itemSmallTips.OnUpdate();
    }

    private void ShowNextItem()
    {
        if (ItemGainsWait() || _showItemTime > 0 || !_cacheSowItemList.TryDequeue(out var gain))
            return;

        itemSmallTips.AddpPop(gain.ItemId, gain.Count);
        _showItemTime = _showItemCd;
    }

    private static bool ItemGainsWait() => MenuOf.GainsWait();
}
