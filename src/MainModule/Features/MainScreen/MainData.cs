using System.Globalization;

namespace QK;

/// <summary>Small caches of the main screen: where the player was last shown, the clock last shown, the experience tips.</summary>
public partial class MainData
{
    private const float MovedEnough = 0.01f;

    public Vector3 LastMainPlayerPos { get; private set; }

    public DateTime LastNowTime { get; private set; }

    /// <summary>True while another player's card is open on the main screen.</summary>
    public bool IsPlayerInfoUIVisble { get; set; }

    /// <summary>The player's position as "x,z" when it has moved since the last call; otherwise nothing.</summary>
    public string? GetMiniMapMainPlayerPosChangeText()
    {
        if (Game.Scene?.MainPlayerEntity is not { } me)
            return null;
        var pos = me.VehicleEntity.Position;
        if (Vector3.Distance(pos, LastMainPlayerPos) <= MovedEnough)
            return null;
        LastMainPlayerPos = pos;
        return string.Create(CultureInfo.InvariantCulture, $"{(int)pos.X},{(int)pos.Z}");
    }

    /// <summary>The local time as "HH:mm" when its minute has changed since the last call; otherwise nothing.</summary>
    public string? GetNowHourMinuteChangeText()
    {
        var now = Clock.Now;
        if (now.Hour == LastNowTime.Hour && now.Minute == LastNowTime.Minute)
            return null;
        LastNowTime = now;
        return now.ToString("HH:mm", CultureInfo.InvariantCulture);
    }
}
