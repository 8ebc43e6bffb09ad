using System.Globalization;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

// Love signs, love pets, the marriage box, the couple copy map and its secret gift.
public sealed partial class MarriageArea
    : IResetsDaily,
        IGatesCopyMaps,
        IGivesAttributes,
        IWinsCopyMaps,
        IDescribesPlayer
{
    private const int LoveSignKey = 424;
    private const int DevelopKey = 425;
    private const int WornSignKey = 426;
    private const int LovePetKey = 427;
    private const int PetOutKey = 428;
    private const int EntriesBoughtKey = 404;

    private const int BoxPriceConstant = 1710;
    private const int BoxCrystalsConstant = 1711;
    private const int BoxItemConstant = 1712;
    private const int EntryPriceConstant = 1714;
    private const int EntryLimitConstant = 1715;
    private const int BoxRewardRow = 1450;
    private const int DoubleRewardRow = 1452;
    private const int SubstituteConstant = 512;
    private const int CoupleCopyType = 350;
    private const int BoxDays = 7;

    /// <summary>Most raises one automatic love-pet request makes.</summary>
    private const int AutoRaises = 50;

    /// <summary>A secret-gift pick: 1 leaves, 2 to 4 name a reward's place in the row.</summary>
    private const int Leave = 1;

    /// <summary>Seconds between two asks to the mate, of either kind: a box or a copy-map entry.</summary>
    private const int AskSeconds = 10;

    private readonly Dictionary<long, int> secretPicks = [];

    /// <summary>When each character last asked its mate to buy something, in server seconds.</summary>
    private readonly Dictionary<long, int> lastAsks = [];

    /// <summary>The reset runs after the copy maps' own, which empties the entries bought that it fills in again.</summary>
    int IResetsDaily.ResetOrder => 1;

    /// <summary>Who has been asked for a marriage box, to the mate who asked, until he buys one or declines.</summary>
    private readonly Dictionary<long, long> boxAsks = [];

    /// <summary>
    /// The partners to whom a won couple copy map has opened the secret test, until they pick, leave or its time runs
    /// out: each with the server second after which a pick no longer counts.
    /// </summary>
    private readonly Dictionary<long, int> secretOffers = [];

    /// <summary>The secret test's time, as its window counts it down.</summary>
    private const int SecretSeconds = 30;

    /// <summary>A pick sent as the window's last second ends may still be on its way.</summary>
    private const int SecretGrace = 2;

    /// <summary>
    /// Empties the day's couple counts in the character's copy of the record. A mate whose day began first may already
    /// have bought entries for the couple, or taken today's box reward: those are today's and are kept.
    /// </summary>
    public void OnNewDay(Player player)
    {
        player.CoupleEntriesBought = 0;
        if (player.Marriage is not { } record)
            return;

        (record.EntriesBought, record.PlayerBoxFlag, record.MateBoxFlag) = (0, 0, 0);
        if (
            Server.FindPlayer(record.Other(player.Id)) is not { } mate
            || mate.LastDay != player.LastDay
            || mate.Marriage is not { } theirs
            || theirs.Id != record.Id
        )
            return;

        record.EntriesBought = theirs.EntriesBought;
        if (mate.Id == record.PlayerId)
            record.PlayerBoxFlag = theirs.PlayerBoxFlag;
        else
            record.MateBoxFlag = theirs.MateBoxFlag;
        if (record.EntriesBought > 0)
            player.CopyEntries[CoupleCopyType] = new CopyEntries { Bought = record.EntriesBought };
    }

    /// <summary>Those around see the mate's name under a married player's, and the love pet that follows him.</summary>
    public void Describe(Player player, PlayerDataMsg data)
    {
        if (Mate(player) is { } mate)
            (data.MateName, data.MateGender) = (mate.Name, mate.Gender);
        data.PlayerFacadeMsg ??= new();
        data.PlayerFacadeMsg.PropertyList.Add(new IntIntStringMsg { Key = PetOutKey, Value = player.LovePetOut });
    }

    /// <summary>The couple copy map is for a married pair alone, in one team of two.</summary>
    public void CheckMayEnter(Player player, Config_instance row)
    {
        if (row.TYPE != CoupleCopyType)
            return;

        Refusal.Unless(player.Marriage is not null, MarriageRefusals.NotMarried);
        var mateId = player.Marriage.Other(player.Id);
        Refusal.Unless(
            player.Team is { } team && team.Members.Count == 2 && team.Members.Exists(member => member.Id == mateId),
            MarriageRefusals.CoupleOnly
        );
    }

    /// <summary>The ring's (its attributes and its extra ones), the love signs' and the love pets' attributes.</summary>
    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        if (Server.Tables.marry_up.dict.GetValueOrDefault(player.RingLevel) is { } ring && player.RingLevel > 0)
        {
            AddPairs(sheet, ring.PRO);
            AddPairs(sheet, ring.ADD_PRO);
        }
        foreach (var (sign, star) in player.LoveSigns)
        {
            if (star > 0 && StarRow(sign, star) is { } row)
                AddPairs(sheet, row.PRO);
        }

        // Each use of a love sign's charm adds the charm's attributes once more.
        foreach (var (sign, slots) in player.LoveSignUses)
        foreach (var (slot, uses) in slots)
        {
            if (Server.Tables.marry_step_develop.list.Find(row => row.STEP_ID == sign && row.IDX == slot) is { } row)
                AddText(sheet, row.PRO, uses);
        }

        foreach (var (id, pet) in player.LovePets)
        {
            if (PetRow(id, pet.Level) is { } row)
                AddText(sheet, row.PRO);
        }
    }

    private static void AddPairs(AttributeSheet sheet, List<List<int>> pairs)
    {
        foreach (var pair in pairs.Where(pair => pair is [not 0, _]))
            sheet.Add(pair[0], pair[1]);
    }

    private static void AddText(AttributeSheet sheet, string text, int times = 1)
    {
        foreach (var pair in text.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(entry => entry.Split(',')))
        {
            if (pair.Length == 2 && int.TryParse(pair[0], out var key) && int.TryParse(pair[1], out var value))
                sheet.Add(key, (long)value * times);
        }
    }

    private static string SignText(Player player) =>
        string.Join(';', player.LoveSigns.Select(pair => $"{pair.Key},{pair.Value}"));

    private static string DevelopText(Player player) =>
        string.Join(
            '|',
            player.LoveSignUses.Select(sign =>
                $"{sign.Key}:" + string.Join(';', sign.Value.Select(slot => $"{slot.Key},{slot.Value}"))
            )
        );

    private static string PetText(Player player) =>
        string.Join('|', player.LovePets.Select(pair => $"{pair.Key};{pair.Value.Level},{pair.Value.Exp}"));

    private Config_marry_step? StarRow(int sign, int star) =>
        Server.Tables.marry_step.dict.GetValueOrDefault(sign)?.Find(row => row.STAR == star);

    /// <summary>
    /// 1 raises a star (the first activates), 2 uses a developing item, 3 wears or takes off; only the taking off is
    /// left to a single character.
    /// </summary>
    private void LoveSign(Player player, C_MARRY_STEP_FUN request)
    {
        if (request is not { Type: 3, State: not 1 })
            RequireMarried(player);
        var stars = Server.Tables.marry_step.dict.GetValueOrDefault(request.StepID);
        Refusal.Unless(stars is { Count: > 0 }, MarriageRefusals.NoSuchArticle);
        var star = player.LoveSigns.GetValueOrDefault(request.StepID);
        var answer = new S_MARRY_STEP_FUN { Type = request.Type, StepID = request.StepID };
        switch (request.Type)
        {
            case 1:
                var next = stars.Find(row => row.STAR == star + 1);
                Refusal.Unless(next is not null, MarriageRefusals.AtTheTop);
                var from = stars.Find(row => row.STAR == Math.Max(1, star))!;
                Refusal.Unless(
                    player.LoveSigns.GetValueOrDefault(from.NEED_STEP_ID) >= from.NEED_STAR,
                    MarriageRefusals.NeedsAnother
                );
                var cost = star == 0 ? from.COST_ITEM : next.COST_ITEM;
                if (cost is { Length: > 0 } and not "0")
                    Items.Take(player, cost);
                player.LoveSigns[request.StepID] = star == 0 ? from.STAR : next.STAR;
                answer.StepStar = player.LoveSigns[request.StepID];
                break;
            case 2:
                Refusal.Unless(star > 0, MarriageRefusals.NotActivated);
                var slot = Server.Tables.marry_step_develop.list.Find(row =>
                    row.STEP_ID == request.StepID && row.IDX == request.Idx
                );
                Refusal.Unless(slot is not null, MarriageRefusals.NoSuchArticle);
                if (!player.LoveSignUses.TryGetValue(request.StepID, out var uses))
                    player.LoveSignUses[request.StepID] = uses = [];
                Refusal.Unless(uses.GetValueOrDefault(slot.IDX) < slot.MAX_NUM, MarriageRefusals.UsedUp);
                Items.Take(player, slot.ITEM_ID);
                uses[slot.IDX] = uses.GetValueOrDefault(slot.IDX) + 1;
                (answer.Idx, answer.StepStar, answer.StepDevelopMap) = (slot.IDX, star, DevelopText(player));
                break;
            case 3:
                var wear = request.State == 1;
                Refusal.Unless(!wear || star > 0, MarriageRefusals.NotActivated);
                player.WornLoveSign = wear ? request.StepID : 0;
                (answer.State, answer.FighterID) = (wear ? 1 : 0, player.FighterId);
                break;
            default:
                return;
        }

        player.Send(answer);
        Area<CharacterArea>().Refresh(player);
        SendDots(player);
    }

    /// <summary>The worn love sign comes off, told to its owner as his own taking off would be.</summary>
    private void TakeOffLoveSign(Player player)
    {
        if (player.WornLoveSign == 0)
            return;

        var sign = player.WornLoveSign;
        player.WornLoveSign = 0;
        player.Send(
            new S_MARRY_STEP_FUN
            {
                Type = 3,
                StepID = sign,
                State = 0,
                FighterID = player.FighterId,
            }
        );
    }

    /// <summary>The love pet that is out goes back, told to its owner as his own call-back would be.</summary>
    private static void CallBackLovePet(Player player)
    {
        if (player.LovePetOut == 0)
            return;

        var id = player.LovePetOut;
        var pet = player.LovePets.GetValueOrDefault(id);
        player.LovePetOut = 0;
        player.Send(
            new S_MARRY_BABY_FUN
            {
                Type = 4,
                BabyID = id,
                State = 0,
                FighterID = player.FighterId,
                BabyLevel = pet?.Level ?? 0,
                BabyExp = pet?.Exp ?? 0,
            }
        );
    }

    private Config_marry_baby? PetRow(int id, int level) =>
        Server.Tables.marry_baby.list.Find(row => row.BABY_ID == id && row.LEVEL == level);

    /// <summary>
    /// 1 activates, 2 raises once, 3 raises as far as the items go, 4 puts out (state 1) or calls back; only the
    /// call-back is left to a single character.
    /// </summary>
    private void LovePet(Player player, C_MARRY_BABY_FUN request)
    {
        if (request is not { Type: 4, State: not 1 })
            RequireMarried(player);
        var id = request.BabyID;
        Refusal.Unless(PetRow(id, 1) is not null, MarriageRefusals.NoSuchArticle);
        var pet = player.LovePets.GetValueOrDefault(id);
        var answer = new S_MARRY_BABY_FUN
        {
            Type = request.Type,
            BabyID = id,
            FighterID = player.FighterId,
        };
        switch (request.Type)
        {
            case 1:
                Refusal.Unless(pet is null, MarriageRefusals.AtTheTop);
                var first = PetRow(id, 1)!;
                RequirePetConditions(player, first);
                if (first.ACT_COST_ITEM is { Length: > 0 } and not "0")
                    Items.Take(player, first.ACT_COST_ITEM);
                player.LovePets[id] = pet = new LovePet { Level = 1 };
                break;
            case 2 or 3:
                Refusal.Unless(pet is not null, MarriageRefusals.NotActivated);
                var raised = 0;
                do RaisePet(player, id, pet);
                while (request.Type == 3 && ++raised < AutoRaises && CanRaise(player, id, pet));
                break;
            case 4:
                var putOut = request.State == 1;
                Refusal.Unless(!putOut || pet is not null, MarriageRefusals.NotActivated);
                player.LovePetOut = putOut ? id : 0;
                answer.State = putOut ? 1 : 0;
                Area<ViewArea>().Refresh(player);
                break;
            default:
                return;
        }

        (answer.BabyLevel, answer.BabyExp) = (pet?.Level ?? 0, pet?.Exp ?? 0);
        player.Send(answer);
        ActivateEarnedPets(player);
        Area<CharacterArea>().Refresh(player);
        SendDots(player);
    }

    private void RequirePetConditions(Player player, Config_marry_baby row) =>
        Refusal.Unless(PetConditionsMet(player, row), MarriageRefusals.NeedsAnother);

    private static bool PetConditionsMet(Player player, Config_marry_baby row) =>
        (row.NEED_BABY_ID < 1 || player.LovePets.GetValueOrDefault(row.NEED_BABY_ID)?.Level >= row.NEED_BABY_LEVEL)
        && player.RingLevel >= row.NEED_MARRY_UP_LEVEL;

    /// <summary>
    /// A love pet whose first level asks for another pet's level or a ring level, and no treats, is not activated on
    /// the pad: it comes to the character of itself once those are reached, or at the login after.
    /// </summary>
    private bool ActivateEarnedPets(Player player, bool tell = true)
    {
        var any = false;
        foreach (
            var first in Server.Tables.marry_baby.list.Where(row =>
                row.LEVEL == 1
                && (row.NEED_BABY_ID > 0 || row.NEED_MARRY_UP_LEVEL > 0)
                && row.ACT_COST_ITEM is null or "" or "0"
            )
        )
        {
            if (player.LovePets.ContainsKey(first.BABY_ID) || !PetConditionsMet(player, first))
                continue;

            player.LovePets[first.BABY_ID] = new LovePet { Level = 1 };
            any = true;
            if (tell)
                player.Send(
                    new S_MARRY_BABY_FUN
                    {
                        Type = 1,
                        BabyID = first.BABY_ID,
                        BabyLevel = 1,
                        FighterID = player.FighterId,
                    }
                );
        }

        return any;
    }

    /// <summary>The upgrade's item, and the item that stands in for it.</summary>
    private (int Item, int Need, int Substitute) PetCost(int id, Config_marry_baby row)
    {
        var entry = InventoryArea.Numbers(row.COST_ITEM).FirstOrDefault();
        var substitute = Server
            .Tables.common_constant_ext.list.Find(ext => ext.KEY == SubstituteConstant)
            ?.VALUE.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(','))
            .FirstOrDefault(pair => pair.Length == 2 && pair[0] == id.ToString(CultureInfo.InvariantCulture));
        return (
            entry is [var item, var need, ..] ? item : 0,
            entry is [_, var count, ..] ? count : 0,
            substitute is null ? 0 : int.Parse(substitute[1], CultureInfo.InvariantCulture)
        );
    }

    /// <summary>
    /// Whether one more raise would be taken: the automatic raise stops before a level whose conditions are not met,
    /// rather than be refused after the raises that it has made.
    /// </summary>
    private bool CanRaise(Player player, int id, LovePet pet)
    {
        if (PetRow(id, pet.Level) is not { } row || PetRow(id, pet.Level + 1) is null || !PetConditionsMet(player, row))
            return false;

        var (item, need, substitute) = PetCost(id, row);
        return item == 0 || Items.Count(player, item) + (substitute > 0 ? Items.Count(player, substitute) : 0) >= need;
    }

    private void RaisePet(Player player, int id, LovePet pet)
    {
        var row = PetRow(id, pet.Level);
        Refusal.Unless(row is not null && PetRow(id, pet.Level + 1) is not null, MarriageRefusals.AtTheTop);
        RequirePetConditions(player, row);
        var (item, need, substitute) = PetCost(id, row);
        if (item != 0 && need > 0)
        {
            var own = (int)Math.Min(need, Items.Count(player, item));
            Refusal.Unless(
                own == need || (substitute > 0 && Items.Count(player, substitute) >= need - own),
                ItemRefusals.NotEnough
            );
            if (own > 0)
                Items.Take(player, item, own);
            if (own < need)
                Items.Take(player, substitute, need - own);
        }

        pet.Exp += Math.Max(1, row.ADD_EXP);
        while (PetRow(id, pet.Level) is { } current && PetRow(id, pet.Level + 1) is not null && pet.Exp >= current.EXP)
        {
            pet.Exp -= current.EXP;
            pet.Level++;
        }
    }

    /// <summary>A box for the mate: it runs for a week more, and the buyer earns a reward to take.</summary>
    private void BuyBox(Player player, C_BUY_MARRY_BOX request)
    {
        var mate = RequireMarried(player);
        player.Take(Currency.Diamond, Server.Tables.Constant(BoxPriceConstant));
        boxAsks.Remove(player.Id);
        var buyerIsPlayerSide = player.Marriage!.PlayerId == player.Id;
        var answer = new S_BUY_MARRY_BOX { PlayerID = player.Id };
        Change(
            player,
            record =>
            {
                var end =
                    Math.Max(Seconds, buyerIsPlayerSide ? record.MateBoxTime : record.PlayerBoxTime) + BoxDays * 86400;
                if (buyerIsPlayerSide)
                    (record.MateBoxTime, record.PlayerGetCnt) = (end, record.PlayerGetCnt + 1);
                else
                    (record.PlayerBoxTime, record.MateGetCnt) = (end, record.MateGetCnt + 1);

                // A box bought while one runs lengthens it: today's reward, if taken, stays taken till the new day.
                (answer.MarryBoxTime, answer.Flag, answer.GetCnt) = buyerIsPlayerSide
                    ? (end, record.MateBoxFlag, record.PlayerGetCnt)
                    : (end, record.PlayerBoxFlag, record.MateGetCnt);
            }
        );
        player.Send(answer);
        mate.Send(answer);
    }

    /// <summary>1 the buyer's reward, 2 today's box reward, 3 asks the mate to buy one, 4 declines the mate's ask.</summary>
    private void TakeBox(Player player, C_GET_MARRY_BOX request)
    {
        var mate = RequireMarried(player);
        var mine = player.Marriage!.PlayerId == player.Id;
        var record = player.Marriage;
        switch (request.Type)
        {
            case 1:
                Refusal.Unless((mine ? record.PlayerGetCnt : record.MateGetCnt) > 0, MarriageRefusals.NothingToTake);
                var reward = new List<Goods>
                {
                    new(Items.ItemOf(Currency.BoundDiamond), Server.Tables.Constant(BoxCrystalsConstant)),
                    new(Server.Tables.Constant(BoxItemConstant)),
                };
                Items.RequireRoom(player, reward);
                Change(
                    player,
                    edited =>
                    {
                        if (mine)
                            edited.PlayerGetCnt--;
                        else
                            edited.MateGetCnt--;
                    }
                );
                Items.Give(player, reward);
                player.Send(new S_GET_MARRY_BOX { Type = 1, GetCnt = mine ? record.PlayerGetCnt : record.MateGetCnt });
                break;
            case 2:
                var (end, flag) = mine
                    ? (record.PlayerBoxTime, record.PlayerBoxFlag)
                    : (record.MateBoxTime, record.MateBoxFlag);
                Refusal.Unless(end > Seconds && flag == 0, MarriageRefusals.NothingToTake);
                if (Server.Tables.common_reward.dict.GetValueOrDefault(BoxRewardRow) is { } row)
                    Items.Give(player, row.REWARD);
                Change(
                    player,
                    edited =>
                    {
                        if (mine)
                            edited.PlayerBoxFlag = 1;
                        else
                            edited.MateBoxFlag = 1;
                    }
                );
                player.Send(new S_GET_MARRY_BOX { Type = 2, Flag = 1 });
                break;
            case 3:
                AskMate(player, mate);
                boxAsks[mate.Id] = player.Id;
                mate.Send(new S_GET_MARRY_BOX { Type = 3 });
                if (mate.Session is null)
                    Server.After(SimulatedDelay, () => BuyAsSimulated(mate, player));
                break;
            case 4:
                // Only an ask that waits can be declined: the mate is told once, of an ask he made.
                Refusal.Unless(
                    boxAsks.Remove(player.Id, out var asker) && asker == mate.Id,
                    MarriageRefusals.NoBoxAsked
                );
                mate.Send(new S_GET_MARRY_BOX { Type = 4 });
                break;
        }
    }

    /// <summary>An ask to a mate in the game, at most one of either kind each ten seconds.</summary>
    private void AskMate(Player player, Player mate)
    {
        Refusal.Unless(mate.IsOnline, MarriageRefusals.MateOffline);
        Refusal.Unless(
            !lastAsks.TryGetValue(player.Id, out var last) || Seconds - last >= AskSeconds,
            MarriageRefusals.AskedJustNow
        );
        lastAsks[player.Id] = Seconds;
    }

    /// <summary>A simulated mate buys what it is asked for, out of its own pocket.</summary>
    private void BuyAsSimulated(Player simulated, Player asker)
    {
        if (simulated.Marriage is null || simulated.Marriage.Other(simulated.Id) != asker.Id)
            return;

        simulated.Give(Currency.Diamond, Server.Tables.Constant(BoxPriceConstant));
        BuyBox(simulated, new C_BUY_MARRY_BOX());
    }

    /// <summary>1 buys an entry for the couple, at most half the couple's limit each; 2 asks the mate to buy one.</summary>
    private void BuyEntry(Player player, C_MARRY_INS_BUY request)
    {
        var mate = RequireMarried(player);
        if (request.Type == 2)
        {
            AskMate(player, mate);
            mate.Send(new S_MARRY_INS_BUY { Type = 2 });
            if (mate.Session is null)
                Server.After(SimulatedDelay, () => BuyEntryAsSimulated(mate, player));
            return;
        }

        Refusal.Unless(request.Type == 1 && request.Cnt is 0 or 1, MarriageRefusals.NoSuchArticle);
        Refusal.Unless(
            player.CoupleEntriesBought < Server.Tables.Constant(EntryLimitConstant) / 2,
            MarriageRefusals.BuyLimit
        );
        player.Take(Currency.BoundDiamond, Server.Tables.Constant(EntryPriceConstant));
        player.CoupleEntriesBought++;
        player.SendProperty(EntriesBoughtKey, player.CoupleEntriesBought);
        Change(player, record => record.EntriesBought++);
        foreach (var partner in new[] { player, mate })
        {
            if (!partner.CopyEntries.TryGetValue(CoupleCopyType, out var entries))
                partner.CopyEntries[CoupleCopyType] = entries = new CopyEntries();
            entries.Bought++;
            partner.Send(new S_MARRY_INS_BUY { Type = 1, MarryInsBuyCnt = player.Marriage!.EntriesBought });
        }
    }

    private void BuyEntryAsSimulated(Player simulated, Player asker)
    {
        if (simulated.Marriage?.Other(simulated.Id) != asker.Id)
            return;

        simulated.Give(Currency.BoundDiamond, Server.Tables.Constant(EntryPriceConstant));
        BuyEntry(simulated, new C_MARRY_INS_BUY { Type = 1, Cnt = 1 });
    }

    public void OnWon(Player player, Config_instance row, BattleResultMsg result)
    {
        if (row.TYPE == CoupleCopyType)
            OfferSecretGift([player]);
    }

    /// <summary>Once the couple has won its copy map, each partner picks one of three hidden gifts.</summary>
    public void OfferSecretGift(IEnumerable<Player> winners)
    {
        foreach (var player in winners.Where(player => player.Marriage is not null))
        {
            secretPicks.Remove(player.Id);
            var end = Seconds + SecretSeconds;
            secretOffers[player.Id] = end + SecretGrace;
            player.Send(new S_MARRY_INSTANCE_SP_AWD { Step = 1, OverTime = end });
            Server.After(SecretSeconds + SecretGrace, () => LapseSecretGift(player.Id, end + SecretGrace));
            if (player.Session is null)
                Server.After(
                    SimulatedDelay,
                    () =>
                    {
                        if (secretOffers.ContainsKey(player.Id))
                            Pick(player, 2);
                    }
                );
        }
    }

    /// <summary>
    /// A test whose time has run out is over: its window has closed of itself, as no match, so nothing is sent, and a
    /// pick that comes later is turned down. A pick that waits for the mate goes with it.
    /// </summary>
    private void LapseSecretGift(long playerId, int end)
    {
        if (secretOffers.GetValueOrDefault(playerId) != end)
            return;

        secretOffers.Remove(playerId);
        secretPicks.Remove(playerId);
    }

    /// <summary>Ends a partner's test with no gift: his choice closes and the copy map's end shows.</summary>
    private void CloseSecretGift(Player player)
    {
        secretPicks.Remove(player.Id);
        secretOffers.Remove(player.Id);
        player.Send(new S_GET_MARRY_INSTANCE_SP_AWD { Result = 0 });
    }

    private void ChooseSecretGift(Player player, C_GET_MARRY_INSTANCE_SP_AWD request)
    {
        RequireMarried(player);
        Refusal.Unless(request.Id is >= Leave and <= 4, MarriageRefusals.NoSuchArticle);
        Refusal.Unless(
            secretOffers.TryGetValue(player.Id, out var end) && Seconds <= end,
            MarriageRefusals.NothingToTake
        );
        Pick(player, request.Id);
    }

    /// <summary>
    /// Leaving gives nothing; the same pick by both doubles the copy map's reward for both; different picks give
    /// nothing more. A partner who picks first waits for the other. Only a test that a win opened takes a pick, and it
    /// closes with the verdict or the leaving: one who leaves closes it for the mate too, whose pick can no longer
    /// be matched.
    /// </summary>
    private void Pick(Player player, int id)
    {
        var mate = Mate(player);
        if (id == Leave || mate is null)
        {
            CloseSecretGift(player);
            if (mate is not null && secretOffers.ContainsKey(mate.Id))
                CloseSecretGift(mate);
            return;
        }

        secretPicks[player.Id] = id;
        if (!secretPicks.TryGetValue(mate.Id, out var theirs))
        {
            player.Send(new S_GET_MARRY_INSTANCE_SP_AWD { Result = 2 });
            return;
        }

        foreach (var partner in new[] { player.Id, mate.Id })
        {
            secretPicks.Remove(partner);
            secretOffers.Remove(partner);
        }

        var same = theirs == id;
        foreach (var partner in new[] { player, mate })
        {
            if (same && Server.Tables.common_reward.dict.GetValueOrDefault(DoubleRewardRow) is { } row)
                Items.Give(partner, row.REWARD);
            partner.Send(new S_GET_MARRY_INSTANCE_SP_AWD { Result = same ? 4 : 3 });
        }
    }
}

