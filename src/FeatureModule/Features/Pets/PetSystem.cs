/*
 * Applies the server's pet replies to the one shared PadPetData object and then raises named
 * events, so that listeners redraw from data already changed. GetPetList lays the base that the
 * later handlers patch, so it has to come before them. Array, room and helper places are held
 * twice, in a dictionary on the data and in a field on the pet, and a handler that changes one has
 * to change the other. Many handlers end with SendCheckClientPetRed, naming the menus whose dots
 * the change may affect. The last three methods mirror three backpack locations into dictionaries
 * keyed by backpack id.
 */
namespace QKHF;

/// <summary>
/// The hub of the pets. It keeps no state: its reply operations apply the server's answers to the pet data and raise
/// the events on which the pet pads refresh; its commands (<c>PetSystem.Commands.cs</c>) check a player's wish before
/// they send it; its dots are in <c>PetSystem.Red.cs</c>.
/// </summary>
public static partial class PetSystem
{
    public const string PetPad = "Pet2Pad";
    /// <summary>
    /// GetPetRes compares this with PET_QUEALITY_TYPE for equality, so a pet of a higher quality
    /// does not count as the first rare one.
    /// </summary>
    private const int FirstRarePetQuality = 4;

    /// <summary>
    /// Read from PadDataManager on each access, so the shortcuts below follow a replaced data
    /// object. Do not cache the result across messages.
    /// </summary>
    public static PetData PetData => PadDataManager.PadPetData;

    public static List<PetInfo> PetInfos => PetData.PetInfos;

    public static SortedDictionary<int, long> ArrayDic => PetData.ArrayDic;

    public static Dictionary<long, BagItem> PetEquipmentBagItem => PetData.PetEquipmentBagItem;

    public static Dictionary<long, BagItem> PetEquipmentItems => PetData.PetEquipmentItems;

    public static Dictionary<long, BagItem> PetStoneBagItem => PetData.PetStoneBagItem;

    private static void Raise(string id) => MainGame.EventSystem.Run(id);

    private static void Raise<T>(string id, T argument) => MainGame.EventSystem.Run(id, argument);

    private static void PlaySound(string name) => MainGame.AudioManager?.PlayAndCacheSoundWithName(name);

    private static void Tip(string sheet, string key) => GameHelper.ShowTip_OperationTips(sheet, key);

    private static void TextTip(string text) => GameHelper.ShowTip_OperationTipsText(text);

    private static void BuiltTip(string key) =>
        MainGame.EventSystem.Run(EventNames.MainTipPad_OnBuildTip, true, GameHelper.GetLanText("Pet2", key), false);

