/*
 * Draws the targeted player's head, level, name, career icon and health on the main screen. One
 * event opens the frame with the player's message, and another, carrying a fighter id, may hide
 * it. While visible it redraws about once a second, so health follows the scene's live record. The
 * visible state is mirrored in GameDataManager.Main, so the two must change together.
 */
namespace QKHF;

/// <summary>The main screen's frame of the player the main character has targeted.</summary>
public sealed class PlayerInfoComponent : UIComponentBase
{
    private const float RefreshSeconds = 1;

    private readonly MainPadViews.PlayerInfo view;
    private readonly HeadIconItem headIconItem = new();
    private BasePlayerMsg? data;
    /// <summary>
    /// Looked up once in Open. It stays null when there is no scene or no record of the player, and
    /// the health bar then shows 0.
    /// </summary>
    private RemotePlayerAttributeInfo? player;
    private float timer;

    public PlayerInfoComponent(Panel self, MainPad father)
        : base(self, father)
    {
        view = new MainPadViews.PlayerInfo(self);
        headIconItem.Init(view.HeadIconItem);
        foreach (var part in new Widget[] { view.Info, view.Hp, view.Close })
            part.Clicked.Add(Hide);
        Init();
    }

    public override void OnShow()
    {
        Self.Visible = false;
        GameDataManager.Main.IsPlayerInfoUIVisble = false;
    }

    public void Open(BasePlayerMsg msg)
    {
        data = msg;
        player = MainGame.Scene?.RemotePlayerMgr?.GetPlayerAttributeInfoByPlayerID(msg.PlayerID);
        SetData();
        Self.Visible = true;
        GameDataManager.Main.IsPlayerInfoUIVisble = true;
    }

    public void SetData()
    {
        if (data is null)
            return;

        view.Pos.Index = MainPad.Active?.BossHpIsShow() == true ? 1 : 0;
        view.Hp.Max = 1;
        // The bar runs from 0 to 1: 300 of 1200 health gives 0.25. The cast keeps the fraction,
        // and the test on Max_HP prevents a division by zero.
        view.Hp.Value = player is { Max_HP: > 0 } known ? (float)known.HP / known.Max_HP : 0;
        headIconItem.BasePlayerMsg_SetData(data);
        view.Info.Text = $"Lv.{data.Level}  {Markup.Escape(data.Name)}";
        var icon = GUIHelper.GetCommonUrl($"carricon_{data.Career}_{data.ZzCareer}");
        view.Type.Url = Pictures.Exists(icon) ? icon : "";
    }

    public override void OnUpdate()
    {
        // Counts real time since the last redraw made here. Open draws at once but leaves the
        // timer alone, so the first timed redraw may follow sooner than a second later.
        if (!Self.Visible || Clock.RealTime - timer <= RefreshSeconds)
            return;

        SetData();
        timer = Clock.RealTime;
    }

    /// <summary>Hides the frame when its player goes, or on any change of target (an empty id).</summary>
    public void CloseWithPlayer(string fighterId)
    {
        // The frame stays only when the id names someone other than the tracked player. Without a
        // live record there is nothing to compare, so any id hides it.
        if (fighterId != "" && player is not null && player.fighterId != fighterId)
            return;

        Hide();
    }

    private void Hide()
    {
        Self.Visible = false;
        GameDataManager.Main.IsPlayerInfoUIVisble = false;
    }
}

[Event(EventNames.OnMain_ShowOtherPlayerInfo)]
public sealed class OnMainShowOtherPlayerInfo : AEvent<BasePlayerMsg>
{
    public override void Run(BasePlayerMsg player) =>
        MainPad.Active?.Slot<PlayerInfoComponent>(eMainPadType.PlayerInfoComponent)?.Open(player);
}

[Event(EventNames.OnMain_ConfirmOtherPlayerInfo)]
public sealed class OnMainCloseOtherPlayerInfo : AEvent<string>
{
    public override void Run(string fighterId)
    {
        if (MainPad.Active?.Slot<PlayerInfoComponent>(eMainPadType.PlayerInfoComponent) is { Self.Visible: true } frame)
            frame.CloseWithPlayer(fighterId);
    }
}
