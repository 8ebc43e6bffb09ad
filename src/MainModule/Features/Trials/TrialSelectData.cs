namespace QK;

/// <summary>The guild's ancient trial: the trial rows of the boss cards and the card chosen.</summary>
public partial class TrialSelectData() : PadData_base("", "")
{
    public Config_yuanzheng? yuanzheng { get; private set; }

    /// <summary>The rows of the boss cards, in the order the cards were drawn; a missing row stands as none.</summary>
    public List<Config_yuanzheng?> yuanzhenginfo { get; } = [];

    /// <summary>The chosen card, 0 to 2; -1 while none is.</summary>
    public int BossIndex { get; set; } = -1;

    public int state { get; set; }

    public void LoadYuanZhengInfo(int index)
    {
        yuanzheng = LoadConfigManager.YuanZhengContainer?.dict.GetValueOrDefault(index + 1);
        yuanzhenginfo.Add(yuanzheng);
    }
}
