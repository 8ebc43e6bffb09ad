/*
 * Takes in server messages about the main character, rewards and other players' looks. The
 * handlers either store values in PadDataManager.characterInfo or pass the message to the system
 * or event that deals with it, choosing by a number in the message where there are several
 * receivers. The recharge handler also reports payments to analytics, and for that it depends on
 * the totals stored before the message.
 */
using System.Globalization;

namespace QKHF;

public sealed class SRefreshWorldLevelHandler : Handler<S_REFRESH_WORLD_LEVEL>
{
    public override void action()
    {
        var role = PadDataManager.characterInfo;
        role.worldlvl = (uint)Msg.WorldLevel;
        role.worldLvlExp = Msg.WorldLevelExt;
        // Runs after both fields are set, so that the bonus is worked out from the new world level
        // and not the old one.
        role.SetCurWorldExpAdd();
    }
}

public sealed class SGetCommonRewardStateHandler : Handler<S_GET_COMMON_REWARD_STATE>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.Common_OnGetCommonRewardState, Msg);
}

public sealed class SReceiveCommonRewardHandler : Handler<S_RECEIVE_COMMON_REWARD>
{
    private const int Questionnaire = 1;

    public override void action()
    {
        // The questionnaire goes straight to its own system and raises no event, so a listener to
        // Common_OnReceiveCommonReward never hears of type 1 from here.
        if (Msg.Type == Questionnaire)
            QuestionnaireSurveySystem.RefreshQuestionnaireReawrdState(1);
        else
            MainGame.EventSystem.Run(EventNames.Common_OnReceiveCommonReward, Msg.Type);
    }
}

/// <summary>Another player's looks, for the pad that asked for them.</summary>
public sealed class SSelectPlayerFacade : Handler<S_SELECT_PLAYER_FACADE>
{
    private const int FromPetTower = 101;

    public override void action()
    {
        if (Msg.From == FromPetTower)
            PetTowerSystem.SetPlayerModelShow(Msg);
        else
            TeamSystem.SetMateFacade(Msg);
    }
}

/// <summary>The player's recharge totals, which come after each payment.</summary>
public sealed class SGetPlayerWealthExtHandler : Handler<S_GET_PLAYER_WEALTH_EXT>
{
    /// <summary>
    /// RechargePointList reads this constant on first use and keeps the result for the life of the
    /// handler object, so a table loaded later doesn't change it.
    /// </summary>
    private const int RechargePointsConstant = 383;

    /// <summary>The recharge amounts that the extended constant names; a piece that is not a number is left out.</summary>
    public List<float> RechargePointList =>
        field ??= [
            .. LoadConfigManager
                .GetCommonConstantExt(RechargePointsConstant)
                .Split(',')
                .Select(piece =>
                    float.TryParse(piece, CultureInfo.InvariantCulture, out var point) ? point : (float?)null
                )
                .OfType<float>(),
        ];

    public override void action()
    {
        if (Msg.ExtMsg is not { } wealth)
            return;

        var role = PadDataManager.characterInfo;
        // Has to come before SetPayments, since the total stored so far decides which report is
        // sent. With 0 stored and 60 in the message it is a first recharge; with 60 stored and 120
        // in the message it is a repeated one. A total of 0 reports nothing.
        if (wealth.TotalPayDiamond > 0)
            ReportRecharge(isFirst: role.totalPayDiamond < 1);
        role.SetPayments(wealth);
        // Raised even when nothing was paid, and at the daily reset too, so listeners should take
        // it as a call to refresh and not as proof of a payment.
        MainGame.EventSystem.Run(EventNames.RechargeSuccess_RefreshInfo);
    }

    private static void ReportRecharge(bool isFirst)
    {
        if (isFirst)
        {
            AnalyticsPoint.Send(AnalyticsPoint.Attribution, "af_first_recharge", "1");
            AnalyticsPoint.Send(AnalyticsPoint.Partner, "first_recharge", "1", "0");
            AnalyticsPoint.Send(AnalyticsPoint.Partner, "fb_mobile_add_to_cart", "1", "1");
        }
        else
        {
            AnalyticsPoint.Send(AnalyticsPoint.Attribution, "af_multiple_recharges", "1");
            AnalyticsPoint.Send(AnalyticsPoint.Partner, "multiple_recharges", "1", "2");
        }
    }
}
