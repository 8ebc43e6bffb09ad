namespace QKHF;

// The main screen's own notices on the main tip pad: success lines, task banners, the combat-power roll, the pet
// skill banner, the low-health edge and the under-attack tip.
public sealed partial class MainTipPad
{
    private const int TaskFinished = 1;
    private const int TaskTaken = 2;

    private MainSucceedTips OperationSucceedTips => field ??= new(view.SucceedTipsView);

    private MainTaskTips TaskTips => field ??= new(view.TaskTipsView);

    private PowerChangeTips PowerChange => field ??= new(view.PowerChangeTipsView);

    private MainPetSkillTip PetSkillTip => field ??= CreatePart(new MainPetSkillTip(view.MainPetSkillTip, this));

    private HpWarningTip HpWarning => field ??= new(view.HpWarningTip);

    private SuitColllectTip SuitCollectTip => field ??= CreatePart(new SuitColllectTip(view.SuitColllectTip, this));

    private ReAttackTip UnderAttackTip => field ??= new(view.ReAttackTip);

    private static T CreatePart<T>(T part)
        where T : UIComponentBase
    {
        part.Init();
        part.CloseComponent();
        return part;
    }

    private void CreateMainScreenTips()
    {
        _ = OperationSucceedTips;
        _ = TaskTips;
        _ = PowerChange;
        _ = PetSkillTip;
        _ = SuitCollectTip;
        HpWarning.Default();
        _ = UnderAttackTip;
    }

    private void UpdateMainScreenTips()
    {
        OperationSucceedTips.OnUpdate();
        TaskTips.OnUpdate();
        if (PetSkillTip.Self.Visible && GUIManager.Instance.IsMainScreenCovered())
            PetSkillTip.Close();
    }

    private void UpdateMainScreenTipsLF()
    {
        PetSkillTip.UpdateLF();
        SuitCollectTip.UpdateLF();
    }

    private void CloseMainScreenTips()
    {
        OperationSucceedTips.ClearItemSmallTip();
        OperationSucceedTips.Default();
        TaskTips.ClearItemSmallTip();
        TaskTips.Default();
        HpWarning.Default();
        UnderAttackTip.HideComponent();
        SuitCollectTip.CloseComponent();
    }

    /// <summary>Shows the pieces of a suit that has just come within reach.</summary>
    public void SetSuitColllectTip(List<int> itemIds)
    {
        SuitCollectTip.SetItemUiList(itemIds);
        SuitCollectTip.Play();
    }

    public void SetOperationSucceedTips(string text)
    {
        OperationSucceedTips.Add(text);
        PopBase.KeepApart(MainSucceedTips.RowHeight, OperationSucceedTips, operationTips);
    }

    /// <summary>Takes away the success lines still rising, for a celebration whose title they would cross.</summary>
    public void ClearOperationSucceedTips()
    {
        OperationSucceedTips.ClearItemSmallTip();
        OperationSucceedTips.Default();
    }

    /// <summary>A banner for a task taken (2) or finished (1); a finished one also plays the task's closing talk.</summary>
    public void SetTaskTips(int tag)
    {
        switch (tag)
        {
            case TaskTaken:
                TaskTips.Add(GameHelper.GetLanText("MainTipPad", "taskAccept"));
                break;
            case TaskFinished:
                TaskDialogueTipsUpdate(
                    PadDataManager.characterInfo.cur_mission_id,
                    (int)MainTipConst.TASK_DIALOGUE_TYPE.COMPLETE
                );
                TaskTips.Add(GameHelper.GetLanText("MainTipPad", "taskSucceed"));
                break;
        }
    }

    public void SetOpenHpWarning(bool open) => HpWarning.Open(open);

    public void ShowReAttackTip(BasePlayerMsg player) => UnderAttackTip.SetData(player);

    public void HideReAttackTip() => UnderAttackTip.HideComponent();

