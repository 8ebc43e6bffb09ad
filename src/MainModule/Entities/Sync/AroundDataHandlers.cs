/*
 * Turns the server's view messages into messages for the managers that hold the scene's actors.
 * The large around-data message takes players first, then monsters by one of two routes, then
 * pets, summons and scene buffs; the smaller handlers cover single arrivals, departures and
 * changes of looks. A monster entry may stand for a player or a pet, in which case it is rebuilt
 * as that actor's attribute info before it is sent on. The handlers keep no state between messages
 * and read the current one through Msg.
 */
namespace NetSocket.Handler;

/// <summary>The actors that have come into view: hands each to its manager.</summary>
public sealed class SSynAroundDataHandler : Handler<S_SYN_AROUND_DATA>
{
    /// <summary>A list that begins with one of these monsters may hold the opponents of a simple duel.</summary>
    private static readonly int[] DuelMonsterIds = [10001, 50000];

    /// <summary>
    /// Added to the ids made for monsters shown as players: MonsterID 10001 at index 0 becomes
    /// 11001.
    /// </summary>
    private const int FirstProxyPlayerId = 1000;

    private static string OwnFighterId => PadDataManager.characterInfo.fighterId;

    public override void action() => BaseAction();

    public void BaseAction()
    {
        // During a map change the whole message is dropped, not queued.
        if (SystemManager.IsChangingMap)
            return;

        ProcessPlayers();
        if (CheckPlayerMonster())
            ProcessSimplePvpMonsters();
        else
            ProcessMonsters();

        // The conditional calls below skip an entry when its manager or component is absent.
        var scene = Game.Scene;
        foreach (var pet in Msg.PartnerList)
            scene.PartnerMgr?.SendMsg(PartnerManagerGobalMsg.AddPet, pet);
        foreach (var summon in Msg.SummonMonsterList)
            scene.PartnerMgr?.SendMsg(PartnerManagerGobalMsg.AddSummon, summon);
        foreach (var buff in Msg.SceneBuffList)
            scene.GetComponent<SceneBuffManager>()?.SendMsg(SceneBuffManagerMsg.AddSceneBuff, buff);
    }

    /// <summary>The player that a monster stands in for; none when its looks or its table rows are missing.</summary>
    public static RemotePlayerAttributeInfo? TransformMsg(MonsterDataMsg monster, int index)
    {
        // Both rows must exist: the scene row is looked up by ObjectID, the monster row by
        // MonsterID.
        if (
            monster is not { MonsterID: not 0, ArenaFacade: { PlayerFacadeMsg: { } facade } arena }
            || !LoadConfigManager.SceneMonsterContainer.dict.ContainsKey(monster.ObjectID)
            || !LoadConfigManager.MonsterContainer.dict.ContainsKey(monster.MonsterID)
        )
            return null;

        var id = monster.MonsterID + index + FirstProxyPlayerId;
        var info = new RemotePlayerAttributeInfo
        {
            isMonster = true,
            cid = id,
            playerid = id,
            fighterId = monster.FighterID,
            name = arena.Name,
            level = (uint)arena.Level,
            CAREER = arena.Career,
            sex = arena.Gender,
            ZzCAREER = arena.ZzCareer,
            Max_HP = arena.Maxhp,
            MOVE_SPEED = arena.Speed,
            HP = monster.Hp,
            race = facade.Race,
            pos = PlaceOf(monster),
        };
        info.SetOutfit(facade);
        return info;
    }

    /// <summary>The pet that a monster stands in for, if any.</summary>
    public static PartnerAttributeInfo? TransformToPetInfoMsg(MonsterDataMsg monster)
    {
        // A PetID of 0 counts as no pet, just like an absent facade.
        if (monster.PartnerFacade is not { PetID: not 0 } facade)
            return null;

        var info = new PartnerAttributeInfo
        {
            fighterId = monster.FighterID,
            Pet_ID = facade.PetID,
            pos = PlaceOf(monster),
            HP = monster.Hp,
            Max_HP = facade.Maxhp,
            ownerid = facade.OwnerID,
        };
        info.SetStarLevel(facade.Star);
        return info;
    }

    /// <summary>
    /// The wire's PosY is depth, not height: 300, 450 enters the conversion as (300, 0, 450).
    /// </summary>
    private static Vector3 PlaceOf(MonsterDataMsg monster) =>
        Util.GetGamePos(new Vector3(monster.PosX, 0, monster.PosY));

    private static void AddAsPlayer(MonsterDataMsg monster)
    {
        if (TransformMsg(monster, 0) is { } player)
            Game.Scene.RemotePlayerMgr?.SendMsg(RemotePlayerManagerGobalMsg.AddRemotePlayerByAttributeInfo, player);
    }

