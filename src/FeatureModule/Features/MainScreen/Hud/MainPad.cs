namespace QKHF;

/// <summary>
/// The main screen, open while the player is in the world. It draws almost nothing itself: it hosts one component per
/// <see cref="eMainPadType"/>, shows, hides, refreshes and ticks them, and offers the operations that events call.
/// </summary>
public sealed partial class MainPad : GUIPadBase
{
    public const int SlotCount = 18;

    /// <summary>The slots moved clear of a notch, in this order.</summary>
    private static readonly eMainPadType[] FitComponent =
    [
        eMainPadType.MainRightUpComponent,
        eMainPadType.SkillUseComponent,
        eMainPadType.MainAppMenuComponent,
        eMainPadType.CommonOperateComponent,
        eMainPadType.MainGuide,
        eMainPadType.FreePointComponent,
        eMainPadType.MainPadHead,
        eMainPadType.RiseComponent,
        eMainPadType.MainPadDownComponent,
    ];

    /// <summary>The slots that showing the pad leaves as they are: their own events show them.</summary>
    private static readonly int[] EliminateOnShow = [8, 5, 17, 6, 9, 10, 12, 14];

    /// <summary>
    /// The boss bars go with the hidden pad but keep their state: showing the pad does not show them, and their boss
    /// shows them only when its health first does, so a bar closed here would stay away until the boss is hit again.
    /// </summary>
    private static readonly int[] KeptOverHide =
    [
        (int)eMainPadType.MainBossHpHeadComponent,
        (int)eMainPadType.ClanBossBloodComponent,
    ];

    private static readonly int[] TickedEveryFrame = [1, 4, 5, 7, 11, 17];
    private static readonly int[] TickedEverySecond = [0, 2, 3, 10, 12, 13, 16];

    private const int ExpOrbModel = 71111;
    private const int BlockSeconds = 5;
    private const int PetRedEverySeconds = 30;

    private readonly UIComponentBase[] mainPadBaseArray = new UIComponentBase[SlotCount];
    private readonly SkeletalAnimation2D Animation2D = new();
    private MainPadView view = null!;

    /// <summary>The bar at the bottom, which also holds buttons that other parts drive.</summary>
    public MainPadViews.MainPadDown CenterDownView => field ??= new(view.CenterDown);
    private int mainBlockTm;
    private int lfCd;
    private bool isShowGatherBtn;
    private bool wasCovered;

    public JoystickSystem Joystick { get; } = new();

    /// <summary>The career-transfer talk banner.</summary>
    private TopTalk topTalk = null!;

    /// <summary>The same object as the slot <see cref="eMainPadType.PlayerInfoComponent"/>.</summary>
    public UIComponentBase? UIPlayerInfoComponent => mainPadBaseArray[(int)eMainPadType.PlayerInfoComponent];

    public static MainPad? Active => GUIManager.Instance?.GetActivePad("MainPad") as MainPad;

    public override void Awake()
    {
        base.Awake();
        view = new MainPadView(Content);
        Animation2D.SpawnAnimation(ExpOrbModel, view.Animation2DGraph);
        CreateSlots();
        foreach (var slot in mainPadBaseArray)
            slot.Init();
        mainPadBaseArray[(int)eMainPadType.RiseComponent].OnHide();
        Joystick.Init(Content);
        topTalk = new TopTalk(view.TopTalk, this);
        topTalk.Init();
        SetFitPos();
    }

    /// <summary>Shows the talk banner and starts the career-transfer talk from its first line.</summary>
    public void PlayTalk() => topTalk.Play();

    public override void OnShow()
    {
        base.OnShow();
        for (var i = 0; i < SlotCount; i++)
            if (Array.IndexOf(EliminateOnShow, i) < 0)
                mainPadBaseArray[i].OnShow();
        ShowEscortComponent(GameDataManager.newClanData.MyGuildData.EscortEndTime > 0);
        SetTransfiguration();
        RefreshAllMainComponent();
        MainGame.EventSystem.Run(EventNames.MainSystem_CheckNeedDoUrl);
        SetAllServiceRed();
    }

    public override void OnHide()
    {
        base.OnHide();
        for (var i = 0; i < SlotCount; i++)
            if (mainPadBaseArray[i] is AppMessageTips tips)
                tips.HideWithScreen();
            else if (Array.IndexOf(KeptOverHide, i) < 0)
                mainPadBaseArray[i].OnHide();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Animation2D.OnDestroy();
    }

