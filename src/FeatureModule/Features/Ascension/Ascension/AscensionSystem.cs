/*
 * Checks the player's wishes against local data, sends the request or shows a tip, and leaves
 * AscensionData as it is until the server answers. The answer's handler compares the new value
 * with the stored one where the tip depends on it, stores it, then raises window events and asks
 * for dots, which are worked out from the stored data. Purchases and decompositions that need
 * consent send from the dialog's callback. AutoDecomposeItem is the exception: the pack handlers
 * run it, it asks nothing, and it notes what it has sent in AutoDecomposeOffered.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The rules of ascension: it checks and sends the player's fly-up, purchase, feeding, compose, strengthening and
/// decompose requests, applies the server's answers and the four ascension packs to <see cref="AscensionData"/>, and
/// tells the ascension window through events.
/// </summary>
public static partial class AscensionSystem
{
    /// <summary>
    /// Dot requests and the published dots are both filed under this key, and CheckClientPetRed
    /// looks for its menus under it, so the places have to agree.
    /// </summary>
    public const string Pad = "AscensionPad";

    /// <summary>The item type of body equipment.</summary>
    public const int BodyItemType = 23000;

    /// <summary>The exchange-shop type of the fly-up experience offers.</summary>
    public const int FeishengShopType = 12;

    /// <summary>Body pieces of this quality or more are decomposed one by one, with their own yield.</summary>
    private const int HighQuality = 6;

    /// <summary>
    /// The bag has to exceed this count: 150 pieces start nothing, 151 do.
    /// </summary>
    private const int AutoDecomposeAbove = 150;
    private const int AutoDecomposeQuality = 5;
    /// <summary>
    /// The two strengthening types; BlacksmithStrong tests the answer's Type against them to choose
    /// which part of the window to update.
    /// </summary>
    private const int AreaStrengthType = 5;
    private const int BodyStrengthType = 4;

    private static AscensionData Data => PadDataManager.AscensionData;

    private static GameConst Constants => Game.GameConst;

    private static void Raise(string id) => MainGame.EventSystem.Run(id);

    private static void Tip(string group, string key) => GameHelper.ShowTip_OperationTips(group, key);

    /// <summary>
    /// Passes true as the event's first argument. HandleFashenCompose runs the event itself because
    /// it needs to pass its own result there.
    /// </summary>
    private static void BuildTip(string group, string key, bool last = false) =>
        MainGame.EventSystem.Run(EventNames.MainTipPad_OnBuildTip, true, GameHelper.GetLanText(group, key), last);

    private static void Ask(string text, Action sure) => GameHelper.ShowTip_Dialog("", text, sure, null, true);

    /// <summary>A cost text "item,count": the item and the count, or null when it has fewer than two parts.</summary>
    public static (int Item, int Count)? Cost(string? text)
    {
        // For example, "101,5" gives (101, 5), while null, an empty text and "101" give null.
        // Parts after the second are ignored.
        var parts = (text ?? "").Split(',');
        return parts.Length >= 2 ? (parts[0].ToInt(), parts[1].ToInt()) : null;
    }

    /// <summary>Asks for the window's dots of these menus to be worked out again.</summary>
    public static void SendCheckClientPetRed(List<int> ids)
    {
        // The request only names the menus. CheckClientPetRed later works out each dot and
        // publishes it, and ignores a menu it has no case for.
        var calc = new PadRedDataNeedCalc();
        calc.Datas[Pad] = [.. ids];
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, calc);
    }

    /// <summary>
    /// The bare numbers given by callers are the menu constants of this class: 16411 BuyExpMenu,
    /// 16412 FlyUpMenu, 16421 BodyUpgradeMenu, 16422 BodyStrengthMenu, 16423 BodyWearMenu and 16453
    /// FieldWearMenu.
    /// </summary>
    private static void Dots(params int[] ids) => SendCheckClientPetRed([.. ids]);

    // The fly-up.

    public static void SendFeishengMsg()
    {
        // No next row means that the top level is reached.
        if (Data.GetNextFeishengData() is not { } next)
        {
            Tip("Feisheng", "maxlevel");
            return;
        }

        // The same test as CheckOwnEnoughFeishengExp, so the dot and the request agree; experience
        // equal to the cost is enough. Level and experience are not changed here, as
        // HandleFeisheng stores the level from the answer.
        if (Data.FeishengExp >= next.COST_XIUWEI)
        {
            CServicesBlackSmith.SendFeisheng();
            return;
        }

        Tip("Feisheng", "noexp");
        Raise("AscensionPad_OpenGetFeishengExp");
    }

    public static void HandleFeisheng(S_FEISHENG msg)
    {
        // An answer that does not raise the level, such as a repeated one, is dropped without a
        // success tip.
        if (msg.FeishengFloor <= Data.FeishengLevel)
            return;
        // Stored before the calls below, which work from the new level.
        Data.FeishengLevel = msg.FeishengFloor;
        Dots(16411, 16412);
        // The soul trials of the fly-up trial window open by this level.
        FlyUpTestSystem.SaveCrossCopyMapRed();
        BuildTip("Feisheng", "Success");
        Raise("AscensionPad_RefreshFeishengInfo");
    }

    // Buying fly-up experience.

    /// <summary>Buys one fly-up experience item: way 0 with gold, 1 with bound diamonds, 2 with diamonds.</summary>
    public static void BuyExp(int way)
    {
        // way is the index into both lists, which have to stay parallel; a value outside them
        // throws.
        var itemId = Constants.FeishengCostItemId[way];
        var limit = Constants.FeishengCostItemIdDailyBuyLimit[way];
        if (LoadConfigManager.ItemContainer.dict.GetValueOrDefault(itemId) is not { } item)
            return;
        // The item's EFFECT_VALUE is the shop ID. It is also the key under which FeishengShop
        // counts purchases, so limit and request refer to the same offer.
        var shopId = item.EFFECT_VALUE;
        if (Data.GetFeishengBuyTimes(shopId) >= limit)
        {
            Tip("Feisheng", "notimes");
            return;
        }

        // Gold purchases go out here, before a price is read; the price checks below concern only
        // the other two ways.
        if (way == 0)
        {
            CServicesShop.SendShopExchange(shopId, 1);
            return;
        }

        // The price is the second part of the text: "0,200" gives 200. A text without a second
        // part ends the purchase silently.
        var numbers = (item.EFFECT_VALUE2 ?? "").Split(',');
        if (numbers.Length < 2)
            return;
        var price = numbers[1].ToInt();
        var me = PadDataManager.characterInfo;
        switch (way)
        {
            // With a price of 100, bndyb 100 sends at once, bndyb 40 with yb 500 asks first in the
            // next case, and bndyb 40 with yb 50 sends without asking.
            case 1 when me.bndyb >= price || me.yb < price:
                CServicesShop.SendShopExchange(shopId, 1);
                break;
            case 1:
                Ask(GameHelper.GetLanText("Feisheng", "nobnd"), () => CServicesShop.SendShopExchange(shopId, 1));
                break;
            case 2 when me.yb < price:
                Tip("Feisheng", "noYb");
                break;
            case 2:
                Ask(GameHelper.GetLanText("Feisheng", "buytip2"), () => CServicesShop.SendShopExchange(shopId, 1));
                break;
        }
    }

    /// <summary>
    /// Exchanges from other shops arrive here too; only a shop row of type 12 counts as a fly-up
    /// purchase.
    /// </summary>
    public static void ExChangeResult(S_SHOP_EXCHANGE msg)
    {
        if (LoadConfigManager.ExchangeShopContainer.dict.GetValueOrDefault(msg.ShopID) is { TYPE: FeishengShopType })
            BuyFeisheng(msg.ShopID);
    }

    public static void BuyFeisheng(int shopId)
    {
        // The answer carries no total used here, so the count is raised by one locally. The next
        // exchange log overwrites it with the server's number.
        Data.FeishengShop[shopId] = Data.GetFeishengBuyTimes(shopId) + 1;
        Raise("AscensionPad_RefreshFeishengInfo");
        Dots(16411, 16412);
    }

    public static void HandleShopGetExchangeLog(S_SHOP_GET_EXCHANGE_LOG msg)
    {
        if (msg.Type == FeishengShopType)
            HandleFeishengShopLog(msg.LogMsg);
    }

    public static void HandleFeishengShopLog(IEnumerable<IntIntMapMsg> pairs)
    {
        // The log is the complete record, so old counts are dropped first; otherwise an offer
        // missing from it would keep its former count and could stay at its limit.
        Data.FeishengShop.Clear();
        foreach (var pair in pairs)
            Data.FeishengShop[pair.Key] = pair.Value;
        Raise("AscensionPad_RefreshFeishengInfo");
        Dots(16411);
    }

    // The field and its forms.

    /// <summary>Feeds the field: kind 1 one chosen item, any other kind every feeding item held.</summary>
    public static void SendFieldUpLevel(int itemId, int kind)
    {
        // Kind 1 needs at least one of the chosen item, other kinds at least one of any feeding
        // item. When the count falls short, both ways fall through to the tip at the end.
        if (kind == 1)
        {
            // A negative ID ends the request without a tip, unlike a valid item of which none is
            // held.
            if (itemId < 0)
                return;
            if (ItemHelper.GetItemCount(itemId) >= 1)
            {
                CServicesBlackSmith.SendFieldImprove(1, itemId, 1, AscensionData.BaseField);
                return;
            }
        }
        else if (Constants.FieldUpLevelCostItemIds.Exists(id => ItemHelper.GetItemCount(id) > 0))
        {
            CServicesBlackSmith.SendFieldImprove(2, 0, 1, AscensionData.BaseField);
            return;
        }

        Tip("lingyu", "noitem");
    }

    /// <summary>
    /// SubType 0 pays the price of the form's next level, 1 feeds one chosen item, 2 feeds whatever
    /// feeding items are held, and 3 pays the price of the next star. Another value does nothing.
    /// </summary>
    public static void SendFieldTransMsg(FieldUpMsg msg)
    {
        var minType = msg.minType;
        switch (msg.SubType)
        {
            case 0:
                // A level row that names no item and count has no price to pay: nothing is asked.
                if (Data.GetNextLvlFieldByMinType(minType) is not { } next || Cost(next.COST_ITEM) is not { } cost)
                    return;
                if (ItemHelper.GetItemCount(cost.Item) < cost.Count)
                    Tip("huanhua", "noitem2");
                else
                    CServicesBlackSmith.SendFieldImprove(1, 0, 2, minType);
                break;
            case 1:
                if (msg.ItemId < 0)
                    return;
                if (ItemHelper.GetItemCount(msg.ItemId) < 1)
                    Tip("huanhua", "noitem");
                else
                    CServicesBlackSmith.SendFieldImprove(1, msg.ItemId, 2, minType);
                break;
            case 2:
                if (Constants.FieldHuanhualCostItemIds.Exists(id => ItemHelper.GetItemCount(id) > 0))
                    CServicesBlackSmith.SendFieldImprove(2, 0, 2, minType);
                else
                    Tip("huanhua", "noitem");
                break;
            case 3:
                // As with a level, a missing next star or an unreadable price ends silently. A
                // price of "501,3" shows the tip with 2 held and sends with 3.
                if (Data.GetNextStarFieldByMinType(minType) is not { } star || Cost(star.COST_ITEM) is not { } price)
                    return;
                if (ItemHelper.GetItemCount(price.Item) < price.Count)
                    Tip("huanhua", "noitem");
                else
                    CServicesBlackSmith.SendFieldImprove(0, 0, 3, minType);
                break;
        }
    }

    /// <summary>
    /// ImproveType says what was raised: 1 the base field, 2 a form's level, 3 a form's star. The
    /// old value has to be compared before it is overwritten, since the tip depends on the
    /// difference.
    /// </summary>
    public static void HandleFieldImprove(S_FIELD_IMPROVE msg)
    {
        var minType = msg.MinType;
        switch (msg.ImproveType)
        {
            // With LingyuLvl 4, an answer of 5 is a level gained, 4 means only experience was
            // added, and 3 matches no case, so nothing is stored.
            case 1 when msg.FieldLevel >= Data.LingyuLvl:
                if (msg.FieldLevel > Data.LingyuLvl)
                {
                    BuildTip("lingyu", "expsuc");
                    Raise("AscensionPad_PlayFeedExpSuccess");
                }
                else
                    Tip("lingyu", "expsuc3");
                (Data.LingyuLvl, Data.LingyuExp) = (msg.FieldLevel, msg.FieldExp);
                Raise("AscensionPad_UpdateLingyuData");
                return;
            case 3:
                // The first star value of a form is stored without a tip. Later ones count only
                // when they are not below the stored star.
                if (!Data.HuanhuaStar.TryGetValue(minType, out var star))
                    Data.HuanhuaStar[minType] = msg.FieldLevel;
                else if (msg.FieldLevel >= star)
                {
                    Data.HuanhuaStar[minType] = msg.FieldLevel;
                    BuildTip("lingyu", "expsuc4");
                }
                break;
            case 2:
                // A form without an entry has just been activated, hence the separate tip. Level
                // and experience are stored after this test, because writing them first would make
                // each form look known.
                if (Data.HuanhuaLvl.TryGetValue(minType, out var level))
                {
                    if (msg.FieldLevel > level)
                    {
                        Raise("AscensionPad_PlayFeedExpSuccess");
                        BuildTip("lingyu", "expsuc2");
                    }
                    else
                        Tip("lingyu", "expsuc3");
                }
                else
                    BuildTip("lingyu", "activesuc");
                (Data.HuanhuaLvl[minType], Data.HuanhuaExp[minType]) = (msg.FieldLevel, msg.FieldExp);
                break;
        }

        Raise("AscensionPad_UpdateLingyuData");
    }

    public static void UpadatePutOnData(S_PUTON_FIELD msg)
    {
        Data.CurnPutonField = msg.FieldMinType;
        Raise("AscensionPad_UpdateLingyuData");
    }

    // Area equipment.

    public static void SendFieldEquipUpGradeMsg()
    {
        // Needs a selected piece that is worn and has a compose row; without one, or with too few
        // items, the tip below appears. An unreadable price returns without it.
        if (
            Data.SelectBackId > 0
            && Data.GetFieldEquipFromBodyByBackId(Data.SelectBackId) is { } item
            && LoadConfigManager.FashenContainer.dic.GetValueOrDefault(item.ItemId) is { } row
        )
        {
            if (Cost(row.COST_ITEM) is not { } cost)
                return;
            if (ItemHelper.GetItemCount(cost.Item) >= cost.Count)
            {
                // The worn location goes along because the selected piece was looked up among the
                // worn area pieces, not in the bag.
                CServicesBlackSmith.SendFashenCompose(Data.SelectBackId, AscensionData.FieldWorn);
                return;
            }
        }

        Tip("field", "noitem");
    }

    public static void SendStrongMsg(int pos)
    {
        // The position asked for has to be that of the selected piece, so a stale selection cannot
        // strengthen another position.
        if (
            Data.SelectBackId > 0
            && Data.GetFieldEquipFromBodyByBackId(Data.SelectBackId) is { } item
            && item.ItemIndex == pos
        )
        {
            // At level 7 the row for level 8 is wanted. If there is none, as at the top level, the
            // tip below is shown. A position without any rows throws at the lookup.
            var wanted = Data.GetStrongLvlByPos(pos) + 1;
            var row = LoadConfigManager.StrongCostContainer.dict[pos].LastOrDefault(row => row.STRONG_LEVEL == wanted);
            if (row is not null && Cost(row.COST_ITEM) is { } cost && ItemHelper.GetItemCount(cost.Item) >= cost.Count)
            {
                CServicesBuildEquip.SendBlacksmithStrong(AreaStrengthType, pos, 0);
                return;
            }
        }

        Tip("field", "noitem");
    }

    public static void BlacksmithStrong(S_BLACKSMITH_STRONG msg)
    {
        if (msg.Type is BodyStrengthType or AreaStrengthType)
        {
            var record = Data.GetPosInfoByPos(msg.Pos);
            // An unchanged level is how a failed attempt is recognised. A different one is stored
            // as it comes, and the message type picks the event for the body or the area page.
            if (record.StrongLevel == msg.StrongLevel)
                BuildTip("HolyFurnishSubPad", "StrongFailed");
            else
            {
                record.StrongLevel = msg.StrongLevel;
                BuildTip("HolyFurnishSubPad", "StrongSucced");
                Raise(msg.Type == BodyStrengthType ? "AscensionPad_UpdateFashenData" : "AscensionPad_UpdateLingyuData");
            }
        }

        // Asked for after failures too, and for other strengthening types, since this stands
        // outside the type test.
        Dots(16421, 16422);
    }

    public static void SetHolyFurnishPos(S_GET_PLAYERPOS_INFO msg) =>
        Data.SetAllHolyFurnishPosData(msg.PlayerPosInfoMsgList);

    /// <summary>
    /// Result 1 is success and anything else failure. No pack is changed here, and the three events
    /// are raised either way.
    /// </summary>
    public static void HandleFashenCompose(S_FASHEN_COMPOSE msg)
    {
        var done = msg.Result == 1;
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_OnBuildTip,
            done,
            GameHelper.GetLanText("Feisheng", done ? "Composesuccess" : "ComposeFailed"),
            true
        );
        Raise("AscensionPad_UpdateFashenData");
        Raise("AscensionPad_RefreshFeishengInfo");
        Raise("AscensionPad_UpdateLingyuData");
    }

    /// <summary>
    /// Only tells the panel; the body bag itself is changed by the handlers of the bag messages.
    /// </summary>
    public static void HandleFashenDeCompose(S_FASHEN_DECOMPOSE msg) => Raise("AscensionPad_RefreshDecompose");

    // Decomposing body equipment.

    /// <summary>Decomposes one body piece after asking: pieces below quality 6 as type 2, the others as type 1.</summary>
    public static void SingleFashengEquipDecompose(BagItem? item)
    {
        if (item?.ItemConfig is not { } row)
            return;
        // The type also completes the text key, so quality 5 shows "fenjietip2" and quality 6
        // "fenjietip1".
        var type = row.QUALITY < HighQuality ? 2 : 1;
        var text = string.Format(
            CultureInfo.InvariantCulture,
            GameHelper.GetLanText("hover", "fenjietip" + type.ToString(CultureInfo.InvariantCulture)),
            GameHelper.GetLanText_ItemName(row.ITEM_ID),
            row.EFFECT_VALUE
        );
        // Taken before the dialog opens, so the callback sends the piece that was asked about.
        var id = item.PlayerBackpackID;
        Ask(text, () => CServicesBlackSmith.SendFashenDeCompose(id, type));
    }

    /// <summary>Decomposes the pieces chosen on the decompose panel, after showing what they yield.</summary>
    public static void SendAutoDecompose(int less5, int more5, List<long> ids)
    {
        if (less5 < 1 && more5 < 1)
            return;
        var middle = "";
        // Counts of 3 and 0 give only the first text; 3 and 2 give both, and so do 0 and 2, with a
        // 0 in the first. The counts shape only the message, while the request is made from ids.
        if (less5 > 0 && more5 < 1)
            middle = Format("DecomposeGetExp", less5);
        else if (less5 >= 0 && more5 >= 0)
            middle = Format("DecomposeGetExp", less5) + Format("DecomposeGetExp2", more5);
        // A copy, so that later changes to the caller's list do not alter what the player
        // confirms.
        var chosen = ids.ToList();
        Ask(
            Format("fenjietip", middle),
            () =>
            {
                if (chosen.Count > 0)
                    CServicesBlackSmith.SendFashenDeCompose(chosen);
            }
        );

        static string Format(string key, object value) =>
            string.Format(CultureInfo.InvariantCulture, GameHelper.GetLanText("Feisheng", key), value);
    }

    /// <summary>
    /// Once the body bag holds more than 150 pieces, decomposes at once every piece of quality 5 or less that scores no
    /// more than the piece worn in its place. A piece with nothing worn in its place is kept. Gains that come in one
    /// burst each run this before the server has answered the first: a piece sent already is not sent again, which the
    /// server would refuse as gone, with the pieces sent beside it.
    /// </summary>
    public static void AutoDecomposeItem()
    {
        var offered = Data.AutoDecomposeOffered;
        // IDs that have left the bag are forgotten, so the set does not grow without end. This
        // comes before the early return and so happens even when the pass is switched off or the
        // bag is small.
        offered.IntersectWith(Data.FeishengBagItemPackIndexs.Keys);
        if (!Data.AutoDecompose || Data.FeishengBagItemPackIndexs.Count <= AutoDecomposeAbove)
            return;
        var ids = new List<long>();
        foreach (var item in Data.FeishengBagItemPackIndexs.Values)
        {
            if (offered.Contains(item.PlayerBackpackID))
                continue;
            // The pattern also turns away a piece without a config, as it has neither quality nor
            // sub-type to judge by.
            if (item.ItemConfig is not { QUALITY: <= AutoDecomposeQuality } row)
                continue;
            // Pieces belong to the same place when their SUB_TYPE is equal; the first worn match
            // is the one compared.
            var worn = Data.FeishengEquipmentPackIndexs.Values.FirstOrDefault(piece =>
                piece.ItemConfig?.SUB_TYPE == row.SUB_TYPE
            );
            // Equal scores are decomposed too: against a worn 900, a bag piece of 900 is sent and
            // one of 901 is kept.
            if (worn is not null && worn.GetBaseEquipScore() >= item.GetBaseEquipScore())
                ids.Add(item.PlayerBackpackID);
        }

        // Marked before the request leaves, so the next run skips these pieces while they are
        // still in the bag.
        offered.UnionWith(ids);
        if (ids.Count > 0)
            CServicesBlackSmith.SendFashenDeCompose(ids);
    }

    // Secret-book skills.

    public static void HandleGetSkillData(S_GET_SKILL_DATA msg)
    {
        // The message is the full skill list, so the map is rebuilt. Its key is the base skill and
        // its value the skill ID held now, and skills that are no secret books are left out.
        Data.SkillData.Clear();
        foreach (var skill in msg.BdSkillMsg)
            if (
                LoadConfigManager.BdSkillContainer.dict.GetValueOrDefault(skill.SkillID) is { } row
                && AscensionData.IsSecretBook(row)
            )
                Data.SkillData[row.BASE_SKILL_ID] = skill.SkillID;
    }

    /// <summary>
    /// The new skill has to be a secret book. It is stored under the base of the old one, so it
    /// replaces that entry; if the old ID has no row, nothing is stored, but the events are still
    /// raised.
    /// </summary>
    public static void HandleUpgradeSkill(S_BD_SKILL_UPGRADE msg)
    {
        if (
            LoadConfigManager.BdSkillContainer.dict.GetValueOrDefault(msg.NewSkillID) is not { } upgraded
            || !AscensionData.IsSecretBook(upgraded)
        )
            return;
        if (LoadConfigManager.BdSkillContainer.dict.GetValueOrDefault(msg.SkillID) is { } old)
            Data.SkillData[old.BASE_SKILL_ID] = msg.NewSkillID;
        Raise("AscensionPad_UpdateLingyuData");
        Raise("AscensionPad_RefreshFeishengInfo");
    }

    public static void HandleAllUpgradeSkill(S_MIJI_UPLEVEL msg)
    {
        // Each ID is the skill's new one and overwrites the entry of its base skill. IDs without a
        // row are skipped, and IsSecretBook is not asked here, unlike in the two handlers above.
        foreach (var id in msg.SkillIDList)
            if (LoadConfigManager.BdSkillContainer.dict.GetValueOrDefault(id) is { } row)
                Data.SkillData[row.BASE_SKILL_ID] = id;
        Raise("AscensionPad_UpdateLingyuData");
    }

    // The combat sums that the ascension line keeps at nothing.

    public static int GetAllBodyEqpStrengthenCombpt() => 0;

    public static int GetCurnEqpStrengthenCombpt(int type) => 0;

    public static int GetAllBodyEqpBaseCombpt() => 0;

    public static int GetCurnBodyEqpBaseCombpt(int type) => 0;
}
