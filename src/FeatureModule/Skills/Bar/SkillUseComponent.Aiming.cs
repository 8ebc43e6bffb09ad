/*
 * Carries one aim from touch to cast through shared state: OnBeginDragRoleSkillBtn checks the bans
 * and opens the preview, which stores warningTypes and a first targetPoses; each move turns the
 * warning and may replace targetPoses; the end of the drag sends that point with the skill. The
 * button's IsUseChooseArea marks an aim in progress, and without it the end of a drag casts
 * nothing. The key overload skips the drag and casts at the default point straight away.
 */
namespace QKHF;

// Aimed skills: a drag on the button shows the reach and the area, and lifting the finger releases the skill there.
public sealed partial class SkillUseComponent
{
    /// <summary>
    /// Scales the table's ranges, so a CASTING_DISTANCE of 85 becomes 8.5.
    /// </summary>
    private const float Tenth = 0.1f;
    private const int PetUse = 1;

    private static WarningsManager? Warnings => WarningsManager.Instance;

    public void ForceEndDragRoleSkill()
    {
        // The preview raises IsShowCancelSkill, so with no aim open the call changes nothing.
        if (!MainUseSkillData.IsShowCancelSkill)
            return;

        MainUseSkillData.IsShowCancelSkill = false;
        Warnings?.RomoveWarningEffectf();
        foreach (var button in SkillUseAllBtnDic.Values)
        {
            if (!button.IsUseChooseArea)
                continue;

            button.ForceTouchEnd();
            button.IsUseChooseArea = false;
        }

        moveBtnPos = Vector2.Zero;
        ForceAllPetButtonTouchEnd();
    }

    /// <summary>Shows the reach and the area of an aimed skill, and picks the point it would be released at.</summary>
    public void OnSkillPressedPreview(SkillUseButton button, SkillBtnContainer container)
    {
        var skills = GameDataManager.skillsData;
        if (!skills.IsWarningsSkill(container.SkillId))
        {
            button.IsUseChooseArea = false;
            return;
        }

        button.IsUseChooseArea = true;
        MainUseSkillData.IsShowCancelSkill = true;
        if (skills.GetBaseSkillReleaseBySkid(container.SkillId) is not { } row)
        {
            LoggerHelper.Error($"skillsData is no == {container.SkillId}");
            return;
        }

        // Kept for OnRoleSkillBtnMove, which is given only the offset and needs the type to turn
        // the right effect.
        warningTypes = row.WARNINGTYPE;
        Warnings?.ShowWarningEffect(eWarningType.MajorAreaLan, row.CASTING_DISTANCE * Tenth, 0);
        var target = NearestTarget(row);
        // Sets a point before any move, so a press lifted without dragging still has somewhere to
        // land.
        targetPoses = DefaultPoint(row, target);
        Warnings?.ShowWarningEffect(
            (eWarningType)row.WARNINGTYPE,
            row.CASTING_DISTANCE * Tenth,
            row.WARNINGRANGE * Tenth
        );
        if (target is not null)
            Warnings?.InitSetWarningEffectLook(target.Position, (eWarningType)row.WARNINGTYPE, true);
        else if (Hero is { } hero)
            Warnings?.InitSetWarningEffectLook(hero.LocalEulerAngles, (eWarningType)row.WARNINGTYPE, false);
    }

    /// <summary>Releases an aimed skill from a key, at the nearest target in reach or else ahead.</summary>
    public void OnSkillPressedPreview(SkillBtnContainer container, int type)
    {
        if (GameDataManager.skillsData.GetBaseSkillReleaseBySkid(container.SkillId) is not { } row)
        {
            LoggerHelper.Error($"skillsData is no == {container.SkillId}");
            return;
        }

        var point = DefaultPoint(row, NearestTarget(row));
        if (type == PetUse)
            UsePetSkillAt(container, point);
        else
            GameEvents.TriggerCheckEvent(eGameEventTypes.MainPlayerUseSkill, container.SkillId, false, point);
    }

    /// <summary>
    /// The search radius is a multiple of the reach: SEARCHRANGE 15 and CASTING_DISTANCE 80 give
    /// 1.5 * 8 = 12. Without a hero there is no target.
    /// </summary>
    private static GeneralControllerEntity? NearestTarget(Config_skill_release row) =>
        Hero is { } hero
            ? SkillProcess.GetNearestTargetInRange(
                hero,
                row.SEARCHRANGE * Tenth * (row.CASTING_DISTANCE * Tenth),
                row.TARGETALLIANCE
            )
            : null;

    private static Vector2 DefaultPoint(Config_skill_release row, GeneralControllerEntity? target)
    {
        if (target is not null)
            return Util.GetVector2(target.Position);
        if (Hero is not { } hero)
            return Vector2.Zero;

        // With no target, a MajorSmallCircleLan area starts on the hero, and the other types start
        // DefaultAimDistance ahead.
        return row.WARNINGTYPE == (int)eWarningType.MajorSmallCircleLan
            ? Util.GetVector2(hero.Position)
            : Util.GetVector2(hero.Position + hero.Forward * DefaultAimDistance);
    }

    private void OnBeginDragRoleSkillBtn(SkillUseButton button)
    {
        if (Bar.GetSkillContainerBySkillPos(button.Pos) is not { } container)
        {
            LoggerHelper.Error($"this is not skillPos : {button.Pos} ");
            return;
        }

        // An exempt skill passes both bans below; of these, only the first shows the refusal tip,
        // while the second ends silently.
        var isExempt = IsExempt(container.SkillId);
        if (Hero is { SkillOrGeneralAttackForbid: true } && !isExempt)
        {
            RefuseTip();
            return;
        }

        if (ZdOrFzSkillForbid(container.SkillId) && !isExempt)
            return;

        if (container.SkillBtnType == eSkillBtnType.Skill)
            OnSkillPressedPreview(button, container);
    }

    private void OnRoleSkillBtnMove(Vector2 offset)
    {
        moveBtnPos = offset;
        // A null result leaves the last point in place, so the release still uses it.
        if (Warnings?.RotationWarningEffect(offset, (eWarningType)warningTypes, false) is { } point)
            targetPoses = Util.GetVector2(point);
    }

    private void OnEndDragRoleSkillBtn(SkillUseButton button)
    {
        MainUseSkillData.IsShowCancelSkill = false;
        if (button.IsUseChooseArea)
            ReleaseAimed(button);
        moveBtnPos = Vector2.Zero;
    }

    private void ReleaseAimed(SkillUseButton button)
    {
        if (Bar.GetSkillContainerBySkillPos(button.Pos) is not { } container)
            return;

        // The warning and the mark go before the checks, so a refused cast also ends the aim.
        Warnings?.RomoveWarningEffectf();
        button.IsUseChooseArea = false;
        // A skill without a charge record passes; with one, index 0 stops the cast and 1 lets it
        // go on.
        if (Bar.GetChargeSkill(container.SkillId) is { ChargeIndex: < 1 })
            return;

        // Bans can start during the drag, so the release tests SkillForbid itself.
        if (Hero is { SkillForbid: true } && !IsExempt(container.SkillId))
        {
            RefuseTip();
            return;
        }

        GameEvents.TriggerCheckEvent(eGameEventTypes.MainPlayerUseSkill, container.SkillId, false, targetPoses);
    }
}
