using System.Globalization;

namespace QKHF;

/// <summary>A row of the guild war's ranking: place, guild, leader with his head, server and points.</summary>
public sealed class ClanRankItem
{
    private readonly HeadIconItem headIcon = new();

    public Panel Self { get; set; } = null!;

    public void Init(Panel self) => Self = self;

    public void SetRank(int rank) => RankPlace.Show(Self, PvpClanRankInfoPad.Name, rank);

    /// <summary>Every other row, from the first, has the band.</summary>
    public void SetBg(int index) =>
        Self.Child<ImageLoader>("bg")?.Url = index % 2 == 0 ? GUIHelper.GetCommonUrl("贡献排名成员名称底") : null;

    public void SetHeadData(BaseRankMsg entry)
    {
        if (headIcon.Init(Self.Child("HeadIconItem")))
            headIcon.BaseRankMsg_SetData(entry);
    }

    public void SetClanName(string text) => Self.Child("clanName")?.Text = text;

    public void SetLeader(string text) => Self.Child("leaderName")?.Text = text;

    public void SetServices(string text) => Self.Child("srevName")?.Text = text;

    public void SetPoint(long points) => Self.Child("pointNum")?.Text = points.ToString(CultureInfo.InvariantCulture);
}
