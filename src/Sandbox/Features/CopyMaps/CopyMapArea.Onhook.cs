using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The best on-hook floor cleared.</summary>
    public int OnhookFloor { get; set; }

    /// <summary>The gold picked up on the on-hook floors since the day's turn.</summary>
    public long OnhookGoldToday { get; set; }
}

// The on-hook floors: their monsters come back, a floor is cleared by its number of kills, and the gold picked up on
// them is counted for the day.
public sealed partial class CopyMapArea
{
    private const int OnhookType = 60;
    private const int InstanceFloor = 1;
    private const int KillsKey = 91;
    private const int FloorKey = 92;
    private const int GoldTodayKey = 94;

    /// <summary>The refusal of a floor above the next one to climb.</summary>
    public const int FloorLocked = 1714;

    private static bool IsOnhook(CopyRun run) => IsOnhookRow(run.Row);

    /// <summary>An on-hook floor is entered only in a form.</summary>
    private static bool IsOnhookRow(Config_instance row) => row.TYPE == OnhookType;

    /// <summary>The floor number of an on-hook copy map, from the floors' table; 0 for one that is not a floor.</summary>
    private int OnhookFloorOf(Config_instance row) =>
        Server
            .Tables.maplevel_reward.list.Find(level => level.TYPE == InstanceFloor && level.MAPID == row.INSTANCE_ID)
            ?.FLOOR
        ?? 0;

    /// <summary>The floors are climbed one by one: any floor up to the one above the best cleared may be entered.</summary>
    private void CheckFloorOpen(Player player, Config_instance row) =>
        Refusal.Unless(!IsOnhookRow(row) || OnhookFloorOf(row) <= player.OnhookFloor + 1, FloorLocked);

    /// <summary>Counts a kill on an on-hook floor; the monster comes back, and enough kills clear the floor.</summary>
    private void CountOnhookKill(Player killer, CopyRun run, Monster monster)
    {
        monster.Revives = true;
        var floor = OnhookFloorOf(run.Row);
        var row = Server.Tables.maplevel_reward.list.Find(level => level.FLOOR == floor);
        killer.SendProperty(KillsKey, run.Kills);
        if (row is null || run.Kills < row.KILL_NUMBER || killer.OnhookFloor >= floor)
            return;

        killer.OnhookFloor = floor;
        Items.Give(killer, row.REWARD);
        killer.SendProperty(FloorKey, floor);
    }

    private void SendOnhookState(Player player)
    {
        player.SendProperty(FloorKey, player.OnhookFloor);
        SendOnhookGold(player);
    }

    private static void SendOnhookGold(Player player) => player.SendProperty(GoldTodayKey, player.OnhookGoldToday);

    private void StartOnhook() => Area<DropArea>().PickedUp += CountOnhookGold;

    /// <summary>Gold taken from the ground of an on-hook floor counts to the day's gold of the floors.</summary>
    private void CountOnhookGold(Player player, MapInstance? map, IReadOnlyList<Goods> taken)
    {
        if (map?.CopyRun is not { } run || !IsOnhook(run))
            return;
        var gold = taken
            .Where(goods => Items.CurrencyOf(goods.ItemId) == Currency.Gold)
            .Sum(goods => (long)goods.Count);
        if (gold == 0)
            return;
        player.OnhookGoldToday += gold;
        SendOnhookGold(player);
    }

    private static void StartOnhookDay(Player player)
    {
        player.OnhookGoldToday = 0;
        if (!player.BuildingLogin)
            SendOnhookGold(player);
    }

    /// <summary>
    /// A floor's count of kills starts with its run: the client keeps the last count it was told, the floor below's
    /// or none after a sign-in, until it is told this one's.
    /// </summary>
    private static void TellOnhookKills(Player player, CopyRun run)
    {
        if (IsOnhook(run))
            player.SendProperty(KillsKey, run.Kills);
    }
}
