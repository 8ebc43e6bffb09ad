namespace QKHF;

/// <summary>
/// The limited-time gift bags: it takes the open bags from role property 289, pops the gift bag pad up for a bag not
/// looked at yet, keeps the main screen's app 701 in step and drops bags as they end or are bought.
/// </summary>
public static class LimitTimeGiftBagSystem
{
    public const string PadName = "LimitTimeGiftBagPad";
    public const int PropertyKey = 289;
    public const int App = 701;

    /// <summary>Pads during which the bag does not pop up.</summary>
    private static readonly string[] Quiet = ["GuidePad", "CopyMapEndPad", "LoadingPad"];

    private static readonly RealTimeThrottle endCheck = new(1);

    private static LimitTimeGiftBagData Data => GameDataManager.LimitTimeGiftBagData;

    public static void UpdateTriggerInfo(IntLongStringMsg property)
    {
        if (!Data.SetLimitGiftData(property.StrValue))
            return;
        MainGame.EventSystem.Run(EventNames.MainPanelAppIconSystem_OnOpenMenuAuthority, App);

        // The app was not closed before its first bag, only not open yet: the menus look at the bags again.
        MainMenuAppSystem.RefreshAppData();
        OpenUIOrRefresh();
    }

    public static void OpenUI() => TryOpenUI();

    /// <summary>Pops the window up for the current bag, or closes it when none is left; false when it does neither.</summary>
    private static bool TryOpenUI()
    {
        if (!Data.IsHaveProperty())
        {
            CloseGiftBagPad();
            return true;
        }

        if (Array.Exists(Quiet, name => GUIHelper.GetPadByName(name) is { IsShowing: true }) || Data.IsOpenGiftBag())
            return false;
        OpenGiftBagPad();
        return true;
    }

    public static void OpenGiftBagPad()
    {
        if (GUIHelper.GetPadByName(PadName) is not null)
            MainGame.EventSystem.Run(EventNames.LimitTimeGiftBagPad_RefreshData);
        else
            GameHelper.ExecuteUrl($"<a href='openui_{PadName}'></a>");
    }

    public static void CloseGiftBagPad()
    {
        MainGame.EventSystem.Run(EventNames.OnCloseMenuAuthority, App);
        GUIManager.Instance.ClosePad(PadName);
    }

    /// <summary>
    /// Pops the window up as <see cref="OpenUI"/> does. When nothing pops up (the bag now current was looked at
    /// already), an open window is still drawn again: its tags follow the bags' places, which a bag come or gone has
    /// moved, so they would otherwise stand for other bags.
    /// </summary>
    private static void OpenUIOrRefresh()
    {
        if (!TryOpenUI() && GUIHelper.GetPadByName(PadName) is not null)
            MainGame.EventSystem.Run(EventNames.LimitTimeGiftBagPad_RefreshData);
    }

    /// <summary>Once a second of real time, drops a bag that has ended and pops up the next.</summary>
    public static void OnUpdate()
    {
        if (endCheck.TryPass() && IsUpdateData())
            OpenUIOrRefresh();
    }

    /// <summary>Removes the last bag that has ended, one a call.</summary>
    public static bool IsUpdateData()
    {
        var now = APP.Instance.timer.GetServerSeconds();
        foreach (var (id, end) in Data.Property.Reverse())
        {
            if (end < now)
            {
                Data.Property.Remove(id);
                return true;
            }
        }
        return false;
    }

    public static void HandlerBuyTimeReward(S_BUY_TIME_REWARD msg) => RefreshData(msg.TimeRewardID, remove: true);

    public static void RefreshData(int id, bool remove)
    {
        Data.RefreshData(id, remove, out var result);
        if (result == 2)
            CloseGiftBagPad();
        else
            MainGame.EventSystem.Run(EventNames.LimitTimeGiftBagPad_RefreshData);
    }
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class GiftBagPad_GiftBagTrigger : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        if (change.Data.Key == LimitTimeGiftBagSystem.PropertyKey)
            LimitTimeGiftBagSystem.UpdateTriggerInfo(change.Data);
    }
}
