using System.Globalization;

namespace QKHF;

/// <summary>The player's own head at the top left: portrait and level, health with its shield, armour, combat power, VIP, buffs and the PK mode.</summary>
public sealed partial class MainPadHead(Panel self, MainPad father) : UIComponentBase(self, father)
{
    private readonly MainPadViews.MainPadHead view = new(self);
    private readonly HeadIconItem headIcon = new();
    private MainHead_BuffHandleComponent buffList = null!;
    private MainHead_PkModeComponent pkModes = null!;
    private long _lastMax = -1;
    private long _lastCurrentValue = -1;
    private long _lastFightValue = -1;
    private int _lastVipLvl = -1;
    private int _lastSelectIndex = -1;
    private string _notChangePkMode = "";

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    /// <summary>The catcher behind an open pop-up, which covers the screen: a press on it closes the pop-up.</summary>
    private Widget Close => father.Content.Child("close")!;

    public MainPad Father => father;

    protected override void Init_BindingComponent()
    {
        headIcon.Init(view.HeadIconItem);
        headIcon.SetLevelHide(false);
        headIcon.SetLeftLevelHide(true);
        buffList = new MainHead_BuffHandleComponent(view.MainBuffHandleComponent, father);
        pkModes = new MainHead_PkModeComponent(view.MainPkHandlerComponent, father, this);
        // The shield lies beneath the health: it shows only past it, and never over the figures.
        view.HeadHp.MoveBeneath(view.HeadHp.Child("shield")!, view.HeadHp.Child("bar")!);
    }

    protected override void InitLanguage() => _notChangePkMode = GameHelper.GetLanText("common", "notChangePkMode");

    protected override void InitEvent()
    {
        view.BuffBtn.Clicked.Add(OnClickBuffBtn);
        view.PkBtn.Clicked.Add(OnClickPk);
        Close.Clicked.Add(ClosePopups);
        view.VipBtn.Clicked.Add(() => GameHelper.ExecuteUrl("<a href='openui_ShoppingMallPad_3_1'></a>"));
        view.HeadIconItem.Clicked.Add(() => GUIHelper.ShowTabPad("BagPad", "TabPad_Role"));
    }

    public override void SetFitPos()
    {
        base.SetFitPos();
        Self.X += GUIConst.FitOffValue;
    }

    public override void OnShow()
    {
        base.OnShow();
        ClosePopups();
        RefreshBuffNumber();
    }

    public override void OnUpdate()
    {
        if (buffList.Self.Visible)
            buffList.OnUpdate();
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshHeadHp();
        RefreshHeadHd();
        RefreshHeadLevel();
        RefreshHeadFighting();
        headIcon.SetMyHead(onMainPad: true);
        RefreshPkMode(false);
        RefreshArmor();
        RefreshVip();
        RefreshBuffNumber();
    }

    public void RefreshHeadHp()
    {
        var (max, hp, shield) = (Me.Max_HP, Me.HP, Me.HpShield);
        SetHp(max + shield, hp);
        SetHpArmor(max + shield, hp + shield);
    }

    public void RefreshHeadHd()
    {
        var (max, hp, shield) = (Me.Max_HP, Me.HP, Me.HpShield);
        ArmorActive(shield > 0);
        SetHpArmor(max + shield, hp + shield);
    }

    public void SetHp(long max, long value)
    {
        view.HeadHp.Max = max;
        view.HeadHp.Value = value;
    }

    /// <summary>The shield is drawn beneath the health bar, as far as health and shield together reach.</summary>
    public void SetHpArmor(long max, long value) =>
        view.HeadHp.Child<ImageWidget>("shield")!.FillAmount = max > 0 ? (float)((double)value / max) : 0;

    public void ArmorActive(bool on) => view.ArmorC.Index = on ? 0 : 1;

    public void RefreshArmor()
    {
        ArmorActive(Me.ArmorMax > 0 || Me.HpShield > 0);
        SetArmor(Me.ArmorMax, Me.Armor);
    }

    public void SetArmor(long max, long value)
    {
        if (max == _lastMax && value == _lastCurrentValue)
            return;
        view.HeadArmor.Max = max;
        view.HeadArmor.Value = value;
        view.HeadArmor.Title = $"{value}/{max}";
        (_lastMax, _lastCurrentValue) = (max, value);
    }

    public void RefreshHeadLevel()
    {
        headIcon.SetLevel(Me.level.ToString(CultureInfo.InvariantCulture));
        MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainRightUpComponent);
    }

    public void RefreshHeadFighting()
    {
        if (Me.combpt == _lastFightValue)
            return;
        // The power icon stands beside the number, so it is written out in words rather than in the bitmap font's letters.
        view.HeadFightingValue.SetVariable("fighting", HotFix_GameHelper.GetCombatNum(Me.combpt));
        _lastFightValue = Me.combpt;
    }

    public void RefreshVip()
    {
        if (Me.viplvl == _lastVipLvl)
            return;
        view.VipBtn.Title = string.Format(GameHelper.GetLanText("maingui", "VipLevel"), Me.viplvl);
        _lastVipLvl = Me.viplvl;
    }

    /// <summary>The buff button shows how many buffs are on, and hides when none is.</summary>
    public void RefreshBuffNumber()
    {
        var count = GameDataManager.mainBuffData.BuffSkillList.Count + GameDataManager.mainBuffData.BuffBdList.Count;
        view.BuffBtnView.Title.Text =
            count < 1
                ? GameHelper.GetLanText("maingui", "nobuff")
                : string.Format(GameHelper.GetLanText("maingui", "buff"), count);
        if (count < 1)
            CloseEmptyBuffList();
        else
            buffList.Refresh();
    }

    /// <summary>
    /// The last buff gone, its list closes, and with it the press catcher behind it unless the PK chooser still
    /// stands: left over an empty screen, it would swallow the next press on the stick or the world.
    /// </summary>
    private void CloseEmptyBuffList()
    {
        var wasOpen = buffList.Self.Visible;
        buffList.CloseComponent();
        if (wasOpen && !pkModes.Self.Visible)
            Close.Visible = false;
    }

    private void OnClickBuffBtn()
    {
        if (GameDataManager.mainBuffData.BuffSkillList.Count + GameDataManager.mainBuffData.BuffBdList.Count < 1)
            return;
        Close.Visible = true;
        buffList.ShowComponent();
    }

    public void ClosePopups()
    {
        buffList.CloseComponent();
        pkModes.CloseComponent();
        Close.Visible = false;
    }
}