    /// <summary>
    /// Fills the pet data from the pet list. A list sent again, after a reconnection, replaces what the last one said
    /// instead of adding every pet a second time.
    /// </summary>
    public static void GetPetList(S_PET_GET_LIST msg)
    {
        var data = PetData;
        data.ClearForPetList();
        data.CurrentFighterPetId = 0;
        data.PetRoomDic = [];
        data.PetHelpInfo = [];
        data.PetHelpAssistOpenDic = [];
        // Gives each configured assist type an empty helper list. GetPetAssistAddRes adds a pet to
        // a list that exists and creates none itself, so these have to be in place first.
        foreach (var row in LoadConfigManager.PetHelpContainer?.list ?? [])
        {
            // The first row of a type decides its open slots; later rows of the same type are
            // passed over.
            if (data.PetHelpInfo.ContainsKey(row.TYPE))
                continue;
            data.PetHelpInfo[row.TYPE] = [];
            // A slot is free when neither its level nor its stage is demanded, so the smaller
            // count wins. With levels 0, 0, 30 and stages 0, 5, 10 the counts are 2 and 1, and one
            // slot starts open.
            data.PetHelpAssistOpenDic[row.TYPE] = Math.Min(FreeSlots(row.PLAYER_LEVEL), FreeSlots(row.INSTANCE_ID));
        }

        var vec = msg.PetVecMsg ?? new PetVecMsg();
        // Later pool messages carry the new total. PetUpLevelRes and PetExpPoolChange work out the
        // amount spent or gained against the value stored here.
        data.SetExPool(vec.CurExpPool);
        (data.AdvanceDrawCount, data.LuckyLevel, data.LuckyValue) = (
            vec.AdvanceDrawCount,
            vec.LuckyLevel,
            vec.LuckyValue
        );
        (data.SelectLuckyId, data.LuckyCnt) = (vec.SelectLuckyID, vec.LuckyCnt);
        foreach (var petMsg in msg.PetMsg)
        {
            if (!PetInfo.IsKnown(petMsg))
                continue;
            var pet = new PetInfo(petMsg);
            // This list brings kinds 1 and 2 of the love counts; kinds 3 to 5 come through
            // GetPetListExtra. A count of zero writes no entry.
            if (petMsg.LoginDays > 0)
                AddPetExtraLoveTypeAndValue(pet.Id, 1, pet.PetLoginDays);
            if (petMsg.ArenaCount > 0)
                AddPetExtraLoveTypeAndValue(pet.Id, 2, pet.ArenaCount);
            // Flag 0 means that the pet is in no room. If two pets name the same room, the first
            // one listed stays in the dictionary.
            if (pet.PetRoomFlag > 0)
                data.PetRoomDic.TryAdd(pet.PetRoomFlag, pet.Id);
            if (pet.PetAssistType > 0)
            {
                // Covers an assist type that has no configuration row and so got no list above.
                if (!data.PetHelpInfo.TryGetValue(pet.PetAssistType, out var helpers))
                    data.PetHelpInfo[pet.PetAssistType] = helpers = [];
                if (!helpers.Contains(pet.Id))
                    helpers.Add(pet.Id);
            }

            data.PetInfos.Add(pet);
        }

        // Positions count from 1 while the array counts from 0: "1,1,0" opens positions 1 and 2
        // and stores false for 3. Null text splits into one empty entry, which leaves position 1
        // closed.
        var flags = (vec.CurStarArraysLockState ?? "").Split(',');
        for (var i = 0; i < flags.Length; i++)
            data.ArrayOpenDic[i + 1] = flags[i] == "1";
        // Placed after the loop, because PlaceArray looks the pets up by id to write their
        // positions.
        PlaceArray(vec.CurFirstStarArrayList, 1);
        // Main and support positions share one dictionary; the support ones follow straight after
        // the main ones.
        PlaceArray(vec.CurSecondStarArrayList, PetData.MainPositions + 1);

        // What is stored is the server's time plus 86400, the seconds of a day, so a reader must
        // not take it for the moment of the draw.
        data.LastFreeDrawTime = vec.LastFreeDrawTime + 86400;
        data.DrawCount = vec.DrawCount;
        data.TeamAtt = AttrHelper.GetAtt(vec.StarGridPro);
        data.PetRoomLevelDic = GameHelper.StrToIntDict(vec.PetRoomLvl);
        data.PetRoomCount = vec.PetRoomCount;
        // Rooms 1 to PetRoomCount get true. A room beyond that has no entry at all, so readers
        // have to handle a missing key as well as false.
        data.PetRoomOpenDic = [];
        for (var room = 1; room <= data.PetRoomCount; room++)
            data.PetRoomOpenDic[room] = true;
        // Runs after the configuration loop on purpose: a count sent by the server replaces the
        // starting count worked out there. A pair with fewer than two numbers is skipped, and
        // numbers after the second are ignored.
        if (!string.IsNullOrEmpty(vec.AssistOpenList))
        {
            foreach (var pair in GameHelper.StrToIntList2d(vec.AssistOpenList))
            {
                if (pair is [var type, var open, ..])
                    data.PetHelpAssistOpenDic[type] = open;
            }
        }

        // Copied into a collection of its own, because PetTowerSystem adds stage ids to it as
        // rewards are taken.
        data.PetStageProgessReward = [.. vec.PetStageProgessReward];
        QueueRed("PetTowerRankPad", [PetTowerRankMenu]);
        InitPetOther();
        data.GetAllPetTypes();
        CServicesPet2.GetPetListExtra();
        SendCheckClientPetRed(data.ClientRedIds);
        // The events come last, so that a listener finds pets, positions and rooms already filled.
        Raise("PetLotterySystem_RefreshRed");
        Raise("PetTowerSys_CheckRed");
        Raise("PetTaskSystem_SetAutoBuy");
        Raise("PetTaskSystem_RefreshRed");
        Raise("OnPetPad_RefrehPetListAll");
    }

    /// <summary>
    /// The same number as PetTowerSystem.ProgressMenu, queued above under the same pad name as its
    /// RankPadName. Change them together, or the progress dot is no longer checked after a pet
    /// list.
    /// </summary>
    private const int PetTowerRankMenu = 17011;

