/*
 * Compares another player's battle values with those of the main character, category by category.
 * SetData first sums the configured rows of each type for both sides, then walks the card's menu
 * ids and gives each list cell its pair of sums through a CompareScoreDesc. The position in
 * FunMenuIds also picks the icon from FunMenuIcons, so the two lists must keep the same order.
 */
namespace QKHF;

/// <summary>Another player's battle values beside the main character's, one row for each category of the card.</summary>
public sealed class CompareAnalysisTip(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    /// <summary>
    /// Null until Init_BindingComponent has run, so SetData must come after it.
    /// </summary>
    private NewServerPadViews.CompareAnalysisTip view = null!;
    private readonly HeadIconItem headItem = new();

    private static PlayerInfoCardData Card => GameDataManager.PlayerInfoCardData;

    protected override void Init_BindingComponent()
    {
        view = new NewServerPadViews.CompareAnalysisTip(Self);
        headItem.Init(view.HeadItem);
        view.List.Count = Card.FunMenuIds.Count;
    }

    protected override void InitEvent() => view.CloseBtn.Clicked.Add(CloseComponent);

    public void SetData(S_SHOW_PLAYER_INFO msg)
    {
        // Missing parts of the message become empty objects, so the code below needs no null
        // checks.
        var player = msg.PlayerMsg ?? new BasePlayerMsg();
        var fighter = msg.FighterProperty ?? new PlayerFighterPropertyMsg();
        headItem.BasePlayerMsg_SetData(player);
        // Keyed by category type, the same number that FunMenuIds holds.
        Dictionary<int, (long Other, long Mine)> sums = [];
        foreach (var (type, rows) in LoadConfigManager.CombatCompareContainer?.Dic ?? [])
        {
            if (rows.Count == 0)
                continue;
            var (other, mine) = (0L, 0L);
            foreach (var row in rows)
            {
                // The last argument chooses the side: false adds to the other player's sum, true
                // to the main character's. Two rows giving 100 and 50 for the other player make
                // 150.
                other += HotFix_GameHelper.GetOtherCombatByData(row, fighter, false);
                mine += HotFix_GameHelper.GetOtherCombatByData(row, fighter, true);
            }

            sums[type] = (other, mine);
        }

        // Set again before the cells are filled, because CellAt(i) below needs one cell for each
        // menu id.
        view.List.Count = Card.FunMenuIds.Count;
        for (var i = 0; i < Card.FunMenuIds.Count; i++)
        {
            var type = Card.FunMenuIds[i];
            // The first row stands for the whole category, as only its TYPE is used for the texts.
            // A menu id without rows is skipped and its cell is not written.
            if (LoadConfigManager.CombatCompareContainer?.Dic.GetValueOrDefault(type) is not [var first, ..])
                continue;
            var (other, mine) = sums.GetValueOrDefault(type);
            new CompareScoreDesc(view.List.CellAt(i)!).SetData(first, i, other, mine);
        }

        // The name is escaped so that characters typed by a player are not read as text markup.
        view.PlayName.Text = view.Title.Text = Markup.Escape(player.Name);
        view.Level.Text = $"{GameHelper.GetLanText("common", "Lvl")}:{player.Level}";
        view.Score.Text = $"{player.Combat}";
    }
}

/// <summary>One category of the comparison: its icon, the other player's sum and the main character's.</summary>
public sealed class CompareScoreDesc(Widget cell)
{
    private const string Sheet = "CombatCompare";

    private readonly NewServerPadViews.CompareScoreDesc view = new(cell);

    public void SetData(Config_combat_compare row, int index, long combat, long myCombat)
    {
        view.IconView.N69.Visible = view.IconView.Name.Visible = false;
        // An index beyond the icon list gives an empty name instead of an exception.
        view.IconView.Icon.Url = GUIHelper.GetMainAppIconUrl(
            GameDataManager.PlayerInfoCardData.FunMenuIcons.ElementAtOrDefault(index) ?? ""
        );
        view.Title.Text = $"{GameHelper.GetLanText(Sheet, $"Type{row.TYPE}")}:{combat}";
        view.Desc.Text = GameHelper.GetLanText(Sheet, $"DescType{row.TYPE}");
        view.Me.Text = GameHelper.GetLanText(Sheet, "Me");
        view.Score.Text = $"{myCombat}";
    }
}
