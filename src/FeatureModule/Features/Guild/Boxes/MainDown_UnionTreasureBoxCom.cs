/*
 * Lists the open treasure boxes as buttons over the main screen. ActivateUnionTreasureBox sizes
 * the list from the shared box ids, DrawBox fills each cell and stores its box there, and
 * OnClickBox reads that box back to claim it or open its window.
 */
namespace QKHF;

/// <summary>The treasure boxes open now, as buttons over the main screen's bar, each counting down to its end.</summary>
public sealed class MainDown_UnionTreasureBoxCom(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private readonly MainPadViews.UnionTreasureBoxStrip view = new(self);

    private static ClanTreasureBoxData Boxes => GameDataManager.clanTreasureBoxData;

    protected override void InitEvent()
    {
        view.UnionTreasureBoxList.Renderer = DrawBox;
        view.UnionTreasureBoxList.ItemClicked.Add(OnClickBox);
    }

    /// <summary>
    /// Call it after the box ids change; an empty list clears and closes the strip only if it is
    /// showing.
    /// </summary>
    public void ActivateUnionTreasureBox()
    {
        if (Boxes.CurntBoxId.Count > 0)
        {
            ShowComponent();
            view.UnionTreasureBoxList.Count = Boxes.CurntBoxId.Count;
        }
        else if (Self.Visible)
        {
            view.UnionTreasureBoxList.Count = 0;
            CloseComponent();
        }
    }

    private static void DrawBox(int index, Widget cell)
    {
        // An index past the ids, or an id without a box, leaves the cell untouched.
        if (Boxes.GetBoxInfoById(Boxes.CurntBoxId.ElementAtOrDefault(index)) is not { } box)
            return;
        cell.Data = box;
        var icon = new MainPadViews.UnionTreasureBoxIcon(cell);
        icon.Icon.Url = GUIHelper.GetMainPadIconUrl($"box{box.BoxType}");
        // Left treats a negative rest as 0, so a box already past its end shows no negative time.
        icon.Title.Text = CommonBoxComponent.Left(box.BoxEndSeconds - APP.Instance.timer.GetServerSeconds());
    }

    private void OnClickBox(UiEvent click)
    {
        if (click.Data is not Widget { Data: UnionTreasureBoxInfo box })
            return;
        // A free box has no code to type, so it is claimed at once with an empty one.
        if (box.BoxType == ClanTreasureBoxData.FreeBox)
            CservicesDailyActivity.SendReceiveBox(box.BoxId, "");
        else
            MainGame.EventSystem.Run<string, object?>(
                EventNames.URLTrigger_Execute,
                $"<a href='openui_ClanTreasureBoxPad_{box.BoxId}'></a>",
                null
            );
    }
}