    /// <summary>The slots of an assist type that need neither level nor stage.</summary>
    private static int FreeSlots(string? text) => GameHelper.StrToIntList(text).Count(value => value < 1);

    /// <summary>
    /// Writes a comma-separated list of pet ids to consecutive positions. "12,0,35" with first 1
    /// gives position 1 to pet 12, leaves 2 empty and gives 3 to pet 35.
    /// </summary>
    private static void PlaceArray(string? text, int first)
    {
        var ids = (text ?? "").Split(',');
        for (var i = 0; i < ids.Length; i++)
        {
            // Text that is no number becomes 0, the mark of an empty position. Null text still
            // yields one entry, so the first position gets its key either way.
            var id = long.TryParse(ids[i], out var parsed) ? parsed : 0;
            PetData.ArrayDic[first + i] = id;
            // The pet's own field has to match the dictionary. An id that finds no pet changes the
            // dictionary alone.
            PetData.GetPetInfo(id)?.ArryPos = first + i;
        }
    }

    private static void InitPetOther()
    {
        // The package is added once, while the requests below go out again with each pet list.
        if (GUIManager.Instance.GetPackage(PetPad) is null)
            GUIManager.Instance.AddPackage(PetPad);
        CServicesPet.GetPetTaskList();
        CServicesPet.GetPetStageInfo();
    }

    public static void GetPetListExtra(S_PET_GET_LIST_TWO msg)
    {
        // Counts are stored by pet id without a look at the collection, so this does not depend on
        // the pet being in PetInfos.
        foreach (var pet in msg.PetMsgTwo)
        {
            if (pet.WorldBoss > 0)
                AddPetExtraLoveTypeAndValue(pet.Id, 3, pet.WorldBoss);
            if (pet.LimitBoss > 0)
                AddPetExtraLoveTypeAndValue(pet.Id, 4, pet.LimitBoss);
            if (pet.ZldtBoss > 0)
                AddPetExtraLoveTypeAndValue(pet.Id, 5, pet.ZldtBoss);
        }
    }

    public static void AddPetExtraLoveTypeAndValue(long id, int type, int value)
    {
        var counts = HotFixGameData.AddData.PetExtraLoveCount;
        if (!counts.TryGetValue(id, out var byType))
            counts[id] = byType = [];
        // Despite the method's name the value replaces the old one: kind 3 at 2, then sent as 5,
        // ends at 5 and not 7. Callers have to pass totals.
        byType[type] = value;
    }

    public static void UpdatePetLoveSync(S_PET_LOVE_SYNC msg)
    {
        foreach (var sync in msg.Props)
        {
            // A sync for a pet not held is dropped whole, including the count kept beside the
            // record.
            if (PetData.GetPetInfo(sync.PetId) is not { } pet)
                continue;
            // The pet record itself holds kinds 1 and 2; the boss kinds are kept beside it only.
            if (sync.LoveType == 1)
                pet.PetLoginDays = sync.LoveValue;
            else if (sync.LoveType == 2)
                pet.ArenaCount = sync.LoveValue;
            AddPetExtraLoveTypeAndValue(sync.PetId, sync.LoveType, sync.LoveValue);
        }
    }

    /// <summary>A pet without an id is only shown; any other joins the collection.</summary>
    public static void GetPetRes(S_PET_CREATE msg)
    {
        if (!PetInfo.IsKnown(msg.PetMsg))
            return;
        var pet = new PetInfo(msg.PetMsg);
        if (msg.PetMsg.Id < 1)
        {
            // A bare null has no type of its own; the casts tell the compiler which argument types
            // to use.
            MainGame.EventSystem.Run(
                EventNames.PetLotterySystem_OpenPetShow,
                new List<PetInfo> { pet },
                (object?)null,
                (object?)null
            );
            return;
        }

        PetInfos.Add(pet);
        SendCheckClientPetRed(PetData.ClientRedIds);
        MainGame.EventSystem.Run(
            EventNames.PetLotterySystem_OpenPetShow,
            new List<PetInfo> { pet },
            (object?)null,
            (object?)null
        );
        Raise("PetTaskSystem_RefreshRed");
        Raise("OnPetPad_RefrePetHelp");
        Raise("OnPetPad_RefrehPetListAll");
        // Needs both the exact quality and a yes from FirstRarePet. A pet without a configuration
        // row has no quality to compare and is not reported.
        if (pet.PetData_?.PET_QUEALITY_TYPE == FirstRarePetQuality && PetLotterySystem.FirstRarePet())
            MainGame.EventSystem.Run(
                EventNames.PlatformSdk_SendPointInfo,
                7,
                new[] { "1", "custom_gameplay", "pet_have", "1" }
            );
    }

