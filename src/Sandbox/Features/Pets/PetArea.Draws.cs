using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The pet eggs: a free single draw a day, single and ten draws paid with the draw item, a daily cap, the advance
/// draw, the luck meter and its chosen reward, and the rewards for the week's draws. Every draw is rolled here.
/// </summary>
public sealed partial class PetArea : IResetsDaily
{
    private const int FreeDraw = 0;
    private const int PaidDraw = 1;
    private const int TenDraw = 2;
    private const int TokenExchange = 3;
    private const int FreeDrawPeriod = 86400;
    private const int PoolType = 1;
    private const int LuckChoice = 2;
    private const int LuckState = 1;
    private const int DailyDrawLimitKey = 2565;
    private const int DrawCostKey = 2566;
    private const int DrawOpenLevelKey = 2567;
    private const int LuckChoiceLevelKey = 2678;
    private const int AdvanceDrawKey = 2675;
    private const int LuckMaxKey = 2676;
    private const int LuckLevelsKey = 431;
    private const int WeekRewardsKey = 347;
    private const int PetTokenSubTypeKey = 2677;

    private void StartDraws()
    {
        On<C_PET_DRAW>(Draw);
        On<C_PET_LUCKY_FUN>(ChooseLuck);
        On<C_PET_DRAW_WEEK_REWARD>(ClaimWeek);

        // The draws' own rewards come with the draws and the week's tiers; this only tells the count again.
        On<C_PET_GET_SUM_DRAW_REWARD>(
            (player, _) => player.Send(new S_PET_GET_SUM_DRAW_REWARD { DrawCount = player.PetDrawCount })
        );
    }

    /// <summary>A new day: the week's draw counts go on, the errands' energy and refreshes start again.</summary>
    public void OnNewDay(Player player)
    {
        SyncWeek(player);
        if (SyncLuckMonth(player))
            player.Send(LuckMessage(player, LuckState));
        RestoreEntrusts(player);
        GrowFondness(player);
    }

    /// <summary>Every pet counts one more day played together; a character in the game is told of all of them.</summary>
    private void GrowFondness(Player player)
    {
        foreach (var pet in player.Pets)
            pet.LoginDays++;
        if (!player.IsOnline || player.Pets.Count == 0)
            return;

        var sync = new S_PET_LOVE_SYNC();
        sync.Props.AddRange(
            player.Pets.Select(pet => new PetLoveSync
            {
                PetId = pet.Id,
                LoveType = DaysTogether,
                LoveValue = pet.LoginDays,
            })
        );
        player.Send(sync);
    }

    /// <summary>The week's counts live through the daily reset; a new week starts them again.</summary>
    private void SyncWeek(Player player)
    {
        var week = Week;
        if (player.PetDrawWeek != week)
            (player.PetDrawWeek, player.PetWeekDraws, player.PetWeekClaims) = (week, 0, 0);
        player.Daily.PetDrawWeekNum = player.PetWeekDraws;
        player.Daily.PetDrawWeekRewadIdx = player.PetWeekClaims;
    }

    /// <summary>
    /// The luck rewards are counted by the month: a new month gives them all again. A reward aimed at that the new
    /// month does not offer is let go, so the player aims anew rather than filling a meter that can never pay. Tells
    /// whether the month turned, so that a character in the game can be told the count left and the aim.
    /// </summary>
    private bool SyncLuckMonth(Player player)
    {
        var now = DateTimeOffset.FromUnixTimeMilliseconds(Now);
        var month = now.Year * 12 + now.Month - 1;
        if (player.PetLuckMonth == month)
            return false;

        (player.PetLuckMonth, player.PetLuckCount) = (month, 0);
        if (!MonthLuck().Exists(row => row.ID == player.PetLuckChoice))
            player.PetLuckChoice = 0;
        return true;
    }

    /// <summary>The number of the week, Mondays first, of the current game day.</summary>
    private int Week => (Area<CalendarArea>().Today + 3) / 7;

