using System.Numerics;

namespace Lanternfall.Sandbox;

// The escort: the guild's loads for each member, setting out from the start of a road and handing the cart in at its
// end, carts, blessings and waylaying. Each member has his own loads and counts; the guild shares its blessings.
public sealed partial class GuildArea
{
    private const int EscortsPerDayConstant = 2502;
    private const int InsurancePriceConstant = 2360;
    private const int InterceptionsConstant = 2543;
    private const int ReloadTiers = 2101;
    private const int ReloadPrices = 2104;
    private const int BlessingTiers = 2111;
    private const int BlessingPrices = 2114;
    private const int Loads = 5;
    private const int SureReload = 3;
    private const int RareQuality = 28;
    private const int EscortActivity = 68;
    private const int EscortSeconds = 30 * 60;
    private const int BlessingStep = 50;
    private const int GoldBonus = 1;
    private const int ExpBonus = 2;
    private const int EscortEndKey = 201;
    private const int EscortPathKey = 202;
    private const int EscortCountKey = 204;
    private const int EscortReloadsKey = 205;
    private const int WaylaidKey = 215;
    private const int RobStateKey = 214;

    /// <summary>The qualities of a load, with the share of the level's amounts that each pays, in percent.</summary>
    private static readonly (int NameNum, int Percent)[] Qualities = [(20, 100), (24, 140), (28, 200), (30, 300)];

    private void StartEscort()
    {
        On<C_GET_REWARD_YABIAO>((player, _) => player.Send(LoadsMessage(player)));
        On<C_RESET_YABIAO_REWARD>(Reload);
        On<C_START_YABIAO>(SetOut);
        On<C_FINISH_YABIAO>(HandIn);
        On<C_GET_YABIAO_POS>(WhereIsCart);
        On<C_GIVEUP_YABIAO>((player, _) => GiveUp(player));
        On<C_YABIAO_BENISON>((player, _) => Bless(player));
        On<C_GET_BENISON_RANK>((player, _) => player.Send(BlessingRank(Mine(player))));
        On<C_GET_OWN_BIAOCHE>((player, _) => player.Send(OwnCarts(new S_GET_OWN_BIAOCHE(), player)));
        On<C_ACTIVATE_BIAOCHE>(WinCart);
        On<C_SAVE_BIAOCHE>(KeepCart);
        // The escort pad takes a member to a road's start, to set out or to lie in wait there.
        Area<TravelArea>()
            .FreeToNpc(
                (player, npcId) =>
                    GuildOf(player) is not null
                    && Server.Tables.guild_luxian.list.Exists(road => road.START_NPC_ID == npcId)
            );
        On<C_INTERCEPT_BIAOCHE>((player, _) => LieInWait(player));
        On<C_GIVEUP_JIEBIAO>((player, _) => StopWaiting(player));
    }

    private List<EscortLoad> LoadsOf(Player player)
    {
        if (player.EscortLoads.Count == 0)
            RollLoads(player);
        return player.EscortLoads;
    }

    private void RollLoads(Player player)
    {
        var waiting = player.EscortLoads.Where(load => load.State != 0).ToList();
        player.EscortLoads = [.. waiting];
        for (var label = 1; player.EscortLoads.Count < Loads; label++)
            if (!player.EscortLoads.Exists(load => load.Label == label))
                player.EscortLoads.Add(new EscortLoad { Label = label, NameNum = Qualities[RollQuality()].NameNum });
        player.EscortLoads.Sort((a, b) => a.Label.CompareTo(b.Label));
    }

    /// <summary>
    /// The morning brings fresh loads, but a cart on the road keeps its own: it is handed in for the load it set out
    /// with, and the list shows that load under way among the new ones.
    /// </summary>
    private void KeepRunningLoad(Player player)
    {
        player.EscortLoads.RemoveAll(load => player.EscortPath == 0 || load.Label != player.EscortLabel);
        if (player.EscortLoads.Count > 0)
            RollLoads(player);
    }

