namespace QKHF;

/// <summary>The bottom bar: the experience bars, the buttons of emoji, photo, auto-battle, mail, friends and assistance, the phone's status; it hosts the chat strip.</summary>
public sealed partial class MainPadDownComponent(Panel self, MainPad father) : UIComponentBase(self, father)
{
    private const float PhoneStatusSeconds = 4;
    private const float BarSeconds = 0.3f;
    private const int FriendApp = 14;
    private const int UnchangedCareerCounter = 12;
    private const int XiezhuApp = 28;

    private readonly MainPadViews.MainPadDown view = new(self);

    /// <summary>The chat strip.</summary>
    public MainChatComponent Chat { get; } = new((Panel)self.Find("chatStrip")!, father);

    /// <summary>The career's combat counter above the skill bar.</summary>
    public MainDown_CareerSkillEffectCom? CareerSkillEffect { get; } =
        self.Child("careerSkillEffect") is Panel effects ? new(effects) : null;

    /// <summary>The skills that may be bought in the clan battle.</summary>
    public MainDown_DownSkillCom? DownSkill { get; } = self.Child("downSkillCom") is Panel list ? new(list) : null;

    /// <summary>The strips of the centre group, each on the child named by its digit.</summary>
    public MainDown_PlayTipCom PlayTip { get; } = new((Panel)self.Child("8")!, father);

    public MainDown_ActivityCom Activity { get; } = new((Panel)self.Child("7")!, father);

    public MainDown_AutoGameCom AutoGame { get; } = new((Panel)self.Child("0")!, father);

    /// <summary>The proficiency of the form taken.</summary>
    public MainDown_TransfigurationCom Transfiguration { get; } = new((Panel)self.Child("1")!, father);

    /// <summary>The map level of the form worn, on the forms' maps.</summary>
    public MainDown_TransfigurationUpLevelCom TransfigurationUpLevel { get; } = new((Panel)self.Child("2")!, father);

    public MainDown_EscortCom Escort { get; } = new((Panel)self.Child("3")!, father);

    public MainDown_UnionTreasureBoxCom UnionTreasureBox { get; } = new((Panel)self.Child("5")!, father);

    private float updateGap = float.MinValue;
    private long _expPoolMax;
    private long _curnExp;
    private long _curnMaxExp;
    private double _lastMaxExp;
    private uint _lastLv;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    /// <summary>Where the experience orb lands.</summary>
    public Widget EffMoveToPos => view.ExperienceBarView.EffMoveToPos;

    public Widget EffMoveToPoolPos => view.ExpPoolBtnView.Pos;

