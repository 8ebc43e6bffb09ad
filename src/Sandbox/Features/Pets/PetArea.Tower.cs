using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The pet tower: its floors are copy maps fought in order beside the fighting pet, each first clear rewarded once.
/// The highest floor cleared yields by the minute and by the hour from the last collection, up to a cap; a fast search
/// yields a fixed span at once, free once a day and then for diamonds by the day's tiers; some floors carry a one-time
/// progress reward.
/// </summary>
public sealed partial class PetArea : IGatesCopyMaps, IWinsCopyMaps
{
    public const int PetTowerCopy = 77;

    private const int CollectSearch = 1;
    private const int TakeProgressReward = 2;
    private const int FreeFastSearch = 0;
    private const int PaidFastSearch = 1;
    private const int EnergyItemKey = 2580;
    private const int SearchCapKey = 2584;
    private const int FastSearchMinutesKey = 2585;
    private const int LockLevelsKey = 321;
    private const int FastSearchTiersKey = 322;

    private void StartTower()
    {
        On<C_PET_STAGE_INFO>((player, _) => SendStageInfo(player));
        On<C_PET_STAGE_REWARD_LIST>(
            (player, _) =>
                player.Send(new S_PET_STAGE_REWARD_LIST { RewardList = InventoryArea.Describe(Search(player)) })
        );
        On<C_PET_STAGE_GET_REWARD>(TakeStageReward);
        On<C_PET_FAST_SEARCH>(FastSearch);
    }

    private static Config_pet_stage? Stage(SandboxServer server, int stageId) =>
        server.Tables.pet_stage.list.Find(row => row.STAGE_ID == stageId);

    private void SendStageInfo(Player player)
    {
        var (place, count) = Area<RankingArea>().PlaceOf(player, RankingArea.PetTowerRanking);
        player.Send(
            new S_PET_STAGE_INFO
            {
                StageId = player.PetTowerStage,
                StageGetRewardTime = player.PetSearchSince * 1000L,
                TopStageSum = count,
                TopStageRank = place > 0 ? place : count,
            }
        );
    }

    /// <summary>Only the next floor of the tower may be entered, and only with a pet that fights.</summary>
    public void CheckMayEnter(Player player, Config_instance row)
    {
        if (row.TYPE != PetTowerCopy)
            return;
        Refusal.Unless(
            Stage(Server, player.PetTowerStage + 1)?.INSTANCE_ID == row.INSTANCE_ID,
            PetRefusals.NotNextFloor
        );
        Refusal.Unless(Find(player, player.FightingPet) is not null, PetRefusals.NoFightingPet);
    }

    /// <summary>A floor won is the highest cleared: its first-clear reward is given, and a search begins if none runs.</summary>
    public void OnWon(Player player, Config_instance row, BattleResultMsg result)
    {
        if (row.TYPE != PetTowerCopy || Stage(Server, player.PetTowerStage + 1) is not { } stage)
            return;
        if (stage.INSTANCE_ID != row.INSTANCE_ID)
            return;

        player.PetTowerStage = stage.STAGE_ID;
        Area<ActivePointsArea>().Join(player, ActivePointsArea.PetTowerActivity);
        if (player.PetSearchSince <= 0)
            player.PetSearchSince = Seconds;
        var first = Server.Items.Rewards(player, row.FIRST_REWARD_INFO);
        Server.Items.Give(player, first);
        result.OtherRewards = string.Join(
            ';',
            new[] { result.OtherRewards, InventoryArea.Describe(first) }.Where(text => text.Length > 0)
        );
        result.FirstIns = 1;
        Area<RankingArea>().TowerClimbed();
        SendStageInfo(player);
    }

    private int Seconds => (int)(Now / 1000);

    /// <summary>The items that a floor's yields give over so many minutes, leaving out those that the level still locks.</summary>
    private List<Goods> Yields(Player player, Config_pet_stage? stage, int minutes)
    {
        if (stage is null || minutes <= 0)
            return [];

        var locked = InventoryArea
            .Numbers(Server.Tables.ConstantExt(LockLevelsKey))
            .Where(entry => entry.Count >= 3 && entry[2] > player.Level)
            .Select(entry => entry[1])
            .ToHashSet();
        var hours = minutes / 60;
        return
        [
            .. Server
                .Items.Rewards(player, stage.REWARD_MIN, minutes)
                .Concat(hours > 0 ? Server.Items.Rewards(player, stage.REWARD_HOUR, hours) : [])
                .Where(gain => !locked.Contains(gain.ItemId))
                .GroupBy(gain => (gain.ItemId, gain.Bound))
                .Select(group => group.First() with { Count = group.Sum(gain => gain.Count) }),
        ];
    }