    /// <summary>Mostly common loads, now and then a rare one.</summary>
    private int RollQuality() =>
        Dice.Next(100) switch
        {
            < 55 => 0,
            < 85 => 1,
            < 97 => 2,
            _ => 3,
        };

    /// <summary>A load's experience and gold: the player's level's row, times the load's quality.</summary>
    private (int Exp, int Gold) AmountsOf(Player player, EscortLoad load)
    {
        var row =
            Server.Tables.guild_yabiao.list.LastOrDefault(row => row.LEVEL <= player.Level)
            ?? Server.Tables.guild_yabiao.list.FirstOrDefault();
        var percent = Qualities.FirstOrDefault(quality => quality.NameNum == load.NameNum).Percent;
        return row is null ? (0, 0) : (row.EXP * percent / 100, row.MONEY * percent / 100);
    }

    private YabiaoRewardMsg LoadMessage(Player player, EscortLoad load)
    {
        var (exp, gold) = AmountsOf(player, load);
        return new YabiaoRewardMsg
        {
            Label = load.Label,
            NameNum = load.NameNum,
            State = load.State,
            YabiaoRewardIDTypeOne = exp,
            YabiaoRewardIDTypeTwo = gold,
        };
    }

    private S_GET_REWARD_YABIAO LoadsMessage(Player player)
    {
        var answer = new S_GET_REWARD_YABIAO();
        answer.YabiaoRewardMsg.AddRange(LoadsOf(player).Select(load => LoadMessage(player, load)));
        return answer;
    }

    /// <summary>The price of the next one after <paramref name="done"/>, by the tiers of the constants.</summary>
    private int TierPrice(int tiers, int prices, int done)
    {
        for (var i = 0; i < 3; i++)
            if (Server.Tables.Constant(tiers + i) >= done + 1)
                return Server.Tables.Constant(prices + i);
        return Server.Tables.Constant(prices + 2);
    }

    /// <summary>
    /// Every third reload of the day is sure of a rare load or better, as the escort view counts the reloads down to it:
    /// when the dice gave none, the first ready load becomes rare.
    /// </summary>
    private static void MakeOneRare(Player player)
    {
        var ready = player.EscortLoads.Where(load => load.State == 0).ToList();
        if (!ready.Exists(load => load.NameNum >= RareQuality) && ready.FirstOrDefault() is { } load)
            load.NameNum = RareQuality;
    }

    private void Reload(Player player, C_RESET_YABIAO_REWARD request)
    {
        Membership(player);
        Refusal.Unless(
            player.EscortsToday < Server.Tables.Constant(EscortsPerDayConstant),
            GuildRefusals.NoEscortsLeft
        );
        Refusal.Unless(player.EscortPath == 0, GuildRefusals.AlreadyEscorting);
        // The last tier is the day's last reload, as the reload's question counts them against it.
        Refusal.Unless(player.EscortReloads < Server.Tables.Constant(ReloadTiers + 2), GuildRefusals.NoReloadsLeft);
        player.Take(Currency.BoundDiamond, TierPrice(ReloadTiers, ReloadPrices, player.EscortReloads));
        player.EscortReloads++;
        RollLoads(player);
        if (player.EscortReloads % SureReload == 0)
            MakeOneRare(player);
        var answer = new S_RESET_YABIAO_REWARD { YabiaoRefreshNum = player.EscortReloads };
        answer.YabiaoRewardMsg.AddRange(LoadsOf(player).Select(load => LoadMessage(player, load)));
        player.Send(answer);
    }

    private bool IsAt(Player player, int npcId) => Area<MapArea>().IsByNpc(player, npcId);

