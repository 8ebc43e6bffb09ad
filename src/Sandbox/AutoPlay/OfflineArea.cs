using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>Offline hunting time left, in seconds; below 0 until the character first enters the world.</summary>
    public int OfflineSecondsLeft { get; set; } = -1;

    /// <summary>When the character last left the game, in server milliseconds; 0 while playing or never left.</summary>
    public long LeftAt { get; set; }

    public bool OfflineSellsEquipment { get; set; }
}

/// <summary>
/// Hunting on hook while the player is away: at the next login the time away, up to the offline time left, earns gold,
/// experience and spoils, which the report lists.
/// </summary>
internal sealed class OfflineArea : SandboxArea
{
    private const int TimeAdded = 1;
    private const int SetSelling = 2;
    private const int SendReport = 3;
    private const int OfflineTimeCap = 2200;
    private const int UsedTimeProperty = 410;
    private const int GoldKey = 1;
    private const int ExpKey = 2;
    private const int MinSeconds = 60;

    /// <summary>A spoil and the minutes of hunting that earn one of it.</summary>
    private static readonly (int Item, int Minutes)[] Spoils =
    [
        (120001, 10),
        (120002, 20),
        (120009, 45),
        (120011, 120),
    ];

    protected internal override void Start()
    {
        On<C_OFFLINE_INFO>(Answer);
        Area<ItemUseArea>().OnUse(ItemSubType.OfflineTime, AddTime);
    }

    /// <summary>An hourglass adds its seconds to the offline time, which holds no more than the cap.</summary>
    private void AddTime(ItemUse use)
    {
        var player = use.Player;
        var cap = Server.Tables.Constant(OfflineTimeCap);
        SecondsLeft(player);
        Refusal.Unless(player.OfflineSecondsLeft < cap, ItemRefusals.OfflineTimeFull);
        player.OfflineSecondsLeft = (int)
            Math.Min(cap, player.OfflineSecondsLeft + (long)use.Row.EFFECT_VALUE * use.Count);
        player.Send(new S_OFFLINE_INFO { Type = TimeAdded, OfflineTime = player.OfflineSecondsLeft });
    }

    protected internal override void OnLeft(Player player) => player.LeftAt = Now;

    protected internal override void FillLoginData(Player player, LoginDataMsg data) =>
        data.PlayerExt.OfflineSellEqp = player.OfflineSellsEquipment ? 1 : 0;

    private void Answer(Player player, C_OFFLINE_INFO request)
    {
        switch (request.Type)
        {
            case SetSelling:
                player.OfflineSellsEquipment = request.SellEqp;
                player.Send(
                    new S_OFFLINE_INFO
                    {
                        Type = SetSelling,
                        SellEqp = request.SellEqp,
                        OfflineTime = SecondsLeft(player),
                    }
                );
                break;
            case SendReport:
                Report(player);
                break;
        }
    }

    /// <summary>The offline time left; a character that never had any begins with the cap.</summary>
    private int SecondsLeft(Player player)
    {
        if (player.OfflineSecondsLeft < 0)
            player.OfflineSecondsLeft = Server.Tables.Constant(OfflineTimeCap);
        return player.OfflineSecondsLeft;
    }

    private void Report(Player player)
    {
        SecondsLeft(player);
        var away = player.LeftAt > 0 ? (int)Math.Min((Now - player.LeftAt) / 1000, int.MaxValue) : 0;
        player.LeftAt = 0;
        var used = Math.Clamp(away, 0, player.OfflineSecondsLeft);
        var report = new S_OFFLINE_INFO { Type = SendReport };
        if (used >= MinSeconds)
        {
            player.OfflineSecondsLeft -= used;
            var minutes = used / MinSeconds;
            var (gold, exp) = (minutes * (10L + player.Level), minutes * (20L + 2L * player.Level));
            player.Give(Currency.Gold, gold);
            Area<CharacterArea>().GiveExp(player, exp);
            report.OfflineItemMap.Add(new IntIntMapMsg { Key = GoldKey, Value = (int)gold });
            report.OfflineItemMap.Add(new IntIntMapMsg { Key = ExpKey, Value = (int)exp });
            foreach (var (item, every) in Spoils)
            {
                if (minutes / every is var count and > 0)
                {
                    Area<InventoryArea>().Give(player, item, count);
                    report.OfflineItemMap.Add(new IntIntMapMsg { Key = item, Value = count });
                }
            }
        }
        report.OfflineTime = player.OfflineSecondsLeft;
        player.SendProperty(UsedTimeProperty, used);
        player.Send(report);
    }
}
