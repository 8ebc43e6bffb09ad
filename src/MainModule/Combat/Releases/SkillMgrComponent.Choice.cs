/*
 * Decides which skill auto-battle or a partner should use next. For the player,
 * `GetPlayerAutoNextSkillID` tries a transformation skill, then the bar's two auto-fight lists,
 * then the normal attack, and writes the first that is ready into the one shared `autoskinfo`. For
 * a partner, `GetPartnerNextSKillId` returns an id directly and moves the partner on to its next
 * normal skill. Both depend on the cooldowns and the action lock kept by the rest of the class.
 */
namespace ComponentSystem;

/// <summary>The skill that auto-battle has chosen.</summary>
public class AutoSkillInfo
{
    public const int BarSkill = 1;
    public const int TransformSkill = 6;

    private const int Unset = -9999;

    public int SkType;

    /// <summary>0 for no choice.</summary>
    public int SkID;
    public int SkPos;
    public int preSkID;
    public int BaseSkillID = Unset;

    /// <summary>The choice is a lasting skill that is still running.</summary>
    public bool InSkillRelease;

    public void Clear() => (SkType, SkID, SkPos, preSkID, BaseSkillID, InSkillRelease) = (0, 0, 0, 0, Unset, false);

    internal void Choose(int type, int skillId, int position) => (SkType, SkID, SkPos) = (type, skillId, position);
}

// What auto-battle and a partner should release next. Nothing is released here.
public partial class SkillMgrComponent
{
    private readonly AutoSkillInfo autoskinfo = new();

    private static SystemSetData Settings => GameDataManager.systemSetData;

    /// <summary>
    /// Any one of these keeps a partner from using the pet's own skill. The player's lists test
    /// only their own kind and the general skill forbid.
    /// </summary>
    private bool HasAnyForbid =>
        _mEntity.GeneralAttackForbid
        || _mEntity.FzSkillForbid
        || _mEntity.ZdSkillForbid
        || _mEntity.SkillOrGeneralAttackForbid
        || _mEntity.SkillForbid;

    /// <summary>Always the same record. It keeps the previous choice when nothing is ready.</summary>
    public AutoSkillInfo GetPlayerAutoNextSkillID()
    {
        var isAttacking = _mEntity.ObState == ObjectState.Attack && autoskinfo.SkID > 0;
        autoskinfo.InSkillRelease = isAttacking && IsDurative(autoskinfo.BaseSkillID);
        // A lasting skill that is still running is returned unchanged, with the flag set, and no
        // new search starts.
        if (autoskinfo.InSkillRelease)
            return autoskinfo;
        // During any other attack the old choice is dropped, so `SkID` is 0 if nothing is ready.
        // Outside an attack the old choice stays.
        if (isAttacking)
            autoskinfo.Clear();

        if (GetPlayerAutoTransformSkill() is >= 1 and var transformation)
            autoskinfo.Choose(AutoSkillInfo.TransformSkill, transformation, 0);
        else if (
            !ChooseFrom(Bar.AutoFzFightList, _mEntity.FzSkillForbid)
            && !ChooseFrom(Bar.AutoZdFightList, _mEntity.ZdSkillForbid)
        )
            ChooseNormalAttack();
        return autoskinfo;
    }

    /// <summary>0 while the partner is still busy with its last skill.</summary>
    public int GetPartnerNextSKillId()
    {
        if (_mAttribute?.partnerinfo is not { } partner)
            return 0;

        // Read before `ApplyNextNormalSkillId` moves on, so the caller gets the current skill and
        // not the one after it.
        var skillId = partner.NormalSkillid;
        if (Game.Scene.IsAutoGame && Settings.PetAutoFightChange && partner.PartnerType == 0 && !HasAnyForbid)
        {
            if (PadDataManager.PadPetData.GetFightPet() is not { } pet)
                return 0;

            // While the pet's skill cools down, the event runs and the partner falls back on its
            // normal skill.
            if (CheckPetSkillCD(pet.ArryPos))
                Game.EventSystem.Run(EventNames.OnMain_AutoAttackCheckPetCD);
            else if (pet.ZdSkills is [var own, ..])
                skillId = own;
        }

        // Returning before the step below means that a locked partner does not skip a skill in its
        // sequence.
        if (preSkillTemplate.IsLocking)
            return 0;

        partner.ApplyNextNormalSkillId();
        return skillId;
    }

