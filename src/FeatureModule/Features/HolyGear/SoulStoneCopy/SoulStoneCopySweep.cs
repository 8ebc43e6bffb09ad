namespace QKHF;

/// <summary>
/// The soul-stone copy's sweep, from the copy window and the weekend's instances alike: its ticket, and up to ten extra
/// bosses, each paid for with bound diamonds.
/// </summary>
public static class SoulStoneCopySweep
{
    public static void Show(Config_instance row)
    {
        const string sheet = "soulstonecopymap";
        const int mostBosses = 10;
        const int boundDiamonds = 14;
        // The ticket's cell tells how many scrolls the sweep takes.
        var ticket = BagItem.Of(row.MOPPING_ITEM_ID, row.MOPPING_ITEM_NUM);
        var price = BagItem.Of(GameHelper.GetCurrencyItemId(boundDiamonds));
        GameHelper.ShowTip_CopySweepTip(
            GameHelper.GetLanText(sheet, "copysweepcom_title"),
            GameHelper.GetLanText(sheet, "copysweepcom_tip"),
            ticket,
            price,
            MainGame.GameConst.SoulStoneBuyCallBossNeed,
            (affordable, chosen) =>
            {
                if (chosen > affordable || chosen > mostBosses)
                    GameHelper.ShowTip_OperationTips(sheet, "sweepcomtip");
                else
                    CServiceSoulStone.SendSoulStoneInstanceSweep(row.INSTANCE_ID, 1, chosen);
            }
        );
    }
}
