/*
 * Fills the side panel of the mini map with a tree of open challenges, NPCs and bosses, and with
 * the progress towards the map's challenge reward. SetMapName rebuilds it all: it loads the lists
 * into the shared MapData, has the left component lay out its signs, then builds the tree and the
 * reward. A click on an entry marks it on the left component and either opens a challenge dialog
 * or walks there through XunLu. Most lookups use the pad's CurrentSelectMapID, so SetMapName must
 * be given that same map.
 */
namespace QKHF;

/// <summary>Lists a map's challenges, NPCs and bosses, finds the way to them, and offers the reward for its challenges.</summary>
public sealed class MapRightComponent : UIComponentBase
{
    private const string Sheet = "Smallmap";

    private readonly MiniMapPad fatherPad;
    private readonly MiniMapPadViews.MapRight view;

    public MapRightComponent(Panel self, MiniMapPad pad)
        : base(self, pad)
    {
        fatherPad = pad;
        view = new(self);
        Init();
    }

    private static MapData Maps => GameDataManager.mapData;
    private int MapId => fatherPad.CurrentSelectMapID;
    /// <summary>
    /// A map without challenges gives a new empty list, so callers need no null check, but anything
    /// added to that list would be lost.
    /// </summary>
    private List<Config_challenge> Challenges => Maps.mapChallenge.GetValueOrDefault(MapId) ?? [];
    private List<Config_challenge> OpenChallenges =>
        Challenges.FindAll(challenge => !Maps.IsContainChallengeID(challenge.ID));

    public void SetMapName(int mapId)
    {
        view.MapName.Text = GameHelper.GetLanText_MapName(mapId);
        // These three calls prepare the lists that InstanceSign and CreateTree read, so they have
        // to come first.
        Maps.SetCurrentNpcDic(mapId);
        Maps.SetCurrentBossList(mapId);
        Maps.InitNpcSign(mapId);
        fatherPad.mapLeftComponent.InstanceSign();
        CreateTree();
        ShowChallenge();
    }

    /// <summary>Shows the challenge panel while the map has a reward to earn, and tells whether it has.</summary>
    public bool CheckChallenge()
    {
        // A map without challenges and one whose reward is taken end up alike, with FindGroup in
        // place of the challenge panel.
        var isOffered = Challenges.Count > 0 && !Maps.IsMapAwdHas(MapId);
        view.CheallengeGroup.Visible = isOffered;
        view.FindGroup.Visible = !isOffered;
        return isOffered;
    }

    protected override void InitEvent()
    {
        view.TreeList.NodeRenderer = RenderTreeNode;
        view.TreeList.Expanding = OnExpand;
        view.TreeList.ItemClicked.Add(OnClickTree);
        view.ItemLoader.Clicked.Add(OnClickItem);
    }

    private static void RenderTreeNode(TreeNode node, Panel cell)
    {
        // Entries sit in the leaves, while a folder's data is just its title.
        if (node.Data is MapDistributionTargetInfo entry)
            (cell.Text, cell.Name) = (entry.NameInfo, $"{entry.ID}");
        else
            cell.Text = node.Data as string ?? "";
    }

    /// <summary>
    /// Rebuilds the table that OnClickTree consults. An instance without a config row is logged and
    /// left out, so a click on its challenge walks there without the dialog.
    /// </summary>
    private static void NoteCopyMaps(List<Config_challenge> challenges)
    {
        Maps.instanceDic.Clear();
        foreach (var id in challenges.Select(challenge => challenge.INSTANCE_ID))
        {
            if (LoadConfigHelper.GetInstanceConfig(id) is { } copyMap)
                Maps.instanceDic[id] = copyMap;
            else
                LoggerHelper.Error("config_instance表未读取英杰");
        }
    }

    private void CreateTree()
    {
        var open = OpenChallenges;
        NoteCopyMaps(open);
        view.TreeList.Root.Clear();
        AddFolder(
            GameHelper.GetLanText(Sheet, "list_0"),
            open.ConvertAll(row => new MapDistributionTargetInfo(row, MapDistributionTargetInfo.Challenge))
        );
        AddFolder(
            GameHelper.GetLanText(Sheet, "list_1"),
            Maps.CurrentNpcList.ConvertAll(row => new MapDistributionTargetInfo(row, MapDistributionTargetInfo.Npc))
        );
        AddFolder(
            GameHelper.GetLanText(Sheet, "list_2"),
            Maps.CurrentBossList.ConvertAll(row => new MapDistributionTargetInfo(row, MapDistributionTargetInfo.Boss))
        );
    }

    private void AddFolder(string title, List<MapDistributionTargetInfo> entries)
    {
        if (entries.Count == 0)
            return;

        // The first folder added starts open. Empty ones are never added, so on a map with no open
        // challenges it is the NPC folder that opens.
        var folder = new TreeNode(isFolder: true) { Data = title, Expanded = view.TreeList.Root.Children.Count == 0 };
        entries.ForEach(entry => folder.Add(new TreeNode { Data = entry }));
        view.TreeList.Root.Add(folder);
    }