    /// <summary>
    /// Sets out with a ready load on a road, from its start, with an owned cart, insured if asked and paid; never from a
    /// cross-server map. A member lying in wait stops waiting as his own cart sets out: nobody waylays while escorting.
    /// </summary>
    private void SetOut(Player player, C_START_YABIAO request)
    {
        Refusal.Unless(!player.InCrossServerMap, GuildRefusals.InCrossServer);
        Membership(player);
        Refusal.Unless(player.EscortPath == 0, GuildRefusals.AlreadyEscorting);
        Refusal.Unless(
            player.EscortsToday < Server.Tables.Constant(EscortsPerDayConstant),
            GuildRefusals.NoEscortsLeft
        );
        var road = Server.Tables.guild_luxian.list.Find(row => row.PATH_ID == request.PathID);
        Refusal.Unless(road is not null, GuildRefusals.NoSuchLoad);
        Refusal.Unless(IsAt(player, road.START_NPC_ID), GuildRefusals.NotAtNpc);
        var load = LoadsOf(player).Find(load => load.Label == request.Label);
        Refusal.Unless(load is { State: 0 }, GuildRefusals.NoSuchLoad);
        Refusal.Unless(player.OwnedCarts.Contains(player.KeptCart), GuildRefusals.CartNotOwned);
        if (request.YabiaoSafety == 1)
            player.Take(Currency.BoundDiamond, Server.Tables.Constant(InsurancePriceConstant));

        if (player.RobState == 1)
            StopWaiting(player);
        load.State = 1;
        player.EscortsToday++;
        (player.EscortPath, player.EscortLabel, player.EscortInsured) = (
            road.PATH_ID,
            load.Label,
            request.YabiaoSafety
        );
        player.EscortEndsAt = Seconds + EscortSeconds;
        player.EscortWaylaid = 0;
        player.Send(StartMessage(player, load));
        player.SendProperty(EscortCountKey, player.EscortsToday);
    }

    private S_START_YABIAO StartMessage(Player player, EscortLoad load) =>
        new()
        {
            EndTime = player.EscortEndsAt,
            PathID = player.EscortPath,
            YabiaoNum = player.EscortsToday,
            YabiaoRewardMsg = LoadMessage(player, load),
            YabiaoSafety = player.EscortInsured,
        };

    private EscortLoad RunningLoad(Player player) =>
        player.EscortLoads.Find(load => load.Label == player.EscortLabel) ?? new EscortLoad();

    /// <summary>
    /// Whether the escort is insured the client learns only from the answer to setting out: an escort under way at
    /// sign-in is told again as it set out, before the day's figures that give the times its cart was waylaid, which
    /// that answer counts afresh.
    /// </summary>
    private void SendRunningEscort(Player player)
    {
        if (player.EscortPath != 0)
            player.Send(StartMessage(player, RunningLoad(player)));
    }

    /// <summary>An escort not handed in by its end is over, unpaid: its load waits again, as when it is given up.</summary>
    private void EndIfLate(Player player)
    {
        if (player.EscortPath != 0 && Seconds >= player.EscortEndsAt)
            DropEscort(player);
    }

    private void EndLateEscorts()
    {
        foreach (var player in Server.Players)
            EndIfLate(player);
    }

