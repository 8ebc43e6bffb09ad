namespace QK;

// TODO(Welfare): the feature's state and rules.
/// <summary>Holds questionnaires.</summary>
public partial class QuestionnaireSurveyData
{
    // TODO(Welfare): read the reward's mark from the character's flags.
    public void InitQuestionnaireAwardState() { }
}