    public static void ResetPetRes(S_PET_RESET msg)
    {
        if (!PetInfo.IsKnown(msg.PetMsg))
            return;
        // The reply builds a whole new PetInfo that takes the old one's index, so anything still
        // holding the old object shows old values. The event hands out the new one.
        var fresh = new PetInfo(msg.PetMsg);
        var index = PetInfos.FindIndex(pet => pet.Id == fresh.Id);
        if (index < 0)
            return;

        // PlaceArray and the put-on replies write the array position to the pet, so it is carried
        // over from the replaced object; without this the pet would disagree with ArrayDic.
        fresh.ArryPos = PetInfos[index].ArryPos;
        PetInfos[index] = fresh;
        Raise(EventNames.OnPetPad_UpLevelRes, fresh);
    }

    public static void PetUpLevelRes(S_PET_LEV_UP msg)
    {
        // Taken before SetExPool overwrites the old total. A pool going from 1000 to 400 gives 600
        // spent; Abs drops the sign.
        var spent = (int)Math.Abs((float)msg.CurExpPool - (float)PetData.ExpPool);
        PetData.SetExPool(msg.CurExpPool);
        // When no pet has this id the pool still changes, but no animation, tip or event follows.
        foreach (var pet in PetInfos.Where(pet => pet.Id == msg.Id))
        {
            // Kept before the new values are written, since the animation needs the starting
            // experience and the tip needs the number of levels gained.
            var (oldLevel, oldExp) = (pet.Level, pet.Exp);
            (pet.Exp, pet.Level) = (msg.CurExp, msg.CurLev);
            pet.SetFirstAtt(msg.CurFisrtPro);
            pet.SetSecondAtt(msg.CurSecondPro);
            PlayPetExp(pet, oldExp, msg.CurExp, msg.CurLev - oldLevel);
            ShowPetUpLevelCostExp(msg.CurLev - oldLevel, spent);
            Raise("OnPetPad_RefreshLeftExp");
        }
    }

    private static void PlayPetExp(PetInfo pet, int startExp, int endExp, int levelsGained)
    {
        MainGame.EventSystem.Run(EventNames.OnPetPad_PlayExpAni, startExp, endExp, levelsGained);
        // The timer delays the full refresh, so that it follows the start of the bar animation.
        // The pet already holds its new level meanwhile.
        APP.Instance.timer.doFrameOnce(10000, () => Raise(EventNames.OnPetPad_UpLevelRes, pet));
    }

    public static void ShowPetUpLevelCostExp(int levelsGained, int spent)
    {
        // The texts take the spent amount first and the levels second. One level for 600 uses
        // UpLevelSuccesOne, three levels use UpLevelSucces. With no level gained but 600 spent,
        // the last branch uses UpLevelSucces2, which gets the amount alone.
        if (levelsGained >= 1 && spent >= 1)
            TextTip(
                string.Format(
                    GameHelper.GetLanText("Pet", levelsGained == 1 ? "UpLevelSuccesOne" : "UpLevelSucces"),
                    spent,
                    levelsGained
                )
            );
        else if (spent < 1)
            TextTip("");
        else
            TextTip(string.Format(GameHelper.GetLanText("Pet", "UpLevelSucces2"), spent));
    }

    public static void PetExpPoolChange(S_SYS_PET_EXP_POOL msg)
    {
        // Must be read before the pool is set. 300 to 450 shows a gain of 150; a fall or no change
        // shows no tip, yet the pads still refresh.
        var gain = msg.CurExpPool - PetData.ExpPool;
        PetData.SetExPool(msg.CurExpPool);
        if (gain >= 1)
            TextTip(string.Format(GameHelper.GetLanText("Pet", "GetPetExp"), gain));
        Raise("OnPetPad_RefreshLeftExp");
    }