    /// <summary>Hands the cart in at its road's end, for the load's pay with the cart's and the blessings' bonuses.</summary>
    private void HandIn(Player player, C_FINISH_YABIAO request)
    {
        var (guild, _) = Membership(player);
        EndIfLate(player);
        Refusal.Unless(player.EscortPath != 0, GuildRefusals.NotEscorting);
        var road = Server.Tables.guild_luxian.list.Find(row => row.PATH_ID == player.EscortPath);
        Refusal.Unless(road is not null && request.NpcID == road.FINISH_NPC_ID, GuildRefusals.NotAtNpc);
        Refusal.Unless(IsAt(player, road.FINISH_NPC_ID), GuildRefusals.NotAtNpc);
        var load = RunningLoad(player);
        var (one, two) = AmountsOf(player, load);
        var cart = Server.Tables.guild_biaoche.list.Find(row => row.ID == player.KeptCart);
        var expBonus = (cart?.EXP ?? 0) + BlessingsOf(guild).GetValueOrDefault(ExpBonus);
        var goldBonus = (cart?.GOLD ?? 0) + BlessingsOf(guild).GetValueOrDefault(GoldBonus);
        // In the escort's double-reward windows the plain amounts double; the bonuses stay reckoned on the plain ones.
        var times = Area<ActivePointsArea>().IsDoubleTime(EscortActivity) ? 2 : 1;
        var exp = one * times + (int)((long)one * expBonus / 10_000);
        var gold = two * times + (int)((long)two * goldBonus / 10_000);
        (exp, gold) = (exp * WaylaidShare(player) / 100, gold * WaylaidShare(player) / 100);

        load.State = 2;
        player.EscortPath = player.EscortLabel = player.EscortEndsAt = player.EscortInsured = player.EscortWaylaid = 0;
        Area<CharacterArea>().GiveExp(player, exp);
        player.Give(Currency.Gold, gold);
        player.Send(
            new S_FINISH_YABIAO
            {
                YabiaoRewardMsg = LoadMessage(player, load),
                Money = gold,
                Exp = exp,
            }
        );
        player.SendProperty(EscortEndKey, 0);
    }

    /// <summary>Where the cart rolls; one not on the road yet will come to the player's side.</summary>
    private void WhereIsCart(Player player, C_GET_YABIAO_POS request)
    {
        Refusal.Unless(player.EscortPath != 0, GuildRefusals.NotEscorting);
        var at = CartOf(player)?.Position ?? player.Position;
        player.Send(
            new S_GET_YABIAO_POS
            {
                MapID = player.MapId,
                Posx = Wire.ToWire(at.X),
                Posy = Wire.ToWire(at.Y),
                Line = player.Line,
            }
        );
    }

    private void GiveUp(Player player)
    {
        Refusal.Unless(player.EscortPath != 0, GuildRefusals.NotEscorting);
        DropEscort(player);
    }

    private void DropEscort(Player player)
    {
        var load = RunningLoad(player);
        load.State = 0;
        player.EscortPath = player.EscortLabel = player.EscortEndsAt = player.EscortInsured = player.EscortWaylaid = 0;
        player.Send(new S_GIVEUP_YABIAO { YabiaoRewardMsg = LoadMessage(player, load) });
        player.SendProperty(EscortEndKey, 0);
    }

    /// <summary>A blessing raises the guild's bonuses for every member's escorts; it is paid by the one who blesses.</summary>
    private void Bless(Player player)
    {
        var (guild, _) = Membership(player);
        Refusal.Unless(
            player.BlessingsToday < Server.Tables.Constant(BlessingTiers + 2),
            GuildRefusals.NoBlessingsLeft
        );
        player.Take(Currency.BoundDiamond, TierPrice(BlessingTiers, BlessingPrices, player.BlessingsToday));
        player.BlessingsToday++;
        var blessings = BlessingsOf(guild);
        blessings[GoldBonus] = blessings.GetValueOrDefault(GoldBonus) + BlessingStep;
        blessings[ExpBonus] = blessings.GetValueOrDefault(ExpBonus) + BlessingStep;
        var answer = new S_YABIAO_BENISON { BenisonNum = player.BlessingsToday, BensionPlayer = player.Id };
        answer.Benison.AddRange(BlessingMessages(guild));
        answer.ChangeBenison.Add(new IntIntMapMsg { Key = GoldBonus, Value = BlessingStep });
        answer.ChangeBenison.Add(new IntIntMapMsg { Key = ExpBonus, Value = BlessingStep });
        Tell(guild, answer);
    }

    /// <summary>
    /// The guild's blessing bonuses of today. They are the day's, as each member's blessings are: the morning takes
    /// yesterday's away.
    /// </summary>
    private Dictionary<int, int> BlessingsOf(Guild guild)
    {
        if (guild.BenisonDay != Calendar.Today)
            (guild.Benison, guild.BenisonDay) = ([], Calendar.Today);
        return guild.Benison;
    }

