namespace QKHF;

// The fireworks (type 4): the prizes and the exchange in display order, the item the exchange is paid in, and the
// prizes of fireworks set off.
public static partial class BackStageAppSystem
{
    public static void GetFireworksInfo(S_GET_APP_FIREWORKS_INFO msg)
    {
        Store.FireWorkAppId = msg.AppID;
        UpdateFireworksItems(msg.FireworksItemList);
        UpdateFireworksComposeState(msg.FireworksComposeMap);
        UpdateFireworksComposeItems(msg.FireworksComposeItemList);
        SetFireworkExchangeNeedItem();
    }

    public static void DoFireworks(S_DO_FIREWORKS msg)
    {
        switch (msg.Type)
        {
            case 2:
                UpdateFireworksComposeState(msg.FireworksComposeMap);
                break;
            case 1:
                FireworksBuyRes(msg.Items);
                break;
        }
    }

    public static void UpdateFireworksItems(IEnumerable<FireworksItemMsg> prizes)
    {
        Store.fireworksItems.Clear();
        Store.fireworksItems.AddRange(prizes);
        Store.fireworksItems.Sort((a, b) => a.Idx.CompareTo(b.Idx));
    }

    public static void UpdateFireworksComposeState(IEnumerable<IntIntMapMsg> states)
    {
        Merge(Store.fireworksItemsState, states);
        MainGame.EventSystem.Run(EventNames.FireWorkPadExchangeBack);
    }

    public static void UpdateFireworksComposeItems(IEnumerable<FireworksItemComposeMsg> entries)
    {
        Store.fireworksItemComposes.Clear();
        Store.fireworksItemComposes.AddRange(entries);
        Store.fireworksItemComposes.Sort((a, b) => a.Idx.CompareTo(b.Idx));
    }

    /// <summary>The exchange is paid in the item that its first entry costs; an empty exchange keeps the last one.</summary>
    public static void SetFireworkExchangeNeedItem()
    {
        if (Store.fireworksItemComposes.Count == 0)
            return;
        var first = Store.fireworksItemComposes[0].CostItem.Split(',')[0];
        if (int.TryParse(first, out var itemId))
            Store.fireworksExchangeNeedItemId = itemId;
        else
            LoggerHelper.Warning($"fireworks exchange costs no item: \"{Store.fireworksItemComposes[0].CostItem}\"");
    }

    /// <summary>The prizes of fireworks set off, one item each; a text that names no item is passed over.</summary>
    public static void FireworksBuyRes(IEnumerable<string> prizes)
    {
        var won = new List<BagItem>();
        foreach (var prize in prizes)
            if (ItemParsing.GetBagItem(prize.Split(',')) is { } item)
                won.Add(item);
        MainGame.EventSystem.Run(EventNames.FireWorkPadBuyRes);
        ShowWon(won);
    }
}