    public override void Update()
    {
        base.Update();
        Joystick.OnUpdate();
        foreach (var index in TickedEveryFrame)
            mainPadBaseArray[index].OnUpdate();
        Slot<MainRightUpComponent>(eMainPadType.MainRightUpComponent)?.FollowPlayer();
        topTalk.OnUpdate();
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        foreach (var index in TickedEverySecond)
            mainPadBaseArray[index].OnUpdate();
        if (++lfCd >= PetRedEverySeconds)
        {
            MainGame.EventSystem.Run(EventNames.PetTaskSystem_RefreshRed);
            lfCd = 0;
        }

        if (mainBlockTm > 0 && --mainBlockTm == 0)
            view.Block.Visible = false;
        UpdateCheckMonster();
        CheckUncovered();
    }

    /// <summary>
    /// A window, a full pad or the loading screen stands over the main screen instead of hiding it: the screen's
    /// coming back from under one is a showing of it, when a pad may open by its condition.
    /// </summary>
    private void CheckUncovered()
    {
        var isCovered = GUIManager.Instance.IsCovered(this) || GUIHelper.IsLoadingShow();
        if (wasCovered && !isCovered)
            MainGame.EventSystem.Run(EventNames.MainSystem_CheckNeedDoUrl);
        wasCovered = isCovered;
    }

    /// <summary>The component in a slot; nothing for an index out of range.</summary>
    public UIComponentBase? GetUIComponent(int index)
    {
        if (index is < 0 or >= SlotCount)
        {
            LoggerHelper.Error(string.Format("eMainPadType is {0}", index));
            return null;
        }

        return mainPadBaseArray[index];
    }

    public T? Slot<T>(eMainPadType slot)
        where T : UIComponentBase => mainPadBaseArray[(int)slot] as T;

    public void MainPadRefresh(int key)
    {
        if (key is < 0 or >= SlotCount)
        {
            LoggerHelper.Error("mainPad no " + key);
            return;
        }

        mainPadBaseArray[key].Refresh();
    }

    public void RefreshAllMainComponent()
    {
        foreach (var slot in mainPadBaseArray)
            slot.Refresh();
    }

    public void QuitMapSceneEnd()
    {
        foreach (var slot in mainPadBaseArray)
            slot.QuitMapSceneEnd();
        foreach (var kept in KeptOverHide)
            mainPadBaseArray[kept].OnHide();
        MainGame.EventSystem.Run(EventNames.OnMainPad_SetPlayTips, 0);
    }

    public void SetBlockBtn(bool show)
    {
        view.Block.Visible = show;
        if (show)
            mainBlockTm = BlockSeconds;
    }

    public bool IsBlockShown => view.Block.Visible;

    public void SetShowGatherBtn(bool show) => isShowGatherBtn = show;

    public void EnterPowerSaveModel(bool enter)
    {
        if (enter)
            view.Title1.Text = GameHelper.GetLanText("maingui", "powerSaving");
        view.PowerSaveModel.Index = enter ? 1 : 0;
    }

    public bool IsInPowerSaveModel => view.PowerSaveModel.Index == 1;

    public void SetJoystickShow(bool show) => Joystick.SetJoystickShow(show);

    public void EnableJoystick(bool enable) => Joystick.EnableJoystick(enable);

    public void ForceJoystickEnd() => Joystick.ForceJoystickEnd();

    /// <summary>
    /// The stick lies beneath the rest of the screen, whose buttons take the presses where they meet it. Over the
    /// catcher that stands behind the open menu it is lifted, so that a press on it steers at once (and folds the menu
    /// as the stick starts) instead of only folding the menu; folded, it goes back beneath.
    /// </summary>
    public void LiftJoystickOver(Widget? catcher)
    {
        if (Content.Child("joystick_touch")?.Host is not { } stick || stick.Host != Content)
            return;
        var members = Content.Members;
        if (catcher?.Host != Content)
        {
            Content.AddMember(stick, 0);
            return;
        }

        // The stick leaves its place before it is put back, which moves up what stood above it.
        var above = IndexIn(members, catcher) + (IndexIn(members, stick) < IndexIn(members, catcher) ? 0 : 1);
        Content.AddMember(stick, above);
    }

    private static int IndexIn(IReadOnlyList<Widget> members, Widget member)
    {
        for (var i = 0; i < members.Count; i++)
            if (members[i] == member)
                return i;
        return -1;
    }

    private void SetFitPos()
    {
        if (!PlatformSdkManager.HasNotchInPhone() && !HotFixAddData.HasFit())
            return;
        foreach (var slot in FitComponent)
            mainPadBaseArray[(int)slot].SetFitPos();
    }
}
