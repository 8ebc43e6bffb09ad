namespace QK;

/// <summary>The state of the magic floor.</summary>
public partial class MagicFloorData
{
    public int BuffType;
    public int BuffId;

    /// <summary>The best floor reached.</summary>
    public int CurrentMaxFloor;

    public int MagicFloorCount;

    /// <summary>The floor being fought.</summary>
    public int CurrentEnterFloor;

    /// <summary>Server seconds.</summary>
    public int MagicFloorEndTime;

    /// <summary>Server seconds of the next floor buff.</summary>
    public int BuffAddTime;

    /// <summary>Server seconds.</summary>
    public int BuffEndTime;

    public int MonsSeq;
    public int MonsMaxSeq;
    public List<HeroMonsterMessage> KillNumMap = [];
    public int CurrentFloorBuff;

    /// <summary>The common-reward ids of the floor boxes taken.</summary>
    public List<int> MagicFloorBoxRewardId = [];

    /// <summary>Chapter to its chosen lasting buff.</summary>
    public Dictionary<int, int> ChaptersBuffIds = [];

    /// <summary>Reads "chapter,buff;chapter,buff"; a later part for a chapter wins.</summary>
    public void SetChaptersBuffId(string? text)
    {
        ChaptersBuffIds.Clear();
        foreach (var part in GameHelper.StrToIntList2d(text))
            if (part is [var chapter, var buff, ..])
                ChaptersBuffIds[chapter] = buff;
    }

    /// <summary>Forgets the floor's buff when a copy map is left.</summary>
    public void ClearData() => (CurrentFloorBuff, BuffId, BuffEndTime, BuffAddTime, BuffType) = (0, 0, 0, 0, 0);
}
