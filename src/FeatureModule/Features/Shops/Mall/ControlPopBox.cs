namespace QKHF;

/// <summary>The box over one of the player's own listings: take it down, or put it up again.</summary>
public sealed class ControlPopBox(ShoppingMallPadViews.ControlPopBox view, GUIPadBase pad)
    : UIComponentBase(view.Root, pad)
{
    private TradeMarketMsg? listing;

    public Widget? Father { get; private set; }

    public override void Init()
    {
        base.Init();
        view.DropBtn.Clicked.Add(() =>
        {
            if (listing is not null)
                MainGame.EventSystem.Run("MarketSystem_DropItem", listing);
        });
        view.ResellBtn.Clicked.Add(() =>
        {
            if (listing is not null)
                MainGame.EventSystem.Run("MarketSystem_ReSell", listing);
        });
    }

    /// <summary>Binds the listing that a row carries and stands at the row's pop anchor.</summary>
    public void SetFather(Widget father)
    {
        listing = null;
        Father = father;
        var anchor = (father as Panel)?.Part<Widget>("pop") ?? father;
        if (Self.Parent is { } parent)
            Self.Position = parent.StageToLocal(anchor.LocalToStage(Vector2.Zero));
        listing = father.Data as TradeMarketMsg;
    }
}
