using System.Text;

namespace QK;

/// <summary>
/// Head portraits and frames: the ones the character owns, the rows each tab of the head editor shows, and the
/// custom pictures of players by player id as they were uploaded or downloaded, with the addresses of the service
/// that keeps them.
/// </summary>
public partial class HeadData
{
    private const int CustomHeadType = 2;
    private const int AnySex = 2;
    private const int PictureRoom = 500;
    private const int OwnedRoom = 200;

    /// <summary>Tab type to the head ids that the tab shows.</summary>
    public Dictionary<int, List<int>> headshowidList { get; } = [];

    private readonly Dictionary<int, List<Config_headshow>> _typeDic = [];

    private readonly Dictionary<long, byte[]> headData = new(PictureRoom);

    private readonly StringBuilder stringBuilder = new();

    private readonly List<int> ownHeads = new(OwnedRoom);

    /// <summary>Tab type to the rows it shows, in table order; built for the character of the first use.</summary>
    public Dictionary<int, List<Config_headshow>> TypeDict
    {
        get
        {
            if (_typeDic.Count > 0)
                return _typeDic;

            var me = Game.CharacterInfo;
            foreach (var row in LoadConfigManager.HeadShowContainer?.list ?? [])
            {
                if (
                    row.TYPE == CustomHeadType
                    || (row.SEX != AnySex && row.SEX != me?.sex)
                    || (row.CAREER != 0 && row.CAREER != me?.CAREER)
                )
                    continue;

                if (!_typeDic.TryGetValue(row.TYPE, out var rows))
                {
                    _typeDic[row.TYPE] = rows = [];
                    headshowidList[row.TYPE] = [];
                }

                rows.Add(row);
                headshowidList[row.TYPE].Add(row.headshow_ID);
            }

            return _typeDic;
        }
    }

    public IReadOnlyList<int> OwnHeads => ownHeads;

    public void AddHead(long iconId, byte[] bytes) => headData[iconId] = bytes;

    public byte[]? GetHeadData(long iconId) => headData.GetValueOrDefault(iconId);

    public void RemoveHeadData(long id) => headData.Remove(id);

    public void Dispose() => headData.Clear();

    /// <summary>Where the current server takes uploaded pictures; empty when the server list does not name it.</summary>
    public string GetUploadUrl() => Address(SystemManager.GetCurServerData(), "/upload/playerUpload");

    /// <summary>Where a server gives out uploaded pictures; empty when the server list does not name it.</summary>
    public string GetDownloadUrl(int serverId) =>
        Address(SystemManager.GetServerData(serverId), "/upload/playerDownload");

    private string Address(ServerEntry? server, string path)
    {
        stringBuilder.Clear();
        if (server is null)
            return "";

        return stringBuilder
            .Append("http://")
            .Append(server.backstageIP)
            .Append(':')
            .Append(server.backstagePort)
            .Append('/')
            .Append(server.backstageName)
            .Append(path)
            .ToString();
    }

    public void UpdateOwnHeads(IEnumerable<int> heads)
    {
        ownHeads.Clear();
        ownHeads.AddRange(heads);
    }

    public bool CheckIsActive(int headId) => ownHeads.Contains(headId);

    /// <summary>Whether a marked head is one of the tab's.</summary>
    public bool IsShowRed(int type, List<long>? redList) =>
        redList is not null
        && headshowidList.TryGetValue(type, out var ids)
        && redList.Exists(id => ids.Contains((int)id));
}
