/*
 * Holds the player's skill buttons, the lists that auto-battle draws on and the charge records.
 * InitData comes first, since it builds the containers; later changes find one by its position and
 * alter it in place. A single change runs from AddSkill through Fill to ChangeSkill, then raises a
 * refresh event. UpdateSkillPosTwo rebuilds the bar from a plan by locking positions, placing the
 * learnt skills and refilling the auto-battle lists.
 */
namespace QK;

/// <summary>
/// What the skill bar holds. Position 0 is the normal attack, 1 to 4 and 5 to 8 are the wheel's two pages, and 20 to 22
/// are used while transformed.
/// </summary>
public partial class MainUseSkillData
{
    /// <summary>
    /// Counts the normal attack and the eight wheel positions, so it is also the first number past
    /// them.
    /// </summary>
    public const int NormaleSkillNumber = 9;
    public const int TransformSkillNumber = 3;
    public const int FirstTransformPosition = 20;
    public const int initSkillBattleNumber = 8;

    /// <summary>The charges of a position whose skill has no need of them.</summary>
    public const int NoChargeSkill = 99;

    /// <summary>The player is dragging an aimed skill.</summary>
    public static bool IsShowCancelSkill { get; set; }

    public List<SkillBtnContainer> SkillBtnContainersList { get; } = [];
    public eSkillPadMode CurrentSkillPadMode { get; set; }

    // The active and the auxiliary skills that auto-battle may use, in the bar's order.
    public List<SkillBtnContainer> AutoZdFightList { get; } = [];
    public List<SkillBtnContainer> AutoFzFightList { get; } = [];

    /// <summary>
    /// Keyed by skill ID, not by position; GetChargeIndex goes from the position to the skill
    /// first.
    /// </summary>
    public Dictionary<int, SkillChargeData> SkillChargeDataDic { get; } = [];

    // The career's battle counter, as the server last sent it.
    public int CurrentBattleNumber { get; set; }
    public int isClear { get; set; }
    public int Type { get; set; }

    /// <summary>The skill wheel is open.</summary>
    public bool IsPlayWheel { get; set; }
    public int CurrentWheelIndex { get; set; } = 1;

    /// <summary>
    /// With 2 added and 1 subtracted the limit is 8 + 2 - 1 = 9.
    /// </summary>
    public int MaxBattleNumber =>
        initSkillBattleNumber + Game.CharacterInfo.skillNumberAdd - Game.CharacterInfo.skillNumberSub;

    public void InitData()
    {
        CServicesTransform.SendSynBianShenShulian();
        // Yields 0 to 8, then 20 to 22: twelve containers. The searches and the auto-battle lists
        // follow this order.
        var positions = Enumerable
            .Range(0, NormaleSkillNumber)
            .Concat(Enumerable.Range(FirstTransformPosition, TransformSkillNumber));
        // The containers are made anew, so references taken before this call no longer belong to
        // the bar.
        SkillBtnContainersList.Clear();
        foreach (var position in positions)
            SkillBtnContainersList.Add(
                new() { SkillPos = position, SkillBtnType = position == 0 ? eSkillBtnType.Normal : eSkillBtnType.Skill }
            );

        CreatePetPositions();
        Game.EventSystem.Run(EventNames.MianSkillUIRefresh);
    }

    /// <summary>Applies the career positions of the active plan.</summary>
    public void UpdateSkillPosTwo(OrderedMap<int, skillsInfo> dic)
    {
        // While transformed, the normal attack in position 0 is not replaced and the auto-battle
        // lists keep their content.
        var isTransformed = CurrentSkillPadMode == eSkillPadMode.MakeUp;
        LockAllSkillBtn();
        if (!isTransformed)
            SetNormalSkill();

        foreach (var (position, skill) in dic)
        {
            // A skill that isn't learnt is passed over, which leaves its position as the locking
            // step set it.
            if (PadDataManager.SkillData.SkillIsLearn(skill.SkId, out var baseId))
                SetNewSkillPos(skill.SkId, position, baseId);
        }

        if (!isTransformed)
            RefreshAutoFightData();
    }

