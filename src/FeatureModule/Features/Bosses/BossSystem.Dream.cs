namespace QKHF;

// The ways to more dream challenges, which the dream tab and the dream map's guide both offer.
public static partial class BossSystem
{
    private const int DreamPassItem = 112222;
    private const int GoldMonthCardItem = 510015;

    /// <summary>Without the gold month card the player has no way to another dream challenge today but a pass.</summary>
    public static bool IsNoMonthCardCount =>
        !GameDataManager.AcceptPrizeData.CheckIsHaveMonthCardGoldPower() && Bosses.GetDreamBossCount() == 0;

    /// <summary>
    /// A dream pass in the bag is offered for use; else, with nothing left and no card, where the card comes from;
    /// else what a pass is.
    /// </summary>
    public static void OfferDreamChallenge(Widget anchor)
    {
        if (PadDataManager.bagPacks.GetBagItemByItemId(DreamPassItem) is { } pass)
            GameHelper.ShowTip_Dialog(
                "",
                GameHelper.GetLanText("DreamBoss", "useItemDes"),
                () => MainGame.EventSystem.Run(EventNames.ItemTipsPad_UseItem, pass)
            );
        else if (IsNoMonthCardCount)
            MainGame.EventSystem.Run(
                EventNames.ItemTipsPad_ShowTipsSource,
                BagItem.Create(0, GoldMonthCardItem),
                anchor,
                true
            );
        else
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, BagItem.Create(0, DreamPassItem), anchor);
    }
}
