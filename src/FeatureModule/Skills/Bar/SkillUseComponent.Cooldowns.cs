using System.Collections;

namespace QKHF;

// The cooldown masks, the action cooldown that follows every skill, and the refill of charges. They run as routines,
// which go on while the main pad is hidden; the skill cooldowns and refills on real time, the action cooldown on game time.
public sealed partial class SkillUseComponent
{
    private const float FullTurn = 360;

    /// <summary>A charge message comes a moment after the charge was spent.</summary>
    public const float ChargeDelay = 0.15f;

    private static long componentsMade;

    /// <summary>The owner of this bar's routines, counted down from the top so as not to meet an entity's GUID.</summary>
    private readonly long routineOwner = long.MaxValue - ++componentsMade;

    public Dictionary<int, int> skillCDCoroutineDic { get; } = [];

    public Dictionary<int, int> roleSkillChargeCDCoroutineDic { get; } = [];

    public Dictionary<int, float> skillActionCD { get; } = [];

    /// <summary>The action cooldown running for each position: a new release restarts it, so that an older one ending
    /// cannot free the button while the newer one still holds it.</summary>
    public Dictionary<int, int> skillActionCDCoroutineDic { get; } = [];

    private static CoroutineRunner? Runner => CoroutineRunner.Instance;

    public void SetRoleSkillBtnCDTime(int pos, float seconds)
    {
        if (seconds <= 0 || !SkillUseAllBtnDic.ContainsKey(pos) || Bar.GetSkillContainerBySkillPos(pos) is null)
            return;

        Restart(skillCDCoroutineDic, pos, RoleSkillCdCoolTime(pos, seconds));
    }

    public void ShowRoleActionCd(int pos, float seconds)
    {
        if (seconds <= 0 || pos is 0 or -1 || Runner is null)
            return;

        foreach (var container in Bar.SkillBtnContainersList)
        {
            if (container is not { SkillPos: not 0, BtnData.skillbtnState: SkillBtnState.Equipped })
                continue;

            skillActionCD[container.SkillPos] = seconds;
            Restart(skillActionCDCoroutineDic, container.SkillPos, RoleSkillActionCdCoolTime(container));
        }
    }

    public void SetRoleChargeSkillCDTime(int pos, float seconds)
    {
        if (pos <= 0 || !SkillUseAllBtnDic.ContainsKey(pos) || Bar.GetSkillContainerBySkillPos(pos) is null)
            return;

        Restart(roleSkillChargeCDCoroutineDic, pos, RoleChargeSkillCoolTime(pos, seconds));
    }

    /// <summary>Writes the charges left, and stops the refill once they are full.</summary>
    public void RefreshRoleChargeSkill(int skillID)
    {
        var pos = Bar.GetSkillPosBySkillID(skillID);
        if (Bar.GetChargeSkill(skillID) is not { } charges || pos == -1)
            return;

        if (SkillUseAllBtnDic.TryGetValue(pos, out var button))
        {
            button.ChargeVisiblek(true);
            button.SetChargeTime(charges.ChargeIndex);
        }

        if (charges.ChargeIndex == charges.ChargeIndexMax)
            RemoveChargeCoroutine(pos);
    }

    public void HandlerChargeCoolHide(int pos, int skillID, bool show)
    {
        if (!SkillUseAllBtnDic.TryGetValue(pos, out var button))
            return;

        if (show)
            button.ChargeCoolVisiblek(true);
        else if (Bar.GetChargeSkill(skillID) is { } charges && charges.ChargeIndex < charges.ChargeIndexMax)
            SetRoleChargeSkillCDTime(pos, charges.ChargeCD);
        else
            RemoveChargeCoroutine(pos);
    }

    public void RemoveChargeCoroutine(int pos)
    {
        if (!roleSkillChargeCDCoroutineDic.Remove(pos, out var routine))
            return;

        Runner?.StopCoroutine(routineOwner, routine);
        if (SkillUseAllBtnDic.TryGetValue(pos, out var button))
            button.ChargeCoolVisiblek(false);
    }

    /// <summary>Whole seconds, rounded up.</summary>
    public static string CoolDownText(float left) => UIUtility.CountText((int)Math.Max(0, MathF.Ceiling(left)));

    public void StopAllRoutines() => Runner?.StopAllCoroutines(routineOwner);

    private void Stop(Dictionary<int, int> routines, int key)
    {
        if (routines.Remove(key, out var routine))
            Runner?.StopCoroutine(routineOwner, routine);
    }

    /// <summary>Stops the countdown a slot had and starts its new one, kept under the slot.</summary>
    private void Restart(Dictionary<int, int> routines, int key, IEnumerator countdown)
    {
        Stop(routines, key);
        if (Runner is { } runner)
            routines[key] = runner.StartCoroutine(routineOwner, countdown);
    }

