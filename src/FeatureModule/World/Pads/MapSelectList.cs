namespace QKHF;

public enum eMapSelectType
{
    Current,
    Home,
    World,
    ClanTerritory,
}

/// <summary>The row of buttons that both map pads have: this map, the homeland, the world and the guild's territory.</summary>
public sealed class MapSelectList : UIComponentBase
{
    private readonly CommonViews.MapSelect view;
    private eMapSelectType? lastSelect;

    public MapSelectList(Panel self)
        : base(self)
    {
        view = new(self);
        Init();
    }

    public void SetCurrentToggle(eMapSelectType selection)
    {
        lastSelect = selection;
        view.SelectController.Index = (int)selection;
    }

    protected override void InitEvent()
    {
        view.CurrentBtn.Clicked.Add(OnClickCurrentBtn);
        view.HomeBtn.Clicked.Add(OnClickHomeBtn);
        view.WorldBtn.Clicked.Add(OnClickWorldBtn);
        view.ClanTerritoryBtn.Clicked.Add(OnClickClanTerritoryBtn);
    }

    private void OnClickCurrentBtn()
    {
        if (lastSelect != eMapSelectType.Current)
            MiniMapPad.Open(MainGame.CurrentMapInfo.CurrentMapID);
    }

    private static void OnClickHomeBtn() =>
        GUIManager.Instance.ShowPad<MiniMapPad>(pad =>
        {
            pad.OnShowMiniMap(SEnterMap.HomelandMapId);
            pad.mapLeftComponent.mapSelectList.SetCurrentToggle(eMapSelectType.Home);
        });

    private static void OnClickWorldBtn()
    {
        GUIManager.Instance.ClosePad(nameof(MiniMapPad));
        GUIManager.Instance.ShowPad(nameof(WorldMapPad));
    }

    /// <summary>
    /// A member goes to the guild's hall, or leaves it from its feast. The map pads close as for any journey from
    /// the map, so that the hall (or the sandbox's refusal) is not hidden under a picture of where he was.
    /// </summary>
    private void OnClickClanTerritoryBtn()
    {
        if (!GameDataManager.newClanData.HasClan)
            GameHelper.ShowTip_OperationTips("Smallmap", "noOpenTips");
        else
        {
            if (MainGame.CharacterInfo.PlayerBattleType == BattleType.BATLE_TYPE_GUILD_FEAST)
                MainGame.EventSystem.Run(EventNames.Common_SendQuitMap);
            else
                CServicesGuild.SendEnterGuildFief();
            GUIManager.Instance.ClosePad(nameof(MiniMapPad));
            GUIManager.Instance.ClosePad(nameof(WorldMapPad));
        }

        if (lastSelect is { } kept)
            view.SelectController.Index = (int)kept;
    }
}
