/*
 * Carries one gathering from the offer to the server request. Offer publishes a GatherInfo with
 * the caller's action, which runs when the bar is full and is expected to call one of the
 * completing methods. Complete lets Claim choose the request by battle type, collect type and map,
 * and Claim may hand over to CompleteInCopyMap. The target found at construction is shared by all
 * these steps and may be null.
 */
namespace QK;

/// <summary>One gathering of a world object, from the offer on the main screen to the request when the bar is full.</summary>
internal sealed class Gathering(int sceneMonsterId, string fighterId)
{
    public const float UsualSeconds = 1.7f;

    private const int BuffCollectType = 14;
    private const int RelicCollectType = 21;
    private const int BoxCollectType = 47;

    /// <summary>
    /// Null when there is no player manager or the id does not belong to a monster entity. Looked
    /// up once, so a later change of entity is not noticed.
    /// </summary>
    private readonly MonsterAttributeInfo? target = (
        Game.Scene.PlayerManager?.GetRecipient(fighterId) as MonsterEntity
    )?.Moninfo;

    /// <summary>Whose rules the server applies.</summary>
    private enum Rules
    {
        /// <summary>
        /// Sent to the server as numbers, 1 to 4 in this order, so a new member must not shift the
        /// others.
        /// </summary>
        World = 1,
        CopyMap,
        HolySeal,
        Box,
    }

    public void Offer(Vector2 position, bool isAuto, float seconds, Action complete) =>
        Game.EventSystem.Run(
            EventNames.OnMainPad_UpdateGatherInfo,
            new GatherInfo
            {
                allTime = seconds,
                isAuto = isAuto,
                targetPos = position,
                fighterId = fighterId,
                type = target?.GatherAction.ToInt() ?? 0,
                action = complete,
            }
        );

    /// <summary>Completes by the battle type, and only then by the kind of map.</summary>
    public void Complete(bool inCopyMap)
    {
        // Claim reports nothing back, so the marks below are set for a known target whichever arm
        // it took.
        Claim(inCopyMap);
        if (target is null)
            return;

        target.Collected = true;
        if (Game.CharacterInfo.IsInCross)
            Game.Scene.MainPlayerEntity?.AddCollectedBox(fighterId);
    }

    public void CompleteInCopyMap()
    {
        // A null target fails this pattern too, so the request is still sent, under the copy map
        // rules.
        if (target is not { CollectType: BoxCollectType })
        {
            Send(Rules.CopyMap);
            return;
        }

        Send(Rules.Box);
        target.Collected = true;
        if (target.ShowName != "")
            Game.AudioManager.PlayAndCacheSoundWithName(target.ShowName);
    }

    /// <summary>For the copy maps in which only boxes count.</summary>
    public void CompleteBoxOnly()
    {
        if (target is not { CollectType: BoxCollectType })
            return;

        Send(Rules.CopyMap);
        target.Collected = true;
    }

    private void Claim(bool inCopyMap)
    {
        var cross = GameDataManager.crossCopyMapData;
        // The order of the arms matters: the third catches what the first two leave of their
        // battle types, a null target included, and ends without a request. In BATTLE_TYPE_ZLDT,
        // collect type 21 is claimed, but 14 is not.
        switch (Game.CharacterInfo.PlayerBattleType, target?.CollectType)
        {
            case (BattleType.BATTLE_TYPE_ZLDT, RelicCollectType):
                Send(!cross.IsInHolySealMap && cross.IsInSacredVesselMap ? Rules.CopyMap : Rules.HolySeal);
                break;
            case (BattleType.BATLE_TYPE_PVP_CLAN, BuffCollectType):
                CServicesBattle.SendGatherBuff(fighterId);
                break;
            case (BattleType.BATTLE_TYPE_ZLDT or BattleType.BATLE_TYPE_PVP_CLAN, _):
                return;
            // These two battle types use the world rules even inside a copy map; the others do so
            // only outside one.
            case (BattleType.BATLE_TYPE_GUILD_FEAST or BattleType.BATLE_TYPE_CROSS_BOSS, _):
            case (_, _) when !inCopyMap:
                Send(Rules.World);
                break;
            default:
                // Returns rather than breaks, so the SetAIRun message below is not sent on this
                // path.
                CompleteInCopyMap();
                return;
        }

        Game.Scene.MainPlayerEntity?.SendMsg(
            AIMgrComponentMsg.SetAIRun,
            true,
            SendMsgOptions.ToParentEntityAndAllChildren
        );
    }

    private void Send(Rules rules) => CServicesTask.SendGetGatherReward(sceneMonsterId, (int)rules, fighterId);
}
