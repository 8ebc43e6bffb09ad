namespace QKHF;

// The healing potion button, which sits in the bar at the bottom but is driven from here.
public sealed partial class CommonOperateComponent
{
    private const float LowHealth = 0.8f;

    public ArticleFrame BloodBottle => field ??= new(father.CenterDownView.BloodBottle, father);

    public override void OnUpdate() => BloodBottle.OnUpdate();

    /// <summary>Shows or hides the potion button; while the app menu is open it is left as it is.</summary>
    public void OpenArticleBloodBte(bool show)
    {
        if (father.Slot<MainAppMenuComponent>(eMainPadType.MainAppMenuComponent) is not { IsMenuOpen: false })
            return;

        if (!show)
            BloodBottle.ShowArticleBlood(false);
        else if (!BloodBottle.IsShow())
            BloodBottle.ShowArticleBlood(true);
    }

    public void BloodBottleTip_ShowOrHide(bool show) => BloodBottle.ShowOrHideTip(show);

    public void KeyUseBlood() => BloodBottle.OnClickArticle();

    public void RefreshArticleBloodBte() => BloodBottle.SetData();

    public static bool IsLowHealth(long hp, long maxHp) => maxHp > 0 && (float)hp / maxHp <= LowHealth;
}

/// <summary>Finds the active main pad's common operate component.</summary>
file static class OperateOf
{
    public static CommonOperateComponent? Pad =>
        MainPad.Active?.Slot<CommonOperateComponent>(eMainPadType.CommonOperateComponent);
}

[Event("OnUpdateHpShow")]
public sealed class MainPad_CommonOperateComponent_OnMainUpdateHp : AEvent<EventData_OnUpdateHpShow>
{
    public override void Run(EventData_OnUpdateHpShow hp)
    {
        if (
            PadDataManager.characterInfo is { } me
            && hp.FightID == me.fighterId
            && GameDataManager.mainArticleData.IsSkipBloodBteTip
        )
            OperateOf.Pad?.BloodBottleTip_ShowOrHide(CommonOperateComponent.IsLowHealth(hp.Hp, hp.MaxHp));
    }
}

[Event("Common_OnBagPackChange")]
public sealed class OnBagPackChange : AEvent
{
    public override void Run() => OperateOf.Pad?.RefreshArticleBloodBte();
}

[Event("OnMain_FighterBattleStateRefresh")]
public sealed class Main_Article_Open : AEvent<bool>
{
    public override void Run(bool inBattle) => OperateOf.Pad?.OpenArticleBloodBte(inBattle);
}

[Event("OnMain_ChangeTransformSkillPos")]
public sealed class Main_Article_OpenByMakeUp : AEvent<bool>
{
    public override void Run(bool transformed) => OperateOf.Pad?.OpenArticleBloodBte(!transformed);
}

[Event("OnMainPad_SkillUseComponent_SkillComponentRetract")]
public sealed class Main_Article_OpenBySkillUse : AEvent<bool>
{
    public override void Run(bool retracted) => OperateOf.Pad?.OpenArticleBloodBte(!retracted);
}

[Event("MainPad_KeyUseBlood")]
public sealed class CommonOperateComponent_KeyUseBlood : AEvent
{
    public override void Run() => OperateOf.Pad?.KeyUseBlood();
}

[Event("Common_OnQuitMapScene")]
public sealed class CommonOperateComponent_CloseArticle : AEvent
{
    public override void Run() => OperateOf.Pad?.OpenArticleBloodBte(false);
}