    public static void PetLevelUpExRes(S_PET_LEVEL_UP_EX msg)
    {
        var pet = PetData.GetPetInfo(msg.PetId);
        // Compared before the level is overwritten, or it could never show a rise. Level 10
        // answered with 10 gives no tip; a pet that is not held counts as risen.
        var rose = pet is null || msg.Level > pet.Level;
        pet?.Level = msg.Level;
        pet?.Exp = msg.Exp;
        RaisePetChanged(pet);
        SendCheckClientPetRed([PetData.LevelUpMenu]);
        // A pool too small for the next level only fills the bar: that is no level up.
        if (rose)
            BuiltTip("UpLevelSuccess");
    }

    /// <summary>
    /// The pet may be null when the reply names one that is not held. Both events are raised even
    /// so, and listeners of the first have to cope with null.
    /// </summary>
    private static void RaisePetChanged(PetInfo? pet)
    {
        Raise("OnPetPad_RefrehPetList", pet);
        Raise("PetPad_PetUpLevelExRes");
    }

    public static void PetZhuanShengRes(S_PET_ZHUANSHENG msg)
    {
        var pet = PetData.GetPetInfo(msg.PetId);
        pet?.ZhuanshengLvl = msg.ZhuanshengLvl;
        RaisePetChanged(pet);
        BuiltTip("ZuanshengSuccess");
        SendCheckClientPetRed([PetData.LevelUpMenu]);
    }

    /// <summary>The active skill follows the new star; the fighting pet in the world changes with it.</summary>
    public static void PetStarUpExRes(S_PET_STAR_UP_EX msg)
    {
        var pet = PetData.GetPetInfo(msg.PetId);
        if (pet is not null)
        {
            pet.StarLevel = msg.Star;
            // The skill list comes from the configuration row and is null without one. Star and
            // skill are both set before the events and the follower message, which hand this pet
            // on.
            pet.RefreshPetStarSk(pet.PetData_?.PET_ZDSKILL_LIST, msg.Star);
        }

        RaisePetChanged(pet);
        // Compared by id and not by reference, because ResetPetRes can put a new object into
        // PetInfos while the fighter still refers to the earlier one.
        if (pet is not null && PetData.CurrentFighterPet?.Id == pet.Id)
            MainGame.Scene?.MainPlayerEntity?.SendMsg(
                FollowerComponentMsg.ChangePartnerStar,
                pet,
                SendMsgOptions.ToParentEntityAndAllChildren
            );
        BuiltTip("UpStarSuccess");
        // A new star may let the handbook rise, and adds to the stars that open the next room.
        SendCheckClientPetRed([BookMenu, RoomOpenMenu]);
    }

    public static void PetZdSkillUpRes(S_PET_ZDSKILL_UP msg)
    {
        if (PetData.GetPetInfo(msg.Id) is not { } pet)
            return;

        pet.SetZdSkill(msg.CurZDSkillList);
        Raise(EventNames.OnPetPad_UpLevelRes, pet);
    }

    public static void UpdateFinProRes(S_PET_PROPS_SYNC msg)
    {
        // The event below is raised even when the pet is not found, so the pads may refresh
        // without a change.
        PetData.GetPetInfo(msg.PetId)?.SetSecondAtt(msg.Props);
        Raise("PetPad_PetUpLevelExRes");
    }

    public static void PetLockRes(S_PET_LOCK_UNLOCK msg)
    {
        if (PetData.GetPetInfo(msg.Id) is not { } pet)
            return;

        pet.PetState = msg.PetState;
        Raise(EventNames.OnPetPad_UpLevelRes, pet);
        // Any state other than 0 counts as locked.
        Tip("Pet", msg.PetState != 0 ? "LockPetTip1" : "LockPetTip2");
    }

    public static void ChangeFighterPet(long petId)
    {
        PetData.CurrentFighterPet = PetData.GetPetInfo(petId);
        // The id is stored even when no such pet is held. Then the pet is null while the id is not
        // 0, so test the one that you are about to use.
        PetData.CurrentFighterPetId = petId;
        Raise("OnPet_ChangeFighterPet");
    }

    public static void GetPetHandBookLevelUpRes(S_PET_HANDBOOK_LEVEL_UP msg)
    {
        // Matches PetId, the base pet, and not Id, which tells single pets apart. Find updates the
        // first match in the list.
        PetInfos.Find(pet => pet.PetId == msg.BasePetId)?.BookLevel = msg.Level;
        Raise("OnPetPad_RefreshPetBookLevelUp");
        BuiltTip("PetBookLevelUpSuccess");
        SendCheckClientPetRed([BookMenu]);
    }