    private static void UpdateCoolDownTime(SkillBtnContainer container, SkillUseButton button)
    {
        if (container.BtnData.IsBtnShow)
            button.SetData_SkillCD(CoolDownText(container.BtnData.LeftTime));
    }

    private static void SkillCdCoolMaskHandler(SkillBtnContainer container, SkillUseButton button, bool show)
    {
        if (container.BtnData.IsBtnShow && (show || !container.BtnData.IsShieldClick))
            button.SetSkillCDCoolMask(show);
    }

    private static void RoleSkillActionCdCoolMaskHandler(SkillBtnContainer container, SkillUseButton button, bool show)
    {
        if (container.BtnData.IsBtnShow && (show || !container.BtnData.IsShieldClick))
            button.SetSkillActionCDCoolMask(show);
    }

    private IEnumerator RoleSkillCdCoolTime(int pos, float cdTime)
    {
        var container = Bar.GetSkillContainerBySkillPos(pos)!;
        var button = SkillUseAllBtnDic[pos];
        var start = Clock.RealTime;
        var elapsed = 0f;
        BeginCooldown(container, button);
        while (elapsed < cdTime)
        {
            elapsed = Clock.RealTime - start;
            CountDown(container, button, elapsed, cdTime);
            yield return null;
        }

        if (skillActionCD.GetValueOrDefault(pos) > 0)
            RoleSkillActionCdCoolMaskHandler(container, button, true);
        EndCooldown(container, button);
        skillCDCoroutineDic.Remove(pos);
    }

    private static void BeginCooldown(SkillBtnContainer container, SkillUseButton button)
    {
        button.SkillCdMaskFillAmount(1);
        SkillCdCoolMaskHandler(container, button, true);
        container.BtnData.IsInCd = true;
        button.Touchable_SkillBtn(false);
        button.Visible_SkillCDTitle(true);
    }

    private static void CountDown(SkillBtnContainer container, SkillUseButton button, float elapsed, float length)
    {
        button.SkillCdMaskFillAmount(1 - elapsed / length);
        container.BtnData.LeftTime = length - elapsed;
        UpdateCoolDownTime(container, button);
    }

    private static void EndCooldown(SkillBtnContainer container, SkillUseButton button)
    {
        container.BtnData.LeftTime = 0;
        container.BtnData.IsInCd = false;
        button.SkillCdMaskFillAmount(0);
        SkillCdCoolMaskHandler(container, button, false);
        button.Touchable_SkillBtn(true);
        button.Visible_SkillCDTitle(false);
    }

    private IEnumerator RoleSkillActionCdCoolTime(SkillBtnContainer container)
    {
        var pos = container.SkillPos;
        if (!SkillUseAllBtnDic.TryGetValue(pos, out var button))
            yield break;

        if (!container.BtnData.IsInCd)
            RoleSkillActionCdCoolMaskHandler(container, button, true);
        button.Touchable_SkillBtn(false);
        var start = Clock.Time;
        var length = skillActionCD.GetValueOrDefault(pos);
        while (Clock.Time - start <= length)
            yield return null;

        skillActionCDCoroutineDic.Remove(pos);
        skillActionCD.Remove(pos);
        if (!skillCDCoroutineDic.ContainsKey(pos))
            button.Touchable_SkillBtn(true);
        RoleSkillActionCdCoolMaskHandler(container, button, false);
    }

    private IEnumerator RoleChargeSkillCoolTime(int pos, float cdTime)
    {
        var container = Bar.GetSkillContainerBySkillPos(pos)!;
        var button = SkillUseAllBtnDic[pos];
        var start = Clock.RealTime;
        var elapsed = 0f;
        button.ChargeCoolVisiblek(true);
        button.SetChagerCoolTime(0);
        HandlerChargeCoolHide(pos, container.SkillId, true);

        // A round lasts a frame at least: a refill with no length would otherwise start its next round at once, without end.
        do
        {
            yield return null;
            elapsed = Clock.RealTime - start;
            var left = cdTime > 0 ? 1 - elapsed / cdTime : 0;
            button.SetChagerCoolTime(Math.Min(left * -FullTurn, FullTurn));
        } while (elapsed < cdTime);

        // This routine is at its end: it leaves the table by itself, so that the next refill does not stop it.
        roleSkillChargeCDCoroutineDic.Remove(pos);
        if (Bar.GetChargeSkill(container.SkillId) is { } charges && charges.ChargeIndex < charges.ChargeIndexMax)
            SetRoleChargeSkillCDTime(pos, charges.ChargeCD);
        else
            button.ChargeCoolVisiblek(false);
    }
}
