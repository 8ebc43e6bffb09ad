/*
 * Keeps the relation lists in memory and answers lookups over them by fcid. The Add methods
 * neither sort nor look for duplicates, so a full refill needs ClearAllData before it and
 * FriendSort after it. The plain getters hand out the lists themselves, so a caller's change to
 * one changes this state. Unread chats are a separate list of partner ids, and chat records go
 * through m_ChatDataServer under a key from ChatKey.
 */
namespace QK;

/// <summary>Holds friends, blocked players, enemies, requests and recommendations, and the unread private chats.</summary>
public partial class FriendData
{
    /// <summary>
    /// These three numbers select a list in GetFriendList. They are not the numbers of
    /// GetPlayerTypeById, where an enemy is 3 rather than 1.
    /// </summary>
    public const int Friends = 0;
    public const int Enemies = 1;
    public const int Blocked = 2;

    /// <summary>
    /// The recent chat partners, kept apart from the friends, which is why intimacy has a separate
    /// update method for each list.
    /// </summary>
    public List<msg_buddy> buddy_currentfriend_list = [];
    public List<msg_buddy> buddy_friend_list = [];
    public List<msg_buddy> buddy_badFriend_list = [];
    public List<msg_buddy> buddy_enemy_list = [];
    public List<msg_buddy> buddy_askfriend_list = [];
    public List<msg_buddy> buddy_recommend_list = [];
    /// <summary>
    /// Filled and cleared on its own: changing the request or recommendation list does not change
    /// which entries this one holds.
    /// </summary>
    public List<msg_buddy> buddy_askAndRecommend_list = [];
    public List<msg_buddy> buddy_search_list = [];
    public FriendTalkSaveData m_ChatDataServer = new();

    /// <summary>The partner whose private chat the friend tab shows; 0 none.</summary>
    public static long CurSelectTalkFriendId;
    public List<long> friendNewMsgs = [];

    public List<msg_buddy> GetCurrentFriendList() => buddy_currentfriend_list;

    public List<msg_buddy> GetAskFriends() => buddy_askfriend_list;

    public List<msg_buddy> GetRecommendFriends() => buddy_recommend_list;

    public List<msg_buddy> GetSearchList() => buddy_search_list;

    /// <summary>
    /// An unknown index gives null, which the two count methods below turn into 0.
    /// </summary>
    public List<msg_buddy>? GetFriendList(int index) =>
        index switch
        {
            Friends => buddy_friend_list,
            Enemies => buddy_enemy_list,
            Blocked => buddy_badFriend_list,
            _ => null,
        };

    /// <summary>The add-friend view: 0 those of sex 1, 1 those of sex 0, else all (the list itself).</summary>
    public List<msg_buddy> GetAskAndRecommendFriends(int type) =>
        type switch
        {
            0 => [.. buddy_askAndRecommend_list.Where(buddy => buddy.sex == 1)],
            1 => [.. buddy_askAndRecommend_list.Where(buddy => buddy.sex == 0)],
            _ => buddy_askAndRecommend_list,
        };

    public void AddFriend(msg_buddy buddy) => buddy_friend_list.Add(buddy);

    public void AddBadFriend(msg_buddy buddy) => buddy_badFriend_list.Add(buddy);

    public void AddEnemyFriend(msg_buddy buddy) => buddy_enemy_list.Add(buddy);

    public void AddAskFriend(msg_buddy buddy) => buddy_askfriend_list.Add(buddy);

    public void AddRecommendFriend(msg_buddy buddy) => buddy_recommend_list.Add(buddy);

    public void AddSearchFriend(msg_buddy buddy) => buddy_search_list.Add(buddy);

    /// <summary>
    /// Appends to what is there, so CleaAskAndRecommendData must come first when the view is to be
    /// replaced.
    /// </summary>
    public void AddAskAndRecommendFriend(List<msg_buddy> buddies) => buddy_askAndRecommend_list.AddRange(buddies);

    public void CleaAskAndRecommendData() => buddy_askAndRecommend_list.Clear();

    public void CleaRecommendData() => buddy_recommend_list.Clear();

    /// <summary>Empties the relations; the recent partners, recommendations and searches stay.</summary>
    public void ClearAllData()
    {
        // The lists are emptied in place, so references handed out earlier stay attached to the
        // state.
        buddy_friend_list.Clear();
        buddy_badFriend_list.Clear();
        buddy_enemy_list.Clear();
        buddy_askfriend_list.Clear();
    }

    /// <summary>
    /// Requests, recommendations and search results are not sorted. List.Sort is unstable, so
    /// entries that compare equal may change places.
    /// </summary>
    public void FriendSort()
    {
        CurFriendSort();
        buddy_friend_list.Sort(FriendOrder);
        buddy_enemy_list.Sort(FriendOrder);
        buddy_badFriend_list.Sort(FriendOrder);
    }

    public void CurFriendSort() => buddy_currentfriend_list.Sort(RecentOrder);

    /// <summary>Online first; then the closest friends, or those offline the shortest time.</summary>
    private static int FriendOrder(msg_buddy a, msg_buddy b)
    {
        // Comparing b with a gives descending order, which puts state 1 before state 0.
        if (a.online != b.online)
            return b.online.CompareTo(a.online);

        // Both have the same state here. Intimacy sorts downwards (90 before 40) and onlineTime
        // upwards (60 before 3600); any other state is a tie.
        return a.online switch
        {
            1 => b.love.CompareTo(a.love),
            0 => a.onlineTime.CompareTo(b.onlineTime),
            _ => 0,
        };
    }

