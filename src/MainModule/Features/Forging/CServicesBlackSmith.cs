/*
 * Packs the arguments of smithy actions into a fresh request message and passes it to Send, which
 * the static import supplies. Nothing is returned and no state is kept here, so the calls do not
 * depend on one another within this class. Plain values are mapped one to one, while the composing
 * methods also flatten lists and dictionaries into key and value entries. SendDoCompose reads its
 * input from a BlacnSmithComposeMsg, the auto-buying SendBlacksmithCompose takes AutoBuyShopInfo
 * rows, and SendBlacksmithStrong hands over to CServicesBuildEquip.
 */
using static NetSocket.Requests;

/// <summary>Sends the requests of the smithy: composing, chains, suits, jewelry, and some that other areas share.</summary>
public static class CServicesBlackSmith
{
    /// <summary>
    /// SendDoCompose compares the message's Type with this value, and only this kind carries the
    /// automatic purchases. A Type of 2 or 3 goes out without them.
    /// </summary>
    public const int ComposeEquipment = 1;
    public const int AddSoul = 2;
    public const int SaveSoul = 3;

    public static void SendPutonField(int fieldMinType) => Send(new C_PUTON_FIELD { FieldMinType = fieldMinType });

    public static void SendFeisheng() => Send(new C_FEISHENG());

    /// <summary>Raises several passive skills of the ascension areas at once.</summary>
    public static void SendMiJiBdSkillUpgrade(List<int> skillIds) =>
        Send(new C_MIJI_UPLEVEL { SkillIDList = { skillIds } });

    public static void SendFieldImprove(int type, int itemId, int improveType, int minType) =>
        Send(
            new C_FIELD_IMPROVE
            {
                Type = type,
                ItemID = itemId,
                ImproveType = improveType,
                MinType = minType,
            }
        );

    /// <summary>A list always goes as the batch kind.</summary>
    public static void SendFashenDeCompose(IEnumerable<long> backpackIds) =>
        Send(new C_FASHEN_DECOMPOSE { PlayerbackIDList = { backpackIds }, DecomposeType = 2 });

    /// <summary>
    /// Takes one piece and leaves the kind to the caller, where the list overload fixes it at 2.
    /// </summary>
    public static void SendFashenDeCompose(long backpackId, int type) =>
        Send(new C_FASHEN_DECOMPOSE { PlayerbackIDList = { backpackId }, DecomposeType = type });

    public static void SendFashenCompose(long backpackId, int location) =>
        Send(new C_FASHEN_COMPOSE { PlayerBackpackID = backpackId, Location = location });

    /// <summary>
    /// Leaves AutoFlag and both purchase lists unset; use the longer overload when something is to
    /// be bought.
    /// </summary>
    public static void SendBlacksmithCompose(int composeId, int count, IEnumerable<long> equipIds) =>
        Send(
            new C_BLACKSMITH_COMPOSE
            {
                ComposeID = composeId,
                Num = count,
                EquipItemList = { equipIds },
            }
        );

    /// <summary>A compose whose missing materials the server buys: market offers, then shop purchases.</summary>
    public static void SendBlacksmithCompose(
        int composeId,
        int count,
        IEnumerable<long> equipIds,
        int autoFlag,
        IEnumerable<TradeMarketForAutoBuyMsg> offers,
        IEnumerable<AutoBuyShopInfo> purchases
    )
    {
        var request = new C_BLACKSMITH_COMPOSE
        {
            ComposeID = composeId,
            Num = count,
            AutoFlag = autoFlag,
        };
        // An offer goes as its trade id and item id, without a count or price. Neither this
        // sequence nor the purchases may be null, unlike the lists of SendDoCompose.
        foreach (var offer in offers)
            request.TradeMarketList.Add(new IntIntMapMsg { Key = offer.TradeID, Value = offer.ItemID });
        // The entry has two whole numbers and a text, so the total price travels as text: Id 12,
        // Num 3, AllPrice 450 becomes 12, 3, "450". It is the price of all three, not of one.
        foreach (var purchase in purchases)
            request.ShopIDList.Add(
                new IntIntStringMsg
                {
                    Key = purchase.Id,
                    Value = purchase.Num,
                    StrValue = $"{purchase.AllPrice}",
                }
            );
        request.EquipItemList.AddRange(equipIds);
        Send(request);
    }

    /// <summary>
    /// The order of the first two arguments changes on the way: position 3 and type 1 come in as
    /// (3, 1) and are passed on as (1, 3). All are int, so the compiler would not notice a mix-up.
    /// </summary>
    public static void SendBlacksmithStrong(int pos, int type, int strongType) =>
        CServicesBuildEquip.SendBlacksmithStrong(type, pos, strongType);

    /// <summary>
    /// The new gem is named by its backpack id in PlayerBackpackID, whereas the first inlay,
    /// SendBlackSmithbeset, puts that id in GemID.
    /// </summary>
    public static void SendBlackSmithbesetReplace(int pos, int hole, long gemBackpackId) =>
        Send(
            new C_BLACKSMITH_BESET_REPLACE
            {
                Pos = pos,
                Gezi = hole,
                PlayerBackpackID = gemBackpackId,
            }
        );

