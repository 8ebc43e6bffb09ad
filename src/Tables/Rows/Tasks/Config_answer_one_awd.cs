namespace com.game.data.bean;

/// <summary>The points and experience of one answer at one level.</summary>
[Table(Field = "AnswerOneContainer")]
public sealed partial class Config_answer_one_awd : Bean<Config_answer_one_awd>
{
    public partial int ID { get; }
    public partial int LEVEL { get; }
    public partial int ANSWER_PT { get; }
    public partial int ANSWER_ERR_PT { get; }
    public partial int ANSWER_EXP { get; }
    public partial int ANSWER_ERR_EXP { get; }
}
