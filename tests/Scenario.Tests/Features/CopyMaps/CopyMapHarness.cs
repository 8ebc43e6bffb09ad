using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The crypt's copy maps, and what the scenarios of copy maps do to them.</summary>
internal static class Crypt
{
    public const int Normal = 30101;
    public const int Heroic = 30102;
    public const int Embers = 30201;
    public const int Party = 31101;
    public const int Map = 3101;
    public const int PartyMap = 3102;
    public const int SweepScroll = 140101;
    public const int Warden = 1013;
    public const int LinkToWindow = 1701;

    /// <summary>Ends the sample festival's double rewards, which cover the crypt, so that a win gives its rewards once.</summary>
    public static void EndDoubleRewards(this TestGame game) =>
        game.Server.Area<BackStageArea>().Apps.RemoveAll(app => app.Type == BackStageArea.DoubleInstanceType);

    public static QKHF.MainCopyGuide Guide => QKHF.MainCopyGuide.Active!;

    /// <summary>
    /// Chooses a team copy's card in its tab (pictured at both sizes), leads a team of two in from there and waits until
    /// both stand on its map, with auto-battle stopped.
    /// </summary>
    public static void EnterTeamCopyWith(
        this TestGame game,
        TestPeer peer,
        (string Name, string Describes, int Goal, int Instance, int Map) copy,
        string picture
    )
    {
        var tab = game.Open("CopyMapPad", "TabPad_TeamCopyMap").WaitFor(copy.Name);
        tab.ClickText(copy.Name).WaitFor(copy.Describes);
        game.ScreenshotBothSizes(picture);
        game.LeadInWith(peer, tab, copy.Goal, copy.Instance, copy.Name);
        game.WaitForMap(copy.Map);
        Assert.Same(game.Me.Map, peer.Player.Map);
        game.RunFor(1);
        Game.EventSystem.Run("AutoGame_Stop");
    }

    /// <summary>
    /// Leads a team of two into a team copy from its tab, already on that copy: the player makes a team of the goal,
    /// the peer joins, the leader enters past the two-member question and the ready window, and the peer agrees.
    /// </summary>
    public static void LeadInWith(this TestGame game, TestPeer peer, UiDriver tab, int goal, int instance, string name)
    {
        var teams = GameDataManager.teamPadData;
        CServicesTeam.SendCreateTeam(goal, 0);
        game.RunUntil(() => teams.IsLeader);
        peer.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        game.RunUntil(() => teams.TeamPlayerNumber() == 2);

        tab.Click("enterBtn");
        game.Pad("ToolPad").WaitFor("Only two of you will go in. Go in all the same?").Click("ToolDialogTip/sureBtn");
        game.Pad("TeamWindowPad").WaitFor(name).Click("sureBtn");
        game.RunUntil(() => peer.Received<S_OPEN_INSTANCE>().Exists(open => open.InstanceId == instance));
        peer.Send(new C_AGREE_JOIN_INSTANCE { State = 2 });
    }
}