    private static bool IsDurative(int baseId) =>
        Lists(Game.GameConst.CanRotateDurativeSkill, baseId) || Lists(Game.GameConst.MoveDurativeSkill, baseId);

    /// <summary>
    /// Compares whole numbers between the separators: in "1001,1002;1003", 1002 is found but 100 is
    /// not. Pieces that are not numbers are passed over.
    /// </summary>
    private static bool Lists(ReadOnlySpan<char> ids, int baseId)
    {
        foreach (var piece in ids.SplitAny(",;|"))
        {
            if (int.TryParse(ids[piece], out var id) && id == baseId)
                return true;
        }

        return false;
    }

    private static bool MayTransformHere() =>
        !(
            GameDataManager.copyMapData.InsBattleData?.instanceinfo is { } instance
            && Game.GameConst.CantTransCopyTypeList.Contains(instance.TYPE)
        )
        && GameHelper.IsCurTransformMap()
        && Game.CharacterInfo.PlayerBattleType != BattleType.BATLE_TYPE_MAGICFLOOR
        && !GameDataManager.manyPeoplePvpData.InCrossPvpMap
        && Bar.IsPlayWheel;

    /// <summary>
    /// Before the anger is full, the form's special skill, wherever the player is; with full anger, the skill that
    /// transforms, where transforming is allowed.
    /// </summary>
    private static int GetPlayerAutoTransformSkill()
    {
        if (!Settings.AutoTransform || !Settings.AutoTransformActive || Bar.CurrentSkillPadMode == eSkillPadMode.MakeUp)
            return 0;

        var forms = GameDataManager.transfigurationData;
        // The map and mode limits are not asked here; they apply only to the skill that
        // transforms.
        if (Game.CharacterInfo.Anger < Const.MaxAngerValue)
            return forms.GetCurrentTransformSpecialSkillID();
        return MayTransformHere() ? forms.GetCurrentTransformSkillID() : 0;
    }

    /// <summary>True when the search is over, with a choice or without.</summary>
    private bool ChooseFrom(List<SkillBtnContainer> buttons, bool isKindForbidden)
    {
        foreach (var button in buttons)
        {
            // The first button that the forbid applies to ends this list, and the caller goes on
            // to the next. Exempt buttons before it have had their turn.
            if ((isKindForbidden || _mEntity.SkillForbid) && !IsUnrestrained(button.SkillId))
                return false;
            if (CheckNetSkillData(button))
                return true;
        }

        return false;
    }

    private bool CheckNetSkillData(SkillBtnContainer button)
    {
        if (button.SkillId <= 0 || button.SkillPos <= 0)
            return false;

        // An unknown skill ends the whole search with no choice, so neither the later buttons nor
        // the normal attack are tried this time.
        if (GameDataManager.skillsData.GetSkillInfo(button.SkillId) is not { } skill)
        {
            LoggerHelper.Debug("SkillMgr GetNextSkillID is null: " + button.SkillId);
            (autoskinfo.SkID, autoskinfo.SkPos) = (0, 0);
            return true;
        }

        // If the attributes are missing, the comparison with `MP` is false and the button is
        // skipped, just as when there is too little.
        if (CheckNormalCD(button.SkillPos) || !(_mAttribute?.baseLiveAttrib?.MP >= skill.CostForce))
            return false;

        autoskinfo.Choose(AutoSkillInfo.BarSkill, button.SkillId, button.SkillPos);
        autoskinfo.BaseSkillID = button.BaseSkillID;
        return true;
    }

    private void ChooseNormalAttack()
    {
        var position = Bar.GetSkillPosBySkillID(GetNormalAttackID());
        // If the normal attack is not ready either, the record is left as it was.
        if (!CheckNormalCD(position) && !_mEntity.GeneralAttackForbid)
            autoskinfo.Choose(AutoSkillInfo.BarSkill, GetNormalAttackID(), position);
    }
}