    /// <summary>Puts a skill into a position; 0 clears it.</summary>
    public void AddSkill(int skillId, int baseSkillId, int pos)
    {
        if (Fill(SkillBtnContainersList, skillId, baseSkillId, pos) is { } container)
            Game.EventSystem.Run(EventNames.OnMain_RefreshSinglenessSkill, container);
    }

    /// <summary>
    /// Negative IDs count as "no skill": -5 becomes AddSkill(0, -1, skillPos). ChangeSkill then
    /// takes its clearing branch, which ignores the -1.
    /// </summary>
    public void SetNewSkillPos(int skillID, int skillPos, int baseId) =>
        AddSkill(Math.Max(skillID, 0), skillID >= 1 ? baseId : -1, skillPos);

    public void SetNormalSkill()
    {
        // With no attack known, position 0 keeps what it holds.
        if (GameDataManager.skillsData.GetNormalAttInfo() is { } attack)
            AddSkill(attack.SkId, attack.BaseSkillId, 0);
    }

    /// <summary>
    /// Clearing a position that is already empty changes nothing, so its state and lock label stay
    /// as they were.
    /// </summary>
    public void ChangeSkill(SkillBtnContainer container, int skillID, int baseSkillID)
    {
        if (skillID != 0)
        {
            // The icon is set on each call with a skill, but the state and the IDs only when the
            // skill differs. An emptied position has the ID 0, so a real skill always differs from
            // it and becomes Equipped.
            container.BtnData.IconName = GetIconName(baseSkillID, container.SkillPos);
            if (skillID != container.SkillId)
                (container.BtnData.skillbtnState, container.SkillId, container.BaseSkillID) = (
                    SkillBtnState.Equipped,
                    skillID,
                    baseSkillID
                );
        }
        else if (container.SkillId != 0)
        {
            // SetLockSkill resets the skill ID but not the base ID, so that is done here.
            container.BaseSkillID = 0;
            SetLockSkill(container);
        }
    }

    /// <summary>Empties a position. The first page opens position by position with the level, the rest with the career transfer.</summary>
    public void SetLockSkill(SkillBtnContainer container)
    {
        var role = Game.CharacterInfo;
        // The level that opens the position, or -1 for closed at any level. With the levels 1, 5
        // and 10, position 2 reads index 1 and needs 5; a position past the end of the list gets
        // -1. Other positions get -1 until ZzCAREER reaches 1, and 0 from then on.
        var level =
            container.SkillPos is >= 1 and <= SkillConst.FirstWheelPositions
                ? Game.GameConst.AutoLearnSkillLevel.Skip(container.SkillPos - 1).FirstOrDefault(-1)
            : role.ZzCAREER < 1 ? -1
            : 0;

        // A need of 5 at level 3 gives Locked, at level 5 NoEquip.
        container.BtnData.skillbtnState =
            level >= 0 && role.level >= level ? SkillBtnState.NoEquip : SkillBtnState.Locked;
        // Only an unmet level is worth naming: with -1 the position is locked but the label stays
        // empty.
        container.LockLabel =
            role.level < level ? string.Format(GameHelper.GetLanText("SkillPanel", "Learnlevel"), level) : "";
        (container.SkillId, container.BtnData.IconName) = (0, "");
    }

    public void LockAllSkillBtn()
    {
        foreach (var container in SkillBtnContainersList)
        {
            // The transformed set includes position 0, so only 1 to 8 are emptied. The normal
            // attack and 20 to 22 keep their skills.
            if (!CheckSkillPostionType(container.SkillPos, eSkillPosType.MakeUpSkill))
                SetLockSkill(container);
            // Raised for untouched positions as well, so the whole bar is redrawn.
            Game.EventSystem.Run(EventNames.OnMain_RefreshSinglenessSkill, container);
        }
    }

