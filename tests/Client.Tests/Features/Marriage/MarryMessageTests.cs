/*
 * Hands server answers straight to the handlers of MarrySystem and FriendSystem, then checks the
 * static player data and the events they raised. The constructor gives the player an id and a
 * fighter id and attaches two event spies, whose lists grow while a test runs. The handlers tell
 * the player's own answer from the mate's by PlayerID or FighterID, so the tests vary these. Since
 * the lists are not emptied between steps, a count after a second answer covers the first one too.
 */
using QKHF;

namespace Lanternfall.Client.Tests.Features.Marriage;

/// <summary>What the marriage answers change when they concern the other partner, or come without a record.</summary>
public sealed class MarryMessageTests : IDisposable
{
    private const long Me = 7;
    private const long Mate = 8;

    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly List<int> refreshed;
    private readonly List<ToolDialogInfo> dialogs;

    public MarryMessageTests()
    {
        // The ids are set after this call, so whatever it drops cannot take them along, and the
        // spies come last, so they record nothing of the set-up.
        PadDataManager.Dispos();
        PadDataManager.characterInfo.cid = Me;
        PadDataManager.characterInfo.fighterId = "me";
        refreshed = EventSpy.On(EventNames.MarryPad_RefreshPad);
        dialogs = EventSpy.On<ToolDialogInfo>(EventNames.ToolPad_ShowTip_Dialog);
    }

    public void Dispose() => engine.Dispose();

    private static MarryData Data => PadDataManager.MarryData;

    [Fact]
    public void A_record_absent_or_not_past_its_first_stage_is_no_marriage()
    {
        // This answer carries no MarryMsg, which the handler has to accept as having no marriage.
        MarrySystem.SetMyMarryData(new S_MARRY_GET_INFO());
        Assert.False(Data.IsMarried);

        MarrySystem.SetMyMarryData(
            new S_MARRY_GET_INFO
            {
                MarryMsg = new PlayerMarryMsg
                {
                    PlayerID = Me,
                    MateID = Mate,
                    Step = 1,
                },
            }
        );
        Assert.False(Data.IsMarried);
    }

    [Fact]
    public void The_other_partner_s_love_pet_and_sign_leave_the_player_s_own_and_only_the_sign_refreshes_the_pad()
    {
        // The player's own sign is 2 and the mate's answer names 5, so a handler that ignored
        // FighterID would show up in UseStepId.
        Data.UseStepId = 2;
        MarrySystem.MarryBabyFunRes(
            new S_MARRY_BABY_FUN
            {
                Type = 2,
                BabyID = 3,
                BabyLevel = 4,
                FighterID = "mate",
            }
        );
        Assert.Null(Data.GetBabyInfo(3));
        Assert.Empty(refreshed);

        MarrySystem.MarryStepFunRes(
            new S_MARRY_STEP_FUN
            {
                Type = 3,
                StepID = 5,
                State = 1,
                FighterID = "mate",
            }
        );
        Assert.Equal(2, Data.UseStepId);
        // The list was still empty after the pet answer, so this one refresh comes from the sign
        // answer.
        Assert.Single(refreshed);
    }

    [Fact]
    public void The_mate_s_ring_is_kept_as_the_mate_s_without_a_word_and_the_player_s_own_levels_up_with_one()
    {
        var tips = EventSpy.On<bool, string, bool>(EventNames.MainTipPad_OnBuildTip);
        // The starting values differ from those in both answers, so a write to the wrong partner
        // cannot go unnoticed.
        var own = PadDataManager.characterInfo;
        (own.MarryUpLevel, own.MarryUpExp) = (2, 10);

        MarrySystem.MarryLockUpRes(
            new S_MARRY_UP
            {
                PlayerID = Mate,
                MarryUpStage = 3,
                MarryUpLevel = 9,
                MarryUpExp = 50,
                UseType = 2,
            }
        );
        // The mate's stage 3 and level 9 go to MateStage and MateLevel, while the player keeps
        // level 2 and experience 10.
        Assert.Equal((3, 9, 2, 10), (Data.MateStage, Data.MateLevel, own.MarryUpLevel, own.MarryUpExp));
        Assert.Empty(tips);

        MarrySystem.MarryLockUpRes(
            new S_MARRY_UP
            {
                PlayerID = Me,
                MarryUpLevel = 3,
                MarryUpExp = 5,
                UseType = 2,
            }
        );
        Assert.Equal((3, 5), (own.MarryUpLevel, own.MarryUpExp));
        Assert.Single(tips);
    }

    [Fact]
    public void Without_a_record_the_box_and_copy_answers_ask_nothing_and_a_bought_box_only_refreshes_the_pad()
    {
        // MyMarryInfo has not been set, so both handlers must stop before they read the record.
        MarrySystem.MarryBoxGetAwdRes(new S_GET_MARRY_BOX { Type = 3 });
        MarrySystem.RefreshCopyMapCnt(new S_MARRY_INS_BUY { Type = 2 });
        Assert.Empty(dialogs);
        Assert.Empty(refreshed);

        MarrySystem.MarryBoxBuyRes(new S_BUY_MARRY_BOX { PlayerID = Mate, MarryBoxTime = 99 });
        Assert.Empty(dialogs);
        Assert.Single(refreshed);
    }

    [Fact]
    public void A_bought_box_asks_the_receiver_to_look_and_the_buyer_to_be_bought_one_back()
    {
        // The player stands on the MateID side here, so the record's Mate fields are the player's
        // own and its Player fields the partner's.
        Data.MyMarryInfo = new PlayerMarryMsg
        {
            PlayerID = Mate,
            MateID = Me,
            Step = 2,
        };

        MarrySystem.MarryBoxBuyRes(new S_BUY_MARRY_BOX { PlayerID = Mate, MarryBoxTime = 99 });
        // The time goes to the one who receives the box: the partner bought it, so 99 lands on the
        // player's side and the other side stays 0.
        Assert.Equal((99, 0), (Data.MyMarryInfo.MateMarryBoxTime, Data.MyMarryInfo.PlayerMarryBoxTime));
        Assert.Equal(GameHelper.GetLanText("Marry", "BoxDiaTip"), dialogs[^1].Content);

        MarrySystem.MarryBoxBuyRes(
            new S_BUY_MARRY_BOX
            {
                PlayerID = Me,
                MarryBoxTime = 77,
                GetCnt = 1,
            }
        );
        // Now the player buys, so the time 77 lands on the partner's side, but the count of 1 goes
        // to the player's own.
        Assert.Equal((77, 1), (Data.MyMarryInfo.PlayerMarryBoxTime, Data.MyMarryInfo.MateMarryGetCnt));
        Assert.Equal(GameHelper.GetLanText("Marry", "BoxDiaTip3"), dialogs[^1].Content);
    }

    [Fact]
    public void A_flower_log_of_another_kind_changes_neither_log()
    {
        var friends = GameDataManager.friendData;
        friends.ClearAcceptFlowerLog();
        friends.ClearGivingFlowerLog();

        // Type 3 carries an entry as well, so a handler that took every type but 2 for giving
        // would leave a count in GivingFlowerLog.
        FriendSystem.OnGetFlowerLog(new S_FLOWER_LOG { Type = 3, MList = { new MarryFlowerLogMsg() } });
        FriendSystem.OnGetFlowerLog(new S_FLOWER_LOG { Type = 2, MList = { new MarryFlowerLogMsg() } });

        Assert.Equal((1, 0), (friends.AcceptFlowerLog.Count, friends.GivingFlowerLog.Count));
    }
}
