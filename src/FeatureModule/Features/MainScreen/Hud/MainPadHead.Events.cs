/*
 * Turns role events into narrow redraws of the main pad. A handler uses its event only to choose
 * what to refresh; the refresh then reads the current values from the character data. HeadOf looks
 * the head up again on each access, so no handler holds on to a pad that may have closed since.
 * The money case differs: it changes the potion data and draws nothing.
 */
namespace QKHF;

// The events that reach the head. Each does nothing without a main pad whose slot holds the head.
internal static class HeadOf
{
    public static MainPadHead? Pad => MainPad.Active?.Slot<MainPadHead>(eMainPadType.MainPadHead);
}

[Event(EventNames.OnMainRoleBuffChange)]
public sealed class MainPad_OnHeadBuffChange : AEvent
{
    public override void Run() => HeadOf.Pad?.RefreshBuffNumber();
}

[Event(EventNames.OnMainRoleFighterPropertyChanged)]
public sealed class MainPad_OnMainRoleFighterPropertyChanged : AEvent<int>
{
    public override void Run(int property)
    {
        switch (property)
        {
            case MainRoleAttributeInfo.PROPERTY_INT_HP:
                HeadOf.Pad?.RefreshHeadHp();
                break;
            // This property redraws the shield, not a defence figure: RefreshHeadHd switches the
            // shield marker and recomputes how far the shield's image is filled.
            case MainRoleAttributeInfo.PROPERTY_INT_DEF:
                HeadOf.Pad?.RefreshHeadHd();
                break;
            case MainRoleAttributeInfo.PROPERTY_INT_BATTLE_VALUE:
                HeadOf.Pad?.RefreshHeadFighting();
                break;
        }
    }
}

/// <summary>Money also clears the warning that potions could not be bought; that part runs without a main pad.</summary>
[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class MainPad_OnMainRolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        switch ((UtilityTools.RewardTypeConstant)change.Data.Key)
        {
            case UtilityTools.RewardTypeConstant.MONEY:
                var article = GameDataManager.mainArticleData;
                // Only a rise in gold clears the hint, which lets AutoBuyBloodBottle show it
                // again. From 500 to 800 it clears; from 800 to 300 it stays, but 300 becomes the
                // new mark, so a later 400 clears it. The mark must therefore be written after the
                // comparison.
                if (article.lastMoneyNum < PadDataManager.characterInfo.gold)
                    article.HintNoMoneyToBugAutoBloodBto = false;
                article.lastMoneyNum = PadDataManager.characterInfo.gold;
                break;
            case UtilityTools.RewardTypeConstant.EXP:
                MainPad.Active?.RefreshExpBar();
                break;
            case UtilityTools.RewardTypeConstant.EXP_POOL:
                MainPad.Active?.RefreshExpPoolBar();
                break;
            case UtilityTools.RewardTypeConstant.LEVEL:
                HeadOf.Pad?.RefreshHeadLevel();
                break;
        }
    }
}

[Event(EventNames.OnUpdateHpShow)]
public sealed class MainPad_OnMainUpdateHp : AEvent<EventData_OnUpdateHpShow>
{
    public override void Run(EventData_OnUpdateHpShow hp)
    {
        if (hp.FightID == PadDataManager.characterInfo?.fighterId)
            HeadOf.Pad?.RefreshHeadHp();
    }
}

[Event(EventNames.OnMainRoleArmorChanged)]
public sealed class OnMainRoleArmorChanged : AEvent
{
    public override void Run() => HeadOf.Pad?.RefreshArmor();
}

[Event(EventNames.OnMainPad_RefreshHead)]
public sealed class MainPad_RefreshHead : AEvent
{
    /// <summary>
    /// Passing true also closes an open chooser and its press catcher.
    /// </summary>
    public override void Run() => HeadOf.Pad?.RefreshPkMode(true);
}
