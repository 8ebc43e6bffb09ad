namespace QK;

/// <summary>The guild quiz's current question and the answer chosen.</summary>
public class ClanQuestionData
{
    public int ID;
    public int QuestionNum;

    /// <summary>Server seconds.</summary>
    public long EndTime;

    /// <summary>1 to 4; -1 none.</summary>
    public int SelectIndex = -1;

    public void Reset() => (ID, QuestionNum, EndTime, SelectIndex) = (0, 0, 0, -1);
}
