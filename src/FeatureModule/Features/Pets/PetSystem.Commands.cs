/*
 * Checks the player's pet commands against PetData, the character and the bag, then sends them
 * through CServicesPet. A command that fails a check ends with a tip or silently, and the order of
 * the checks decides which tip is seen. Sending does not wait for a result or change the pet here;
 * the server's messages come in through their own handlers. The remaining methods steer the pet
 * pads by raising events or closing pads. Many of these methods are entered through the event
 * classes that forward to PetSystem.
 */
namespace QKHF;

// The player's pet commands: each is checked against the pet data and refused with a tip, or sent.
public static partial class PetSystem
{
    /// <summary>
    /// These four numbers are the last argument of PutOnFirstArray. They tell the server both the
    /// direction and the array, because the slot number alone is the same for either array.
    /// </summary>
    private const int PutOnMain = 1;
    private const int TakeOffMain = 2;
    private const int PutOnSupport = 3;
    private const int TakeOffSupport = 4;
    /// <summary>
    /// Upper bound for one request of several levels; SendPetUpLevel lowers it for a pet closer to
    /// its maximum.
    /// </summary>
    private const int MostLevelsAtOnce = 5;

    private static int PlayerLevel => (int)MainGame.CharacterInfo.level;

    /// <summary>
    /// Looks the text up by sheet and key and shows it as an operation tip; it does not stop the
    /// caller, which has to return by itself.
    /// </summary>
    private static void Refuse(string sheet, string key) =>
        MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, GameHelper.GetLanText(sheet, key));

    public static void SendPetUpLevel(PetInfo? pet, bool five)
    {
        // A null pet, as when nothing is selected, is ignored without a tip.
        if (pet is null)
            return;
        if (pet.IsArrayLevel())
        {
            Refuse("Pet", "CanNotUpLevel");
            return;
        }

        if (PetData.ExpPool < 1)
        {
            Refuse("Pet", "CanNotUpLevel2");
            return;
        }

        if (pet.IsMaxLevel())
        {
            Refuse("Pet", "BreakFirst");
            return;
        }

        // The single-level request goes out either way: with a count of 1 when the pool covers the
        // level, otherwise with 0.
        if (!five)
        {
            CServicesPet.SendPetUpLevel(pet.Id, PetData.GetCanUpLevelExp(1, pet) ? 1 : 0);
            return;
        }

        // Near the maximum the request shrinks: level 97 of 100 gives min(5, 3) = 3 levels, level
        // 50 gives 5. It is all or nothing, so a pool that cannot pay for that many levels leads
        // to the tip, not to fewer levels.
        var levels = Math.Min(MostLevelsAtOnce, pet.GetMaxLevel() - pet.Level);
        if (PetData.GetCanUpLevelExp(levels, pet))
            CServicesPet.SendPetUpLevel(pet.Id, levels);
        else
            Refuse("Pet", "CanNotUpLevel3");
    }

    /// <summary>Type 0 rises one level, 1 as many as the pool pays; the server decides how much is spent.</summary>
    public static void SendPetUpLevelExMsg(long petId, int type)
    {
        // The id is tested first because RequireOwned throws for a pet the player does not have,
        // which would include id 0. The level test is strict: with a player at 30, a pet at 29
        // passes and one at 30 is refused.
        if (petId < 1)
            Tip("Pet2", "NoExpPool2");
        else if (PetData.ExpPool < 1)
            Tip("Pet2", "NoExpPool");
        else if (RequireOwned(petId).Level < PlayerLevel)
            CServicesPet.SendPetLevelUpEx(petId, type);
        else
            Tip("Pet2", "CanNotBeyondPlayerLevel");
    }

    public static void SendPetZhuansheng(long petId)
    {
        var pet = RequireOwned(petId);
        if (!pet.ShowTransform())
            return;

        var cost = pet.GetTransformCost();
        // The requirement is looked up for the next stage, so a pet with ZhuanshengLvl 1 reads
        // entry 2. A stage without an entry has no player level requirement.
        if (
            HotFixGameConst.PetTransfromNeedPlayerLevel.TryGetValue(pet.ZhuanshengLvl + 1, out var level)
            && PlayerLevel < level
        )
        {
            TextTip(string.Format(GameHelper.GetLanText("Pet", "NeedPlayerlevel"), level));
            return;
        }

        // A null cost means there is nothing to pay, so the request is sent without looking at the
        // bag.
        if (cost is null || ItemHelper.CheckGetEnoutgItem(cost, 1))
            CServicesPet.SendPetTransform(petId);
    }

    /// <summary>A replacement item may make up for the first cost item.</summary>
    public static void SendPetStarUpEx(long petId)
    {
        if (petId < 1)
        {
            Tip("Pet2", "NoExpPool3");
            return;
        }

        var pet = RequireOwned(petId);
        if (!pet.PetCanUpStar())
            return;

        var replace = pet.GetStarUpReplaceItemId();
        var cost = pet.GetStarUpCostItem();
        // With a replacement item, its count is added to that of the first cost item. For a cost
        // of 10, holding 6 and 4 replacements passes, while 6 and 3 stops here. A null or empty
        // cost list also stops.
        if (replace > 0)
        {
            if (cost is not [var first, ..])
                return;
            if (ItemHelper.GetItemCount(first.ItemId) + ItemHelper.GetItemCount(replace) < first.Num)
                return;
        }
        else if (cost is not null && !ItemHelper.CheckGetEnoutgItem(cost, 1))
        {
            return;
        }

        CServicesPet.SendPetStarUpEX(petId);
    }

    public static void SendOpenLockPetRoom(int room)
    {
        var need = PetData.GetOpenPetBoxPosNeed(room);
        var tower = PetData.GetOpenPetBoxPosTower(room);
        var stars = PetData.GetOwnPetAllStarLevels();
        // Both values at -1 are caught first, since the comparisons below would let them through.
        // After that missing stars are reported before a missing tower stage, so a player lacking
        // both sees the star tip.
        if (need == -1 && tower == -1)
            Tip("Pet2", "RoomLevelLimit4");
        else if (PetData.PetTowerStageId >= tower && stars >= need)
            CServicesPet.SendPetRoomOpenMsg();
        else if (stars < need)
            Tip("Pet2", "RoomLevelLimit2");
        else
            Tip("Pet2", "RoomLevelLimit3");
    }

    public static void SendPetRoomLevelUpMsg(int room)
    {
        // A room without an entry counts as level 0, so its row for level 1 is looked up. When
        // there is no row for the next level, nothing happens.
        var current = PetData.PetRoomLevelDic.GetValueOrDefault(room);
        if (PetData.GetCurPetRoomData(room, current + 1) is not { } row)
            return;

        var enough = ItemHelper.CheckGetEnoutgItem(ItemHelper.GetListItemByStr(row.ITEMS), 1);
        if (PlayerLevel < row.PLAYER_LVL)
            TextTip(string.Format(GameHelper.GetLanText("Pet2", "RoomLevelLimit"), row.PLAYER_LVL));
        else if (enough)
            CServicesPet.SendPetRoomUpLevel(room);
    }

    public static void SendPetPetRoomMsg(bool putOn, long petId, int room)
    {
        // An unopened or unknown room stops both directions, taking a pet out as well as putting
        // one in.
        if (!PetData.PetRoomOpenDic.GetValueOrDefault(room))
            return;

        if (!putOn)
        {
            CServicesPet.SendPetRoomRemove(petId);
            return;
        }

        // A pet in the star array is refused once its step is 4 or more: position 2 with step 3
        // passes, position 2 with step 4 does not.
        if (PetData.GetPetInfo(petId) is { ArryPos: > 0, CurStep: > 3 })
            Tip("Pet2", "ErrTipRoom");
        else
            CServicesPet.SendPetRoomAdd(petId, room);
    }

    /// <summary>
    /// Puts a pet on a position or takes it off; positions above 3 are slots of the second array. A pet already at the
    /// position is not sent again; the stored position and the target are compared in the same numbering.
    /// </summary>
    public static void JoinOrDownFight(bool putOn, int position, long petId)
    {
        if (MainGame.CharacterInfo.IsInCross)
        {
            Tip("common", "inCross");
            return;
        }

        // A pet placed in a room may not be moved in the array. The test runs before the direction
        // is looked at, so it covers taking off too.
        if (PetData.PetRoomDic.Any(room => room.Key >= 1 && room.Value == petId))
        {
            Tip("Pet2", "ErrTipArray");
            return;
        }

        // Position 5 becomes slot 2 of the second array and is put on with type 3; position 2
        // stays slot 2 of the first array with type 1.
        var support = position > PetData.MainPositions;
        var slot = support ? position - PetData.MainPositions : position;
        var type = (putOn, support) switch
        {
            (true, false) => PutOnMain,
            (false, false) => TakeOffMain,
            (true, true) => PutOnSupport,
            (false, true) => TakeOffSupport,
        };
        // Taking off is sent without looking at the stored position. Putting on compares ArryPos
        // with position, not slot: a pet moving from 2 to 5 has slot 2, and comparing that would
        // wrongly drop the move.
        if (!putOn)
            CServicesPet.PutOnFirstArray(petId, slot, type);
        else if (PetData.GetPetInfo(petId) is { } pet && pet.ArryPos != position)
            CServicesPet.PutOnFirstArray(petId, slot, type);
    }

    public static void LockPet(PetInfo pet, int lockState) => CServicesPet.SendLockOrUnLock(pet.Id, lockState);

    public static void SelectPet(PetInfo pet)
    {
        // The selection is announced first and the select flags are cleared after it.
        Raise(EventNames.OnPetPad_SelectPet, pet);
        PetData.ClearAllPetSelectFlag();
    }

    public static void OpenOpenPetBox(int position)
    {
        if (PetData.GetPetArrayPosData(position) is { } row)
            GameHelper.ShowTip_PetOpenArray(row);
    }

    public static void OpenPetBreakPage()
    {
        Raise(EventNames.PetPad_HidePanel, true);
        Raise(EventNames.OnPetPad_OpenPetBreakPage);
    }

    public static void OpenPetLinkPage()
    {
        Raise(EventNames.PetPad_HidePanel, true);
        Raise(EventNames.OnPetPad_OpenPeLinkPage);
    }

    public static void HidePanel(bool hide) => Raise(EventNames.PetPad_HidePanel, hide);

    public static void RefreshPetLinkLevel() => Raise(EventNames.OnPetPad_RefreshPetLinkLevel);

    public static void RefreshDelPetCostItem(List<BagItem> costs) =>
        Raise(EventNames.OnPetPad_RefreshDelPetCostItem, costs);

    public static void CheckOther(List<long> ids, long usePetId) =>
        MainGame.EventSystem.Run(EventNames.OnPetPad_CheckOtherEvo, ids, usePetId);

    public static void ClosePetShow()
    {
        // Only pads that are showing are closed; one that is absent or hidden is passed over.
        foreach (var pad in new[] { "PetEggPad", "PetShowPad", "ToolPetShowTipPad" })
        {
            if (GUIManager.Instance.GetActivePad(pad) is { IsShowing: true })
                GUIManager.Instance.ClosePad(pad);
        }
    }

    public static void CloseToolPad() => GUIManager.Instance.ClosePad("ToolPad");

    /// <summary>
    /// For commands that cannot go on without the pet: an id missing from PetData throws instead of
    /// giving a tip.
    /// </summary>
    private static PetInfo RequireOwned(long petId) =>
        PetData.GetPetInfo(petId) ?? throw new InvalidOperationException($"没有此宠物 {petId}");
}
