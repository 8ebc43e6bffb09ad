/*
 * Drives the forge's strengthen tab from a click on the client to the record on the server, in a
 * sandbox that runs both. Each test enters its own world, prepares level, stones and gold, clicks
 * through the pad, then waits for the server's record (`game.Me`), the client's copy (`Store`) or
 * the text on screen. The two sides agree only after messages have passed, so a step that needs
 * the other side's change waits with `RunUntil` before it asserts. Recorded requests show what the
 * client sent, or that it refused by itself and sent nothing.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class StrengthenScenarios
{
    /// <summary>
    /// An item ID, while `Weapon` below is a slot number: the same 1 keys `ForgeSlots`, goes out as
    /// the request's `Pos` and matches a worn piece's `ItemIndex`.
    /// </summary>
    private const int ForgingStone = 160001;
    private const int Weapon = 1;
    private const int FirstStrengthenGrade = 101;

    /// <summary>
    /// The client's view of the slots, read anew at each use. It trails `game.Me.ForgeSlots`, so a
    /// check on one says nothing yet about the other.
    /// </summary>
    private static BuildEquipData Store => GameDataManager.BuildEquip;

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_veteran_strengthens_once_and_then_all_slots_and_sees_the_power_rise(int width, int height)
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Display.Resize(width, height);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_IntensityPad");
        pad.WaitFor("Strengthened +0");
        // Power, stones and gold are read before the first click, so the checks below compare
        // differences and do not depend on how much the veteran starts with.
        var power = game.Me.Attributes[Stat.CombatPower];
        var stones = game.Server.Items.Count(game.Me, ForgingStone);
        var gold = game.Me.Balance(Currency.Gold);
        Assert.StartsWith("Power +", pad.Text("nextCombat"));
        game.Screenshot($"forge-strengthen-{width}");

        pad.Click("IntensifyBtn");
        // Waiting on the client's copy means that the server has already answered, so its slot,
        // stones and gold can be asserted below without another wait.
        game.RunUntil(() => Store.GetPosInfo(Weapon).Level == 1);
        pad.WaitFor("Strengthened +1");
        Assert.Equal(1, game.Me.ForgeSlots[Weapon].Level);
        Assert.Equal(stones - 1, game.Server.Items.Count(game.Me, ForgingStone));
        Assert.Equal(gold - 1400, game.Me.Balance(Currency.Gold));
        game.RunUntil(() => game.Me.Attributes[Stat.CombatPower] > power);
        Assert.Contains("+2", pad.Find("Equip_Aft/t2").Text);

        // All worn slots go up to the next ten, one request each, and the pad refreshes once the last has answered.
        pad.Click("IntensifyBtn2");
        // The weapon goes from +1 and the other eight slots from +0, and all nine stop at +10. The
        // server is awaited first, then the client's copy.
        game.RunUntil(() => game.Me.ForgeSlots.Values.Count(slot => slot.Level == 10) == 9);
        game.RunUntil(() => Store.EquipPosData.Values.Count(slot => slot.Level == 10) == 9);
        pad.WaitFor("Strengthened +10");
        // The filter on `Idx` picks out the requests of the strengthen-all run, which number one
        // for each of the nine slots.
        Assert.Equal(9, game.Sandbox.Requests.OfType<C_BLACK_SMITH_LEVELUP>().Count(sent => sent.Idx > 0));
        game.Screenshot($"forge-strengthen-all-{width}");

        // The strengthen chain's first grade is reached: activating it is seen by a player who comes by.
        var forge = game.Pad("BuildEquipPad");
        forge.Click("ChainBtn");
        forge.In("ChainTip").WaitFor("Grade 1");
        game.RunFor(3);
        game.Screenshot($"forge-chain-tip-{width}");
        forge.In("ChainTip").Click("activeBtn");
        // The grade is awaited on the server and then in the client's character info, because the
        // tip is read from the client next.
        game.RunUntil(() => game.Me.ForgeChains.Contains(FirstStrengthenGrade));
        game.RunUntil(() => Game.CharacterInfo.forgeChain.Contains(FirstStrengthenGrade));

        // The grade reached and the next stand side by side, the next's progress on the line of what it asks.
        var tip = forge.In("ChainTip");
        // Nine slots stand at +10, yet none counts towards the next grade, so its progress starts
        // at 0 of 8.
        tip.WaitFor("(0/8)");
        game.RunFor(0.5f);
        Assert.Equal(tip.Find("curCom/contont").Height, tip.Find("nextCom/contont").Height);
        game.Screenshot($"forge-chain-next-{width}");
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                // The grades are set while Bryn is being set up, so they are there without any
                // forging. The small offset keeps Bryn near the player but not on the same spot.
                player.ForgeChains = [FirstStrengthenGrade, 201, 202];
                player.Position -= new Vector2(4, 1);
            },
            career: 1
        );
        game.RunUntil(() =>
            bryn.Received<S_SYN_AROUND_DATA>()
                .Any(seen =>
                    seen.PlayerList.Any(other => other.PlayerFacadeMsg.ForgeChain.Contains(FirstStrengthenGrade))
                )
        );

        // A player who also holds the compose chain's second grade is seen here with that grade's light on the weapon.
        GUIManager.Instance.ClosePad("BuildEquipPad");
        var seen = game.Actor(bryn.Player.FighterId);
        // While the actor has no `Root`, the `?.` chain gives null and `== true` turns that into
        // false, so the wait goes on instead of throwing.
        game.RunUntil(() =>
            seen.Root?.GetAllInChildren<ObjEffectWeaponScript>().Any(weapon => weapon.LightLevel == 2) == true
        );
        game.RunFor(1);
        game.Screenshot($"forge-weapon-light-{width}");
    }

    [Fact]
    public void Strengthening_without_stones_or_gold_is_refused_with_what_is_short()
    {
        // Without `veteran`, the character starts with no forging stones, which the 0/1 below
        // confirms before the first refusal is tried.
        using var game = TestGame.EnterWorld((server, me) => me.Level = 20);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_IntensityPad");
        pad.WaitFor("Strengthened +0");
        Assert.Contains("0/1", pad.Texts());

        // The stone that is short opens where to get it, and the forge says what is short.
        pad.Click("IntensifyBtn");
        game.Screen.WaitFor("You do not have enough forging stones.");
        game.Pad("ItemTipsPad").WaitFor("Forging Stone");
        GUIManager.Instance.ClosePad("ItemTipsPad");
        // The refusal came from the client alone: no level-up request was recorded.
        Assert.Empty(game.Sandbox.Requests.OfType<C_BLACK_SMITH_LEVELUP>());

        game.Server.Items.Give(game.Me, ForgingStone, 5);
        // Takes all but 10 gold. With five stones in the bag, gold is now the only thing short.
        game.Me.Take(Currency.Gold, game.Me.Balance(Currency.Gold) - 10);
        // The click must wait until the client knows its new balance, or it would be judged by the
        // old one.
        game.RunUntil(() => Game.CharacterInfo.gold == 10);
        pad.Click("IntensifyBtn");
        game.Screen.WaitFor("You do not have enough gold.");
        GUIManager.Instance.ClosePad("ItemTipsPad");

        pad.Click("IntensifyBtn2");
        game.Screen.WaitFor("You do not have enough gold to strengthen any slot.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_BLACK_SMITH_LEVELUP>());
        Assert.Equal(0, game.Me.ForgeSlot(Weapon).Level);

        // Past twice the character's level the forge refuses, and the refusal leaves the slot without a record.
        game.Me.ForgeSlots.Remove(Weapon);
        // At level 20 the limit is 2 x 20 = 40, so 41 is the first level refused. The request is
        // sent directly, past the pad's own checks, so that the server has to answer it.
        CServicesBuildEquip.SendBlackSmithLevelupInfo(Weapon, 3, 41, 0);
        game.Screen.WaitFor("That slot cannot be strengthened past twice your level.");
        // The record was removed just before the request, so one found here could only have been
        // made while the refused request was handled.
        Assert.False(game.Me.ForgeSlots.ContainsKey(Weapon));
    }

    [Fact]
    public void The_strengthen_tab_marks_the_slots_that_the_bag_pays_for_and_the_chain_grade_that_waits()
    {
        const string WeaponDot = "IntensifyItemList/0/red";
        using var game = TestGame.EnterWorld((server, me) => me.Level = 20);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_IntensityPad");
        pad.WaitFor("Strengthened +0");
        // A mark that is absent at once proves little; a second of running gives a wrong one time
        // to appear.
        game.RunFor(1);
        Assert.False(pad.IsShown(WeaponDot));

        // One stone pays for a level of any worn slot: each is marked, until the stone is spent.
        game.Server.Items.Give(game.Me, ForgingStone, 1);
        game.RunUntil(() => pad.IsShown(WeaponDot));
        // Both sides are sorted because only the set of slots matters, and `ItemIndex` is cast to
        // match the `long` values in the mark data.
        Assert.Equal(
            game.Me.ItemsIn(Pack.Worn).Select(piece => (long)piece.ItemIndex).Order(),
            GameDataManager.Red.GetPadRedData("BuildEquipPad")!.Data[10001].Order()
        );
        pad.Click("IntensifyBtn");
        game.RunUntil(() => game.Me.ForgeSlot(Weapon).Level == 1);
        // The mark's disappearance is awaited first, so that the list read next is the one from
        // after the stone was spent.
        game.RunUntil(() => !pad.IsShown(WeaponDot));
        Assert.Empty(GameDataManager.Red.GetPadRedData("BuildEquipPad")!.Data[10001]);
        // A single slot at +1 is far from the chain's first grade, so the chain button must still
        // be unmarked.
        Assert.False(pad.IsShown("ChainBtn/red"));

        // Eight slots at +10 reach the strengthen chain's first grade, which the chain button marks.
        foreach (var slot in game.Server.Tables.pos.list.Where(slot => slot.FORGE_POS == 1))
            game.Me.ForgeSlot(slot.POS).Level = 10;
        // The levels above were written straight into the server's records, with no request from
        // the client. The wait for the button's mark starts only after this grant.
        game.Server.Items.Give(game.Me, ForgingStone, 1);
        game.RunUntil(() => pad.IsShown("ChainBtn/red"));

        // The button glows while the grade waits, under its title, which stays readable.
        var chain = (Panel)pad.Find("ChainBtn");
        Assert.True(pad.IsShown("ChainBtn/activeEffectClip"));
        // The glow must have the lower child index, since a later child is drawn over an earlier
        // one and would otherwise cover the title.
        Assert.True(chain.IndexOf(chain.Child("activeEffectClip")!) < chain.IndexOf(chain.Child("title")!));
        Assert.Equal("Forge chain", chain.Child("title")!.Text);
    }

    [Fact]
    public void Strengthening_all_refreshes_the_tab_when_a_slot_that_the_gold_cannot_pay_is_passed_over()
    {
        const int Cuirass = 2;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // The setup makes gold the limit: there are twenty stones, but 4000 gold does not
                // reach the weapon's step from +8 to +9, while it does pay for the cuirass's first
                // two.
                me.Level = 20;
                me.ForgeSlot(Weapon).Level = 8;
                server.Items.Give(me, ForgingStone, 20);
                me.Wallet[Currency.Gold] = 4000;
            }
        );
        var pad = game.Open("BuildEquipPad").Tab("TabPad_IntensityPad");
        pad.WaitFor("Strengthened +8");

        // The weapon goes first, but its +9 costs more gold than is left; the cuirass after it takes +1 and +2.
        pad.Click("IntensifyBtn2");
        game.RunUntil(() => Store.GetPosInfo(Cuirass).Level == 2);
        // `Single` throws on a second request, so this also proves that nothing was sent for the
        // weapon.
        var sent = game.Sandbox.Requests.OfType<C_BLACK_SMITH_LEVELUP>().Single();
        // One request carries the cuirass over both levels: it names the level to reach, 2, and
        // not one step at a time.
        Assert.Equal((Cuirass, 2, 2), (sent.Pos, sent.Level, sent.Idx));
        pad.WaitFor("Strengthened +2");
        // The flag must be down again once the run is over, even though the weapon was passed over
        // for want of gold.
        Assert.False(Store.SendBlackSmithLevelupAutoMoneyNotEnouch);
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_refusal_for_a_short_stone_reads_whole_over_where_to_get_it(int width, int height)
    {
        using var game = TestGame.EnterWorld((server, me) => me.Level = 20);
        Display.Resize(width, height);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_IntensityPad");
        pad.WaitFor("Strengthened +0");

        pad.Click("IntensifyBtn");
        // The tip is left open on purpose here, because the message has to be checked while both
        // are on screen.
        game.Pad("ItemTipsPad").WaitFor("Forging Stone");
        game.Screen.WaitFor("You do not have enough forging stones.");
        game.Screenshot($"forge-short-stone-{width}");
        // `Covering` must come back empty: nothing, the tip included, may lie over the message at
        // either screen size.
        Assert.Empty(game.Screen.Covering("You do not have enough forging stones."));
    }

    [Fact]
    public void A_strengthened_slot_shows_in_the_worn_pieces_tip_and_on_the_card_that_another_player_sees()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        // Bryn joins before the forging starts, but Bryn's own slot is raised only later, for the
        // second half of the test.
        using var bryn = game.Join("Bryn", player => player.Level = 30, veteran: true);
        game.Open("BuildEquipPad").Tab("TabPad_IntensityPad").WaitFor("Strengthened +0").Click("IntensifyBtn2");
        game.RunUntil(() => Store.EquipPosData.Values.Count(slot => slot.Level == 10) == 9);
        GUIManager.Instance.ClosePad("BuildEquipPad");

        game.Open("BagPad").Click("leftRole/0");
        var tips = game.Pad("ItemTipsPad");
        tips.WaitFor("Strengthening");
        Assert.Contains("Forge", tips.Texts());
        game.Screenshot("forge-strengthened-tip");
        GUIManager.Instance.ClosePad("ItemTipsPad");

        // On another player's card his strengthened weapon shows what its slot gives.
        bryn.Player.ForgeSlot(Weapon).Level = 10;
        // The level was set directly on the server, so the character is refreshed before the card
        // is requested.
        game.Server.Area<CharacterArea>().Refresh(bryn.Player);
        CServicesPlayer.SendShowPlayerInfo(bryn.Player.Id, 1, 1, null);
        var card = game.Pad("PlayerInfoCardPad").WaitFor("Bryn");
        card.Click("leftRole/e1");
        var other = game.Pad("ItemTipsPad");
        other.WaitFor("Strengthening");
        // The player's own weapon slot is also at +10, so the level is read from the card's data
        // and not from `Store`, where 10 would prove nothing about Bryn.
        Assert.Equal(10, GameDataManager.PlayerInfoCardData.GetPosInfo(Weapon).Level);
        game.Screenshot("forge-card-tip");
    }
}
