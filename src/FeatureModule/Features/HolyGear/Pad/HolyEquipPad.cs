namespace QKHF;

/// <summary>
/// The holy-equipment pad: the tabs of holy equipment, magic weapons and hidden weapons in the full frame, each tab's
/// dot bound to its red ids. Its tabs attach themselves to it when they are made.
/// </summary>
public sealed class HolyEquipPad : GUIPadBase
{
    public const string Name = "HolyEquipPad";

    public static readonly int[] HolyEquipRedIds = [14801, 14802, 14803];
    public static readonly int[] FaBaoRedIds = [14806, 14807, 14808, 14809];
    public static readonly int[] HiddenWeaponRedIds = [19501, 19502, 19503, 19504];

    private Controller? _mainTab;
    private bool redsBound;

    public TabPad_HolyEquipPad? TabPad_HolyEquipPad { get; set; }

    public TabPad_FaBao? TabPad_FaBao { get; set; }

    public TabPad_HiddenWeapon? TabPad_HiddenWeapon { get; set; }

    public override void Awake()
    {
        base.Awake();
        _mainTab = Content.Controller("maintab");
    }

    public override void OnShow()
    {
        base.OnShow();
        BlindAllRed();
        TabPad_HolyEquipPad?.ResetSelect();
        SetAllServiceRed();
    }

    /// <summary>Once a pad: each of the frame's tab dots lights for its tab's red ids.</summary>
    public void BlindAllRed()
    {
        if (redsBound || Frame is not { RedList: { } reds })
            return;

        redsBound = true;
        int[][] groups = [HolyEquipRedIds, FaBaoRedIds, HiddenWeaponRedIds];
        for (var tab = 0; tab < groups.Length; tab++)
        {
            if (reds.ElementAtOrDefault(tab) is not { } dot)
                continue;

            foreach (var id in groups[tab])
                BindRed(id, dot);
        }
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        TabPad_HolyEquipPad?.RefreshRed();
        TabPad_FaBao?.RefreshRed();
        TabPad_HiddenWeapon?.RefreshRed();
    }

    /// <summary>The pad's red data: menu id to the ids lit under it.</summary>
    public Dictionary<int, List<long>>? RedData() => HelpCompoent?.RedDataDic?.Data;
}

// The pad's refreshes reach its tabs only while it is open and showing.

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class HolyEquipPad_Dispose : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<HolyEquipPad>()?.TabPad_HolyEquipPad?.Dispose();
}

[Event(EventNames.OnActiveHolyEquipRes)]
public sealed class HolyEquipPad_OnActiveHolyEquipRes : AEvent
{
    public override void Run() =>
        GUIManager.Instance.GetShowingPad<HolyEquipPad>()?.TabPad_HolyEquipPad?.OnActiveHolyEquipRes();
}

[Event(EventNames.OnHolyUpStarRes)]
public sealed class HolyEquipPad_OnHolyUpStarRes : AEvent
{
    public override void Run() =>
        GUIManager.Instance.GetShowingPad<HolyEquipPad>()?.TabPad_HolyEquipPad?.OnHolyUpStarRes();
}

[Event(EventNames.OnUpHolySoulRes)]
public sealed class HolyEquipPad_OnUpHolySoulRes : AEvent
{
    public override void Run() =>
        GUIManager.Instance.GetShowingPad<HolyEquipPad>()?.TabPad_HolyEquipPad?.OnUpHolySoulRes();
}

[Event(EventNames.OnHolyUp_PlayFeedExpSuccess)]
public sealed class OnHolyUp_PlayFeedExpSuccess : AEvent
{
    public override void Run() =>
        GUIManager.Instance.GetShowingPad<HolyEquipPad>()?.TabPad_HolyEquipPad?.PlayExpSuccessClip();
}

[Event(EventNames.OnHiddenWeaponFunRes)]
public sealed class HolyEquipPad_OnHiddenWeaponFunRes : AEvent<int>
{
    public override void Run(int type) =>
        GUIManager.Instance.GetShowingPad<HolyEquipPad>()?.TabPad_HiddenWeapon?.OnHiddenWeaponFunRes(type);
}

[Event(EventNames.FaBaoPad_RefreshPad)]
public sealed class FaBaoPad_RefreshPad : AEvent<int>
{
    public override void Run(int type) =>
        GUIManager.Instance.GetShowingPad<HolyEquipPad>()?.TabPad_FaBao?.RefreshPad(type);
}
