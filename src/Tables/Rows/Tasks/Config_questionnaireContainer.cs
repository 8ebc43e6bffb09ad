/// <summary>The questions of the questionnaire.</summary>
public sealed partial class Config_questionnaireContainer
{
    /// <summary>The question's type; 0 when there is no such question.</summary>
    public int GetQuestionnaire(int id) => byId.GetValueOrDefault(id)?.TYPE ?? 0;
}