    public static void GetPetDrawAwardRes(S_PET_GET_SUM_DRAW_REWARD msg)
    {
        PetData.DrawCount = msg.DrawCount;
        Raise("PetLotterySystem_RefreshRed");
    }

    public static void GetPetStarGirdRes(S_PET_STAR_GRID_PRO msg)
    {
        PetData.TeamAtt = AttrHelper.GetAtt(msg.StarGridPro);
        Raise("OnPetPad_RefreshPetArray");
    }

    /// <summary>Types 1 and 3 put a pet on, 2 and 4 take one off, 5 exchanges two; 3 and 4 count support slots from 1.</summary>
    public static void PetPutOnFirstStarArryRes(S_PET_PUTON_DOWN_STAR_ARRAY msg)
    {
        var data = PetData;
        // Done before the type is looked at, so the fighter is null even if a case below returns
        // early. CurrentFighterPetId keeps its value; ChangeFighterPet sets both again.
        data.CurrentFighterPet = null;
        switch (msg.Type)
        {
            case 1 or 3:
            {
                var position = msg.PetPos + (msg.Type == 3 ? PetData.MainPositions : 0);
                // A position has to have its key already, from GetPetList or from
                // GetPetOpenBoxRes. Otherwise the reply is dropped without an event.
                if (!data.ArrayDic.ContainsKey(position) || data.GetPetInfo(msg.Id) is not { } placed)
                    return;
                // The pet standing there loses its position first. If it is the very pet being
                // placed, it goes to 0 and back to the position; in the other order it would end
                // at 0.
                data.GetPetInfo(data.ArrayDic[position])?.ArryPos = 0;
                data.ArrayDic[position] = msg.Id;
                placed.ArryPos = position;
                PlaySound("aushow007");
                Tip("Pet", "PutOnSuccess");
                break;
            }
            case 2 or 4:
            {
                var position = msg.PetPos + (msg.Type == 4 ? PetData.MainPositions : 0);
                // A missing position reads as id 0, so it ends like an empty one: nothing changes
                // and no event is raised.
                if (data.GetPetInfo(data.ArrayDic.GetValueOrDefault(position)) is not { } removed)
                    return;
                removed.ArryPos = 0;
                // Zero empties the position but keeps its key, which a later put-on requires.
                data.ArrayDic[position] = 0;
                Tip("Pet", "PutDownSuccess");
                Raise("OnPet_ChangeFighterPet");
                break;
            }
            case 5:
                // Unlike the other types, both positions are used as sent, with no offset for
                // support slots, so they have to be ArrayDic keys already.
                if (
                    !data.ArrayDic.ContainsKey(msg.PetPos)
                    || !data.ArrayDic.ContainsKey(msg.TargetPetPos)
                    || data.GetPetInfo(msg.Id) is not { } moved
                )
                    return;
                // The message states the outcome, not the pets' old places: Id 12 with PetPos 3
                // and TargetId 35 with TargetPetPos 1 puts 12 on 3 and 35 on 1. A TargetId of 0
                // empties the target.
                data.ArrayDic[msg.PetPos] = msg.Id;
                moved.ArryPos = msg.PetPos;
                data.ArrayDic[msg.TargetPetPos] = msg.TargetId;
                data.GetPetInfo(msg.TargetId)?.ArryPos = msg.TargetPetPos;
                PlaySound("aushow007");
                break;
        }

        Raise(EventNames.OnPetPad_RefrehPetSort);
        Raise("OnPetPad_RefreshPetArray");
        Raise("OnPetPad_RefrehPetListAll");
        SendCheckClientPetRed([ArrayPutMenu, RoomPutMenu]);
    }

    public static void GetPetOpenBoxRes(S_PET_UNLOCK_STAR_ARRAY msg)
    {
        // Here type 2 means a support position, whereas in the put-on reply 2 takes off a main
        // pet. Do not share the type numbers between the two.
        var position = msg.PetPos + (msg.Type == 2 ? PetData.MainPositions : 0);
        PetData.ArrayOpenDic[position] = true;
        // Creates the empty entry without which a put-on is refused. TryAdd leaves a pet that
        // already stands there alone.
        PetData.ArrayDic.TryAdd(position, 0);
        Tip("Pet", "OpenBoxSuccess");
        PlaySound("aushow010");
        Raise("OnPetPad_RefreshPetArray");
        CloseToolPad();
        // The position opened empty: a free pet could take it now.
        SendCheckClientPetRed([ArrayOpenMenu, HelpMenu, ArrayPutMenu]);
    }

