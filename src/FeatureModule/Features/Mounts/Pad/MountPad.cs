namespace QKHF;

/// <summary>
/// The mount pad: the base tab (<see cref="TabPad_MountBase"/>) with the list of mounts, the chosen mount's model,
/// skills and pages. It only shows and forwards; the mount system checks and sends.
/// </summary>
public sealed class MountPad : GUIPadBase
{
    public const string Name = "MountPad";

    /// <summary>The pad's dots: the base tab's kinds, and the equipment tab's.</summary>
    public static readonly int[] BaseRedIds = [10311, 10312, 10313, 10314, 10316];
    public static readonly int[] EquipRedIds = [10317, 10318];

    private bool redsBound;

    public TabPad_MountBase? MountBase { get; private set; }

    public TabPad_MountEquip? MountEquip { get; private set; }

    public Page_Transform? MountTransform { get; private set; }

    public Page_SkillDetail? PageSkillDetail { get; private set; }

    public MountForbidCom? ForbidCom { get; private set; }

    public MoutTuPoCom? TupoCom { get; private set; }

    public void SetMountBase(TabPad_MountBase tab) => MountBase = tab;

    public void SetMountEquip(TabPad_MountEquip tab) => MountEquip = tab;

    public override void Awake()
    {
        base.Awake();
        var view = new MountPadView(Content);
        Frame?.TabCtrl.Changed.Add(SetAllServiceRed);
        PageSkillDetail = new Page_SkillDetail(view.PageSkillDetail);
        MountTransform = new Page_Transform(view.PageTransform);
        ForbidCom = new MountForbidCom(view.ForbidCom, this);
        ForbidCom.Init();
        ForbidCom.CloseComponent();
        TupoCom = new MoutTuPoCom(view.TupoCom, this);
        TupoCom.Init();
        TupoCom.CloseComponent();
    }

    public override void OnShow()
    {
        base.OnShow();
        BindPadReds();
        CloseSubPad();
        SetAllServiceRed();
    }

    public override void OnHide()
    {
        base.OnHide();
        Dispose();
        Frame?.HideTopAndBottom(false);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    public override void Update()
    {
        MountBase?.UpdateModel();
        MountEquip?.UpdateModel();
        if (MountTransform is { IsVisible: true } looks)
            looks.Update();
    }

    public void CloseSubPad()
    {
        MountTransform?.Close();
        PageSkillDetail?.Hide();
        ForbidCom?.CloseComponent();
        TupoCom?.CloseComponent();
    }

    /// <summary>The deletion panel for the chosen mount, from wash level 6.</summary>
    public void OpenForbidCom()
    {
        if (MountBase?.lastMountInfo is null || ForbidCom is null)
            return;
        if (PadDataManager.MountData.GetShowData()?.ElementAtOrDefault(MountBase.SelectIndex) is not { } mount)
            return;
        if (mount.GetWashLevel() < 6)
        {
            GameHelper.ShowTip_OperationTips("MountPanel", "DeleteOPenTip");
            return;
        }

        ForbidCom.ShowForbid(mount);
    }

    /// <summary>The break-through panel for the chosen mount.</summary>
    public void OpenTupoCom()
    {
        if (PadDataManager.MountData.GetShowData()?.ElementAtOrDefault(MountBase?.SelectIndex ?? -1) is { } mount)
            TupoCom?.ShowMountTuPo(mount);
    }

    public void RefreshTupo() => TupoCom?.RefreshTupo();

    /// <summary>After a wash, a save or an opened slot (1, 2 or 3): the chosen mount and its wash page again.</summary>
    public void OnMountWashRes(int kind)
    {
        if (kind is >= 1 and <= 3)
            MountBase?.WashMountSuccess();
    }

    /// <summary>After a look's answer: the base tab's choice again, and the looks page while it shows.</summary>
    public void MountActiveTransfromRes()
    {
        if (MountBase is not { } tab || PadDataManager.MountData.GetShowData() is not { } list)
            return;

        tab.SetMountList(list, refresh: false);
        if (list.ElementAtOrDefault(tab.SelectIndex) is not { } mount)
            return;

        tab.SelectMount(mount);
        if (mount.IsActive() && MountTransform is { IsVisible: true } looks)
            looks.SetTransfromInfo(mount);
    }

    public void HideAllSubPad(bool hide) => Frame?.HideTopAndBottom(hide);

    public void OnActiveMountRes() => MountBase?.OnActiveMountRes();

    public void OnMountUpStarRes() => MountBase?.OnMountUpStarRes();

    public int GetBaseSelectIndex() => MountBase?.SelectIndex ?? -1;

    public int GetEquipSelectIndex() => MountEquip?.SelectIndex ?? -1;

    public void OnMountEquipRefresh(int state) => MountEquip?.OnMountEquipRefresh(state);

    /// <summary>A gem slot's pop-up, on the equipment tab's gem page.</summary>
    public void WeaponTool_OpenInlayChildCom(int type, int mountId, int index, bool isShow) =>
        MountEquip?.Inlay.OpenInlayChildCom(type, mountId, index, isShow);

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        SetMountItemRed();
        SetSelectMountRed();
    }

    /// <summary>Each tab's cells light for its own dots: the equipment tab's for 10317 and 10318, the base tab's for the rest.</summary>
    public void SetMountItemRed()
    {
        var reds = RedData();
        MountBase?.SetCellReds(reds);
        if (MountEquip is not { } equip)
            return;

        equip.InitRedData();
        foreach (var box in equip.Cells)
        {
            box.SetRed(
                reds is not null
                    && reds.Any(red => EquipRedIds.Contains(red.Key) && red.Value.Contains(box.GetMountId()))
            );
        }
    }

    public void SetSelectMountRed()
    {
        if (RedData() is not { Count: > 0 })
            return;
        if (Frame?.GetCurTabPad() == nameof(TabPad_MountEquip) && MountEquip is { _lastMountInfo: not null } equip)
            equip.SetSelectMountRed();
        else if (MountBase is { lastMountInfo: not null } tab)
            tab.SetSelectMountRed();
    }

    public Dictionary<int, List<long>>? RedData() => HelpCompoent?.RedDataDic?.Data;

    /// <summary>Once a pad: the frame's first tab lights for the base tab's dots, the second for the equipment's.</summary>
    private void BindPadReds()
    {
        if (redsBound || Frame is not { RedList: [var first, ..] reds })
            return;

        redsBound = true;
        foreach (var id in BaseRedIds)
            BindRed(id, first);
        if (reds.ElementAtOrDefault(1) is { } second)
        {
            foreach (var id in EquipRedIds)
                BindRed(id, second);
        }
    }

    public void Dispose()
    {
        MountTransform?.Dispose();
        MountBase?.Dispose();
        MountEquip?.Dispose();
        PadDataManager.bagPacks?.ClearNormalQuickBuyCallBack();
    }
}