    private int NowSeconds => (int)(Now / 1000);

    private void Draw(Player player, C_PET_DRAW request)
    {
        if (request.Type == TokenExchange)
        {
            ExchangeTokens(player, request.BackpackId);
            return;
        }

        var count = request.Type == TenDraw ? 10 : 1;
        Refusal.Unless(request.Type is FreeDraw or PaidDraw or TenDraw, PetRefusals.NoSuchDraw);
        Refusal.Unless(player.Level >= Server.Tables.Constant(DrawOpenLevelKey), PetRefusals.DrawsClosed);
        // As on the client, the day's last draw below the cap is the last one allowed: the cap itself is never reached.
        Refusal.Unless(
            player.Daily.PetDrawCount + count < Server.Tables.Constant(DailyDrawLimitKey),
            PetRefusals.DrawsUsedUp
        );
        Refusal.Unless(!CollectionFull(player), PetRefusals.PetsFull);
        // Nothing is paid for a draw that has nothing to give.
        Refusal.Unless(Pool().Count > 0, PetRefusals.NoSuchDraw);
        if (request.Type == FreeDraw)
        {
            Refusal.Unless(NowSeconds >= player.PetLastFreeDraw + FreeDrawPeriod, PetRefusals.FreeDrawNotDue);
            player.PetLastFreeDraw = NowSeconds;
        }
        else
        {
            Server.Items.Take(player, Server.Tables.Constant(DrawCostKey), count);
        }

        SyncWeek(player);
        var owned = player.Pets.Count;
        var answer = new S_PET_DRAW { Type = request.Type, LastFreeDrawTime = player.PetLastFreeDraw };
        for (var i = 0; i < count; i++)
            answer.PetDrawList.Add(DrawOne(player, i));

        player.PetDrawCount += count;
        player.Daily.PetDrawCount += count;
        player.PetWeekDraws += count;
        player.Daily.PetDrawWeekNum = player.PetWeekDraws;
        player.PetLuckValue += count;
        GrantLuck(player);
        (answer.DrawCount, answer.DailyDrawCount, answer.WeekDrawCount) = (
            player.PetDrawCount,
            player.Daily.PetDrawCount,
            player.PetWeekDraws
        );
        (answer.AdvanceDrawCount, answer.LuckyValue) = (player.PetAdvanceDraws, player.PetLuckValue);
        player.Send(answer);

        // A pet that joined, from the eggs or the luck meter, may find its next star already in the bag.
        if (player.Pets.Count > owned)
            SendDots(player);
    }

    /// <summary>
    /// Pet tokens from the bag are exchanged for one pet of their group, picked by its rate; the group's first row says
    /// how many tokens that takes, bound and unbound together. It is no draw: the day's, week's and luck counts stay.
    /// </summary>
    private void ExchangeTokens(Player player, long backpackId)
    {
        var token = Server.Items.Row(player.RequireItem(backpackId).ItemID);
        var subType = Server.Tables.Constant(PetTokenSubTypeKey);
        Refusal.Unless(subType > 0 && token.SUB_TYPE == subType, PetRefusals.NoSuchDraw);
        List<Config_pet_item> group = [.. Server.Tables.pet_item.list.Where(row => row.GROUP == token.EFFECT_VALUE)];
        List<Config_pet_item> prizes = [.. group.Where(row => Server.Tables.pet.Dic.ContainsKey(row.PET_ID))];
        Refusal.Unless(prizes.Count > 0, PetRefusals.NoSuchDraw);
        Server.Items.Take(player, token.ITEM_ID, Math.Max(1, group[0].NUM));

        SyncWeek(player);
        var owned = player.Pets.Count;
        var answer = new S_PET_DRAW
        {
            Type = TokenExchange,
            LastFreeDrawTime = player.PetLastFreeDraw,
            DrawCount = player.PetDrawCount,
            DailyDrawCount = player.Daily.PetDrawCount,
            WeekDrawCount = player.PetWeekDraws,
            AdvanceDrawCount = player.PetAdvanceDraws,
            LuckyValue = player.PetLuckValue,
        };
        answer.PetDrawList.Add(Prize(player, 0, Pick(prizes, row => row.RATE).PET_ID, null));
        player.Send(answer);
        if (player.Pets.Count > owned)
            SendDots(player);
    }

