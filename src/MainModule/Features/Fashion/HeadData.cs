namespace QK;

// TODO(Fashion): the feature's state and rules.
/// <summary>Holds owned heads and head pictures.</summary>
public partial class HeadData
{
    private readonly Dictionary<long, byte[]> customPictures = [];

    public byte[]? GetHeadData(long iconId) => customPictures.GetValueOrDefault(iconId);

    public void AddHead(long iconId, byte[] bytes) => customPictures[iconId] = bytes;

    // TODO(Fashion): put the server's back-stage address in front.
    public string GetDownloadUrl(int serverId) => "/upload/playerDownload";

    // TODO(Fashion): keep the owned head pictures.
    public void UpdateOwnHeads(IEnumerable<int> heads) { }
}
