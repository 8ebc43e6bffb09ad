using System.Text.RegularExpressions;

namespace QK;

/// <summary>
/// Keeps the last lines of each private conversation in an enciphered file of its own, named by its key: the own
/// character's id and the partner's. A file that cannot be read counts as an empty conversation, so that one damaged
/// file never stops private chat; the next line saved replaces it.
/// </summary>
public sealed partial class FriendTalkSaveData
{
    private const int MostLines = 30;

    public string dataFileName = ".dat";
    public XmlSaver xs = new();

    public string AssetBundleDir => "/assetbundles_android/";

    public string GetDataPath() => Folders.User + AssetBundleDir;

    public SaveChatData Load(string key)
    {
        var path = PathOf(key);
        if (!xs.hasFile(path))
            return new SaveChatData { key = key };

        try
        {
            if (xs.DeserializeObject(xs.LoadXML(path), typeof(SaveChatData)) is SaveChatData saved)
                return saved;
        }
        catch (Exception error)
            when (error
                    is FormatException
                        or InvalidOperationException
                        or IOException
                        or System.Security.Cryptography.CryptographicException
            )
        {
            LoggerHelper.Warning($"The chat history {key} cannot be read and starts again: {error.Message}");
        }

        return new SaveChatData { key = key };
    }

    public void Save(string key, TalkMessage line)
    {
        var path = PathOf(key);
        var saved = Load(key);
        if (saved.talkList.Count >= MostLines)
            saved.talkList.RemoveAt(0);
        saved.talkList.Add(line);
        xs.CreateXML(GetDataPath(), path, xs.SerializeObject(saved, typeof(SaveChatData)));
    }

    public void DeleteFile(string key)
    {
        var path = PathOf(key);
        if (xs.hasFile(path))
            File.Delete(path);
    }

    /// <summary>A key is two ids; anything else would let a text choose where the file goes.</summary>
    private string PathOf(string key) =>
        Key().IsMatch(key)
            ? GetDataPath() + "/" + key + dataFileName
            : throw new ArgumentException($"Not the key of a conversation: {key}", nameof(key));

    [GeneratedRegex(@"^-?\d{1,20}_-?\d{1,20}$")]
    private static partial Regex Key();
}
