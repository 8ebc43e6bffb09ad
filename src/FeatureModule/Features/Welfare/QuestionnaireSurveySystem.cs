namespace QKHF;

/// <summary>The questionnaire's rules.</summary>
public static partial class QuestionnaireSurveySystem
{
    // TODO(Welfare): note the reward as taken.
    public static void RefreshQuestionnaireReawrdState(int state) { }
}
