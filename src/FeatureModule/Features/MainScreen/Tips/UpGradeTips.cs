namespace QKHF;

/// <summary>
/// The celebrations of the main screen, one at a time and in this order: a new level, the flight of a newly opened
/// app from the middle of the screen to its place in the menus, a finished task. Each one's end plays the next.
/// </summary>
public sealed class UpGradeTips(Panel self, MainPad father) : UIComponentBase(self, father)
{
    private const float FlightSeconds = 0.8f;
    private const float SettleSeconds = 1f;
    private const int FirstMenuTier = 4;
    private const int BagTier = 10;

    private readonly MainPadViews.UpGradeTips view = new(self);
    private readonly List<int> haveBeenPlay = [];
    private readonly List<int> haveBeenTask = [];
    private AppButton? appButton;
    private AppButton? srcAppBtn;
    private bool isPlaying;
    private bool waitingToBeSeen;

    public bool isHaveLevelUp { get; set; }
    public bool isHaveNewApp { get; set; }
    public bool isHaveFinishTask { get; set; }
    public int curTaskID { get; set; } = -1;
    public Config_menu_authority? CurMenuAuthorityCfg { get; set; }

    /// <summary>Where the new level's banner stands while it shows.</summary>
    public Rect? LevelBannerBounds => view.Upgrage.IsShownOnStage ? view.Upgrage.StageBounds : null;

    private MainAppMenuComponent? AppMenu => father.Slot<MainAppMenuComponent>(eMainPadType.MainAppMenuComponent);

    protected override void InitExtra() => Default();

    public override void OnHide()
    {
        base.OnHide();
        // A new level still waiting to be seen is shown once the main screen is back.
        var pending = waitingToBeSeen && isHaveLevelUp;
        Default();
        isHaveLevelUp = pending;
    }

    public void PlayAnim()
    {
        if (isPlaying || waitingToBeSeen)
            return;
        // The burst plays by the clock, seen or not: a level reached behind a full pad, such as the bag where a scroll
        // of experience was read, or under a window, such as the greeting that the level opens, would spend it unseen.
        if (isHaveLevelUp && (IsResultShown() || !father.IsShowing || GUIManager.Instance.IsMainScreenCovered()))
        {
            waitingToBeSeen = true;
            GUIManager.Instance.StartRoutine(PlayWhenSeen());
            return;
        }

        isPlaying = true;
        if (isHaveLevelUp)
            PlayUpgrage();
        else if (isHaveNewApp)
            PlayNewAppIcon();
        else if (isHaveFinishTask)
            PlayTaskFinish();
        else
        {
            isPlaying = false;
            Self.Visible = false;
        }
    }

    /// <summary>
    /// A copy map's result window, or another window, opens over the main screen: a new level rising now would lie
    /// behind it, so it rises again once the window has gone.
    /// </summary>
    public void HoldForResult()
    {
        if (!view.Upgrage.Visible || waitingToBeSeen)
            return;

        view.Burst.Playing = false;
        view.Upgrage.Visible = false;
        isPlaying = false;
        PlayAnim();
    }

    /// <summary>
    /// A level won at a copy map's win would rise behind its "Victory": it follows the result window instead, once the
    /// main screen shows again.
    /// </summary>
    private static bool IsResultShown() =>
        GUIManager.Instance.GetActivePad(GUIConst.PadName_CopyMapEndPad) is { IsShowing: true };

    private bool IsSettled() =>
        father.IsShowing
        && !GUIManager.Instance.IsMainScreenCovered()
        && !GUIHelper.IsLoadingShow()
        && MainGame.GameStepManager is { IsInMap: true, IsLeavingMap: false }
        && MainTipPad.Active?.IsSceneNameShown != true;

    private IEnumerator PlayWhenSeen()
    {
        while (father.IsValid && IsResultShown())
            yield return null;

        // The result window's leave takes the player to another map, whose name comes first: the two take the same
        // band.
        yield return Wait.Seconds(SettleSeconds);
        while (father.IsValid && !IsSettled())
            yield return null;
        waitingToBeSeen = false;
        if (father.IsValid)
            PlayAnim();
    }

