using System.Globalization;

namespace QKHF;

/// <summary>
/// The three-against-three guide of team-mates: in the hall the other members of the player's team, in the fight the
/// other fighters of his side with their health, greyed until they have confirmed, and in the shifting threes their
/// forms, the worn one marked and the fallen ones disabled.
/// </summary>
public sealed class CopyGuide14Component(Panel self) : UIComponentBase(self)
{
    private const int Slots = 2;

    private readonly MainPadViews.CopyGuide14 view = new(self);
    private readonly Pvp3v3PlayerItem[] pvp3v3PlayerItem = [new(), new()];
    private string teamTitle = "";

    public bool IsWaitHome { get; private set; }

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    private static long MyId => PadDataManager.characterInfo.playerid;

    private static bool InShiftingFight =>
        PadDataManager.characterInfo.PlayerBattleType == BattleType.BATTLE_TYPE_PVP3V3TRANS;

    protected override void InitComponentPath()
    {
        pvp3v3PlayerItem[0].Init((Panel)view.Pvp3v3PlayerItem0);
        pvp3v3PlayerItem[1].Init((Panel)view.Pvp3v3PlayerItem1);
    }

    protected override void InitLanguage() => teamTitle = GameHelper.GetLanText("copyGuide14", "teamTitle");

    public override void OnShow()
    {
        base.OnShow();
        SetCurnData();
    }

    public override void OnHide() => base.OnHide();

    private void SetCurnData()
    {
        IsWaitHome = false;
        var battle = PadDataManager.characterInfo.PlayerBattleType;
        var map = MainGame.CurrentMapInfo.CurrentMapID;
        if (
            battle == BattleType.BATLE_TYPE_KUAFU
            && (IsHall(Data.Pvp3v3DataTimeData, map) || IsHall(Data.Pvp3v3TransDataTimeData, map))
        )
        {
            SetWaitHomeData();
            IsWaitHome = true;
        }
        else if (battle is BattleType.BATTLE_TYPE_PVP3V3 or BattleType.BATTLE_TYPE_PVP3V3TRANS)
            SetData();
    }

    private static bool IsHall(ActivitiesTimeData? window, int map) =>
        window?.activityCof is { } row
        && int.TryParse(row.MAP_ID_MULT, CultureInfo.InvariantCulture, out var hall)
        && hall == map;

    /// <summary>The hall: the other members of the player's team, in the team's order, two at most.</summary>
    private void SetWaitHomeData()
    {
        var team = GameDataManager.teamPadData;
        if (!team.SelfHasTeam || team.TeamPlayerNumber() < 2)
        {
            Self.Visible = false;
            return;
        }

        view.Title.Text = teamTitle;
        HideSlots();
        var slot = 0;
        foreach (var mate in team.CurrentTeamData.ListTeamData)
        {
            if (slot >= Slots)
                break;
            if (mate is null || mate.cid == MyId)
                continue;
            var item = pvp3v3PlayerItem[slot++];
            item.SetHead(mate);
            item.SetPlayerName(Markup.Escape(mate.name));
            item.SetPlayerComat(Combat(mate.combat));
            item.SetHp(mate.hp, mate.maxHp);
            item.SetTransIcon([], 0, null);
            item.SetGrayed(false);
            item.OnShow();
        }
    }

    /// <summary>The other fighters of the player's side in their order, each with the place it fills.</summary>
    private IEnumerable<(Pvp3v3PlayerItem Item, BasePlayerMsg1 Fighter)> Mates() =>
        Data
            .PlayerInfo.Where(fighter => fighter is not null && fighter.PlayerID != MyId)
            .Take(Slots)
            .Select((fighter, slot) => (pvp3v3PlayerItem[slot], fighter));

    /// <summary>The fight: the other fighters of the player's side, then who has confirmed.</summary>
    private void SetData()
    {
        view.Title.Text = GameHelper.GetLanText_MapName(MainGame.CurrentMapInfo.CurrentMapID);
        HideSlots();
        foreach (var (item, fighter) in Mates())
        {
            item.SetHead(fighter);
            item.SetPlayerName(Markup.Escape(fighter.Name));
            item.SetPlayerComat(Combat(fighter.Combat));
            item.SetHp(fighter.Hp, fighter.MaxHp);
            SetForms(item, fighter);
            item.OnShow();
        }

        RefreshsConfirmPlayerHead();
    }

    private static string Combat(long combat) => combat.ToString(CultureInfo.InvariantCulture);

    private static void SetForms(Pvp3v3PlayerItem item, BasePlayerMsg1 fighter)
    {
        if (!InShiftingFight)
        {
            item.SetTransIcon([], 0, null);
            return;
        }

        item.SetTransIcon(
            [.. fighter.BsIDList.Where(id => id > 0)],
            Data.CurnTransId.GetValueOrDefault(fighter.PlayerID),
            Data.DeadTransId.GetValueOrDefault(fighter.PlayerID)
        );
    }

    private void HideSlots()
    {
        Self.Visible = true;
        foreach (var item in pvp3v3PlayerItem)
            item.OnHide();
    }

    /// <summary>A team-mate not yet in the ring is greyed.</summary>
    public void RefreshsConfirmPlayerHead()
    {
        foreach (var (item, fighter) in Mates())
            item.SetGrayed(!Data.PlayerIds.Contains(fighter.PlayerID));
    }

    public override void Refresh()
    {
        if (IsWaitHome)
            return;
        var filled = 0;
        foreach (var (item, fighter) in Mates())
        {
            item.SetHp(fighter.Hp, fighter.MaxHp);
            if (!InShiftingFight)
                continue;
            SetForms(item, fighter);
            item.OnShow();
            filled++;
        }

        // In the shifting threes a place left without a fighter is hidden.
        for (var slot = filled; InShiftingFight && slot < Slots; slot++)
            pvp3v3PlayerItem[slot].OnHide();
    }
}
