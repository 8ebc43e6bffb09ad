namespace QKHF;

/// <summary>The rules of remaking equipment: the remake's checks and replies are in the forge's part of this class.</summary>
public static partial class G_EquipSystem
{
    /// <summary>Asks before taking the colouring off a piece, showing what it gives back.</summary>
    public static void OnClickChaiJie(BagItem? bgi)
    {
        if (Game.CharacterInfo.IsInCrossServer)
        {
            Tip("textmsg", "text57");
            return;
        }

        if (bgi is null)
            return;

        var returns = LoadConfigManager.HuanCaiContainer?.dict.GetValueOrDefault(bgi.HuanCaiId)?.DESCOMPOSE_SHOW ?? "";
        var items = new List<BagItem>();
        foreach (var entry in returns.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (ItemParsing.GetBagItem(entry.Split(',')) is { } item)
            {
                item.IsBinding = 0;
                items.Add(item);
            }
        }

        var backpackId = bgi.PlayerBackpackID;
        GameHelper.ShowTip_Dialog(
            GameHelper.GetLanText("BuildEquip", "HuancaiDownTitle"),
            GameHelper.GetLanText("BuildEquip", "HuancaiDownContent"),
            items,
            () => CServicesBuildEquip.SendEquipHuanCaiDecompose(backpackId),
            null,
            isShowCancel: true,
            isShowCost: false,
            VerticalAlignment.Top
        );
    }

    /// <summary>The remake's chance with assist points: towards certain by their share of the piece's own.</summary>
    public static float AssistRate(int points, int piecePoints)
    {
        if (points >= piecePoints)
            return 1f;

        var rate = State.BookData is { } row ? G_EquipData.BaseRate(row) : 0f;
        return rate + (1 - rate) * ((float)points / piecePoints) * Game.GameConst.GHuaObbsOff;
    }
}