    /// <summary>
    /// Within the same online state, the larger timeStamp comes first.
    /// </summary>
    private static int RecentOrder(msg_buddy a, msg_buddy b) =>
        a.online != b.online ? b.online.CompareTo(a.online) : b.timeStamp.CompareTo(a.timeStamp);

    /// <summary>
    /// Searches the friends only and returns the stored entry itself, which the update methods
    /// below rely on to change it.
    /// </summary>
    public msg_buddy? CheckFriendData(long id) => buddy_friend_list.Find(buddy => buddy.fcid == id);

    public bool CheckIsFriend(long id) => buddy_friend_list.Exists(buddy => buddy.fcid == id);

    public bool CheckIsEnemy(long id) => buddy_enemy_list.Exists(buddy => buddy.fcid == id);

    public bool IsBadFriend(long id) => buddy_badFriend_list.Exists(buddy => buddy.fcid == id);

    /// <summary>
    /// A 0 can mean either a friend whose flag is 0 or someone who is not a friend.
    /// </summary>
    public int CheckFriendFlag(long id) => CheckFriendData(id)?.flag ?? 0;

    public msg_buddy? AskAndRecommendById(long id) => buddy_askAndRecommend_list.Find(buddy => buddy.fcid == id);

    public msg_buddy? SearchById(long id) => buddy_search_list.Find(buddy => buddy.fcid == id);

    /// <summary>
    /// The order decides which entry is returned for someone in several lists: an enemy who is also
    /// blocked yields the enemy entry. Recent partners, recommendations and search results are not
    /// searched.
    /// </summary>
    public msg_buddy? GetBuddyById(long id) =>
        buddy_friend_list.Find(buddy => buddy.fcid == id)
        ?? buddy_enemy_list.Find(buddy => buddy.fcid == id)
        ?? buddy_askfriend_list.Find(buddy => buddy.fcid == id)
        ?? buddy_badFriend_list.Find(buddy => buddy.fcid == id);

    /// <summary>The player card's numbering: 1 friend, 3 enemy, 4 blocked, 2 none.</summary>
    public int GetPlayerTypeById(long id) =>
        CheckIsFriend(id) ? 1
        : CheckIsEnemy(id) ? 3
        : IsBadFriend(id) ? 4
        : 2;

    public List<msg_buddy> GetOnlineFriends() => buddy_friend_list.FindAll(buddy => buddy.online == 1);

    public List<msg_buddy> GetOnlineFriendsByLevel(int level) =>
        buddy_friend_list.FindAll(buddy => buddy.online == 1 && buddy.lvl >= level);

    /// <summary>
    /// Any MarryId below 1 counts as not married.
    /// </summary>
    public List<msg_buddy> GetOnlineNotMarryFriends() =>
        buddy_friend_list.FindAll(buddy => buddy.online == 1 && buddy.MarryId < 1);

    /// <summary>Mutual friends who are online.</summary>
    public List<msg_buddy> GetSameFriend() => buddy_friend_list.FindAll(buddy => buddy.flag == 1 && buddy.online == 1);

    public int FriendOnlineCount(int index) => GetFriendList(index)?.Count(buddy => buddy.online == 1) ?? 0;

    public int FriendMaxCount(int index) => GetFriendList(index)?.Count ?? 0;

    /// <summary>
    /// Does nothing when the id is not a friend's. The list is not sorted again, so call FriendSort
    /// if the new state should move the entry.
    /// </summary>
    public void UpdateFriendOnLine(int state, long id) => CheckFriendData(id)?.online = state;

    public void UpdateFriendLove(int love, long id) => CheckFriendData(id)?.love = love;

    /// <summary>
    /// Changes the recent partner's entry, which UpdateFriendLove does not look up.
    /// </summary>
    public void UpdateCurrentFriendLove(int love, long id) =>
        buddy_currentfriend_list.Find(buddy => buddy.fcid == id)?.love = love;

    /// <summary>
    /// Keeps one mark per partner however many messages arrive, so a single DeleteFriendNewMsg
    /// clears it.
    /// </summary>
    public void SaveFriendNewMsg(long id)
    {
        if (!friendNewMsgs.Contains(id))
            friendNewMsgs.Add(id);
    }

    public void DeleteFriendNewMsg(long id) => friendNewMsgs.Remove(id);

    public bool GetIsFriendNewMsg(long id) => friendNewMsgs.Contains(id);

    public bool IsFriendNewMsg() => friendNewMsgs.Count > 0;

    /// <summary>
    /// Loading, saving and deleting must use the same key. ChatKey builds it from both sides, so
    /// cid 12 and partner 345 give "12_345", which keeps the conversations of different characters
    /// apart.
    /// </summary>
    public SaveChatData GetChatData(string key) => m_ChatDataServer.Load(key);

    public void SaveFriendMsg(string key, TalkMessage line) => m_ChatDataServer.Save(key, line);

    public void DeleteChatData(string key) => m_ChatDataServer.DeleteFile(key);

    /// <summary>The key of the main character's conversation with a partner.</summary>
    public static string ChatKey(long partnerId) => $"{PadDataManager.characterInfo.cid}_{partnerId}";
}
