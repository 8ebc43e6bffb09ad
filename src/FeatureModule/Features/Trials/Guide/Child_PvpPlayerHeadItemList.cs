namespace QKHF;

/// <summary>
/// Up to three enemies of a many-player fight: head, name and health, and in the three-against-three transfiguration
/// fight the forms each brought. Enemies who have not confirmed their entry, or have left, are greyed; a tap on a
/// head asks where that enemy is, to attack it.
/// </summary>
public sealed class Child_PvpPlayerHeadItemList(Panel self) : UIComponentBase(self)
{
    private const int Slots = 3;

    private readonly MainPadViews.PvpPlayerHeads view = new(self);

    public HeadIconItem[] HeadIconItem { get; } = [.. Enumerable.Range(0, Slots).Select(_ => new HeadIconItem())];

    public ProgressBar?[] PlayerHp { get; } = new ProgressBar?[Slots];

    public Widget?[] PlayerName { get; } = new Widget?[Slots];

    public ListView?[] transIconList { get; } = new ListView?[Slots];

    public List<int> tempTransId { get; } = [];

    public BasePlayerMsg1? tempPlayerInfo { get; private set; }

    private static ManyPeoplePvpData Pvp => GameDataManager.manyPeoplePvpData;

    private static bool InTransFight => MainGame.CharacterInfo?.PlayerBattleType == BattleType.BATTLE_TYPE_PVP3V3TRANS;

    protected override void Init_BindingComponent()
    {
        for (var i = 0; i < Slots; i++)
        {
            HeadIconItem[i].Init(Self.Child($"HeadIconItem{i}"));
            HeadIconItem[i].SetClick(OnClickAtk);
            PlayerHp[i] = Self.Child<ProgressBar>($"playerHp{i}");
            PlayerName[i] = Self.Child($"playerName{i}");
            transIconList[i] = Self.Child<ListView>($"transIconList{i}");
            if (transIconList[i] is { } list)
                list.Renderer = RenderTrans;
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        SetData();
    }

    public void SetFunctionVisible(bool isShow) => view.HideCtr.Index = isShow ? 0 : 1;

    public void SetData()
    {
        for (var i = 0; i < Slots && i < Pvp.EnemyPlayerInfo.Count; i++)
        {
            tempPlayerInfo = Pvp.EnemyPlayerInfo[i];
            HeadIconItem[i].BasePlayerMsg1_SetData(tempPlayerInfo);
            HeadIconItem[i].Self.Data = tempPlayerInfo.PlayerID;
            PlayerName[i]?.Text = Markup.Escape(tempPlayerInfo.Name);
            PlayerHp[i]?.Show(tempPlayerInfo.Hp, tempPlayerInfo.MaxHp);
            FillTrans(i);
        }

        RefreshsConfirmPlayerHead();
    }

    /// <summary>An enemy's forms in the transfiguration fight, none in any other.</summary>
    private void FillTrans(int slot)
    {
        if (transIconList[slot] is not { } list)
            return;
        tempTransId.Clear();
        if (InTransFight && tempPlayerInfo is { } enemy)
            tempTransId.AddRange(enemy.BsIDList.Where(id => id > 0));
        list.Count = InTransFight ? tempTransId.Count : 0;
    }

    /// <summary>A slot is greyed until its enemy has confirmed the entry; a slot without an enemy is not shown.</summary>
    public void RefreshsConfirmPlayerHead()
    {
        for (var i = 0; i < Slots; i++)
        {
            var enemy = Pvp.EnemyPlayerInfo.ElementAtOrDefault(i);
            var confirmed = enemy is not null && Pvp.PlayerIds.Contains(enemy.PlayerID);
            foreach (var widget in (Widget?[])[HeadIconItem[i].Self, PlayerHp[i], PlayerName[i], transIconList[i]])
            {
                widget?.Greyed = !confirmed;
                widget?.Visible = enemy is not null;
            }
        }
    }

    public override void Refresh()
    {
        for (var i = 0; i < Slots && i < Pvp.EnemyPlayerInfo.Count; i++)
        {
            tempPlayerInfo = Pvp.EnemyPlayerInfo[i];
            PlayerHp[i]?.Show(tempPlayerInfo.MaxHp > 0 ? (float)tempPlayerInfo.Hp / tempPlayerInfo.MaxHp : 0, 1);
            if (InTransFight)
                FillTrans(i);
        }
    }

    private void RenderTrans(int index, Widget cell)
    {
        if (index >= tempTransId.Count || cell is not Panel row || tempPlayerInfo is not { } enemy)
            return;
        var id = tempTransId[index];
        TransIcons.Show(row, id);
        row.Child("select")?.Visible = id == Pvp.CurnTransId.GetValueOrDefault(enemy.PlayerID);
        row.Enabled = Pvp.DeadTransId.GetValueOrDefault(enemy.PlayerID)?.Contains(id) != true;
    }

    private static void OnClickAtk(UiEvent click)
    {
        if (click.Sender is Widget { Data: long playerId })
            CServicesMap.SendGetPlayerPos(playerId);
    }
}

/// <summary>The picture of a form, when the form is configured; a row keeps its picture otherwise.</summary>
internal static class TransIcons
{
    public static void Show(Panel row, int transId)
    {
        if (
            GameDataManager.transfigurationData.GetTransfromCofDataById(transId)?.TransformBaseData.FirstOrDefault() is
            { } first
        )
            row.Child<ImageLoader>("icon")?.Url = GUIHelper.GetAllIconUrl(first.cof.ICON_0);
    }
}

[Event(EventNames.OnMainCopyGuide_RefreshsConfirmPlayerHead)]
public sealed class OnMainCopyGuide_RefreshsConfirmPlayerHead : AEvent
{
    public override void Run()
    {
        MainCopyGuide.Active?.child_PvpPlayerHeadItemList.RefreshsConfirmPlayerHead();
        MainCopyGuide.Active?.copyGuide_14.RefreshsConfirmPlayerHead();
    }
}
