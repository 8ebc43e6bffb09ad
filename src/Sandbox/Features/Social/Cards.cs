namespace Lanternfall.Sandbox;

/// <summary>How a player appears to others in relation lists, chat and cards.</summary>
public static class Cards
{
    public static BasePlayerMsg Of(Player player) =>
        new()
        {
            PlayerID = player.Id,
            Name = player.Name,
            Level = player.Level,
            Career = player.Career,
            Gender = player.Gender,
            Race = player.Race,
            Combat = player.Level * 1000L,
            Hp = player.Hp,
            MaxHp = player.MaxHp,
            Online = player.IsOnline ? 1 : 0,
            MapID = player.MapId,
        };
}