    private IEnumerable<IntIntMapMsg> BlessingMessages(Guild guild) =>
        BlessingsOf(guild).Select(pair => new IntIntMapMsg { Key = pair.Key, Value = pair.Value });

    /// <summary>
    /// A member in the game at the morning refresh keeps the bonuses he was last told, so he is told today's, as a
    /// blessing by another member would tell him.
    /// </summary>
    private void SendBlessings(Player player, Guild guild)
    {
        var answer = new S_YABIAO_BENISON();
        answer.Benison.AddRange(BlessingMessages(guild));
        player.Send(answer);
    }

    private S_GET_BENISON_RANK BlessingRank(Guild guild)
    {
        var answer = new S_GET_BENISON_RANK();
        var blessed = guild
            .Members.Select(member =>
                (member, PlayerOf(member) is { } player ? OfToday(player, player.BlessingsToday) : 0)
            )
            .Where(entry => entry.Item2 > 0)
            .OrderByDescending(entry => entry.Item2)
            .ToList();
        for (var i = 0; i < blessed.Count; i++)
            answer.BenisonRankMsg.Add(
                new BenisonRankMsg
                {
                    Name = blessed[i].member.Name,
                    Position = blessed[i].member.Position,
                    Rank = i + 1,
                    BenisonNum = blessed[i].Item2,
                }
            );
        return answer;
    }

    private static T OwnCarts<T>(T answer, Player player)
        where T : IMessage
    {
        var owned = answer switch
        {
            S_GET_OWN_BIAOCHE own => own.OwnBiaoche,
            S_ACTIVATE_BIAOCHE won => won.OwnBiaoche,
            _ => null,
        };
        owned?.AddRange(player.OwnedCarts);
        return answer;
    }

    private void WinCart(Player player, C_ACTIVATE_BIAOCHE request)
    {
        var cart = Server.Tables.guild_biaoche.list.Find(row => row.ID == request.BiaocheID);
        Refusal.Unless(cart is not null, GuildRefusals.NoSuchCart);
        Refusal.Unless(!player.OwnedCarts.Contains(cart.ID), GuildRefusals.NoSuchCart);
        if (cart.ITEM_COST.Length > 0)
            Items.Take(player, cart.ITEM_COST);
        player.OwnedCarts.Add(cart.ID);
        player.Send(OwnCarts(new S_ACTIVATE_BIAOCHE(), player));
    }

    private void KeepCart(Player player, C_SAVE_BIAOCHE request)
    {
        Refusal.Unless(player.OwnedCarts.Contains(request.BiaocheID), GuildRefusals.CartNotOwned);
        Refusal.Unless(player.EscortPath == 0, GuildRefusals.AlreadyEscorting);
        player.KeptCart = request.BiaocheID;
        player.Send(new S_SAVE_BIAOCHE { BiaocheID = player.KeptCart });
    }

    private void LieInWait(Player player)
    {
        Membership(player);
        Refusal.Unless(player.EscortPath == 0, GuildRefusals.AlreadyEscorting);
        Refusal.Unless(player.RobsToday < Server.Tables.Constant(InterceptionsConstant), GuildRefusals.NotAllowed);
        player.RobState = 1;
        player.Send(new S_INTERCEPT_BIAOCHE { JiebiaoNum = player.RobsToday, JiebiaoState = 1 });
        player.SendProperty(RobStateKey, 1);
        Area<ViewArea>().Refresh(player);
    }

    private void StopWaiting(Player player)
    {
        player.RobState = 0;
        player.Send(new S_GIVEUP_JIEBIAO { JiebiaoState = 0 });
        player.SendProperty(RobStateKey, 0);
        Area<ViewArea>().Refresh(player);
    }
}