    /// <summary>
    /// A moment's banner of the main screen: over a window that covers it (the map, opened while auto-battle fights)
    /// it would lie on the window's text, so there it is let go, as is one still up when such a window opens.
    /// </summary>
    public void OpenPetSkillTip(PetInfo pet, int skillBaseId)
    {
        if (!GUIManager.Instance.IsMainScreenCovered())
            PetSkillTip.SetPetSkill(pet, skillBaseId);
    }

    public void ShowPowerChangeTip()
    {
        PowerChange.Open();
        PowerChange.StepAside(PowerChangeWaits());
    }

    /// <summary>
    /// The power roll runs every frame, even while the pad is not in front. It belongs to the main screen, as the gain
    /// lines do: a window or full pad over the main screen would have the roll lie on its text, so meanwhile it waits
    /// out of sight and rolls on when the main screen is in view again.
    /// </summary>
    private void UpdatePowerChange()
    {
        var covered = PowerChangeWaits();
        PowerChange.StepAside(covered);
        if (!covered)
            PowerChange.Update();
    }

    /// <summary>
    /// Whether the power roll waits out of sight: under a window or full pad over the main screen, under the menu folded
    /// out beside the bag, which stands where the number rolls, and while the card of a bonus stands at the hero's
    /// right, whose lower half the roll's line crosses. A hand-in that raises the power often brings the newcomer's boss
    /// bonus with it: the card is read first, and the number rolls once it has gone.
    /// </summary>
    private bool PowerChangeWaits() =>
        GUIManager.Instance.IsMainScreenCovered() || MenuOf.Menus?.IsMenuOpen == true || expUpTip.IsTelling;
}

[Event(EventNames.MainTipsPad_SetOperationSucceedTips)]
public sealed class MainTipsPad_SetOperationSucceedTips : AEvent<string>
{
    public override void Run(string text) => MainTipPad.Active?.SetOperationSucceedTips(text);
}

[Event(EventNames.MainTipsPad_SetTaskTips)]
public sealed class MainTipsPad_SetTaskTips : AEvent<int>
{
    public override void Run(int tag) => MainTipPad.Active?.SetTaskTips(tag);
}

/// <summary>
/// At a tenth of health or less the screen's edge turns red and a warning sounds at every change, while the hero lives:
/// a fallen hero has nothing left to be warned of.
/// </summary>
[Event(EventNames.OnUpdateHpShow)]
public sealed class MainTipPad_OnMainUpdateHp : AEvent<EventData_OnUpdateHpShow>
{
    private const float Warning = 0.1f;

    public override void Run(EventData_OnUpdateHpShow hp)
    {
        if (PadDataManager.characterInfo is not { } me || hp.FightID != me.fighterId)
            return;
        var open = IsLow(hp.Hp, hp.MaxHp);
        if (open && hp.Hp > 0 && MainGame.Scene?.MainPlayerEntity is not { IsDead: true })
            MainGame.AudioManager?.PlayAndCacheSoundWithName("lowbloodvolume");
        MainTipPad.Active?.SetOpenHpWarning(open);
    }

    public static bool IsLow(long hp, long maxHp) => maxHp > 0 && (float)hp / maxHp <= Warning;
}

[Event(EventNames.MainTipPad_ShowUnderAttackTip)]
public sealed class MainTipPad_ShowUnderAttackTip : AEvent<BasePlayerMsg>
{
    public override void Run(BasePlayerMsg player) => MainTipPad.Active?.ShowReAttackTip(player);
}

[Event(EventNames.MainTipPad_HideUnderAttackTip)]
public sealed class MainTipPad_HideUnderAttackTip : AEvent
{
    public override void Run() => MainTipPad.Active?.HideReAttackTip();
}

[Event(EventNames.MainTipPad_OpenPetSkillTip)]
public sealed class MainTipPad_OpenPetSkillTip : AEvent<PetInfo, int>
{
    public override void Run(PetInfo pet, int skillBaseId) => MainTipPad.Active?.OpenPetSkillTip(pet, skillBaseId);
}

