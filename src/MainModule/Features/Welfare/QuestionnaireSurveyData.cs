namespace QK;

/// <summary>The questionnaire's answers while it is filled in, and whether its reward was taken.</summary>
public partial class QuestionnaireSurveyData
{
    private const int RewardBit = 11;

    public bool IsGetQuestionnaireReward { get; set; }

    /// <summary>Question to its chosen entries: option numbers in ascending order, and texts typed for it.</summary>
    public Dictionary<int, List<string>> Answer { get; } = [];

    /// <summary>Question to the text typed for it, kept while the pad is closed.</summary>
    public Dictionary<int, string> InputDic { get; } = [];

    /// <summary>Adds an entry once, before the first whose number is greater.</summary>
    public void AddItemToDic(int key, string value)
    {
        if (!Answer.TryGetValue(key, out var list))
        {
            Answer[key] = [value];
            return;
        }

        if (list.Contains(value))
            return;
        var number = value.ToInt();
        var at = list.FindIndex(entry => entry.ToInt() > number);
        if (at < 0)
            list.Add(value);
        else
            list.Insert(at, value);
    }

    public void RemoveItemToDic(int key, string value)
    {
        if (Answer.TryGetValue(key, out var list))
            list.Remove(value);
    }

    public void ClearItmeDicByKey(int key) => Answer.Remove(key);

    public int GetItemNumByKeyFormDic(int key) => Answer.TryGetValue(key, out var list) ? list.Count : 0;

    public List<string>? GetItemByKeyFormDic(int key) => Answer.GetValueOrDefault(key);

    /// <summary>The answers by question, lowest first.</summary>
    public SortedDictionary<int, List<string>> SortDic() => new(Answer);

    public string GetStrByKeyFromDic(int key) => InputDic.GetValueOrDefault(key, "");

    public void ChangeValueInDic(int key, string value) => InputDic[key] = value;

    public void ClearDic()
    {
        Answer.Clear();
        InputDic.Clear();
    }

    public void InitQuestionnaireAwardState() =>
        IsGetQuestionnaireReward =
            Game.CharacterInfo.ExtFlagList is { Count: > RewardBit } flags && flags[RewardBit] == 1;

    public void SetQuestionnaireAwardState(long value) => IsGetQuestionnaireReward = value == 1;
}
