/*
 * Runs the auto-battle settings page on top of the shared store. Init binds the controls; OnShow
 * calls RefreshOnHook, which refreshes the store and then copies its values into the controls. Two
 * buttons lead to items: one offers the revival item for sale, the other uses or offers an item
 * that concerns offline time. The quick-buy callback lives in the shared bag, so the page clears
 * it both on showing and on hiding.
 */
namespace QKHF;

/// <summary>The auto-battle page: potions, range, picking up, and offline time.</summary>
public sealed class OnHookComponent(SystemSetPadViews.OnHookPage view) : SettingsPage(view.Root)
{
    private const int RevivalItem = 145010;
    private const int OfflineTimeSubType = 5010;
    private const int OfflineTimeLevel = 35;
    /// <summary>
    /// The offline time button is disabled from 19.5 hours, which is 70200 seconds.
    /// </summary>
    private const float MostHoursToAddTo = 19.5f;
    private const int SetOfflineSelling = 2;

    // Rows of the common constants.
    private const int MostOfflineSecondsId = 2200;
    private const int OfflineTimeOfferId = 2544;
    private const int RevivalOfferId = 2546;
    private const int AutoBuyLevelId = 2593;

    private static int MostOfflineSeconds => LoadConfigManager.GetCommonConstant(MostOfflineSecondsId);

    private static BagPacks Bag => PadDataManager.bagPacks;

    public override void Init()
    {
        // This switch is also among the checks bound below; the extra handler sends its state to
        // the server, as the store alone would not.
        view.OfflineAutoSellEqp.Changed.Add(() =>
            CServicesPlayer.SendOffineMsg(SetOfflineSelling, view.OfflineAutoSellEqp.Selected)
        );
        BindChecks(Store.RefreshOnHook, [.. Checks().Select(option => option.Check)]);
        BindChoice(view.Range, "OnHookIndex", Store.RefreshOnHook);
        view.AutoHpValue.Changed.Add(OnClickHpSlider);
        view.AutoRespawBuyBtn.Clicked.Add(OnClickBuyBtn);
        view.VaildOfflineTimeBtn.Clicked.Add(OnClickVaildOfflineTimeBtn);
        view.AutoBuyBloodVial.Changed.Add(ExplainAutoBuy);
        // The level is compared in Init only; RefreshOnHook sets this switch's state but not its
        // visibility.
        view.AutoBuyBloodVial.Visible =
            Game.CharacterInfo.level_ >= LoadConfigManager.GetCommonConstant(AutoBuyLevelId);
    }

    public override void OnShow()
    {
        base.OnShow();
        Bag.ClearNormalQuickBuyCallBack();
        RefreshOnHook();
    }

    /// <summary>
    /// Otherwise a purchase made elsewhere could still call RefreshOnHook on this hidden page.
    /// </summary>
    public override void OnHide() => Bag.ClearNormalQuickBuyCallBack();

    public void UpdateOfflineTime()
    {
        // Negative times show as 0 and times over the limit show as the limit. Math.Clamp throws
        // if the maximum is below the minimum, so the configured limit must not be negative.
        var seconds = Math.Clamp(Game.CharacterInfo.OfflineTime, 0, MostOfflineSeconds);
        view.VaildOfflineTimeValue.Text = GameHelper.FormatTotalDay2(seconds);
        view.VaildOfflineTimeBtn.Enabled = seconds < MostHoursToAddTo * Seconds.PerHour;
    }

    private static void Offer(int constantId) =>
        GameHelper.ShowTip_QuickBuyItem(LoadConfigManager.GetCommonConstant(constantId), true, false, 1);

    private static void OnClickVaildOfflineTimeBtn()
    {
        // The order of the cases matters: too low a level gives a tip, then a missing item brings
        // the purchase offer, and only an owned item leads to the time check. One item is used
        // while the time is under the limit; at the limit the item is kept and a tip appears.
        if (Game.CharacterInfo.level_ < OfflineTimeLevel)
            GameHelper.ShowTip_OperationTipsText(string.Format(Text("OffLineLevel"), OfflineTimeLevel));
        else if (Bag.GetItemBySubType(OfflineTimeSubType) is not [var card, ..])
            Offer(OfflineTimeOfferId);
        else if (Game.CharacterInfo.OfflineTime < MostOfflineSeconds)
            CServicesBackPack.SendUseBackPackItem(card.PlayerBackpackID, 1);
        else
            GameHelper.ShowTip_OperationTips("setting", "OffLineTmOut");
    }

    /// <summary>
    /// Pairs each switch with its stored value as it is at the moment of the call. Init uses only
    /// the switches, while RefreshOnHook calls this again for fresh values, so a kept array would
    /// go stale.
    /// </summary>
    private (Button Check, bool IsOn)[] Checks() =>
        [
            (view.AutoBuyBloodVial, Store.AutoBuyBlood),
            (view.AutoRespawn, Store.AutoRespawn),
            (view.AutoTransform, Store.AutoTransform),
            (view.AutoPosition, Store.AutoPosition),
            (view.AutoTeamAsk, Store.AutoTeamAsk),
            (view.AutoSell, Store.AutoSell),
            (view.OfflineAutoSellEqp, Store.OfflineSellEqp),
            (view.IsGoBack, Store.IsGoBack),
            (view.AutoPickGold, Store.AutoPickGold),
            (view.AutoPickGreenEqp, Store.AutoPickGreenEqp),
            (view.AutoPickBlueEqp, Store.AutoPickBlueEqp),
            (view.AutoPickPurpleEqp, Store.AutoPickPurpleEqp),
            (view.AutoPickOrangeEqp, Store.AutoPickOrangeEqp),
        ];

    private void RefreshOnHook()
    {
        // Must come before Checks, which copies the store's values.
        Store.RefreshOnHook();
        foreach (var (check, isOn) in Checks())
            check.Selected = isOn;

        view.Range.SelectedIndex = Store.OnHookIndex;
        // The text holds the number of revival items owned, which is why a purchase has to refresh
        // the page.
        view.AutoRespawn.Text = string.Format(Text("autorevive"), ItemHelper.GetItemCount(RevivalItem));
        view.AutoHpValue.Value = Store.AutoHpValue;
        ShowPotionThreshold();
        UpdateOfflineTime();
    }

    /// <summary>
    /// The store keeps a fraction: 0.333 is shown as "33%".
    /// </summary>
    private void ShowPotionThreshold() => view.Describe.SetVariable("hp", $"{MathF.Round(Store.AutoHpValue * 100)}%");

    private void OnClickHpSlider()
    {
        // The store's property is set first because both the saved text and the label are made
        // from it.
        Store.AutoHpValue = (float)view.AutoHpValue.Value;
        Store.SetSystemSetData("autoHpValue", $"{Store.AutoHpValue}");
        ShowPotionThreshold();
    }

    private void ExplainAutoBuy()
    {
        if (view.AutoBuyBloodVial.Selected)
            GameHelper.ShowTip_OperationTips("setting", "SetAutoBuyBlood");
    }

    private void OnClickBuyBtn()
    {
        Offer(RevivalOfferId);
        // Redraws the page after the purchase, so that the new item count appears beside the
        // revival switch.
        Bag.SetNormalQuickBuyCallBack(RefreshOnHook);
    }
}