    /// <summary>Hides the real button of the app that is to fly in, until it lands.</summary>
    public void SetScrAppBtn()
    {
        srcAppBtn?.SetIconActive(true);
        srcAppBtn = CurMenuAuthorityCfg is { } row ? AppMenu?.GetAppButton(row.EVENT_TYPE) : null;
        srcAppBtn?.SetIconActive(false);
    }

    public bool IsPlayNewAppIcon() =>
        CurMenuAuthorityCfg is { } row
        && GameDataManager.appMenuData.IsOpenApp(row)
        && !haveBeenPlay.Contains(row.MENU_AUTHORITY_ID);

    /// <summary>Where the app lands: its own button, or the menu button or the bag for the apps folded away there.</summary>
    public Vector2 GetAppScreenPos(Config_menu_authority row)
    {
        if (AppMenu is not { } menu)
            return Vector2.Zero;
        if (row.TIER_TYPE is >= FirstMenuTier and <= BagTier)
        {
            if (row.TIER_TYPE == BagTier)
                return menu.GetBagIconPos();
            if (!menu.IsMenuOpen)
                return menu.GetMenuBtnPos();
        }

        return menu.GetAppRootPos(row.EVENT_TYPE);
    }

    public void Default()
    {
        UpGragePlayEnd(false);
        NewAppPlayEnd(false);
        TaskFinalPlayEnd(false);
    }

    private void PlayUpgrage()
    {
        Self.Visible = view.Upgrage.Visible = true;
        view.Burst.Play(() => UpGragePlayEnd(true));
        MainGame.AudioManager.PlayAndCacheSoundWithName("level_up");
        GUIManager.Instance.StartRoutine(HoldWhenCovered());
    }

    /// <summary>
    /// A window that the same level opens (the greeting, a chapter's card) comes a moment after the burst has begun:
    /// the burst gives way to it and rises again once the main screen is back.
    /// </summary>
    private IEnumerator HoldWhenCovered()
    {
        while (father.IsValid && view.Upgrage.Visible && !waitingToBeSeen)
        {
            if (GUIManager.Instance.IsMainScreenCovered())
            {
                HoldForResult();
                yield break;
            }

            yield return null;
        }
    }

    private void PlayNewAppIcon()
    {
        if (!IsPlayNewAppIcon())
        {
            NewAppPlayEnd(true);
            return;
        }

        var row = CurMenuAuthorityCfg!;
        var target = Self.StageToLocal(GetAppScreenPos(row));
        appButton ??= new AppButton(view.NewAppView.Appitem);
        appButton.SetActive(true);
        appButton.SetData(row);
        Self.Visible = view.NewApp.Visible = true;
        haveBeenPlay.Add(row.MENU_AUTHORITY_ID);
        var flight = view.NewApp;
        flight.Position = view.StartPos.Position - flight.Size / 2;
        view.NewAppView.APPmoveClip.Play();
        flight
            .MoveTo(target - flight.Size / 2, FlightSeconds)
            .Eased(Easing.InOutQuad)
            .OnComplete(() => NewAppPlayEnd(true));
    }

    private void PlayTaskFinish()
    {
        if (haveBeenTask.Contains(curTaskID))
        {
            TaskFinalPlayEnd(true);
            return;
        }

        haveBeenTask.Add(curTaskID);
        Self.Visible = view.TaskFinish.Visible = true;
        view.Shine.Play(() =>
        {
            isHaveFinishTask = false;
            TaskFinalPlayEnd(true);
        });
    }

    private void UpGragePlayEnd(bool playNext)
    {
        isPlaying = false;
        haveBeenPlay.Clear();
        isHaveLevelUp = false;
        view.Upgrage.Visible = false;
        if (playNext)
            PlayAnim();
    }

    private void NewAppPlayEnd(bool playNext)
    {
        isPlaying = false;
        (CurMenuAuthorityCfg, isHaveNewApp) = (null, false);
        Tween.KillAllOf(view.NewApp);
        view.NewApp.Visible = false;
        appButton?.SetActive(false);
        srcAppBtn?.SetIconActive(true);
        if (playNext)
            PlayAnim();
    }

    private void TaskFinalPlayEnd(bool playNext)
    {
        isPlaying = false;
        haveBeenTask.Clear();
        isHaveFinishTask = false;
        view.TaskFinish.Visible = false;
        if (playNext)
            PlayAnim();
    }
}