    public static void PetRoomOpen(S_PET_ROOM_OPEN msg)
    {
        PetData.PetRoomCount = msg.PetRoomCount;
        PetData.PetRoomOpenDic = [];
        for (var room = 1; room <= msg.PetRoomCount; room++)
            PetData.PetRoomOpenDic[room] = true;
        PlaySound("aushow010");
        Raise("PetPad_OnRefreshPetRoom");
        SendCheckClientPetRed([RoomOpenMenu, RoomPutMenu, ArrayPutMenu]);
    }

    public static void PetRoomAddRes(S_PET_ROOM_ADD msg)
    {
        var rooms = PetData.PetRoomDic;
        // Without a second pet this is a plain move or a first placing, and the room that the pet
        // leaves has to be emptied here.
        if (msg.TargetPetId < 1)
        {
            var left = rooms.FirstOrDefault(room => room.Key != msg.ToPos && room.Value == msg.PetId);
            // FirstOrDefault gives key 0 when the pet was in no other room. For a move from room 2
            // to 4, room 2 becomes 0 here and room 4 takes the pet below.
            if (left.Key > 0)
            {
                if (left.Value > 0)
                    PetData.GetPetInfo(left.Value)?.PetRoomFlag = 0;
                rooms[left.Key] = 0;
            }
        }
        else
        {
            // In an exchange the second pet goes to TargetPos here, and the first goes to ToPos
            // below.
            rooms[msg.TargetPos] = msg.TargetPetId;
            PetData.GetPetInfo(msg.TargetPetId)?.PetRoomFlag = msg.TargetPos;
        }

        rooms[msg.ToPos] = msg.PetId;
        // Has to follow the branch above, which may just have set this pet's flag to 0.
        PetData.GetPetInfo(msg.PetId)?.PetRoomFlag = msg.ToPos;
        PlaySound("aushow007");
        Raise("PetPad_OnRefreshPetRoom");
        Raise("OnPetPad_RefrehPetListAll");
        SendCheckClientPetRed([RoomPutMenu, ArrayPutMenu]);
    }

    public static void PetRoomRemoveRes(S_PET_ROOM_REMOVE msg)
    {
        var rooms = PetData.PetRoomDic;
        // A pet in no room gives key 0, which GetPetList does not store, so the lookup fails and
        // only the refreshes follow.
        var room = rooms.FirstOrDefault(entry => entry.Value == msg.PetId).Key;
        if (rooms.TryGetValue(room, out var id))
        {
            if (id > 0)
                PetData.GetPetInfo(id)?.PetRoomFlag = 0;
            rooms[room] = 0;
        }

        Raise("OnPetPad_RefrehPetListAll");
        Raise("PetPad_OnRefreshPetRoom");
        SendCheckClientPetRed([RoomPutMenu, ArrayPutMenu]);
    }

    public static void PetRoomUpLevelRes(S_PET_ROOM_LEVEL_UP msg)
    {
        PetData.PetRoomLevelDic[msg.Id] = msg.Level;
        BuiltTip("RoomLevelUpSuccess");
        Raise("PetPad_OnRefreshPetRoom");
        Raise("OnPetPad_RefreshRoomLevelPage", msg.Id);
    }

    public static void GetPetAssistAddRes(S_PET_ASSIST_ADD msg)
    {
        if (PetData.GetPetInfo(msg.PetId) is not { } pet)
            return;
        // Uses the pet's old assist type, so it has to run before PetAssistType is overwritten
        // below. A pet that helped nowhere has no list to leave.
        PetData.PetHelpInfo.GetValueOrDefault(pet.PetAssistType)?.Remove(msg.PetId);
        if (PetData.PetHelpInfo.TryGetValue(msg.BattleType, out var helpers) && !helpers.Contains(msg.PetId))
            helpers.Add(msg.PetId);
        pet.PetAssistType = msg.BattleType;
        // The success tip is kept for recommended pets: REC lists base pets, so PetId is compared
        // and not the pet's own id.
        if (
            PetData.PetHelpData.TryGetValue(msg.BattleType, out var row)
            && GameHelper.StrToIntList(row.REC).Contains(pet.PetId)
        )
            BuiltTip("PetHelpSuccess");
        PlaySound("aushow007");
        Raise("OnPetPad_RefrePetHelp");
        SendCheckClientPetRed([HelpMenu]);
    }

