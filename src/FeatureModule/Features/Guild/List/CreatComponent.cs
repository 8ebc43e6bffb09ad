/*
 * Runs the page on which a player founds a guild. Each showing goes through Refresh, which picks a
 * notice and redraws the activity requirement and the cost item; the reset button picks again. The
 * notice waits in noticeDes until the founding button sends it with the typed name. The name alone
 * is checked here, so a player short of the item still gets his request sent.
 */
namespace QKHF;

/// <summary>The founding page: a name, a suggested notice, and the founding cost. The server decides whether it may be.</summary>
public sealed class CreatComponent(ClanCreatPadView view, ClanCreatPad pad) : UIComponentBase(view.Root, pad)
{
    private const string Sheet = "ClanPad";
    private const int NeededActivity = 2500;
    private const int FoundingCost = 185;
    private const int Notices = 10;

    /// <summary>
    /// The picked notice as plain text, which is what gets sent; the view receives an escaped copy,
    /// so the escaping stays out of the request.
    /// </summary>
    private string noticeDes = "";

    protected override void Init_BindingComponent()
    {
        view.ClanNameInput.MaxLength = GameHelper.GetInputMaxNum_Name();
        view.ResetBtn.Clicked.Add(PickNotice);
        view.CloseBtn.Clicked.Add(() => pad.ChangeClanType(ClanCreatPad.JoinPage));
        view.FoundBtn.Clicked.Add(OnFound);
    }

    public override void OnShow()
    {
        base.OnShow();
        Refresh();
    }

    public override void Refresh()
    {
        PickNotice();
        // An activity of 0 is no requirement: the line would read "Needs 0 activity today".
        var activity = LoadConfigManager.GetCommonConstant(NeededActivity);
        view.CreatNeedActvNum.SetVariable("activeNum", activity);
        view.CreatNeedActvNum.Visible = activity > 0;
        if (Cost() is not var (itemId, _) || itemId == 0)
            return;
        RefreshItemNum();
        view.ItemName.Text = GameHelper.GetLanText_ItemName(itemId);
        if (ItemParsing.GetBagItemByList([1, itemId, 1]) is { } item)
            new GUIBagItem(view.CreatNeedItem).SetBagItemValue(item);
    }

    /// <summary>The founding item and its count, "id,count" in a constant; none when the constant is empty.</summary>
    private static (int ItemId, int Count)? Cost()
    {
        // An empty constant splits into a single part and gives null; "1001,3" gives item 1001 and
        // a count of 3.
        var parts = LoadConfigManager.GetCommonConstantExt(FoundingCost).Split(',');
        return parts.Length < 2 ? null : (parts[0].ToInt(), parts[1].ToInt());
    }

    public void RefreshItemNum()
    {
        if (Cost() is not var (itemId, needed))
            return;
        var held = ItemHelper.GetItemCount(itemId);
        // Holding 2 of 3 shows a red 2/3; 3 of 3 is enough and turns green.
        view.NeedItemNum.Text = $"[color={(held < needed ? "#E62E1B" : "#4B9647")}]{held}/{needed}[/color]";
    }

    private void PickNotice()
    {
        noticeDes = GameHelper.GetLanText(Sheet, $"announcement{Dice.Range(0, Notices)}");
        view.CreatNotice.Text = Markup.Escape(noticeDes);
    }

    private void OnFound()
    {
        var name = view.ClanNameInput.Text;
        if (name.Length == 0)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "pleaseInput");
            return;
        }

        // Catches a name made of blanks and line breaks alone, which has a length but nothing to
        // read.
        if (name.Trim().Length == 0 || CharacterBuilderData.HasShieldedWord(name))
        {
            GameHelper.ShowTip_OperationTips(Sheet, "cantUseWords");
            return;
        }

        CServicesGuild.SendGuildCreate(name.Replace("\n", "").Replace("\t", "").Replace("\r", ""), "", noticeDes);
    }
}
