namespace QK;

public enum eMonsterAIActionType
{
    None,
    SpeakWords,
}

/// <summary>One kind of reaction of a monster.</summary>
public interface IMonsterAIAction
{
    /// <returns>Whether the action was performed.</returns>
    bool ProcessAI(Config_mosterAIAction row, MonsterEntity monster);
}

/// <summary>Says one of up to three lines in a bubble.</summary>
public sealed class MonsterSpeakAction : IMonsterAIAction
{
    public bool ProcessAI(Config_mosterAIAction row, MonsterEntity monster)
    {
        var words = GetSpeakWords(row);
        if (words == "")
            return false;

        monster.SendMsg(HeadDisplayComponentMsg.ShowHeadDialogue, words);
        return true;
    }

    public string GetSpeakWords(Config_mosterAIAction row)
    {
        var key = Dice.Pick([row.PARAM1, row.PARAM2, row.PARAM3]);
        return GameHelper.GetLanText("MonsterSpeak", key == "" ? row.PARAM1 : key);
    }
}