    public void RefreshAutoFightData() =>
        SetAutoFightListData(
            SkillBtnContainersList.FindAll(container =>
                container
                    is {
                        // Together with the button type this leaves positions 1 to 8: 0 is of type
                        // Normal, and 20 to 22 lie past the limit.
                        SkillPos: < FirstTransformPosition,
                        SkillBtnType: eSkillBtnType.Skill,
                        BtnData.skillbtnState: SkillBtnState.Equipped
                    }
            )
        );

    /// <summary>
    /// Sorts by the auxiliary skill table: an ID found there goes to the auxiliary list, any other
    /// to the active one. The lists hold the bar's own containers, so a later change to a position
    /// shows in them at once, but it moves to the other list only on the next refill.
    /// </summary>
    public void SetAutoFightListData(IEnumerable<SkillBtnContainer> list)
    {
        AutoZdFightList.Clear();
        AutoFzFightList.Clear();
        foreach (var container in list.Where(container => container.SkillId > 0))
            (
                LoadConfigManager.FzSkillContainer.dict.ContainsKey(container.SkillId)
                    ? AutoFzFightList
                    : AutoZdFightList
            ).Add(container);
    }

    public SkillBtnContainer? GetSkillContainerBySkillPos(int pos) => At(SkillBtnContainersList, pos);

    /// <summary>
    /// Gives -1 only while position 0 doesn't exist, that is before InitData; an empty position 0
    /// gives 0.
    /// </summary>
    public int GetNormalAttackID() => GetSkillContainerBySkillPos(0)?.SkillId ?? -1;

    /// <summary>The skill's position in the active plan, else on the bar; -1 for none.</summary>
    public int GetSkillPosBySkillID(int skillID) =>
        PadDataManager.SkillData.GetEquipSkillPos(skillID) is > 0 and var planned
            ? planned
            : PositionOf(SkillBtnContainersList, skillID);

    /// <summary>
    /// An unknown position and a skill without a charge record both end in NoChargeSkill, so 99 is
    /// no real count.
    /// </summary>
    public int GetChargeIndex(int pos) =>
        GetSkillContainerBySkillPos(pos) is { } container && GetChargeSkill(container.SkillId) is { } charges
            ? charges.ChargeIndex
            : NoChargeSkill;

    public SkillChargeData? GetChargeSkill(int skillID) => SkillChargeDataDic.GetValueOrDefault(skillID);

    /// <summary>Whether a position is in use in that mode. The normal attack is in both.</summary>
    public bool CheckSkillPostionType(int pos, eSkillPosType posType) =>
        posType == eSkillPosType.MakeUpSkill
            ? pos is 0 or (>= FirstTransformPosition and < FirstTransformPosition + TransformSkillNumber)
            : pos is >= 0 and < NormaleSkillNumber;

    /// <summary>
    /// Base skill 101 gives "pg_101" in position 0 and "sk_101" elsewhere.
    /// </summary>
    public string GetIconName(int baseSkillId, int skillPos) => (skillPos == 0 ? "pg_" : "sk_") + baseSkillId;

    // Auto-battle asks for these two every frame, so they take no closure.
    private static SkillBtnContainer? At(List<SkillBtnContainer> containers, int pos)
    {
        foreach (var container in containers)
        {
            if (container.SkillPos == pos)
                return container;
        }

        return null;
    }

    /// <summary>
    /// The first match wins. Empty positions hold 0, so a search for 0 finds the first of them, not
    /// -1.
    /// </summary>
    private static int PositionOf(List<SkillBtnContainer> containers, int skillId)
    {
        foreach (var container in containers)
        {
            if (container.SkillId == skillId)
                return container.SkillPos;
        }

        return -1;
    }

    /// <summary>
    /// Shared by the player's bar and the pets'. The null for an unknown position tells the caller
    /// to skip its refresh event.
    /// </summary>
    private SkillBtnContainer? Fill(List<SkillBtnContainer> containers, int skillId, int baseSkillId, int pos)
    {
        var container = At(containers, pos);
        if (container is null)
            LoggerHelper.Error("AddSkill Error == " + pos);
        else
            ChangeSkill(container, skillId, baseSkillId);
        return container;
    }
}
