using System.Globalization;

namespace QKHF;

/// <summary>The automatic potions: buying more when few are left, drinking one at low health, and their cooldowns.</summary>
public static partial class MainSystem
{
    private const int StockToKeepConstant = 2601;
    private const int BoughtAtOnceConstant = 2602;
    private const int ButtonCooldownKind = 7004;
    private const int AutomaticCooldownKind = 7002;

    /// <summary>The automatic potion waits this much longer than the server says.</summary>
    private const int AutomaticCooldownMargin = 3;

    /// <summary>The potions that the automatic purchase chooses from, best first.</summary>
    private static readonly int[] BoughtPotions = [112005, 112004, 112003, 112002, 112001];

    private static MainArticleData Article => GameDataManager.mainArticleData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public static void AutoBuyBloodBottle()
    {
        if (GameDataManager.manyPeoplePvpData.InCrossPvpMap || PadDataManager.bagPacks.GetEmptyGrids() <= 0)
            return;

        var stock = LoadConfigManager.GetCommonConstant(StockToKeepConstant);
        var count = LoadConfigManager.GetCommonConstant(BoughtAtOnceConstant);
        var potion = Array.Find(BoughtPotions, id => ItemRow(id).LEVEL <= Me.level);
        if (potion == 0)
            return;
        if (GameDataManager._shopData.goldShop.Find(row => row.ITEM_ID == potion) is not { } offer)
            return;
        if (ItemHelper.GetItemCount(potion) >= stock)
            return;

        var price = (long)count * offer.MONEY;
        if (Me.gold >= price)
        {
            var text = GameHelper.GetLanText("CombineTxt", "AutoBuy");
            GameHelper.ShowTip_OperationTipsText(string.Format(CultureInfo.InvariantCulture, text, price));
            CServicesShop.SendShopBuy(offer.SHOP_ID, count, ShopMoney.Gold, 0, 0);
        }
        else if (!Article.HintNoMoneyToBugAutoBloodBto)
        {
            GameHelper.ShowTip_OperationTips("CombineTxt", "noMoney");
            Article.HintNoMoneyToBugAutoBloodBto = true;
        }
    }

    /// <summary>Drinks the first allowed automatic potion in the bag, unless its cooldown runs.</summary>
    public static void AutoUseBloodBottle()
    {
        if (GameDataManager.manyPeoplePvpData.InCrossPvpMap)
            return;

        // The call that finds the cooldown over only ends it.
        if (Article.isAutoBloodBteCD)
        {
            if (APP.Instance.timer.GetServerSeconds() >= Article.AutoBloodEndTime)
                Article.isAutoBloodBteCD = false;
            return;
        }

        if (Me.IsInCross)
            return;

        foreach (var id in Article.bloodIDs)
        {
            if (LoadConfigHelper.GetItemConfig(id) is not { } row || row.LEVEL > Me.level)
                continue;
            if (PadDataManager.bagPacks.GetItemDataBytpid(id) is not { } item)
                continue;
            CServicesBackPack.SendUseBackPackItem(item.PlayerBackpackID, 1);
            return;
        }
    }

    /// <summary>Pairs of kind and end (server seconds) joined by ";"; a pair that does not read fails the rest.</summary>
    public static void SetBloodCDTime(string value)
    {
        foreach (var pair in value.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split(',');
            if (parts.Length != 2)
                throw new FormatException($"potion cooldown '{pair}' is not a kind and an end");
            var kind = int.Parse(parts[0], CultureInfo.InvariantCulture);
            var end = int.Parse(parts[1], CultureInfo.InvariantCulture);
            if (kind == ButtonCooldownKind)
                (Article.BloodEndTime, Article.isBloodBteCD) = (end, true);
            else if (kind == AutomaticCooldownKind)
                (Article.AutoBloodEndTime, Article.isAutoBloodBteCD) = (end + AutomaticCooldownMargin, true);
        }
    }

    private static Config_item ItemRow(int id) =>
        LoadConfigHelper.GetItemConfig(id) ?? throw new KeyNotFoundException($"item {id} has no row");
}

[Event(EventNames.OnMain_AutoUseBloodBottle)]
public sealed class MainPad_AutoUseBloodBottle : AEvent
{
    public override void Run() => MainSystem.AutoUseBloodBottle();
}

[Event(EventNames.OnMain_AutoBuyBloodBottle)]
public sealed class MainPad_AutoBuyBloodBottle : AEvent
{
    public override void Run() => MainSystem.AutoBuyBloodBottle();
}

/// <summary>The server's cooldown comes after the bag's change, so the potion button is drawn again when it starts.</summary>
[Event(EventNames.OnMain_SetBloodBottleCDTime)]
public sealed class MainPad_SetBloodBottleCDTime : AEvent<string>
{
    public override void Run(string value)
    {
        MainSystem.SetBloodCDTime(value);
        OperateOf.Pad?.RefreshArticleBloodBte();
    }
}