    private void OnExpand(TreeNode node, bool opens)
    {
        if (!opens)
            return;

        // Opening one folder closes the others, and the list then scrolls back to its start.
        foreach (var other in view.TreeList.Root.Children.Where(folder => folder != node))
            other.Expanded = false;
        view.TreeList.Scroller?.ScrollToStart();
    }

    private void ShowChallenge()
    {
        // Cleared before the checks, so the last map's icon doesn't stay when this map has no
        // reward or a lookup fails.
        view.ItemLoader.Url = null;
        if (!CheckChallenge())
            return;

        var left = OpenChallenges.Count;
        // With five challenges and two still open the bar shows 3 of 5; the red point waits until
        // none is open.
        view.ChallengeProgressBar.Show(Challenges.Count - left, Challenges.Count);
        view.RedPoint.Visible = left == 0;
        // The icon is that of the first reward, the part of REWARD_INFO before the first
        // semicolon.
        if (!Maps.mapChallengeAwd.TryGetValue(MapId, out var reward))
            LoggerHelper.Error($"mapChallengeAwd is null {MapId}");
        else if (
            LoadConfigManager.GetItemInfoData(reward.REWARD_INFO.Split(';')[0]) is { } first
            && LoadConfigHelper.GetItemConfig(first.Id) is { } item
        )
            view.ItemLoader.Url = GUIHelper.GetAllIconUrl(item.ICON);
    }

    private void OnClickItem()
    {
        // The request goes out only if the reward is untaken, no challenge is open and the map has
        // a reward row. The first two failures each show a tip, the third does nothing.
        if (Maps.IsMapAwdHas(MapId))
        {
            GameHelper.ShowTip_OperationTips(Sheet, "awdTips_0");
        }
        else if (OpenChallenges.Count > 0)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "awdTips_1");
        }
        else if (Maps.mapChallengeAwd.TryGetValue(MapId, out var reward))
        {
            CServicesWarLetter.SendGetChallengeAwdMsg(reward.ID);
            // Hidden at once, without waiting for the answer.
            view.RedPoint.Visible = false;
        }
    }

    private void OnClickTree(UiEvent click)
    {
        // A click on a folder ends here, as its data is a title and not an entry.
        if (view.TreeList.NodeOf(click.Data as Widget)?.Data is not MapDistributionTargetInfo entry)
            return;

        var link = MiniMapPad.WalkLink(MapId, entry.TransferPos);
        MainGame.Scene.MainPlayerEntity?.SendMsg(AIMgrComponentMsg.Stop);
        // Drops an action still waiting for a transfer, such as the task link left by the fly
        // shoes, which could otherwise lead the player away from the place chosen now.
        SMapTransferHandler.actionBack = null;
        // While this is set, the left component redraws the path on each update instead of waiting
        // for its time limit.
        fatherPad.mapLeftComponent.isClickMap = true;
        fatherPad.mapLeftComponent.SetTargetPos(entry.TargetPos);

        // The entry's id is compared with NPC_ID, and where several challenges share an NPC the
        // last row wins.
        var challenge =
            entry.Type == MapDistributionTargetInfo.Challenge
                ? LoadConfigManager.ChallengeContainer.list.FindLast(row => row.NPC_ID == entry.ID)
                : null;
        if (challenge is not null && Maps.instanceDic.TryGetValue(challenge.INSTANCE_ID, out var copyMap))
            OfferChallenge(challenge.INSTANCE_ID, copyMap, entry, link);
        else
            XunLu(entry, link);
    }

    /// <summary>
    /// Both reward texts are joined and split as one list without gaps: "a;b;" and "c" give a, b
    /// and c. XunLu is handed over with the entry and link, so the walk is left to the dialog.
    /// </summary>
    private void OfferChallenge(
        int instanceId,
        Config_instance copyMap,
        MapDistributionTargetInfo entry,
        string link
    ) =>
        GameHelper.ShowTool_SeconddaryFrame(
            GameHelper.GetLanText("Instance_Describe", $"{instanceId}"),
            $"{copyMap.MARK}",
            $"{copyMap.MIN_LEVEL}",
            [
                .. $"{copyMap.BASE_REWARD_INFO};{copyMap.ITEM_REWARD_INFO}".Split(
                    ';',
                    StringSplitOptions.RemoveEmptyEntries
                ),
            ],
            entry,
            link,
            XunLu
        );

    /// <summary>Walks to an entry, after a transfer if it is on another map, and speaks to it unless it is a boss.</summary>
    private void XunLu(MapDistributionTargetInfo? entry, string link)
    {
        // On another map the walk is passed along with the transfer request. It keeps the entry
        // and link of this click, even if another map is selected before it runs.
        if (fatherPad.ShowsCurrentMap)
            Walk();
        else
            CServicesMap.SendMapTransfer(MapId, TransferKind.ToMap, Walk);

        void Walk()
        {
            // A null entry is treated like a boss: the player walks there and speaks to nobody.
            if (entry is { Type: not MapDistributionTargetInfo.Boss })
                GameHelper.ExecuteUrlAction(link, () => fatherPad.SpeakOnArrival(entry.ID));
            else
                GameHelper.ExecuteUrl(link);
        }
    }
}