    public static void GetPetAssistRemoveRes(S_PET_ASSIST_REMOVE msg)
    {
        // Goes through the lists of all types instead of trusting PetAssistType, so the id
        // disappears even when the pet's record cannot be found.
        foreach (var helpers in PetData.PetHelpInfo.Values)
            helpers.Remove(msg.PetId);
        PetData.GetPetInfo(msg.PetId)?.PetAssistType = 0;
        Raise("OnPetPad_RefrePetHelp");
        SendCheckClientPetRed([HelpMenu]);
    }

    public static void UpdatePetHelpOPenRes(S_PET_ASSIST_OPEN msg)
    {
        // Replaces the count that GetPetList worked out from the configuration; it is the new
        // value and is not added.
        PetData.PetHelpAssistOpenDic[msg.Type] = msg.Pos;
        Raise("OnPetPad_RefrePetHelp");
        SendCheckClientPetRed([HelpMenu]);
    }

    private const int PetEquipmentInBag = 5;
    private const int PetEquipmentWorn = 6;
    private const int PetStones = 23;

    /// <summary>
    /// Returns the dictionary of the pet data itself, so a caller's change takes effect there. Null
    /// means that the location holds nothing of the pets, and callers skip it.
    /// </summary>
    private static Dictionary<long, BagItem>? MirrorOf(int location) =>
        location switch
        {
            PetEquipmentInBag => PetEquipmentBagItem,
            PetEquipmentWorn => PetEquipmentItems,
            PetStones => PetStoneBagItem,
            _ => null,
        };

    public static void OnGetPetBagPackInfo(S_GET_BACKPACK_LOCATION_LIST msg)
    {
        if (MirrorOf(msg.Location) is not { } mirror)
            return;

        // A full list replaces the mirror of its own location and leaves the other two alone.
        mirror.Clear();
        foreach (var entry in msg.BackPackList)
        {
            if (ItemHelper.GetBagItemByMsg(entry) is { } item)
                mirror[entry.PlayerBackpackID] = item;
        }
    }

    /// <summary>The gain tips of a bag sync name the increase of a held item once; the sync's own tip does the rest.</summary>
    public static void OnUpdateBack(S_SYN_PLAYER_BACKPACK msg)
    {
        // Syncs with these two From values leave the mirrors as they are, but the refresh event at
        // the end is still raised.
        if (msg.From is not (103 or 112))
        {
            foreach (var entry in msg.BackPackList)
            {
                if (MirrorOf(entry.Location) is not { } mirror)
                    continue;
                // Has to run before the entry is overwritten, as the held item carries the old
                // number: 3 held and 5 sent names a gain of 2. An item not held before gets no tip
                // here, and ShowDrawing suppresses it too.
                if (
                    mirror.TryGetValue(entry.PlayerBackpackID, out var held)
                    && entry.Num > held.Num
                    && !PetData.ShowDrawing
                )
                    MainGame.EventSystem.Run(
                        EventNames.MainTipsPad_SetItemSmallTips,
                        held.ItemId,
                        entry.Num - held.Num
                    );
                if (ItemHelper.GetBagItemByMsg(entry) is { } item)
                    mirror[entry.PlayerBackpackID] = item;
            }
        }

        MainGame.EventSystem.Run(EventNames.OnRefreshItems, false);
    }

    public static void OnBackBackPart(S_SYN_PLAYER_BACKPACK_PART msg)
    {
        // A message with no pet location is left without a refresh event.
        if (msg.PbList.Count == 0 || !msg.PbList.Any(part => MirrorOf(part.Location) is not null))
            return;

        foreach (var part in msg.PbList)
        {
            if (MirrorOf(part.Location) is not { } mirror)
                continue;
            // Number 0 takes the item out. A held item is changed in place, so other holders of
            // the same BagItem see the new number; a part for an item not held is ignored.
            if (part.Num == 0)
                mirror.Remove(part.PlayerBackpackID);
            else if (mirror.TryGetValue(part.PlayerBackpackID, out var held))
                (held.PlayerBackpackID, held.ItemIndex, held.Num) = (part.PlayerBackpackID, part.ItemIndex, part.Num);
        }

        MainGame.EventSystem.Run(EventNames.OnRefreshItems, false);
    }
}
