using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// A window whose button leads to another page closes on the way: the page comes up on top and in sight, where the
/// window stayed over it and the click seemed to do nothing.
/// </summary>
public sealed class MakeWayScenarios
{
    /// <param name="Prepare">The character on the server before it comes in.</param>
    /// <param name="Open">Opens the window and returns it, ready for the click.</param>
    /// <param name="Press">The click, and whatever it asks to confirm.</param>
    /// <param name="Target">The page that the click leads to.</param>
    public sealed record Link(
        string Window,
        Action<SandboxServer, Player> Prepare,
        Func<TestGame, UiDriver> Open,
        Action<TestGame, UiDriver> Press,
        string Target
    );

    private static readonly Dictionary<string, Link> Links = new()
    {
        // Too little gold: the gold shop's dialog leads to the mall.
        ["gold shop"] = new(
            "GoldShopPad",
            (_, me) => me.Wallet[Currency.Gold] = 0,
            game =>
            {
                GameHelper.ExecuteUrl("openui_GoldShopPad_1");
                return game.Pad("GoldShopPad").WaitFor("Potion Shop").Click("leftList/0");
            },
            (game, shop) =>
            {
                shop.Click("buyBtn");
                game.Pad("ToolPad").WaitFor("You do not have enough gold. Get more?").Click("ToolDialogTip/sureBtn");
            },
            "ShoppingMallPad"
        ),

        // Too few diamonds for an offer: the offers lead to the mall's top-ups.
        ["special offers"] = new(
            "SpecailValuePad",
            (_, me) => me.Wallet[Currency.Diamond] = 10,
            game =>
            {
                var main = game.Pad("MainPad");
                var app = Enumerable
                    .Range(0, 6)
                    .First(i => main.IsShown($"AppIcon_03/{i}") && main.Find($"AppIcon_03/{i}/title").Text == "Offers");
                main.Click($"AppIcon_03/{app}");
                return game.Pad("SpecailValuePad").WaitFor("Adventurer's Supplies");
            },
            (_, offers) => offers.Click("shopList/2/costBtn"),
            "ShoppingMallPad"
        ),

        // The gold shovel's crystals are topped up in the mall.
        ["gold shovel"] = new(
            "GoldShovelPad",
            (_, _) => { },
            game =>
            {
                game.RunUntil(() => QKHF.HotFixGameData.HotFixBackStageAppData.GOLD_SHOVEL_REWARD_INFO.Count == 2);
                return game.Open("GoldShovelPad").WaitFor("Treasure");
            },
            (_, shovel) => shovel.Click("addBtn1"),
            "ShoppingMallPad"
        ),

        // A seven-day target to sign in for leads to the welfare hall's sign-in.
        ["seven-day target"] = new(
            "SevenTargetPad",
            (_, me) => me.Level = 10,
            game =>
            {
                game.RunUntil(() => game.Pad("MainPad").IsShown("555"));
                game.Pad("MainPad").Click("555");
                return game.Pad("SevenTargetPad").WaitFor("Days to play: 1");
            },
            (_, goals) =>
            {
                var row = PadDataManager.SevenTargetData.SortData!.FindIndex(target => target.SEVENDAY_ID == 103);
                goals.Click($"targetList/{row}/goBtn");
            },
            "WelfarePad"
        ),

        // Without a guild, the help calls lead to the guild list.
        ["help calls"] = new(
            "HelpFightingPad",
            (_, me) => me.Level = 10,
            game => game.Open("HelpFightingPad").WaitFor("Join a guild"),
            (_, calls) => calls.Click("CallPlayerComponent/addClan"),
            "ClanCreatPad"
        ),

        // Too few diamonds for a draw: the server's lottery leads to the mall's top-ups.
        ["server lottery"] = new(
            "ServerLotteryPad",
            (_, me) => me.Level = 30,
            ServerLotteryScenarios.OpenLottery,
            (game, lottery) =>
            {
                lottery.Click("btn1");
                game.Pad("ToolPad")
                    .WaitFor("You do not have enough diamonds or bound diamonds.")
                    .Click("ToolDialogTip/sureBtnSingle");
            },
            "ShoppingMallPad"
        ),

        // The fireworks' crystals are topped up in the mall.
        ["fireworks"] = new(
            "FireWorkPad",
            (_, _) => { },
            game =>
            {
                var store = PadDataManager.BackStageAppData;
                game.RunUntil(() => store.FireWorkAppId > 0 && store.fireworksItemComposes.Count > 0);
                ActivityHallScenarios.OpenHall(game).Click("FireWorkBtn");
                return game.Pad("FireWorkPad").WaitFor("Set off 10");
            },
            (_, fireworks) => fireworks.Click("useYb/add"),
            "ShoppingMallPad"
        ),

        // A world boss's picture among the first kills leads to the world bosses' tab, as its Go does.
        ["first kill's boss"] = new(
            "BossKillPad",
            (_, me) => me.Level = 30,
            game =>
            {
                GameHelper.ExecuteUrl("<a href='openui_BossKillPad'></a>");
                return game.Pad("BossKillPad").WaitFor("Go");
            },
            (_, kills) => kills.Click("BossList/0/Boss"),
            "BossPad"
        ),

        // The recharge-back pad's button leads to the mall's top-ups, after a first one.
        ["recharge back"] = new(
            "RechargeBackPad",
            (_, me) => me.Level = 10,
            game =>
            {
                RechargeBackScenarios.TopUpSixty(game);
                game.RunUntil(() => !game.IsShowing("ShoppingMallPad"));
                game.Pad("MainPad").Click("menuBtn").Click("RightDownMenuComponent/33");
                return game.Pad("RechargeBackPad").WaitFor("Recharge 60 diamonds");
            },
            (_, pad) => pad.Click("btn"),
            "ShoppingMallPad"
        ),
    };

    public static TheoryData<string> Cases => [.. Links.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_window_makes_way_for_the_page_its_button_opens(string name)
    {
        var link = Links[name];
        using var game = TestGame.EnterWorld(link.Prepare);
        game.CloseLoginOffers();
        var window = link.Open(game);
        link.Press(game, window);
        game.RunUntil(() => game.IsShowing(link.Target) && !game.IsShowing(link.Window), seconds: 5);
        Assert.False(GUIManager.Instance.IsCovered(GUIManager.Instance.GetActivePad(link.Target)!));
        if (name is "gold shop" or "seven-day target")
            game.ScreenshotBothSizes($"make-way-{name.Replace(' ', '-')}");
    }
}
