using com.game.data.bean;

namespace QKHF;

/// <summary>The treasure boxes: which show on the main screen, once a second, and the server's answers about them.</summary>
public static class ClanTreasureBoxSystem
{
    public const string PadName = "ClanTreasureBoxPad";
    private const int ReceivedKey = 307;
    private const int FreeBoxesKey = 308;

    private static float cacheTime;

    private static ClanTreasureBoxData Boxes => GameDataManager.clanTreasureBoxData;

    public static void OnUpdate()
    {
        // A clock that started again, as after a new sign-in, counts as time passed.
        if (Clock.RealTime - cacheTime is >= 0 and < 1f)
            return;
        cacheTime = Clock.RealTime;
        CheckUnionTreasureBox();
    }

    public static void CheckUnionTreasureBox()
    {
        Boxes.CheckBoxIsShow();
        MainGame.EventSystem.Run(EventNames.MainAppIcon_ActivateUnionTreasureBox);
    }

    public static void OnPropertyChanged(int key, string text)
    {
        if (key == ReceivedKey)
            Boxes.SynBoxResult(text);
        else if (key == FreeBoxesKey)
            Boxes.SynSingleBoxResult(text);
    }

    /// <summary>The digit of a box's code that this player knows, and its place.</summary>
    public static void GetBoxInfoHandle(S_GET_BOX_INFO msg)
    {
        if (msg.BoxInfo is { } info && Boxes.GetBoxInfoById(info.BoxID) is { } box)
            (box.BoxPass, box.PassBits) = (info.Password, info.PassBits);
        MainGame.EventSystem.Run(EventNames.ClanTreasureBoxPad_Refresh);
    }

    /// <summary>A box was opened: it goes from the main screen, and its reward for the player's level shows.</summary>
    public static void ReceiveBoxResultHandle(S_RECEIVE_BOX msg)
    {
        if (Boxes.GetBoxInfoById(msg.BoxID) is not { } box)
            return;

        if (box.BoxType == ClanTreasureBoxData.FreeBox)
            box.BoxEndSeconds = 0;
        else
        {
            if (!Boxes.BoxResult.Contains(box.BoxId))
                Boxes.BoxResult.Add(box.BoxId);
            GUIManager.Instance.ClosePad(PadName);
        }

        var group = RewardRows(box.RewardType);
        if (group.Count == 0)
            return;
        var items = RewardOf(group).Select(entry => ItemParsing.GetBagItemByList(entry)).OfType<BagItem>().ToList();
        MainGame.EventSystem.Run<List<BagItem>?, int>(EventNames.MainTipsPad_SetItemBigTips_Simple, items, 1);
    }

    public static List<Config_common_reward> RewardRows(int rewardType) =>
        LoadConfigManager.CommonRewardContainer?.list.Where(row => row.REWARD_TYPE == rewardType).ToList() ?? [];

    /// <summary>The entries of the group's row whose "min,max" level range holds the player's level.</summary>
    public static List<List<int>> RewardOf(List<Config_common_reward> group)
    {
        var level = Game.CharacterInfo?.level ?? 0;
        foreach (var row in group)
        {
            var range = row.REQUIREMENT_STR.Split(',');
            if (range.Length < 2 || !int.TryParse(range[0], out var min) || !int.TryParse(range[1], out var max))
                continue;
            if (level < min || level > max)
                continue;
            return
            [
                .. row
                    .REWARD.Split(';', StringSplitOptions.RemoveEmptyEntries)
                    .Select(entry => entry.Split(',').Select(part => part.ToInt()).ToList()),
            ];
        }

        return [];
    }
}
