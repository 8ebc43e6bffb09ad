/*
 * Keeps the client's picture of mounts in step with the server. InitSelfMountInfo rebuilds
 * everything from the full list; the later answers each change one mount or rider and then raise
 * an event for the pages to redraw from the changed data. The state is spread over the shown list
 * (one entry per configured mount), the owned records, the extra records keyed by mount ID, and
 * the character info that holds the mount in use. Data must be written before the event is raised,
 * since the events carry little or nothing of it. Answers that need the shown list are dropped
 * while it is null.
 */
using Com.Message;

namespace QKHF;

/// <summary>
/// The logic of mounts: applies the server's mount answers to the mount data and tells the pad, and checks costs and
/// limits before it sends a request for the mount pages.
/// </summary>
public static partial class MountSystem
{
    /// <summary>
    /// These must stay constants, because OnActiveMount matches against them in an "is" pattern.
    /// </summary>
    private const int StarterOne = NewMountData.StarterMountOne;
    private const int StarterTwo = NewMountData.StarterMountTwo;
    private const int Mounted = 1;
    private const int UnlockLook = 1;

    /// <summary>
    /// This and the properties below look their object up on each use, so a replaced data object is
    /// followed without any refresh here.
    /// </summary>
    private static NewMountData MountData => PadDataManager.MountData;

    private static Dictionary<int, MountExtraData> Extras => HotFixGameData.AddData.MountExtraDatas;

    private static MainRoleAttributeInfo Me => MainGame.CharacterInfo;