[Event(EventNames.MainTipPad_SetSuitColllectTip)]
public sealed class MainTipPad_SetSuitColllectTip : AEvent<List<int>>
{
    public override void Run(List<int> itemIds) => MainTipPad.Active?.SetSuitColllectTip(itemIds);
}

[Event(EventNames.MainTipPad_SetChargeSkipCom)]
public sealed class MainTipPad_SetChargeSkipCom : AEvent<MainTipData.SkipChargeData>
{
    public override void Run(MainTipData.SkipChargeData data) => MainTipPad.Active?.SetChargeSkipCom(data);
}

[Event(EventNames.MainTipPad_SetChargeSkip1Com)]
public sealed class MainTipPad_SetChargeSkip1Com : AEvent<int>
{
    public override void Run(int giftPushId) => MainTipPad.Active?.SetChargeSkip1Com(giftPushId);
}

/// <summary>Only a change of combat power (property 99) rolls the number.</summary>
[Event(EventNames.OnMainRoleFighterPropertyChanged)]
public sealed class MainPad_OnMainRoleFighterPropertyChanged_ShowTip : AEvent<int>
{
    private const int CombatPower = 99;

    public override void Run(int type)
    {
        if (type == CombatPower)
            MainTipPad.Active?.ShowPowerChangeTip();
    }
}

// The main tip pad's own requests that other parts of the game raise: talk bubbles, the transfer bar, and clearing
// the notices when a map is left.
public sealed partial class MainTipPad
{
    private TransferTip Transfer => field ??= new(view.TranferTipView);

    public void TaskDialogueTipsClose() => DialogueTips.Close();

    public void SetTransferTip(bool show, Action? done) => Transfer.RefreshState(show, done);
}

[Event(EventNames.MainTipPad_NormalDialogueTips)]
public sealed class MainTipPad_NormalDialogueTips : AEvent<int>
{
    public override void Run(int talkId) => MainTipPad.Active?.NormalDialogueTipsUpdate(talkId, null);
}

[Event(EventNames.MainTipPad_NormalDialogueTipsTwo)]
public sealed class MainTipPad_NormalDialogueTipsTwo : AEvent<int, Action?>
{
    public override void Run(int talkId, Action? action) => MainTipPad.Active?.NormalDialogueTipsUpdate(talkId, action);
}

[Event(EventNames.MainTipPad_TaskDialogueTipsClose)]
public sealed class MainTipPad_TaskDialogueTipsClose : AEvent
{
    public override void Run() => MainTipPad.Active?.TaskDialogueTipsClose();
}

/// <summary>Inside an instance a transfer cannot start; elsewhere the bar fills and then the transfer leaves.</summary>
[Event(EventNames.MainTipPad_OnChangeMapAfterShowTransferTip)]
public sealed class MainTipPad_OnChangeMapAfterShowTransferTip : AEvent<bool, Action?>
{
    public override void Run(bool show, Action? done)
    {
        if (PadDataManager.characterInfo.PlayerBattleType != BattleType.BATTLE_TYPE_BIG_MAP)
        {
            GameHelper.ShowTip_OperationTips("Common", "InInstanceCantQuit");
            return;
        }

        MainTipPad.Active?.SetTransferTip(show, done);
    }
}

[Event(EventNames.MainTipPad_Dispose)]
public sealed class MainTipPad_Dispose2 : AEvent
{
    public override void Run() => MainTipPad.Active?.Dispose();
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class MainTipPad_OnQuitMapScene : AEvent
{
    public override void Run()
    {
        if (MainTipPad.Active is not { } pad)
            return;
        pad.Close();
        pad.Dispose();
    }
}

/// <summary>
/// The notice bar outlives a change of map, but not the world: a notice of the server that was left, such as that it is
/// closing, would otherwise scroll on over the next sign-in.
/// </summary>
[Event(EventNames.Common_OnQuitMapSceneEnd)]
public sealed class MainTipPad_OnLeftWorld : AEvent
{
    public override void Run() => MainTipPad.Active?.ClearRollTips();
}