    private static void AddAsPet(MonsterDataMsg monster)
    {
        if (TransformToPetInfoMsg(monster) is { } pet)
            Game.Scene.PartnerMgr?.SendMsg(PartnerManagerGobalMsg.AddPetByAttributeInfo, pet);
    }

    /// <summary>
    /// The first id alone is not enough: some entry must also carry an arena level above 0 or a
    /// partner facade. An empty list, or an absent ArenaFacade, compares as false.
    /// </summary>
    private bool CheckPlayerMonster() =>
        Msg.MonsterList is [var first, ..]
        && DuelMonsterIds.Contains(first.MonsterID)
        && Msg.MonsterList.Any(monster => monster.ArenaFacade?.Level > 0 || monster.PartnerFacade is not null);

    private void ProcessPlayers()
    {
        // The own character is skipped by fighter id, so it is not added as a remote player.
        foreach (var player in Msg.PlayerList.Where(player => player.FighterID != OwnFighterId))
            MsgCenter.SendToMsg(RemotePlayerManagerGobalMsg.EnterView, player);
    }

    private void ProcessMonsters()
    {
        // Only logs, on the listed maps; the list pattern keeps an empty list from being indexed.
        if (
            Msg.MonsterList is [var first, ..]
            && Game.GameConst.EntrymaoCheckMonsterMapids.Contains(Game.CurrentMapInfo.CurrentMapID)
        )
            LoggerHelper.Debug($"{first.MonsterID}MONSTER SPAWN, X ={first.PosX}Y ={first.PosY}");

        foreach (var monster in Msg.MonsterList)
        {
            // Order matters: an entry that fits both tests becomes a player. Once chosen as a
            // player it does not fall back to a plain monster, so without its table rows nothing
            // is added.
            if (monster is { ArenaPlayerID: > 0, MonsterID: not 0, ArenaFacade.PlayerFacadeMsg: not null })
                AddAsPlayer(monster);
            else if (monster.PartnerFacade is { PetID: not 0 })
                AddAsPet(monster);
            else
                MsgCenter.SendToMsg(MonsterManagerGobalMsg.AddMonster, monster, false);
        }
    }

    private void ProcessSimplePvpMonsters()
    {
        foreach (var monster in Msg.MonsterList.Where(monster => monster.FighterID != OwnFighterId))
        {
            // Both conversions are tried, and each yields null when its facade is missing, so an
            // entry with neither is not shown.
            AddAsPlayer(monster);
            AddAsPet(monster);
        }
    }
}

public sealed class SRemoveAroundDataHandler : Handler<S_REMOVE_AROUND_DATA>
{
    public override void action()
    {
        // Sends the same message as a single departure, once per id; it carries no kind of actor,
        // just the fighter id.
        foreach (var fighterId in Msg.FighterID)
            MsgCenter.SendToMsg(PublicGobalMsg.LeaveHide, fighterId);
    }
}

public sealed class SSomeBodyEnterView : Handler<S_SOME_BODY_ENTER_VIEW>
{
    public override void action()
    {
        // Here the own character is recognised by player id, not by fighter id.
        if (
            !SystemManager.IsChangingMap
            && Msg.PlayerMsg is { } player
            && player.PlayerID != PadDataManager.characterInfo.cid
        )
            MsgCenter.SendToMsg(RemotePlayerManagerGobalMsg.EnterView, player);
    }
}

public sealed class SSomeBodyLeaveView : Handler<S_SOME_BODY_LEAVE_VIEM>
{
    public override void action() => MsgCenter.SendToMsg(PublicGobalMsg.LeaveHide, Msg.FighterID);
}

/// <summary>Another player has put something on or taken it off. The flag's low byte says which, the next the kind.</summary>
public sealed class SSynPlayerStyle : Handler<S_SYN_PLAYER_STYLE>
{
    private const int Equipment = 1;
    private const int Fashion = 2;

    public override void action()
    {
        // A flag of 0x0201 (513) has low byte 1, put on, and next byte 2, fashion; 0x0100 (256)
        // means equipment taken off. Other kinds are ignored.
        var isPutOn = (Msg.Flag & 0xFF) == 1;
        var kind = (Msg.Flag >> 8) & 0xFF;
        if (kind is Equipment or Fashion)
            Game.Scene.RemotePlayerMgr?.SendMsg(
                RemotePlayerManagerGobalMsg.UpdateAppearance,
                Msg.Id,
                isPutOn,
                Msg.FighterID,
                kind
            );
    }
}