// The dots of the marriage pad that the server works out: the ring, the love pets, the love signs' stars and charms.
public sealed partial class MarriageArea : IShowsForgeDots
{
    private const int RingDot = 14711;
    private const int PetDot = 14721;
    private const int StarDot = 14741;
    private const int CharmDot = 14742;

    /// <summary>Sends the dots now, after an answer that may have changed them.</summary>
    public void SendDots(Player player) => player.PushDots([.. Dots(player)]);

    /// <summary>
    /// Each dot is a list of what can grow now: 1 for the ring, pet ids, sign ids; all empty for one who is not
    /// married. They are also sent whenever items come or go, since the items decide them.
    /// </summary>
    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player)
    {
        var married = player.Marriage is not null;
        IEnumerable<int> Only(IEnumerable<int> marked) => married ? marked : [];

        yield return (RingDot, Only(RingCanGrow(player) ? [1] : []));
        yield return (
            PetDot,
            Only(
                Server.Tables.marry_baby.list.Select(row => row.BABY_ID).Distinct().Where(id => PetCanGrow(player, id))
            )
        );
        yield return (StarDot, Only(Server.Tables.marry_step.dict.Keys.Where(sign => SignCanRise(player, sign))));
        yield return (
            CharmDot,
            Only(
                Server.Tables.marry_step.dict.Keys.Where(sign =>
                    player.LoveSigns.GetValueOrDefault(sign) > 0
                    && Server.Tables.marry_step_develop.list.Exists(slot =>
                        slot.STEP_ID == sign
                        && Uses(player, sign, slot.IDX) < slot.MAX_NUM
                        && Items.Count(player, slot.ITEM_ID) > 0
                    )
                )
            )
        );
    }

    private static int Uses(Player player, int sign, int slot) =>
        player.LoveSignUses.GetValueOrDefault(sign)?.GetValueOrDefault(slot) ?? 0;

    private bool Holds(Player player, string cost) =>
        cost is "" or "0"
        || InventoryArea
            .Pairs(InventoryArea.Numbers(cost))
            .TrueForAll(part => Items.Count(player, part.ItemId) >= part.Count);

    private bool RingCanGrow(Player player) =>
        Server.Tables.marry_up.dict.GetValueOrDefault(player.RingLevel) is { } row
        && Server.Tables.marry_up.dict.ContainsKey(player.RingLevel + 1)
        && InventoryArea.Pairs(row.COST_ITEM).TrueForAll(part => Items.Count(player, part.ItemId) >= part.Count);

    private bool PetCanGrow(Player player, int id)
    {
        var pet = player.LovePets.GetValueOrDefault(id);
        if (pet is null)
            return PetRow(id, 1) is { } first
                && first.NEED_BABY_ID < 1
                && first.NEED_MARRY_UP_LEVEL < 1
                && first.ACT_COST_ITEM is { Length: > 0 } and not "0"
                && Holds(player, first.ACT_COST_ITEM);
        return CanRaise(player, id, pet)
            && PetRow(id, pet.Level) is { } row
            && InventoryArea.Numbers(row.COST_ITEM).FirstOrDefault() is not null;
    }

    private bool SignCanRise(Player player, int sign)
    {
        var stars = Server.Tables.marry_step.dict[sign];
        var star = player.LoveSigns.GetValueOrDefault(sign);
        var from = stars.Find(row => row.STAR == Math.Max(1, star));
        var next = stars.Find(row => row.STAR == star + 1);
        return from is not null
            && next is not null
            && player.LoveSigns.GetValueOrDefault(from.NEED_STEP_ID) >= from.NEED_STAR
            && Holds(player, star == 0 ? from.COST_ITEM : next.COST_ITEM);
    }
}