    /// <summary>The prizes of the eggs.</summary>
    private List<Config_pet_draw> Pool() => [.. Server.Tables.pet_draw.list.Where(row => row.TYPE == PoolType)];

    /// <summary>
    /// A rarity by its group weight, then a prize of it by its weight. When the advance counter is full, the prize of
    /// the advance row is given instead and the counter starts again.
    /// </summary>
    private PetDrawMsg DrawOne(Player player, int index)
    {
        var pool = Pool();
        Config_pet_draw prize;
        player.PetAdvanceDraws++;
        if (
            player.PetAdvanceDraws >= Server.Tables.Constant(AdvanceDrawKey)
            && pool.Find(row => row.ADVANCE_NEED_COUNT > 0) is { } advance
        )
        {
            player.PetAdvanceDraws = 0;
            prize = advance;
        }
        else
        {
            var groups = pool.GroupBy(row => row.GROUP_ID).Select(group => group.ToList()).ToList();
            var group = Pick(groups, rows => rows[0].GROUP_WEIGHT);
            prize = Pick(group, row => row.WEIGHT);
        }

        return Prize(player, index, prize.PET_ID, prize.ITEM);
    }

    /// <summary>
    /// A pet not had yet joins the collection; one had already, or one that a full collection cannot take (a ten-draw
    /// may fill it on the way), comes as its fragments, as does an item.
    /// </summary>
    private PetDrawMsg Prize(Player player, int index, int kind, string? items)
    {
        var result = new PetDrawMsg { Idx = index };
        if (kind > 0 && Server.Tables.pet.Dic.TryGetValue(kind, out var row))
        {
            if (player.Pets.Exists(pet => pet.Kind == kind) || CollectionFull(player))
            {
                Server.Items.Give(player, row.PIECE_ITEM_ID, row.PIECE_ITEM_COUNT);
                result.Pet = new PetMsg { PetID = kind, PlayerID = player.Id };
            }
            else
            {
                result.Pet = Describe(player, Create(player, kind, announce: false));
            }

            return result;
        }

        if (InventoryArea.Numbers(items ?? "").FirstOrDefault() is [var itemId, var count, ..])
        {
            Server.Items.Give(player, itemId, count);
            result.Item = $"{itemId},{count}";
        }

        return result;
    }

    private T Pick<T>(List<T> choices, Func<T, int> weight)
    {
        var total = choices.Sum(choice => Math.Max(0, weight(choice)));
        if (total <= 0)
            return choices[0];

        var roll = Dice.Next(total);
        foreach (var choice in choices)
        {
            roll -= Math.Max(0, weight(choice));
            if (roll < 0)
                return choice;
        }

        return choices[^1];
    }

    /// <summary>A full luck meter gives the chosen reward, while luck rewards are left, and moves to the next level.</summary>
    private void GrantLuck(Player player)
    {
        SyncLuckMonth(player);
        var levels = LuckLevels();
        if (
            !levels.TryGetValue(player.PetLuckLevel, out var need)
            || player.PetLuckValue < need
            || player.PetLuckCount >= Server.Tables.Constant(LuckMaxKey)
            || MonthLuck().Find(row => row.ID == player.PetLuckChoice) is not { } choice
        )
            return;

        player.PetLuckValue -= need;
        player.PetLuckCount++;
        if (levels.ContainsKey(player.PetLuckLevel + 1))
            player.PetLuckLevel++;
        var state = LuckMessage(player, LuckState);
        if (choice.PET_ID > 0 && Server.Tables.pet.Dic.ContainsKey(choice.PET_ID))
        {
            if (player.Pets.Exists(pet => pet.Kind == choice.PET_ID) || CollectionFull(player))
                state.ItemID = Fragments(player, choice.PET_ID);
            else
                state.PetMsg = Describe(player, Create(player, choice.PET_ID, announce: false));
        }
        else
        {
            foreach (var pair in InventoryArea.Numbers(choice.ITEM_ID ?? ""))
            {
                if (pair is [var itemId, var count, ..])
                    Server.Items.Give(player, itemId, count);
            }

            state.ItemID = choice.ITEM_ID;
        }

        player.PetLuckChoice = 0;
        state.SelectLuckyID = 0;
        player.Send(state);
    }

