/*
 * Lists the fighters of AllPlayerInfo in the order they are held; nothing is sorted here, so
 * whoever fills that list decides the places. RefreshRank sets the number of rows, and
 * RankItemRenderer fills a row from its index.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The hero duel's guide: its fighters by place with their grade, the player's own row in green.</summary>
public sealed class CopyGuide24Component(Panel self) : UIComponentBase(self)
{
    private const string Own = "[color=#67fc53]{0}[/color]";
    private const string Other = "[color=#FFFFFF]{0}[/color]";

    private readonly MainPadViews.CopyGuide24 view = new(self);

    private static List<BasePlayerMsg1> Fighters => GameDataManager.manyPeoplePvpData.AllPlayerInfo;

    protected override void Init_BindingComponent() { }

    protected override void InitEvent() => view.RankList.Renderer = RankItemRenderer;

    public override void OnShow()
    {
        base.OnShow();
        view.Title.Text = GameHelper.GetLanText("copyguide", "heroPkTitle");
    }

    public override void Refresh() => RefreshRank();

    public void RefreshRank() => view.RankList.Count = Fighters.Count;

    private static void RankItemRenderer(int index, Widget cell)
    {
        // An index past the end of the list leaves the row untouched.
        if (Fighters.ElementAtOrDefault(index) is not { } fighter || cell is not Panel row)
            return;
        // The chosen template wraps all three texts: the player's own third place becomes
        // "[color=#67fc53]3[/color]".
        var color = fighter.PlayerID == PadDataManager.characterInfo.playerid ? Own : Other;
        row.Child<TextWidget>("rank")?.Text = string.Format(CultureInfo.InvariantCulture, color, index + 1);
        // The name goes into a markup string, so it is escaped to keep brackets in it from being
        // read as tags.
        row.Child<TextWidget>("name")?.Text = string.Format(color, Markup.Escape(fighter.Name));
        row.Child<TextWidget>("num")?.Text = string.Format(CultureInfo.InvariantCulture, color, fighter.Duanwei);
    }
}