    /// <summary>What the running search has found: whole minutes since the last collection, up to the cap.</summary>
    private List<Goods> Search(Player player)
    {
        if (player.PetTowerStage <= 0 || player.PetSearchSince <= 0)
            return [];
        var minutes = Math.Min((Seconds - player.PetSearchSince) / 60, Server.Tables.Constant(SearchCapKey));
        return Yields(player, Stage(Server, player.PetTowerStage), minutes);
    }

    /// <summary>Gives found goods; pet energy fills the errands' energy, up to its cap, and the rest goes to the bag.</summary>
    private void GiveFound(Player player, List<Goods> goods)
    {
        var energyItem = Server.Tables.Constant(EnergyItemKey);
        var energy = goods.Where(gain => gain.ItemId == energyItem).Sum(gain => (long)gain.Count);
        if (energy > 0)
        {
            var cap = EnergyCap(player);
            player.PetEnergy = Math.Max(player.PetEnergy, Math.Min(player.PetEnergy + energy, cap));
            TellEnergy(player);
        }

        Server.Items.Give(player, goods.Where(gain => gain.ItemId != energyItem));
    }

    private void TakeStageReward(Player player, C_PET_STAGE_GET_REWARD request)
    {
        if (request.Type == CollectSearch)
        {
            Refusal.Unless(player.PetTowerStage > 0 && player.PetSearchSince > 0, PetRefusals.NoSearch);
            Refusal.Unless(Seconds - player.PetSearchSince >= 60, PetRefusals.SearchTooYoung);
            var found = Search(player);
            GiveFound(player, found);
            player.PetSearchSince = Seconds;
            player.Send(
                new S_PET_STAGE_GET_REWARD
                {
                    Type = CollectSearch,
                    StageGetRewardTime = player.PetSearchSince * 1000L,
                    RewardList = InventoryArea.Describe(found),
                }
            );
            return;
        }

        Refusal.Unless(request.Type == TakeProgressReward, PetRefusals.NoProgressReward);
        Refusal.Unless(player.Level >= MenuLevel(RankingArea.PetTowerRankMenuRow), PetRefusals.TowerRankingClosed);
        var stage = Stage(Server, request.StageID);
        Refusal.Unless(
            stage is { PROGRESS_REWARD.Length: > 0 } && stage.STAGE_ID <= player.PetTowerStage,
            PetRefusals.NoProgressReward
        );
        Refusal.Unless(!player.PetStageRewards.Contains(stage.STAGE_ID), PetRefusals.ProgressRewardTaken);
        player.PetStageRewards.Add(stage.STAGE_ID);
        var goods = Server.Items.Rewards(player, stage.PROGRESS_REWARD);
        Server.Items.Give(player, goods);
        player.Send(
            new S_PET_STAGE_GET_REWARD
            {
                Type = TakeProgressReward,
                StageID = stage.STAGE_ID,
                RewardList = InventoryArea.Describe(goods),
            }
        );
    }

    /// <summary>The price of the next paid fast search: the tier whose count the day's paid searches are below.</summary>
    private int? FastSearchPrice(Player player)
    {
        var paid = player.Daily.PetStageDiamondNum;
        foreach (var tier in InventoryArea.Numbers(Server.Tables.ConstantExt(FastSearchTiersKey)))
            if (tier is [var below, var price, ..] && paid < below)
                return price;
        return null;
    }

    private void FastSearch(Player player, C_PET_FAST_SEARCH request)
    {
        Refusal.Unless(player.PetTowerStage > 0, PetRefusals.NoSearch);
        if (request.Type == FreeFastSearch)
        {
            Refusal.Unless(player.Daily.PetStageFreeNum == 0, PetRefusals.FreeSearchTaken);
            player.Daily.PetStageFreeNum = 1;
        }
        else
        {
            Refusal.Unless(request.Type == PaidFastSearch, PetRefusals.NoSearch);
            var price = FastSearchPrice(player);
            Refusal.Unless(price is not null, PetRefusals.FastSearchesUsedUp);
            player.Take(Currency.Diamond, price.Value);
            player.Daily.PetStageDiamondNum++;
        }

        var found = Yields(player, Stage(Server, player.PetTowerStage), Server.Tables.Constant(FastSearchMinutesKey));
        GiveFound(player, found);
        player.Send(
            new S_PET_FAST_SEARCH
            {
                PetStageFreeNum = player.Daily.PetStageFreeNum,
                PetStageDiamondNum = player.Daily.PetStageDiamondNum,
                RewardList = InventoryArea.Describe(found),
            }
        );
    }
}
