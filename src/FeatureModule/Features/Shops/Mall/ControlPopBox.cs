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
                MainGame.EventSystem.Run(EventNames.MarketSystem_DropItem, listing);
        });
        view.ResellBtn.Clicked.Add(() =>
        {
            if (listing is not null)
                MainGame.EventSystem.Run(EventNames.MarketSystem_ReSell, listing);
        });
    }

    /// <summary>
    /// Binds the listing that a row carries and stands at the row's pop anchor, moved back inside its host where the
    /// anchor lies too near the host's edge for the whole box.
    /// </summary>
    public void SetFather(Widget father)
    {
        listing = null;
        Father = father;
        var anchor = (father as Panel)?.Part<Widget>("pop") ?? father;
        if (Self.Parent is { } parent)
        {
            var place = parent.StageToLocal(anchor.LocalToStage(Vector2.Zero));
            Self.Position = Vector2.Clamp(place, Vector2.Zero, Vector2.Max(Vector2.Zero, parent.Size - Self.Size));
        }

        listing = father.Data as TradeMarketMsg;
    }
}
