/*
 * Builds the main screen's components and files each in mainPadBaseArray under its eMainPadType
 * number. Awake calls CreateSlots after setting view, then runs Init over the whole array; later
 * showing, hiding and ticking index it without a null check. Slots 0 to SlotCount - 1 must
 * therefore all be filled here.
 */
namespace QKHF;

public sealed partial class MainPad
{
    /// <summary>Fills every slot once, in index order, each on its child of the window.</summary>
    private void CreateSlots()
    {
        var pad = view;
        Put(eMainPadType.MainAppMenuComponent, new MainAppMenuComponent(pad.MainAppMenuComponent, this));
        Put(eMainPadType.MainPadHead, new MainPadHead(pad.Left, this));
        // The bar's event handlers fetch this slot through Slot<MainPadDownComponent>, whose cast
        // gives null for another class, so a different type here would silence them without an
        // error.
        Put(eMainPadType.MainPadDownComponent, new MainPadDownComponent(pad.CenterDown, this));
        Put(eMainPadType.MainRightUpComponent, new MainRightUpComponent(pad.RightUp, this));
        Put(eMainPadType.MainGuide, new MainCopyGuide(pad.MainGuide, this));
        Put(eMainPadType.MainBossHpHeadComponent, new BossHpHeadComponent(pad.BossHpHead, this));
        Put(eMainPadType.FreePointComponent, new FreePointComponent(pad.FreePointComponent, this));
        Put(
            eMainPadType.SkillUseComponent,
            new SkillUseComponent(pad.SkillReleaseUIComponentView.SkillUseComponent, this)
        );
        Put(eMainPadType.MapRouteComponent, new MapRouteComponent(pad.MapRouteComponent, this));
        Put(eMainPadType.HomeLandComponent, new HomeLandComponent(pad.HomlandComponent, this));
        Put(eMainPadType.TaskPutinComponent, new TaskPutinComponent(pad.TaskPutinComponent, this));
        Put(eMainPadType.CommonOperateComponent, new CommonOperateComponent(pad.CommonOperateComponent, this));
        Put(eMainPadType.DailyActivityTipComponent, new DailyActivityTipComponent(pad.DailyActivityTipComponent, this));
        Put(eMainPadType.PlayerInfoComponent, new PlayerInfoComponent(pad.PlayerInfoComponent, this));
        Put(eMainPadType.RiseComponent, new RiseComponet(pad.RiseComponent, this));
        Put(eMainPadType.upGradeTips, new UpGradeTips(pad.UpGradeTips, this));
        // MainPad.OnHide recognises this component by its class, not its slot, and calls
        // HideWithScreen on it instead of OnHide.
        Put(eMainPadType.AppMessageTips, new AppMessageTips(pad.AppMessageTips, this));
        Put(eMainPadType.ClanBossBloodComponent, new ClanBossBloodComponent(pad.ClanBossBloodComponentView, this));
    }

    /// <summary>
    /// A number outside 0 to 17 throws; a repeated one replaces the earlier component and leaves
    /// another slot null, on which Init in Awake would fail.
    /// </summary>
    private void Put(eMainPadType slot, UIComponentBase component) => mainPadBaseArray[(int)slot] = component;
}

/// <summary>Holds a slot of the main screen whose area draws nothing there yet: it only shows and hides its place.</summary>
public sealed class MainPadPlace(Panel self, GUIPadBase pad) : UIComponentBase(self, pad);
