namespace QKHF;

/// <summary>The small panel of the bag pad in which the player renames the character.</summary>
public sealed class ChangeNameComponent(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const int RenameItemConstant = 2547;

    private readonly BagPadViews.ChangeName view = new(self);

    protected override void InitEvent()
    {
        view.SureBtn.Clicked.Add(OnClickSure);
        view.CancelBtn.Clicked.Add(OnHide);
        view.CloseBtn.Clicked.Add(OnHide);
        view.BuyBtn.Clicked.Add(OnClickBuy);
    }

    public override void OnShow()
    {
        base.OnShow();
        view.CurrentName.SetVariable("name", Markup.Escape(PadDataManager.characterInfo.name));
        view.NewName.MaxLength = GameHelper.GetInputMaxNum_Name();
        view.NewName.Text = "";
    }

    /// <summary>The server has the last word; the name shown changes only when it answers.</summary>
    private void OnClickSure()
    {
        var name = view.NewName.Text;
        var most = view.NewName.MaxLength;
        if (name.Length <= 1 || name.Length > most)
        {
            Tip(string.Format(GameHelper.GetLanText("CreatRoleErr", "Error2"), most));
            return;
        }

        // The shield string replaces nothing, so the word filter itself tells a banned name.
        if (CharacterBuilderData.HasShieldedWord(name))
        {
            Tip(GameHelper.GetLanText("CreatRoleErr", "Error3"));
            return;
        }

        CServicesPlayer.SendChangeRoleName(name);
        OnHide();
    }

    /// <summary>Offers the rename scroll from the first shop that sells it.</summary>
    private static void OnClickBuy()
    {
        var scroll = LoadConfigManager.GetCommonConstant(RenameItemConstant);
        if (LoadConfigManager.ShopContainer.list.Find(offer => offer.ITEM_ID == scroll) is { } offer)
            GameHelper.ShowTip_QuickBuyItem(offer.SHOP_ID, isdefault: true, needMax: false, num: 1);
    }

    private static void Tip(string text) => MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, text);
}
