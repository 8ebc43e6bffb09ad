namespace QK;

/// <summary>The single-recharge awards and the continuity recharge's day awards and targets, as the server files them.</summary>
public partial class RechargeGiftData
{
    public List<BaseCommonOneRechargeMsg> BaseCommonOneRecharges = [];
    public List<PlayerCommonOneRechargeMsg> PlayerCommonOneRecharges = [];

    /// <summary>Day award id to its award and the player's record of it.</summary>
    public Dictionary<int, ContinuousCharging> ContinuousChargingDic = [];

    /// <summary>Day number to its day awards, in the order of <see cref="ContinuousChargingDic"/>.</summary>
    public Dictionary<int, List<ContinuousCharging>> ContinuousChargingDicByDay = [];
    public Dictionary<int, ContinuousChargingTarget> ContinuousChargingTargetDic = [];

    /// <summary>Target sum to its targets.</summary>
    public Dictionary<int, List<ContinuousChargingTarget>> ContinuousChargingTargetByMoney = [];

    /// <summary>Days recharged so far; progress only raises it.</summary>
    public int AccumlatedRechargeDays;
}

/// <summary>A day award of the continuity recharge and the player's record of it, which may be absent.</summary>
public sealed class ContinuousCharging
{
    public BaseContinuousChargingMsg? baseContinuousChargingMsg;
    public PlayerContinuousChargingMsg? playerContinuousChargingMsg;
}

/// <summary>A target of the continuity recharge and the player's record of it, which may be absent.</summary>
public sealed class ContinuousChargingTarget
{
    public BaseContinuousChargingTargetMsg? baseContinuousChargingTargetMsg;
    public PlayerContinuousChargingTargetMsg? playerContinuousChargingTargetMsg;
}
