/*
 * Carries out what the player does in the escort view and draws its blessings and carts. Each
 * action checks what the client knows, shows a tip or a dialog, and sends a request; the counts
 * and states it reads come from the shared guild data. Starting an escort runs from
 * OnClickStartEscort through SendStartEscort to SetOut, at once when the hero stands near the
 * starting NPC and otherwise after a jump there. Two carts are kept apart: the one being looked
 * at, in _curnSelectCardCof, and the one kept for escorts, whose ID is Mine.saveBiaoCheId.
 */
using System.Numerics;

namespace QKHF;

// Starting an escort, resetting the entries, intercepting, blessing and the carts.
public sealed partial class EscortComponent
{
    /// <summary>
    /// The lowest NameNum at which an entry is thought good enough to warn before a reset throws it
    /// away.
    /// </summary>
    private const int TopQuality = 28;
    private const int NpcTransfer = 0;

    private void OnClickChangeNext()
    {
        // With no escort left today, new entries would be of no use, so nothing is asked or sent.
        if (Mine.EscortNum >= _escortCount)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "noCountDontRefurbishDes");
            return;
        }

        // An entry in state 0 of the top quality would be lost by the reset, so this warning takes
        // the place of the price question. Confirming it sends the same request.
        if (Clan.GuildEscortRewardList.Exists(entry => entry.State == 0 && entry.NameNum >= TopQuality))
        {
            GameHelper.ShowTip_Dialog("", Text("maxQualityTipDes"), CServicesGuild.SendResetYaBiaoReward);
            return;
        }

        // The price is for the next reset, so the number already made goes in and PriceFor adds
        // the one.
        var price =
            $"[img]{GUIHelper.GetCommonUrl("crystal_lock")}[/img]{PriceFor(_RewardCountPrice, Mine.refreshEscortNum)}";
        var count = $"{Mine.refreshEscortNum}/{_MaxResetCount}";
        // The limit only changes the colour here: at 10 of 10 the count turns red, and confirming
        // still sends the request for the server to judge.
        count =
            Mine.refreshEscortNum < _MaxResetCount
                ? $"[color=#4B9647]{count}[/color]"
                : $"[color=#E62E1B]{count}[/color]";
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(Text("tipResetRewarddes"), price, count),
            CServicesGuild.SendResetYaBiaoReward
        );
    }

    /// <summary>Checks what the client can see, then asks whether to insure the cart before setting out.</summary>
    private void OnClickStartEscort()
    {
        // The checks run from the top and the first that applies chooses the tip, so one click
        // shows one reason. State 2 matters only on the chosen entry, while state 1 on any entry
        // blocks the start.
        var me = Game.CharacterInfo;
        if (me?.IsInCross == true)
            GameHelper.ShowTip_OperationTips("common", "inCross");
        else if (_curnSelectPathCof is null)
            GameHelper.ShowTip_OperationTips(Sheet, "tipsstate5");
        else if (Mine.EscortNum >= _escortCount)
            GameHelper.ShowTip_OperationTips(Sheet, "tipsstate4");
        else if (Game.CurrentMapInfo?.IsCopyMap == true)
            GameHelper.ShowTip_OperationTips(Sheet, "tipsstate3");
        else if (_curnSelectItemData is { State: 2 })
            GameHelper.ShowTip_OperationTips(Sheet, "tipsstate2");
        else if (Clan.GuildEscortRewardList.Exists(entry => entry.State == 1))
            GameHelper.ShowTip_OperationTips(Sheet, "tipsstate1");
        // In the double-reward time the cart sets out at once, insured as the player last chose.
        else if (GameDataManager.activitiesData.IsDoubleTime(EscortActivity))
            SendStartEscort();
        else
            GameHelper.ShowTip_Dialog_TickBox(
                "",
                Text("tipStartEscortdes"),
                // The insurance is paid as the cart sets out, so its box names the price.
                string.Format(Text("tipEscortTouBodes"), LoadConfigManager.GetCommonConstant(InsurancePrice)),
                () => _isSelectTick = !_isSelectTick,
                VerticalAlignment.Top,
                SendStartEscort,
                null,
                _isSelectTick ? 1 : 0
            );
    }

    private void SendStartEscort()
    {
        var me = Game.CharacterInfo;
        // Both balances count together towards the insurance: at a price of 50, holdings of 30 and
        // 20 pass while 30 and 19 do not. Without insurance nothing is checked.
        if (_isSelectTick && me is not null && me.yb + me.bndyb < LoadConfigManager.GetCommonConstant(InsurancePrice))
        {
            GameHelper.ShowTip_OperationTips(Sheet, "toubaoPriceNoyb");
            return;
        }

        // The NPC's row gives the place to start from. Without a chosen path or that row the start
        // ends here without a tip.
        if (
            _curnSelectPathCof is not { } path
            || LoadConfigManager.NpcContainer?.dict.GetValueOrDefault(path.START_NPC_ID) is not { } npc
        )
            return;

        var hero = MainGame.Scene?.MainPlayerEntity;
        // The map is compared first, since coordinates mean nothing on another map. The table's
        // POS_Y is the second axis of the ground and so goes into Z. A missing hero counts as not
        // near, which leads to the jump.
        var near =
            npc.MAP_ID == Game.CurrentMapInfo?.CurrentMapID
            && hero?.IsInRange(new Vector3(npc.POS_X, 0, npc.POS_Y), Const.ESCORT_TRANSFER_DISTANCE) == true;
        if (near)
        {
            GUIManager.Instance.ClosePad(ClanSystem.PadName);
            SetOut();
            return;
        }

        // The start waits for the jump's change of map, and goes with the jump if the world turns it down. A start
        // asked again meanwhile takes the place of the one waiting, so that the cart sets out once.
        SMapTransferHandler.actionBack -= SetOut;
        // SetOut is passed as the method itself, not wrapped in a lambda. Delegates of the same
        // method and object are equal, and that is what lets the removal above find the one
        // waiting.
        CServicesMap.TransferAfterLoad(path.START_NPC_ID, NpcTransfer, SetOut);
    }

    /// <summary>Starts the escort with the choices as they are now, and walks to the cart.</summary>
    private void SetOut()
    {
        // This may run only after a map has loaded, so the path is looked at again and not taken
        // from the click.
        if (_curnSelectPathCof is not { } path)
            return;
        // The cart sent is the kept one, not the one being looked at. A missing entry goes out as
        // label 0.
        CServicesGuild.SendStartYaBiao(
            path.PATH_ID,
            _curnSelectItemData?.Label ?? 0,
            path.START_NPC_ID,
            Mine.saveBiaoCheId,
            _isSelectTick ? 1 : 0
        );
        CServicesGuild.SendGetYaBiaoPos();
    }

    public void RefreshRobState()
    {
        // One flag sets both the button's text and its action, so the two cannot disagree. This
        // has to be called again whenever robState changes.
        var robbing = Mine.robState == 1;
        view.RobBtn.Text = Text(robbing ? "giveupRobBtn" : "robBtn");
        view.RobBtn.Clicked.Set(robbing ? OnClickGiveupRob : OnClickRob);
    }

    private void OnClickRob() =>
        GameHelper.ShowTip_Dialog(
            "",
            Text("tipRobdes"),
            () =>
            {
                // The day's limit is checked when the player confirms, so it uses the count as it
                // stands then and not as it was when the dialog opened.
                if (Mine.robNum >= LoadConfigManager.GetCommonConstant(InterceptionsPerDay))
                {
                    GameHelper.ShowTip_OperationTips(Sheet, "noRobTimes");
                    return;
                }

                // A chosen path brings the player to its starting NPC. The interception is asked
                // for with or without one.
                if (_curnSelectPathCof is { } path)
                    CServicesMap.Transfer(path.START_NPC_ID, NpcTransfer);
                CServicesGuild.SendInterceptBiaoChe();
            }
        );

    private void OnClickGiveupRob() =>
        GameHelper.ShowTip_Dialog("", Text("tipGiveupRobdes"), CServicesGuild.SendGiveupJieBiao);

    private void RefreshBlessing()
    {
        var benison = Clan.GuildBenisonData;
        view.BlessingRankList.Count = benison.BenisonRank.Count;
        // With no blessing yet there are no entries to go through, so two zero lines stand in for
        // the two bonuses.
        view.CurnBlessAttr.Text = benison.Benison.Count == 0 ? "0%<br>0%" : BonusLines(benison.Benison, all: true);
        view.AddBlessAttr.Text = BonusLines(benison.ChangeBenison, all: false);
        // Before the player's first blessing there is no last one to tell of.
        view.AddBlessTitle.Visible = view.AddBlessNames.Visible = benison.ChangeBenison.Count > 0;
        view.PriceNum.SetVariable("price", PriceFor(_ZhuFuCountPrice, benison.BenisonNum));
    }

    /// <summary>The bonuses, last first, as percentages; the third entry is not a bonus that is shown.</summary>
    private static string BonusLines(List<IntIntMapMsg> entries, bool all)
    {
        // Values are hundredths of a percent. Entries of 500, 1200 and 7 with all set give "0%",
        // "12.0%" and "5.0%" in that order. Each entry keeps a line even when it has nothing to
        // show, so the lines of the total and of the last change stay level.
        var lines = new List<string>();
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var value = entries[i].Value;
            if (i == 2)
                lines.Add(all ? "0%" : "");
            else if (all)
                lines.Add($"{value * 0.01f:0.0#}%");
            else
                lines.Add(
                    value >= 1 ? $"{value * 0.01f:0.0#}%[img]{GUIHelper.GetCommonUrl("PromoteArrow")}[/img]" : ""
                );
        }

        return string.Join("<br>", lines);
    }

    private void BlessingItemRenderer(int index, Widget cell)
    {
        if (Clan.GuildBenisonData.BenisonRank.ElementAtOrDefault(index) is not { } entry)
            return;
        var row = new ClanPadViews.BlessingItem(cell);
        // Every second row gets the background. The others clear it, so a cell drawn before for an
        // even row does not keep it.
        row.Bg.Url = index % 2 == 0 ? GUIHelper.GetCommonUrl("贡献排名成员名称底") : "";
        row.Rank.Text = $"{entry.Rank}";
        row.Name.Text = Markup.Escape(entry.Name);
        row.Num.Text = $"{entry.BenisonNum}";
        row.Pos.Text = GameHelper.GetLanText_GuildPosition(entry.Position);
    }

    private void OnClickBless()
    {
        var done = Clan.GuildBenisonData.BenisonNum;
        var price = PriceFor(_ZhuFuCountPrice, done);
        // The label is set again from the same count as the dialog, so both show one price.
        view.PriceNum.SetVariable("price", price);
        var priceText = $"[color=#4B9647][img]{GUIHelper.GetCommonUrl("crystal_lock")}[/img]{price}[/color]";
        var count = $"{done}/{_MaxZhufuCount}";
        // As with the resets, reaching the limit turns the count red but does not hold the request
        // back.
        count = done >= _MaxZhufuCount ? $"[color=#E62E1B]{count}[/color]" : $"[color=#4B9647]{count}[/color]";
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(Text("tipBenisondes"), priceText, count),
            CServicesGuild.SendYaBiaoBenison
        );
    }

    private void CardItemRenderer(int index, Widget cell)
    {
        if (cardConfigs.ElementAtOrDefault(index) is not { } cart)
            return;
        var item = new ClanPadViews.CardItem(cell);
        item.CardIcon.Url = GUIHelper.GetClanPadUrl($"card{cart.ID}");
        item.CardName.Text = Text($"cardName{cart.cof.MON_ID}");
        item.Lock.Index = cart.isLock ? 0 : 1;
        item.Use.Index = cart.ID == Mine.saveBiaoCheId ? 1 : 0;
        // The mark needs both a locked cart and its ID in _redData, so a cart that has been
        // unlocked loses the mark even while its ID is still listed.
        item.Red.Visible = cart.isLock && _redData.Contains(cart.ID);
        cell.Data = index;
    }

    private void SetSelectFirstCar()
    {
        // The kept cart is chosen if there is one. Otherwise the first is taken, but only when
        // nothing was chosen before, so an earlier choice survives reopening the view.
        var index = cardConfigs.FindIndex(cart => cart.ID == Mine.saveBiaoCheId);
        if (index < 0 && _curnSelectCardCof is null)
            index = 0;
        if (index >= 0)
            ChooseCart(index);
    }

    private void ChooseCart(int index)
    {
        // An index outside the list, such as -1 for no selection, changes nothing.
        if (cardConfigs.ElementAtOrDefault(index) is not { } cart)
            return;
        // The choice is stored before SetCarState, which reads it from the field.
        _curnSelectCardCof = cart;
        view.CardItemList.Select(index, true);
        view.AddAttrNum.SetVariable("cardAddExpNum", $"{cart.cof.EXP * 0.01f:0.0#}%");
        view.AddAttrNum.SetVariable("cardAddGoldNum", $"{cart.cof.GOLD * 0.01f:0.0#}%");
        view.CardTitle.Text = Text($"cardName{cart.cof.MON_ID}");
        SetCarState();
        ShowCart(cartModel, cart);
    }

    private void SetCarState()
    {
        if (_curnSelectCardCof is not { } cart)
            return;
        // The kept cart is tested first and gives 2 whatever its lock says; then a locked one
        // gives 0 and an unlocked one 1.
        view.CarState.Index =
            cart.ID == Mine.saveBiaoCheId ? 2
            : cart.isLock ? 0
            : 1;
        // Only a locked cart shows a cost. ITEM_COST must have at least two fields, the item and
        // the number needed: "3001,5" asks for five of item 3001. Anything shorter leaves the cost
        // as it was.
        if (view.CarState.Index != 0 || cart.cof.ITEM_COST.Split(',') is not [var id, var needed, ..])
            return;
        if (ItemParsing.GetBagItemByList([1, id.ToInt(), 1]) is { } item)
        {
            var cell = new GUIBagItem(view.CardPropItem);
            cell.SetBagItemValue(item);
            cell.SetCount(UIUtility.GetOwnItemStr(id.ToInt(), needed.ToInt(), "/"));
        }

        view.CardPropName.Text = GameHelper.GetLanText_ItemName(id.ToInt());
    }

    private void ShowKeptCart()
    {
        // Until a cart is kept, the first in the list stands for it, and an empty list clears the
        // name and icon.
        var kept = cardConfigs.Find(cart => cart.ID == Mine.saveBiaoCheId) ?? cardConfigs.FirstOrDefault();
        view.KeptName.Text = kept is null ? "" : Text($"cardName{kept.cof.MON_ID}");
        view.KeptIcon.Url = kept is null ? "" : GUIHelper.GetClanPadUrl($"card{kept.ID}");
    }

    /// <summary>The cart's figure: its scene monster's style, placed by that style's model row.</summary>
    private static void ShowCart(UIModelComponent? model, GuildCarData cart)
    {
        if (LoadConfigManager.SceneMonsterContainer?.dict.GetValueOrDefault(cart.cof.MON_ID) is { } monster)
            ModelShowing.Show(model, monster.STYLE);
    }
}