    private static void Tip(string text) => MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, text);

    private static void Tip(string sheet, string key) => Tip(GameHelper.GetLanText(sheet, key));

    private static void ShowWhereToGet(BagItem? item, object? cell) =>
        MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, item, cell, true);

    /// <summary>The server's list of the character's mounts replaces all that was known.</summary>
    public static void InitSelfMountInfo(S_MOUNT_INIT msg)
    {
        // The order of these calls matters. The owned records go in first, because
        // InitAllMountData looks them up; the shown list is set to null, because InitAllMountData
        // keeps an existing one; and sorting comes last, once the list is filled.
        MountData.InitSelfMountInfo(msg);
        InitSelfMountInfoHf(msg);
        MountData.ShowMonutInfos = null;
        InitAllMountData();
        InitAllMountDelete(msg);
        HotFix_MountData.SortItem(MountData);
    }

    private static void InitSelfMountInfoHf(S_MOUNT_INIT msg)
    {
        // Clearing drops the records of mounts that the new list lacks; GetMountEquipFun then
        // ignores answers for them.
        Extras.Clear();
        foreach (var mount in msg.PlayerMountList)
        {
            // The record is created even when the mount has no extra entries, so later lookups by
            // mount ID find one. If a mount is listed twice, the later entry replaces the earlier.
            var extra = Extras[mount.MountID] = new MountExtraData();
            foreach (var entry in mount.ExtralDataMap)
                ApplyExtra(extra, entry);
        }
    }

    /// <summary>
    /// Numbers come from Value, while equipment and stones come as text in StrValue. Keys without a
    /// case are passed over; DeletedAttributes is one of them and is read by InitAllMountDelete.
    /// </summary>
    private static void ApplyExtra(MountExtraData extra, ExtralDataMapMsg entry)
    {
        switch (entry.Key)
        {
            case NewMountData.ExtraKey.Level:
                extra.Level = entry.Value;
                break;
            case NewMountData.ExtraKey.Exp:
                extra.Exp = entry.Value;
                break;
            case NewMountData.ExtraKey.Step:
                extra.Step = entry.Value;
                break;
            case NewMountData.ExtraKey.UseNum:
                extra.UseNum = entry.Value;
                break;
            case NewMountData.ExtraKey.Equip:
                FillPairs(extra.Equip, entry.StrValue);
                break;
            case NewMountData.ExtraKey.Stone:
                FillPairs(extra.Stone, entry.StrValue);
                break;
        }
    }

    /// <summary>"key,value;key,value" into the dictionary.</summary>
    private static void FillPairs(Dictionary<int, int> into, string? text)
    {
        // "3,1;5,2" gives 3 → 1 and 5 → 2. A pair with fewer than two numbers is skipped, numbers
        // after the second are ignored, and a repeated key keeps its last value. Nothing is
        // cleared here, so the caller passes a fresh dictionary.
        foreach (var pair in GameHelper.StrToIntList2d(text))
        {
            if (pair is [var key, var value, ..])
                into[key] = value;
        }
    }

    /// <summary>One entry per configured mount, in table order, each with its owned record and skills.</summary>
    public static void InitAllMountData()
    {
        // A list that exists is kept as it is, so repeated calls cost nothing. To force a rebuild,
        // set ShowMonutInfos to null first, as InitSelfMountInfo does.
        if (MountData.ShowMonutInfos is not null)
            return;

        MountData.ShowMonutInfos = [];
        foreach (var row in LoadConfigManager.MountContainer?.list ?? [])
        {
            // Null for a mount the character does not own; the row still gets its entry, and
            // OnActiveMount fills in the record later.
            var owned = MountData.GetOwnInfo(row.MOUNT_ID);
            MountData.ShowMonutInfos.Add(
                new MountInfo
                {
                    Data = row,
                    Info = owned,
                    SkillBox = MountData.GetMountSkillBox(row, owned),
                }
            );
        }
    }

    private static void InitAllMountDelete(S_MOUNT_INIT msg)
    {
        MountData.MountDeleteAtt.Clear();
        foreach (var mount in msg.PlayerMountList)
        {
            foreach (var entry in mount.ExtralDataMap)
            {
                // A mount without such text gets no list at all; MountDeleteRes creates one at the
                // first deletion.
                if (entry.Key != NewMountData.ExtraKey.DeletedAttributes || string.IsNullOrEmpty(entry.StrValue))
                    continue;

                MountData.MountDeleteAtt[mount.MountID] = GameHelper.StrToIntList(entry.StrValue);
                Tip("MountPanel", "DeleteAttSuccess");
            }
        }
    }

    /// <summary>The passive skills that are mount skills, the first of each base.</summary>
    public static void MountSkillRes(S_GET_SKILL_DATA msg)
    {
        var learned = new Dictionary<int, skillsInfo>();
        foreach (var skill in msg.BdSkillMsg)
        {
            // A skill counts only if it is learned (level above 0), has a configuration row, is a
            // mount skill and has a base to be keyed by.
            if (
                skill.Level <= 0
                || MountData.GetSkillinfo(skill.SkillID) is not { } row
                || !NewMountData.IsMountSkill(row)
                || row.BASE_SKILL_ID <= 0
            )
                continue;

            // TryAdd keeps the first skill of a base: if skills 101 and 102 both have base 100,
            // only 101 stays. The level stored is the one in the configuration row, not the one in
            // the message.
            learned.TryAdd(
                row.BASE_SKILL_ID,
                new skillsInfo
                {
                    SkId = skill.SkillID,
                    SkLvl = row.SKILL_LEVEL,
                    BaseSkillId = row.BASE_SKILL_ID,
                }
            );
        }

        // The whole dictionary is swapped, so skills missing from this message are forgotten.
        MountData.AllLearnSkills = learned;
    }

    /// <summary>A mount has been activated.</summary>
    public static void OnActiveMount(S_MOUNT_ACTIVATE msg)
    {
        if (msg.PlayerMount is not { } mount || MountData.ShowMonutInfos is not { } shown)
            return;
        if (shown.Find(entry => entry.GetMountId() == mount.MountID) is not { } entry)
            return;

        // Must be read before the new record goes in, since it decides whether the tip, the sound
        // and the owned list entry below are due.
        var wasActive = entry.IsActive();
        entry.Info = new PlayerMountInfo(mount);
        entry.SkillBox = MountData.GetMountSkillBox(entry.Data, entry.Info);
        if (!wasActive)
        {
            Tip("MountPanel", "ActiveSuccess");
            MainGame.AudioManager?.PlayAndCacheSoundWithName("aushow012");
            MountData.MountInfos ??= [];
            // The lookup prevents a second owned record for the same mount. The owned list gets a
            // PlayerMountInfo of its own, separate from the one in entry.Info, which is why
            // UnlockedLook writes to both.
            if (MountData.GetOwnInfo(mount.MountID) is null)
                MountData.MountInfos.Add(new PlayerMountInfo(mount));
        }

        // A starter mount is put in use at once by a request; the change itself arrives through
        // EquipMount.
        if (mount.MountID is StarterOne or StarterTwo)
            CServicesMount.SendEquipMount(mount.MountID);
        // Starts the mount with a blank record. Without one, GetMountEquipFun would ignore its
        // level and equipment answers.
        Extras[mount.MountID] = new MountExtraData();
        HotFix_MountData.SortItem(MountData);
        MainGame.EventSystem.Run(EventNames.MountPad_OnActiveMount);
    }

    public static void OnMountUpStarRes(S_MOUNT_UPGRADE_STAR msg)
    {
        // Stored before the refresh event, so the pages draw the new star.
        MountData.UpStarRes(msg);
        MainGame.EventSystem.Run(EventNames.MountPad_OnMountUpStarRefresh);
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_OnBuildTip,
            true,
            GameHelper.GetLanText("MountPanel", "UpStarSuccess"),
            false
        );
    }

    /// <summary>A rider's mount in use changed: the main player's or another player's.</summary>
    public static void EquipMount(S_MOUNT_USED msg)
    {
        // The IDs are written before RefreshEquips is sent, because that message carries none
        // itself. This holds for the main player here and for the other player below.
        if (msg.FighterID == Me.fighterId)
        {
            (Me.UseMountId, Me.UseMountChangeId) = (msg.MountID, msg.ChangeID);
            if (MainGame.Scene.MainPlayerEntity is { } hero)
            {
                hero.SendMsg(EquipMgrComponentMsg.RefreshEquips);
                // The effect is shown only for a mount ID other than 0 and in the normal body
                // shape; the equipment refresh above happens in either case.
                if (msg.MountID != 0 && hero.BodyShape == eBodyShape.Normal)
                    hero.SendMsg(ModelEffectComponentMsg.ShowMountEffect);
            }

            MainGame.EventSystem.Run(EventNames.MountPad_OnActiveMount);
            return;
        }

        // A player who is not known here, or has no character info, is skipped.
        if (MainGame.Scene.RemotePlayerMgr?.GetPlayerByFid(msg.FighterID) is { characterInfo: { } info } other)
        {
            (info.UseMountChangeId, info.UseMountId) = (msg.ChangeID, msg.MountID);
            other.SendMsg(EquipMgrComponentMsg.RefreshEquips);
        }
    }

    /// <summary>A rider got on or off; the main player's state is kept, and a cloaked rider's cloak comes off.</summary>
    public static void OnMountOperation(S_MOUNT_OPERATION? msg)
    {
        if (msg is null || MainGame.Scene?.RemotePlayerMgr is not { } players || Me is null)
            return;

        // The manager is told of each rider, the main player included, before the check that ends
        // the method for the others.
        players.SendMsg(RemotePlayerManagerGobalMsg.updateRemotePlayerMountState, msg.FighterID, msg.MountState);
        if (msg.FighterID != Me.fighterId)
            return;

        // Kept for getting off as well as on; only the cloak removal below is limited to mounting.
        Me.mountState = msg.MountState;
        if (msg.MountState != Mounted || MainGame.Scene.MainPlayerEntity is not { IsCloaking: true } hero)
            return;

        // Sends one removal request per buff of this type. The cloak state is not changed here,
        // and without a buff manager nothing is sent.
        foreach (var buffId in hero._BuffMgr?.GetBuffIdOnTheBuffType(eSkillBuffType.SKILL_BUFF_TYPE_90001) ?? [])
            CServicesBattle.SendRemoveBuff(hero.FighterID, buffId);
    }

    /// <summary>A look was unlocked or put in use: the own mount's, or another player's.</summary>
    public static void OnTransfromStarRes(S_MOUNT_TRANSFORMATION msg)
    {
        if (msg.FighterID != Me.fighterId)
        {
            if (MainGame.Scene.RemotePlayerMgr?.GetPlayerByFid(msg.FighterID) is { characterInfo: { } info } other)
            {
                (info.UseMountChangeId, info.UseMountId) = (msg.ChangeID, msg.MountID);
                other.SendMsg(EquipMgrComponentMsg.RefreshEquips);
            }

            return;
        }

        if (MountData.ShowMonutInfos is null)
            return;
        // Any type other than UnlockLook is taken as putting a look in use.
        if (msg.Type == UnlockLook)
            UnlockedLook(msg.MountID, msg.ChangeID);
        else
            WoreLook(msg.MountID, msg.ChangeID);
    }

    /// <summary>
    /// A look unlocked: on the shown record and the owned one (one object for the mounts listed at sign-in), and its
    /// growth counted at once, also when the shown record already had it.
    /// </summary>
    private static void UnlockedLook(int mountId, int changeId)
    {
        if (MountData.GetMountInfo(mountId) is { } shown)
            Own(shown.MountChangeId, changeId);
        // Without an owned record the method ends here, with no recount and no event, though the
        // shown record may have been changed.
        if (MountData.GetOwnInfo(mountId) is not { } owned)
            return;

        Own(owned.MountChangeId, changeId);
        // The recount comes before the event, so listeners see the new growth.
        MountData.SetAllTransPro();
        MainGame.EventSystem.Run(EventNames.OnMountTransform, 1);
    }

    /// <summary>
    /// In these lists the value 1 marks an unlocked look and 2 the one in use, which WoreLook sets.
    /// An entry that exists is set rather than added again, so calling this twice on the same list,
    /// as happens when the shown and owned records are one object, leaves a single entry.
    /// </summary>
    private static void Own(List<IntIntMapMsg> looks, int changeId)
    {
        if (looks.Find(look => look.Key == changeId) is { } look)
            look.Value = 1;
        else
            looks.Add(new IntIntMapMsg { Key = changeId, Value = 1 });
    }

    private static void WoreLook(int mountId, int changeId)
    {
        if (MountData.GetMountInfo(mountId) is not { } shown)
            return;

        // Exactly the matching look becomes 2 and the others fall back to 1. With looks 11 and 12,
        // changeId 12 gives 11 → 1 and 12 → 2; a changeId that matches neither leaves both at 1.
        foreach (var look in shown.MountChangeId)
            look.Value = look.Key == changeId ? 2 : 1;
        // The character is redrawn only if this is the mount in use. A changeId below 1 means no
        // look and stores 0; otherwise the ID is asked of the mount data, after the loop has
        // marked the look.
        if (Me.UseMountId == mountId)
        {
            Me.UseMountChangeId = changeId < 1 ? 0 : MountData.GetSendPutMountId(Me.UseMountId);
            MainGame.Scene.MainPlayerEntity?.SendMsg(EquipMgrComponentMsg.RefreshEquips);
        }

        MountData.SetAllTransPro();
        MainGame.EventSystem.Run(EventNames.OnMountTransform, 2);
    }

    /// <summary>A wash answer: the result, the save, an opened slot or experience.</summary>
    public static void OnWashMountRes(S_MOUNT_RECOMBINE msg)
    {
        if (MountData.ShowMonutInfos is null || MountData.GetMountInfo(msg.ID) is not { } mount)
            return;

        int shown;
        switch (msg.Type)
        {
            case 1:
                // The result waits in RecProCopy while RecPro keeps the saved attributes; a type 2
                // answer writes RecPro and clears the copy.
                mount.RecProCopy = NewMountData.GetResValue(msg.RecProCopy);
                (mount.RecId, mount.RecExp, mount.RecLevel) = (msg.ID, msg.RecExp, msg.RecLevel);
                shown = 1;
                break;
            case 2:
                mount.RecPro = NewMountData.GetResValue(msg.RecPro);
                mount.RecProCopy = null;
                (mount.RecId, mount.RecExp, mount.RecLevel) = (msg.ID, msg.RecExp, msg.RecLevel);
                shown = 2;
                break;
            case 3:
                mount.RecNum = msg.RecNum;
                shown = 3;
                break;
            // Experience alone leaves both attribute sets untouched. The event gets 1, not 4, so
            // the pages react as they do to a wash result.
            case 4:
                (mount.RecExp, mount.RecLevel) = (msg.RecExp, msg.RecLevel);
                shown = 1;
                break;
            // An unknown type changes nothing and raises no event.
            default:
                return;
        }

        MainGame.EventSystem.Run(EventNames.MountPad_OnMountWashAct, shown);
    }

    /// <summary>Attributes deleted from washing, or given back to it.</summary>
    public static void MountDeleteRes(S_MOUNT_RECOMBINE_CLOSE_PRO msg)
    {
        var deleted = MountData.MountDeleteAtt;
        switch (msg.Type)
        {
            // Adds only IDs not yet in the list, each once: [1, 2] with 2, 3, 3 becomes [1, 2, 3].
            case 1 when deleted.TryGetValue(msg.ID, out var list):
                list.AddRange(msg.ProID.Where(id => !list.Contains(id)).Distinct());
                break;
            // Reached only when the mount has no list yet, since the case above takes the others.
            case 1:
                deleted[msg.ID] = [.. msg.ProID.Distinct()];
                break;
            case 2:
                // With no list there is nothing to give back, but the event below is still raised.
                // A list that becomes empty stays in the dictionary.
                if (deleted.TryGetValue(msg.ID, out var kept))
                    kept.RemoveAll(msg.ProID.Contains);
                break;
            default:
                return;
        }

        MainGame.EventSystem.Run(EventNames.MountPad_DeleteMountAtt);
    }

    /// <summary>A level, break-through, strengthening, equipment or stone answer for a mount.</summary>
    public static void GetMountEquipFun(S_MOUNT_EQUIP_FUN msg)
    {
        // Only mounts with an extra record are handled; InitSelfMountInfoHf and OnActiveMount
        // create those records.
        if (msg.MountID <= 0 || !Extras.TryGetValue(msg.MountID, out var extra))
            return;

        switch (msg.Type)
        {
            case 1:
                (extra.Level, extra.Exp) = (msg.Level, msg.Exp);
                MainGame.EventSystem.Run(EventNames.MountSystem_RefreshUpLevel);
                break;
            // A break-through sets level and experience along with the step, so all three are
            // taken from the answer.
            case 2:
                (extra.Step, extra.Exp, extra.Level) = (msg.Step, msg.Exp, msg.Level);
                MainGame.EventSystem.Run(EventNames.MountSystem_RefreshUpLevel);
                break;
            case 3:
                extra.UseNum = msg.UseNum;
                MainGame.EventSystem.Run(EventNames.MountPad_OnMountUpStarRefresh);
                break;
            // The equipment pages send 4 to activate and 5 to raise a star. Both answers bring the
            // full equipment map, and the type goes on with the event so that listeners can tell
            // them apart.
            case 4 or 5:
                Replace(extra.Equip, msg.EquipMap);
                MainGame.EventSystem.Run(EventNames.MountPad_OnMountEquipRefresh, msg.Type);
                break;
            case 6 or 7:
                Replace(extra.Stone, msg.StoneMap);
                MainGame.EventSystem.Run(EventNames.MountPad_OnMountEquipRefresh, msg.Type);
                break;
        }
    }

    /// <summary>
    /// The pairs are the complete new state, not a change: {1: 2, 3: 1} with the single pair 1 → 3
    /// becomes {1: 3}. The dictionary object itself stays the same, and a repeated key keeps its
    /// last value.
    /// </summary>
    private static void Replace(Dictionary<int, int> into, IEnumerable<IntIntMapMsg> pairs)
    {
        into.Clear();
        foreach (var pair in pairs)
            into[pair.Key] = pair.Value;
    }
}
