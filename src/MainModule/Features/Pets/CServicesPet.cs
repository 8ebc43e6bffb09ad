/*
 * Turns each pet action into one request message and passes it to Send. The methods hold no state
 * and return nothing, so a caller learns of the outcome elsewhere. Owned pets are named by their
 * long id and kinds of pet by an int id; the two must not be mixed up.
 */
using static NetSocket.Requests;

/// <summary>Sends the requests of pets. Nothing is checked here: the pet system checks before it calls.</summary>
public static partial class CServicesPet
{
    public static void GetPetList() => Send(new C_PET_GET_LIST());

    /// <summary>Asks for a pet of a kind.</summary>
    public static void GetPetById(int id) => Send(new C_PET_CREATE { PetID = id });

    /// <summary>Type 1 puts a pet on main position pos, 2 takes it off; 3 and 4 do so on support slot pos.</summary>
    public static void PutOnFirstArray(long id, int pos, int type) =>
        Send(
            new C_PET_PUTON_DOWN_STAR_ARRAY
            {
                Id = id,
                PetPos = pos,
                Type = type,
            }
        );

    /// <summary>
    /// Opens a position of the star array; OpenPetHelpBox does the same for an assist slot. Both
    /// take the position before the type, though the messages are filled the other way round.
    /// </summary>
    public static void OpenPetBox(int pos, int type) => Send(new C_PET_UNLOCK_STAR_ARRAY { Type = type, PetPos = pos });

    public static void OpenPetHelpBox(int pos, int type) => Send(new C_PET_ASSIST_OPEN { Type = type, Pos = pos });

    /// <summary>
    /// The level argument goes out as LevUpNum, next to the long id of an owned pet.
    /// </summary>
    public static void SendPetUpLevel(long id, int level) => Send(new C_PET_LEV_UP { Id = id, LevUpNum = level });

    public static void SendLockOrUnLock(long id, int state) =>
        Send(new C_PET_LOCK_UNLOCK { Id = id, PetState = state });

    public static void GetPetDrawAward(int itemId) => Send(new C_PET_GET_SUM_DRAW_REWARD { ItemId = itemId });

    public static void GetPetTaskList() => Send(new C_PET_ENTRUST_LIST());

    public static void RefreshPetTaskList(int type) => Send(new C_PET_ENTRUST_REFRESH { Type = type });

    /// <summary>
    /// The inner braces add the ids to the list that the message already holds; PetIds itself is
    /// not assigned.
    /// </summary>
    public static void AcceptPetTask(int id, List<long> ids) =>
        Send(new C_PET_ENTRUST_ACCEPT { Id = id, PetIds = { ids } });

    public static void FinishPetTask(int id) => Send(new C_PET_ENTRUST_FINISH { Id = id });

    public static void AddSpeedPetTask(int id) => Send(new C_PET_ENTRUST_SPEEDUP { Id = id });

    /// <summary>
    /// Goes by the request, not the method name: this asks for a fast search of the given type. A
    /// stage's reward is asked for by GetStageReward.
    /// </summary>
    public static void GAddPetStageReward(int type) => Send(new C_PET_FAST_SEARCH { Type = type });

    public static void GetStageReward(int type, int stageId) =>
        Send(new C_PET_STAGE_GET_REWARD { Type = type, StageID = stageId });

    public static void GetPetStageInfo() => Send(new C_PET_STAGE_INFO());

    /// <summary>
    /// Asks for the stage reward list and names no stage, unlike GetStageReward.
    /// </summary>
    public static void GetPetTowerAward() => Send(new C_PET_STAGE_REWARD_LIST());

    /// <summary>Makes another pet of the star array the one that fights.</summary>
    public static void PetFighterChange(long petID) => Send(new C_PET_FIGHTER_CHG { PetId = petID });

    /// <summary>
    /// Names both a player and a pet, so it can ask about pets outside the own collection.
    /// </summary>
    public static void SendSelectPlayerPetInfo(long playId, long petId) =>
        Send(new C_GET_PET_INFO { ReqPlayerID = playId, PetID = petId });

    /// <summary>
    /// The message carries a list, which is filled here with a single index.
    /// </summary>
    public static void SendDrawWeekReward(int index) => Send(new C_PET_DRAW_WEEK_REWARD { Lists = { index } });

    /// <summary>Type 0 rises one level from the pool, 1 as many as the pool pays; the server decides.</summary>
    public static void SendPetLevelUpEx(long petId, int type) =>
        Send(new C_PET_LEVEL_UP_EX { PetId = petId, Type = type });

    public static void SendPetTransform(long petId) => Send(new C_PET_ZHUANSHENG { PetId = petId });

    public static void SendPetStarUpEX(long petId) => Send(new C_PET_STAR_UP_EX { PetId = petId });

    /// <summary>
    /// The pet to step up is named by its own id, the base by an int kind id.
    /// </summary>
    public static void SendPetStepUpEx(long petId, int baseId) =>
        Send(new C_PET_STEP_UP_EX { PetId = petId, BasePetId = baseId });

    public static void SendPetRoomAdd(long petId, int pos) => Send(new C_PET_ROOM_ADD { PetId = petId, ToPos = pos });

    /// <summary>
    /// Only the pet is named; unlike adding, removing needs no room position.
    /// </summary>
    public static void SendPetRoomRemove(long petId) => Send(new C_PET_ROOM_REMOVE { PetId = petId });

    /// <summary>Opens the next room; the request names none.</summary>
    public static void SendPetRoomOpenMsg() => Send(new C_PET_ROOM_OPEN());

    /// <summary>
    /// The room's position is what travels as Id here, not a pet's id.
    /// </summary>
    public static void SendPetRoomUpLevel(int pos) => Send(new C_PET_ROOM_LEVEL_UP { Id = pos });

    /// <summary>
    /// The type travels as BattleType. SendPetAssistRemove gives neither type nor slot, only the
    /// pet.
    /// </summary>
    public static void SendPetAssistAdd(long petId, int type, long oldPetId) =>
        Send(
            new C_PET_ASSIST_ADD
            {
                PetId = petId,
                BattleType = type,
                OldPetId = oldPetId,
            }
        );

    public static void SendPetAssistRemove(long petId) => Send(new C_PET_ASSIST_REMOVE { PetId = petId });

    /// <summary>
    /// Despite its name, petId is a kind, sent as BasePetId: the handbook is levelled by kind and
    /// not by owned pet.
    /// </summary>
    public static void SendPetBookLevelUp(int petId) => Send(new C_PET_HANDBOOK_LEVEL_UP { BasePetId = petId });

    public static void SendPetLuckFun(int type, int selectLuckId) =>
        Send(new C_PET_LUCKY_FUN { Type = type, SelectLuckyID = selectLuckId });
}
