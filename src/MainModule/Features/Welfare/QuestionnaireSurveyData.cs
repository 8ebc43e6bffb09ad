namespace QK;

// TODO(Welfare): the feature's state and rules.
/// <summary>Holds questionnaires.</summary>
public partial class QuestionnaireSurveyData;