    private string Fragments(Player player, int kind)
    {
        var row = Server.Tables.pet.Dic[kind];
        Server.Items.Give(player, row.PIECE_ITEM_ID, row.PIECE_ITEM_COUNT);
        return $"{row.PIECE_ITEM_ID},{row.PIECE_ITEM_COUNT}";
    }

    private void ChooseLuck(Player player, C_PET_LUCKY_FUN request)
    {
        Refusal.Unless(request.Type == LuckChoice, PetRefusals.NoSuchDraw);
        Refusal.Unless(player.Level >= Server.Tables.Constant(DrawOpenLevelKey), PetRefusals.DrawsClosed);
        Refusal.Unless(player.Level >= Server.Tables.Constant(LuckChoiceLevelKey), PetRefusals.LuckChoiceClosed);
        Refusal.Unless(MonthLuck().Exists(row => row.ID == request.SelectLuckyID), PetRefusals.NoSuchLuck);
        player.PetLuckChoice = request.SelectLuckyID;
        player.Send(LuckMessage(player, LuckChoice));
    }

    private static S_PET_LUCKY_FUN LuckMessage(Player player, int type) =>
        new()
        {
            Type = type,
            LuckyLevel = player.PetLuckLevel,
            LuckyValue = player.PetLuckValue,
            SelectLuckyID = player.PetLuckChoice,
            LuckyCnt = player.PetLuckCount,
        };

    private List<Config_pet_lucky> MonthLuck()
    {
        var month = DateTimeOffset.FromUnixTimeMilliseconds(Now).Month;
        return [.. Server.Tables.pet_lucky.list.Where(row => row.MONTH_START <= month && month <= row.MONTH_END)];
    }

    private Dictionary<int, int> LuckLevels()
    {
        var levels = new Dictionary<int, int>();
        foreach (var pair in InventoryArea.Numbers(Server.Tables.ConstantExt(LuckLevelsKey)))
        {
            if (pair is [var level, var points, ..])
                levels.TryAdd(level, points);
        }

        return levels;
    }

    /// <summary>Row n (from 1) of the weekly rewards, once a week, when the week's draws reach its count.</summary>
    private void ClaimWeek(Player player, C_PET_DRAW_WEEK_REWARD request)
    {
        SyncWeek(player);
        var rows = InventoryArea.Numbers(Server.Tables.ConstantExt(WeekRewardsKey));
        var index = request.Lists.FirstOrDefault() - 1;
        Refusal.Unless(index >= 0 && index < rows.Count && rows[index] is [_, _, _], PetRefusals.NoSuchWeekReward);
        Refusal.Unless((player.PetWeekClaims & (1 << index)) == 0, PetRefusals.WeekRewardTaken);
        var (need, itemId, count) = (rows[index][0], rows[index][1], rows[index][2]);
        Refusal.Unless(player.PetWeekDraws >= need, PetRefusals.WeekRewardNotReached);
        Server.Items.Give(player, itemId, count);
        player.PetWeekClaims |= 1 << index;
        player.Daily.PetDrawWeekRewadIdx = player.PetWeekClaims;
        player.Send(new S_PET_DRAW_WEEK_REWARD { RewardIdx = player.PetWeekClaims, RewardList = $"{itemId},{count}" });
    }
}
