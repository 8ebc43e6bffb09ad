using System.Globalization;

namespace QK;

/// <summary>Small caches of the main screen: where the player was last shown, the clock last shown, the experience tips.</summary>
public partial class MainData
{
    private const float MovedEnough = 0.01f;

    public Vector3 LastMainPlayerPos { get; private set; }

    public DateTime LastNowTime { get; private set; }

    /// <summary>The floating tips' labels now on screen: experience, then buffs. They outlive the pad.</summary>
    public List<ExpMoneyTipItemGroup> CurrentShowExpGroups { get; } = [new(), new()];

    public ExpMoneyTipItemGroup GetCurrentShowExpList(int groupIndex) => CurrentShowExpGroups[groupIndex];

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

/// <summary>The labels of one list of floating tips that are on screen.</summary>
public sealed class ExpMoneyTipItemGroup
{
    public const float AnimDuration = 2.5f;
    public static readonly Vector2 ScaleValue = new(0.7f, 0.7f);

    public List<ExpMoneyTipItem> CurrentShowList { get; } = new(10);

    public void SetShowExpState(int index, int state)
    {
        if (CurrentShowList.Find(item => item.Index == index) is { State: 0 } item)
            item.State = state;
    }

    public void RemoveShowExp(int index) => CurrentShowList.RemoveAll(item => item.Index == index);
}

/// <summary>One label on screen: it holds for <see cref="LeftTime"/> seconds (state 0), then leaves (state 1).</summary>
public sealed class ExpMoneyTipItem
{
    public int Index;
    public float LeftTime;
    public int State;
}
