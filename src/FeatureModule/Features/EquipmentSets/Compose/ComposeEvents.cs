/*
 * Routes equipment compose events to the compose tab. Each handler looks the tab up again through
 * ComposeTab.Loaded and holds no reference of its own, so an event that arrives with no tab loaded
 * is dropped silently. Some handlers redraw or animate the compose page after a result, and others
 * open, close or report back from the page where materials are chosen.
 */
namespace QKHF;

// The equipment compose tab's events: each hands a reply or a page's request to the loaded forge's compose tab.

internal static class ComposeTab
{
    public static TabPad_EquipCompose? Loaded => BuildEquipPad.Tab<TabPad_EquipCompose>();
}

[Event(EventNames.OnBuildEquipPad_ComposeSuccess)]
public sealed class OnBuildEquipPad_OnComposeSuccess : AEvent
{
    public override void Run() => ComposeTab.Loaded?.ComposePage.PlaySuccessClip();
}

/// <summary>
/// Refresh drops the chosen materials and reads the slot again, so the page matches the store after
/// the failure.
/// </summary>
[Event(EventNames.OnBuildEquipPad_RefreshComposeFail)]
public sealed class OnBuildEquipPad_RefreshComposeFail : AEvent
{
    public override void Run() => ComposeTab.Loaded?.ComposePage.Refresh();
}

[Event(EventNames.OnBuildEquipPad_RefreshComposeLevelUpItem)]
public sealed class OnBuildEquipPad_RefreshComposeLevelUpItem : AEvent<playerPosInfoMsg>
{
    public override void Run(playerPosInfoMsg record)
    {
        // Looked up once, so both calls below reach the same tab.
        if (ComposeTab.Loaded is not { } tab)
            return;

        tab.Refresh(record);
        tab.ComposePage.RefreshPos(record);
    }
}

[Event(EventNames.OnBuildEquipPad_SelectComposeItem)]
public sealed class OnBuildEquipPad_SelectComposeItem : AEvent<long>
{
    public override void Run(long playerBackId) => ComposeTab.Loaded?.SelectItem(playerBackId);
}

/// <summary>
/// The chosen materials and the chance they add, in tenths of a percent, go to AddRate, which works
/// out the shown rate.
/// </summary>
[Event(EventNames.OnBuildEquipPad_SelectComposeComplete)]
public sealed class OnBuildEquipPad_SelectComposeComplete : AEvent<List<BagItem>, int>
{
    public override void Run(List<BagItem> items, int added) => ComposeTab.Loaded?.ComposePage.AddRate(items, added);
}

[Event(EventNames.OnBuildEquipPad_SendOpenSelectAddRateSelectPage)]
public sealed class OnBuildEquipPad_OpenSelectAddRateSelectPage : AEvent<EquipAddRateInfo>
{
    public override void Run(EquipAddRateInfo info) => ComposeTab.Loaded?.ComposeSelectPage.ShowPage(info);
}

[Event(EventNames.OnBuildEquipPad_CloseSelectAddRateSelectPage)]
public sealed class OnBuildEquipPad_CloseSelectAddRateSelectPage : AEvent
{
    public override void Run() => ComposeTab.Loaded?.ComposeSelectPage.Close();
}

/// <summary>
/// State 1 brings no price and pauses the toggle; other values come with amounts to show.
/// </summary>
[Event(EventNames.OnBuildEquipPad_GetSelectAddRateMsgShow)]
public sealed class OnBuildEquipPad_GetSelectAddRateMsgShow : AEvent<int, int, int>
{
    public override void Run(int bound, int diamonds, int state) =>
        ComposeTab.Loaded?.ComposePage.SetCostBndYbTip(bound, diamonds, state);
}

[Event(EventNames.OnBuildEquipPad_GetSelectAddRateMsgShowNYB)]
public sealed class OnBuildEquipPad_GetSelectAddRateMsgShowNYB : AEvent<int, int, int, int>
{
    public override void Run(int bound, int diamonds, int market, int state) =>
        ComposeTab.Loaded?.ComposePage.SetCostBndYbAndNybTip(bound, diamonds, market, state);
}
