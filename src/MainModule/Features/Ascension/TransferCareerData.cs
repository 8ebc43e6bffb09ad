namespace QK;

// TODO(Ascension): the feature's state and rules.
/// <summary>Holds career-transfer tasks.</summary>
public partial class TransferCareerData
{
    // TODO(Ascension): the skills from before the trial.
    public Dictionary<int, skillsInfo> OriginalSkillsInfoDic { get; } = [];

    // TODO(Ascension): the career from before the trial.
    public int CurrentZZCareer { get; set; }

    // TODO(Ascension): whether the current copy map is a career trial.
    public bool GetInstanceType() => false;

    // TODO(Ascension): take the transfer's properties.
    public void InitServerTransferStarData(string text) { }

    public void SetRewardState(string text) { }

    /// <summary>The lines of the transfer dialogue, built by <see cref="GetTalkData"/>.</summary>
    public List<TransferTalkData> TransferTalkDic { get; } = [];

    /// <summary>The dialogue's lines in table order: each row's player line, then its NPC line, where they are not 0.</summary>
    public List<TransferTalkData> GetTalkData()
    {
        TransferTalkDic.Clear();
        foreach (var row in LoadConfigManager.DialogueContainer?.list ?? [])
        {
            if (row.PLAYERSPEAK != 0)
                TransferTalkDic.Add(new TransferTalkData { who = row.PLAYERSPEAK, iconName = row.NPCICON });
            if (row.NPCSPEAK != 0)
                TransferTalkDic.Add(new TransferTalkData { who = row.NPCSPEAK, iconName = row.NPCICON });
        }

        return TransferTalkDic;
    }

    // TODO(Ascension): the career branch chosen for the transfer; a player without a transfer has chosen none.
    public bool GetBool() => false;
}

/// <summary>One line of the transfer dialogue: its text number (20000 and above an NPC's) and the NPC's head.</summary>
public sealed class TransferTalkData
{
    public int who;
    public string msg = "";
    public string iconName = "";
    public string frameIcon = "";
    public int level;
}
