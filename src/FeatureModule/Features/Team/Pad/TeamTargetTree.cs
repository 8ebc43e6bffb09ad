namespace QKHF;

/// <summary>A folder of the target tree: one TYPE of team_src, standing for its single target when it has no leaves.</summary>
public sealed class TeamLobbyLeftFatherInfo
{
    public string name = "";
    public int TypeID;
    public Config_team_src Items = null!;
    public bool IsEnabled;

    public string Name
    {
        get
        {
            var me = PadDataManager.characterInfo;
            IsEnabled = me.level >= Items.LEVEL;
            name = !IsEnabled
                ? string.Format(GameHelper.GetLanText(TeamSystem.Sheet, "openlevel"), Items.LEVEL)
                : string.Format(GameHelper.GetLanText(TeamSystem.Sheet, "team_typeid_" + TypeID), TeamTaskCount());
            return name;
        }
    }

    private static int TeamTaskCount() =>
        Math.Min(GameDataManager.taskData.TeamTaskNum, MainGame.GameConst.TeamTaskMaxCount);
}

/// <summary>A leaf of the target tree: one target.</summary>
public sealed class TeamLobbyLeftChile
{
    public string name = "";
    public int SrcID;
    public Config_team_src Item = null!;
    public bool IsEnabled;

    public string Name
    {
        get
        {
            IsEnabled = PadDataManager.characterInfo.level >= Item.LEVEL;
            name = IsEnabled
                ? GameHelper.GetLanText(TeamSystem.Sheet, "team_srcid_" + SrcID)
                : string.Format(GameHelper.GetLanText(TeamSystem.Sheet, "openlevel"), Item.LEVEL);
            return name;
        }
    }
}

/// <summary>
/// The tree of team targets that the lobby and the map list share: folders by TYPE in table order, one leaf per target
/// where a type holds two or more. Each view says which target counts as chosen.
/// </summary>
public sealed class TeamTargetTree(TreeView tree, Func<int> chosen)
{
    public TreeView Tree { get; } = tree;

    public void Build()
    {
        var teams = GameDataManager.teamPadData;
        var config = teams.TeamConfig ?? InitThenConfig(teams);
        Tree.NodeRenderer = Render;
        Tree.Root.Clear();
        foreach (var (type, rows) in config)
        {
            var folder = new TreeNode(isFolder: true)
            {
                Data = new TeamLobbyLeftFatherInfo { TypeID = type, Items = rows[0] },
                Expanded = Tree.Root.Children.Count == 0,
            };
            if (rows.Count >= 2)
                foreach (var row in rows)
                    folder.Add(
                        new TreeNode
                        {
                            Data = new TeamLobbyLeftChile { SrcID = row.SRC_ID, Item = row },
                        }
                    );
            Tree.Root.Add(folder);
        }
    }

    private static Dictionary<int, List<Config_team_src>> InitThenConfig(TeamData teams)
    {
        teams.InitData();
        return teams.TeamConfig ?? [];
    }

    /// <summary>A folder that stands for its single target is marked when that target is the chosen one.</summary>
    private void Render(TreeNode node, Panel cell)
    {
        switch (node.Data)
        {
            case TeamLobbyLeftFatherInfo folder:
                cell.Name = node.Children.Count > 0 ? $"{folder.TypeID}" : $"{folder.Items.SRC_ID}";
                cell.Text = folder.Name;
                cell.Enabled = folder.IsEnabled;
                cell.Child("chosen")?.Visible = node.Children.Count == 0 && folder.Items.SRC_ID == chosen();
                break;
            case TeamLobbyLeftChile leaf:
                cell.Name = $"{leaf.SrcID}";
                cell.Text = leaf.Name;
                cell.Child<TextWidget>("title1")?.Text = leaf.name;
                cell.Enabled = leaf.IsEnabled;
                break;
        }
    }

    /// <summary>Closes the other folders and marks the chosen leaf of the opening one.</summary>
    public void OnExpand(TreeNode node, bool opens)
    {
        if (!opens)
            return;

        foreach (var folder in Tree.Root.Children)
        {
            if (folder != node)
                folder.Expanded = false;
        }

        foreach (var leaf in node.Children)
        {
            if (leaf.Data is null || leaf.Cell is not { } cell)
                continue;

            Render(leaf, cell);
            if (cell is Button button)
                button.Selected = int.TryParse(cell.Name, out var id) && id == chosen();
        }
    }

    /// <summary>Renders every folder again and opens the one whose cell is named by that text.</summary>
    public void OpenFolderNamed(string name, bool firstOnlyElse)
    {
        var root = Tree.Root.Children;
        for (var i = 0; i < root.Count; i++)
        {
            if (firstOnlyElse)
                root[i].Expanded = i == 0;
        }

        Tree.RenderNodes();
        foreach (var folder in root)
        {
            if (folder.Cell?.Name == name)
            {
                folder.Expanded = true;
                OnExpand(folder, true);
                Reveal(folder);
            }
        }
    }

    /// <summary>
    /// Brings the chosen target of an opened folder into view, or the folder where no leaf is chosen: the tree is
    /// shorter than its folders, and a goal low in a long folder would open below its end.
    /// </summary>
    private void Reveal(TreeNode folder)
    {
        var shown =
            folder.Children.FirstOrDefault(leaf => leaf.Cell is { Name: var id } && id == $"{chosen()}") ?? folder;
        if (shown.Cell is { } cell)
            Tree.Scroller.ScrollIntoView(cell);
    }
}
