namespace QK;

/// <summary>A saved private conversation: its key and its last lines, oldest first.</summary>
public class SaveChatData
{
    public string key = "";
    public List<TalkMessage> talkList = [];
}
