namespace QKHF;

/// <summary>One line of a boss drop log: who got what from which monster where, and when.</summary>
public sealed class DropInfoItem
{
    /// <summary>Drops of a quality above this are marked as top drops, whatever the server said.</summary>
    private const int TopQuality = 5;

    private CopyMapPadViews.DropInfoItem view = null!;

    public void Init(Widget cell) => view = new CopyMapPadViews.DropInfoItem(cell);

    public void SetData(DropItemData record, int index)
    {
        if (record.quality > TopQuality)
            record.isTop = true;
        view.Top.Visible = record.isTop;
        var itemName = GameHelper.UseTextColor(
            ItemHelper.GetItemColorbyQual(record.quality),
            GameHelper.GetLanText_ItemName(record.thingID)
        );
        view.Info.Text = string.Format(
            GameHelper.GetLanText("WorldBoss", "DropLogCom"),
            Markup.Escape(record.playerName),
            GameHelper.GetLanText_MapName(record.mapID),
            record.monsterLevel,
            GameHelper.GetLanText_MonsterName(record.monsterID),
            itemName
        );
        view.Time.Text = HotFix_GameHelper.ConvertIntToDataTimeSeconds(record.time);
        SetBg(index);
    }

    /// <summary>Even lines lie on a band, odd ones on nothing.</summary>
    public void SetBg(int index) => view.Bg.Url = index % 2 == 0 ? GUIHelper.GetCommonUrl("贡献排名成员名称底") : "";
}
