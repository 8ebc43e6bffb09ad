namespace QKHF;

// The bosses' kill-count rewards: the milestones of each kind, those claimed, and the kills so far.
public sealed partial class HotFixCrossMapData
{
    /// <summary>One milestone of kills and the common reward claimed there.</summary>
    public sealed class SacredVesseKillRewardData
    {
        public int ProgrsNum;

        /// <summary>Kills from this milestone to the next; for the last one, 0 less its own.</summary>
        public int NeedNum;
        public int RewardId;
        public List<List<int>> RewardItems = [];
    }

    public List<SacredVesseKillRewardData> SacredVesseKillRewardDatas = [];
    public List<SacredVesseKillRewardData> WorldBossKillRewardDatas = [];
    public List<SacredVesseKillRewardData> DreamBossKillRewardDatas = [];
    public List<SacredVesseKillRewardData> SingleBossKillRewardDatas = [];
    public List<SacredVesseKillRewardData> BeiLiBossKillRewardDatas = [];
    public List<int> WorldBossRewardGetState = [];
    public List<int> DreamBossRewardGetState = [];
    public List<int> SingleBossRewardGetState = [];
    public List<int> BeiLiBossRewardGetState = [];
    public List<int> SacredVesseKillRewardGetState = [];
    public int WorldBossProgrs;
    public int DreamBossProgrs;
    public int SingleBossProgrs;
    public int BeiLiBossProgrs;
    public int SacredVesselProgrs;

    /// <summary>Builds the milestones of the five kinds from their constants: "kills,reward;kills,reward".</summary>
    public void InitData()
    {
        (int Constant, List<SacredVesseKillRewardData> List)[] kinds =
        [
            (470, SacredVesseKillRewardDatas),
            (520, WorldBossKillRewardDatas),
            (521, DreamBossKillRewardDatas),
            (519, SingleBossKillRewardDatas),
            (522, BeiLiBossKillRewardDatas),
        ];
        foreach (var (constant, list) in kinds)
        {
            list.Clear();
            var groups = GameHelper.StrToIntList2d(LoadConfigManager.GetCommonConstantExt(constant));
            for (var i = 0; i < groups.Count; i++)
            {
                if (groups[i] is not [var kills, var reward, ..])
                    continue;
                var next = groups.ElementAtOrDefault(i + 1) is [var nextKills, ..] ? nextKills : 0;
                list.Add(
                    new SacredVesseKillRewardData
                    {
                        ProgrsNum = kills,
                        RewardId = reward,
                        NeedNum = next - kills,
                        RewardItems = GameHelper.StrToIntList2d(LoadConfigHelper.GetCommonReward(reward)?.REWARD),
                    }
                );
            }
        }
    }
}
