/*
 * Raises the close-menu event for the questionnaire's app id once its reward counts as taken,
 * checked on entering the map and again after a state update.
 */
namespace QKHF;

/// <summary>Keeps the questionnaire's menu entry in step with its reward: once taken, the entry closes.</summary>
public static class QuestionnaireSurveySystem
{
    public const int App = 116;

    public static void FirstEnterMap() => CheckAppIsClose();

    public static void CheckAppIsClose()
    {
        if (GameDataManager.QuestionnaireSurveyData.IsGetQuestionnaireReward)
            MainGame.EventSystem.Run(EventNames.OnCloseMenuAuthority, App);
    }

    public static void RefreshQuestionnaireReawrdState(long state)
    {
        // Stored first, because the check below reads the same data object and would otherwise
        // judge by the old state.
        GameDataManager.QuestionnaireSurveyData.SetQuestionnaireAwardState(state);
        MainGame.EventSystem.Run(EventNames.QuestionnaireSurveyPad_RefreshData);
        CheckAppIsClose();
    }
}

[Event(EventNames.Common_OnCharBuilderToMap)]
public sealed class QuestionnaireSurveySystem_FirstEnterMap : AEvent
{
    public override void Run() => QuestionnaireSurveySystem.FirstEnterMap();
}