    protected override void InitEvent()
    {
        view.Brow.Clicked.Add(() => GameHelper.ExecuteUrl("openui_NewEmojiPad"));
        view.TakePhoto.Clicked.Add(() => GameHelper.ExecuteUrl("openui_TakePhotoPad"));
        view.OnHook.Clicked.Add(OnClickOnHook);
        view.Mail.Clicked.Add(() => OpenMail(SocialPad.MailTab));
        view.MailTipBtn.Clicked.Add(() => OpenMail(SocialPad.MailTab));
        view.OfficialMailTipBtn.Clicked.Add(() => OpenMail(SocialPad.OfficialMailTab));
        view.FriendBtn.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.OnMain_OnClickMenuApp, FriendApp));
        view.XiezhuBtn.Clicked.Add(OnClickXiezhu);
        view.ExpPoolBtn.Clicked.Add(OnClickExpPool);
    }

    protected override void InitExtra()
    {
        PlayTip.Init();
        AutoGame.Init();
        Transfiguration.Init();
        TransfigurationUpLevel.Init();
        Escort.Init();
        UnionTreasureBox.Init();
        DefaultRed();
        _QuitMapSceneEnd();
    }

    /// <summary>Leaving a map closes the strips; their own events open them again.</summary>
    private void _QuitMapSceneEnd()
    {
        PlayTip.CloseComponent();
        Activity.CloseComponent();
        AutoGame.CloseComponent();
        DownSkill?.CloseComponent();
        Transfiguration.CloseComponent();
        TransfigurationUpLevel.CloseComponent();
        UnionTreasureBox.CloseComponent();
        Escort.CloseComponent();
        CareerSkillEffect?.CloseComponent();
    }

    public override void SetFitPos()
    {
        base.SetFitPos();
        view.PhoneGroup.X += GUIConst.FitOffValue;
    }

    public override void OnShow()
    {
        base.OnShow();
        Chat.OnShow();
        // The bar is drawn at once on the level it now shows, which a level won while the screen was hidden leaves
        // the next gain to fill: it does not run the old level's bar up to its end first.
        Tween.KillAllOf(view.ExperienceBar);
        view.ExperienceBar.Max = Me.Max_exp;
        view.ExperienceBar.Value = Me.Exp;
        (_lastLv, _lastMaxExp) = (Me.level, Me.Max_exp);
        view.ExpPoolBtn.Visible = Me.exp_pool > 0;
        if (Me.exp_pool > 0 && PoolCapacity() is { } capacity)
        {
            _expPoolMax = capacity;
            view.ExpPoolBtn.Max = capacity;
            view.ExpPoolBtn.Value = Me.exp_pool;
        }

        view.Ping.Url = GUIHelper.GetMainPadIconUrl(PingIcon(NetworkManager.ClientHandle.Ping));
        RefreshAutoGameMode();
    }

    public override void OnUpdate()
    {
        if (Clock.RealTime - updateGap > PhoneStatusSeconds)
        {
            updateGap = Clock.RealTime;
            view.Electricity.FillAmount = Device.BatteryLevel;
            if (GameDataManager.Main.GetNowHourMinuteChangeText() is { } time)
                view.TimeValue.Text = time;
        }

        Activity.OnUpdate();
    }

    /// <summary>The assistance button and the clan battle's skills follow the level and the battle.</summary>
    public override void Refresh()
    {
        RefreshXiezhuBtn();
        DownSkill?.RefreshDownSkillIconList();
    }

    /// <summary>The strips close, the chat catches up and the friend's bubble goes.</summary>
    public override void QuitMapSceneEnd()
    {
        _QuitMapSceneEnd();
        Chat.Refresh();
        view.FriendBtnView.Red.Visible = false;
    }

    /// <summary>The chat window's dot follows the chat pad's: a new bubble to look at.</summary>
    public void SetActive_BubbleRedRed(Dictionary<string, bool> dots)
    {
        if (dots.TryGetValue(nameof(TalkingPad), out var shows))
            Chat.SetBubbleRed(shows);
    }

    public void SetPlayTipsTips(int talkID)
    {
        if (talkID < 1)
        {
            PlayTip.CloseComponent();
            return;
        }

        PlayTip.ShowComponent();
        PlayTip.SetDes(talkID);
    }

    /// <summary>Never on a cross-server battle map nor on an on-hook floor.</summary>
    public void RefreshTransfigurationComShow(bool isShow)
    {
        if (isShow && !GameDataManager.manyPeoplePvpData.InCrossPvpMap && !HotFix_GameHelper.IsInOnhook)
            Transfiguration.ShowComponent();
        else
            Transfiguration.CloseComponent();
    }

    public void SetTransfigurationComInfo() => Transfiguration.SetInfo();

    /// <summary>
    /// Shows or closes the strip of the career's counter above the skills, leaving its points as they are (spent points
    /// still flash away when the count comes back); for a career of 12 it stays as it is.
    /// </summary>
    public void RefreshCareerSkillEffectComShow(bool isShow)
    {
        if (PadDataManager.characterInfo.ZzCAREER != UnchangedCareerCounter && CareerSkillEffect is { } counter)
            counter.Self.Visible = isShow;
    }

    public void SetTransLevelUpComShow(bool isShow)
    {
        if (isShow)
            TransfigurationUpLevel.ShowComponent();
        else
            TransfigurationUpLevel.CloseComponent();
    }

    public void SetTransLevelUpComInfo() => TransfigurationUpLevel.SetInfo();

    public void SetFlyShoesShow(bool isShow) => AutoGame.SetFlyShoesShow(isShow);

    public void SetAutoGameCom(bool show, int type) => AutoGame.SetAutoGameCom(show, type);

    public void RefreshTeamApplyShow() => Activity.RefreshTeamApplyShow();

    public void RefreshRedPacketShow() => Activity.RefreshRedPacketShow();

    public void RefreshRedPacketClose() => Activity.RefreshRedPacketClose();

    public void RefreshHomelandBox(bool isActive) => Activity.SetActive_HomelandBoxTip(isActive);

    public void RefreshAuctionShow(int page, int type) => Activity.RefreshAuctionShow(page, type);

    public static string PingIcon(int ping) =>
        ping switch
        {
            < 100 => "wifi1",
            <= 200 => "wifi2",
            _ => "wifi3",
        };

    public void RefreshExpBar() => OnSet_EexperienceBar(Me.Max_exp, Me.Exp);

    /// <summary>A level-up fills the bar to its old end, then shows the new level's progress.</summary>
    public void OnSet_EexperienceBar(long max, long value)
    {
        (_curnExp, _curnMaxExp) = (value, max);
        var bar = view.ExperienceBar;
        Tween.KillAllOf(bar);
        if (_lastLv >= Me.level)
        {
            TweenBar(bar, _curnExp);
            return;
        }

        _lastLv = Me.level;
        bar.Max = _lastMaxExp;
        TweenBar(bar, _lastMaxExp).OnUpdate(TurnInTween);
    }

    private void TurnInTween(Tween tween)
    {
        var bar = view.ExperienceBar;
        bar.Value = tween.Value;
        if (tween.Value < _lastMaxExp)
            return;
        _lastMaxExp = _curnMaxExp;
        tween.Kill();
        bar.Max = _curnMaxExp;
        bar.Value = _curnExp;
    }

    private static Tween TweenBar(ProgressBar bar, double to) =>
        Tween.To(bar.Value, to, BarSeconds).For(bar).OnUpdate(tween => bar.Value = tween.Value);

    public void ResetData()
    {
        (_lastMaxExp, _lastLv) = (0, 0);
        Tween.KillAllOf(view.ExperienceBar);
        view.ExperienceBar.Max = 0;
        view.ExperienceBar.Value = 0;
    }

    /// <summary>While experience flows into the pool the experience bar shows full.</summary>
    public void RefreshExpPoolBar()
    {
        view.ExpPoolBtn.Visible = Me.exp_pool > 0;
        if (Me.exp_pool <= 0)
            return;
        view.ExperienceBar.Value = Me.Max_exp;
        if (PoolCapacity() is not { } capacity)
            return;
        _expPoolMax = capacity;
        OnSet_ExpPoolBar(capacity, Me.exp_pool);
    }

    public void OnSet_ExpPoolBar(long max, long value)
    {
        view.ExpPoolBtn.Max = max;
        view.ExpPoolBtn.Value = value;
        TweenBar(view.ExpPoolBtn, value);
    }

    public void CloseExpPool()
    {
        if (Me.exp_pool < 1)
            view.ExpPoolBtn.Visible = false;
    }

    /// <summary>The pool holds as much as a level some levels above the character's.</summary>
    private static long? PoolCapacity() =>
        LoadConfigManager.PlayerContainer.dict.TryGetValue(
            (Me.CAREER, (int)Me.level + MainGame.GameConst.ExpPoolMaxAddLevel),
            out var row
        )
            ? row.EXP.ToLong()
            : null;

    private void OnClickExpPool() =>
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(GameHelper.GetLanText("MainPad", "ExpPool"), Me.exp_pool, _expPoolMax),
            null,
            isShowCancel: false
        );

    public void RefreshXiezhuBtn() =>
        view.XiezhuBtn.Visible =
            !GameDataManager.manyPeoplePvpData.InCrossPvpMap && Me.level >= MainGame.GameConst.AssistLevel;

    public void RefreshAutoGameMode() => view.OnHook.Selected = MainGame.Scene?.IsAutoGame == true;

    public void SetActive_MailRed(bool show, bool officialMail)
    {
        view.MailView.Red.Visible = show;
        view.MailTipBtn.Visible = show && !officialMail;
        view.OfficialMailTipBtn.Visible = show && officialMail;
    }

    public void SetActive_BrowRed(bool show) => view.BrowView.Red.Visible = show;

    public void SetActive_TakePhotoRed(bool show) => view.TakePhotoView.Red.Visible = show;

    public void SetActive_XiezhuRed(bool show) => view.XiezhuBtnView.Red.Visible = show;

    /// <summary>The friend button's bubble shows exactly while a friend's message is unread.</summary>
    public void SetActive_FriendBtnQipao() =>
        view.FriendBtnView.Red.Visible = GameDataManager.friendData.IsFriendNewMsg();

    public void DefaultRed()
    {
        SetActive_BrowRed(false);
        SetActive_TakePhotoRed(false);
        SetActive_MailRed(false, false);
        SetActive_XiezhuRed(false);
    }

    private void OnClickOnHook()
    {
        if (GameDataManager.teamPadData.IsFollowState)
            CServicesTeam.SendFollowSelf(0);
        MainGame.EventSystem.Run(EventNames.AutoGame_ToggleMode, true);
        RefreshAutoGameMode();
    }

    private void OpenMail(int tab)
    {
        GameHelper.ExecuteUrl(string.Format("<a href='openui_{0}_{1}'></a>", "SocialPad", tab));
        SetActive_MailRed(false, false);
    }

    private void OnClickXiezhu()
    {
        SetActive_XiezhuRed(false);
        MainGame.EventSystem.Run(EventNames.OnMain_OnClickMenuApp, XiezhuApp);
    }
}