    public static void SendDoCompose(BlacnSmithComposeMsg compose)
    {
        var request = new C_BLACKSMITH_COMPOSE_ENCHANT { Type = compose.Type };
        if (compose.Type == ComposeEquipment)
        {
            // For any other kind, a filled AutoFlag or purchase list in the message is silently
            // left out.
            request.AutoFlag = compose.AutoFlag;
            // Each array needs at least two numbers, or the indexing throws: {501, 77} goes as key
            // 501, value 77. A null list counts as empty.
            foreach (var pair in compose.TradeMarketList ?? [])
                request.TradeMarketList.Add(new IntIntMapMsg { Key = pair[0], Value = pair[1] });
            // The entries are built anew, so the request does not share the caller's message
            // objects.
            foreach (var shop in compose.ShopIDList ?? [])
                request.ShopIDList.Add(
                    new IntIntStringMsg
                    {
                        Key = shop.Key,
                        Value = shop.Value,
                        StrValue = shop.StrValue,
                    }
                );
        }

        // These materials are keyed by backpack id, so the key is a long; the value is how many to
        // use.
        foreach (var (backpackId, count) in compose.ItemList ?? [])
            request.ItemList.Add(new LongIntMapMsg { Key = backpackId, Value = count });
        // The rate items are keyed by item id instead and go into ExtraItemList, so the two
        // dictionaries cannot be swapped.
        foreach (var (itemId, count) in compose.RateItemList ?? [])
            request.ExtraItemList.Add(new IntIntMapMsg { Key = itemId, Value = count });

        // Zero is what the wire would carry for an unset field anyway.
        if (compose.Pos > 0)
            request.Pos = compose.Pos;
        // Negative values are dropped too: an Idx of -1 leaves the field unset, just as 0 does.
        if (compose.Idx > 0)
            request.Idx = compose.Idx;
        if (compose.PlayerBackPackId > 0)
            request.PlayerBackpackID = compose.PlayerBackPackId;
        if (compose.Num > 0)
            request.Num = compose.Num;
        Send(request);
    }

    public static void SendForgeSuitActive(int type, int suitSubType, int pos) =>
        Send(
            new C_BLACKSMITH_FORGE_SUIT_ACTIVATE
            {
                Type = type,
                SuitSubType = suitSubType,
                Pos = pos,
            }
        );

    public static void SendComposeGem(int pos, int hole, int autoBuy, int bndYb, int yb) =>
        Send(
            new C_BLACKSMITH_COMPOSE_GEM
            {
                Pos = pos,
                Hole = hole,
                AutoBuy = autoBuy,
                BndYb = bndYb,
                Yb = yb,
            }
        );

    /// <summary>Washes a piece of equipment; no pad offers washing, and its answers change nothing.</summary>
    /// <param name="location">The equipment position of the piece.</param>
    /// <param name="idx">The chosen washing cost.</param>
    public static void SendBlackSmithXilian(long backpackId, int location, int idx) =>
        Send(
            new C_BLACK_SMITH_XILIAN
            {
                PlayerBackpackID = backpackId,
                Location = location,
                Idx = idx,
            }
        );

    /// <summary>Keeps the result of a wash.</summary>
    public static void SendBlackSmithConfirmXilian(long backpackId, int location) =>
        Send(new C_BLACK_SMITH_CONFIRMXILIAN { PlayerBackpackID = backpackId, Location = location });

    /// <summary>
    /// The number of arguments picks the message: one sends a chain id, two send the jewelry
    /// request below.
    /// </summary>
    public static void SendActiveForgeChain(int chainId) => Send(new C_BLACKSMITH_FORGE_CHAIN { Id = chainId });

    /// <summary>The jewelry request: 1 awaken, 2 strengthen, 3 break through.</summary>
    public static void SendActiveForgeChain(int type, int pos) =>
        Send(new C_BLACKSMITH_AWAKEN_JEWELRY { Type = type, Pos = pos });
}

/// <summary>What one compose or soul-infusion request carries; each kind fills only what it needs.</summary>
public sealed class BlacnSmithComposeMsg
{
    /// <summary>
    /// Sent as it is, and also decides whether the purchase fields below are read.
    /// </summary>
    public int Type;
    public Dictionary<long, int>? ItemList;
    public Dictionary<int, int>? RateItemList;
    /// <summary>
    /// This and the next three numbers are sent only when above zero.
    /// </summary>
    public int Pos;
    public int Idx;
    public long PlayerBackPackId;
    public int Num;
    public int AutoFlag;
    public List<int[]>? TradeMarketList;
    public List<IntIntStringMsg>? ShopIDList;
}

/// <summary>A shop purchase of a missing compose material: the shop row, how many, and their price together.</summary>
public readonly record struct AutoBuyShopInfo(int Id, int Num, int AllPrice);
