/*
 * Drives the survey through its window and checks both the picture on screen and the
 * C_RECEIVE_COMMON_REWARD requests the sandbox records. Each scenario enters its own world, opens
 * the window from entry 116 on MainPad and passes the intro page with GoToBtn to reach the
 * questions. The page holds a single choice, a multiple choice whose option 3 takes typed text,
 * and a free text question. Widget paths count questions from 0, while the sent answer string
 * numbers them from 1.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class QuestionnaireScenarios
{
    [Fact]
    public void The_survey_sends_every_answer_once_and_its_entry_closes_after_the_reward()
    {
        using var game = TestGame.EnterWorld();
        MountShots.AtBothSizes(game, "survey-app");
        game.Pad("MainPad").Click("116");
        var pad = game.Pad("QuestionnaireSurveyPad").WaitFor("Tell us about your journey");
        MountShots.AtBothSizes(game, "survey-intro");
        pad.Click("GoToBtn").WaitFor("How did you find Lantern Vale?");

        // Nothing answered: the page says so and sends nothing.
        pad.Click("SubmitBtn");
        game.Pad("MainTipPad").WaitFor("Please answer every question.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_RECEIVE_COMMON_REWARD>());

        // Option 3 is ticked before option 0 on purpose: the expected string lists them as 0-3, so
        // picks go out in option order, not click order.
        pad.Click("QuestionUiList/0/signalCheckBoxUiList/2/collider");
        pad.Click("QuestionUiList/1/multipleCheckBoxUiList/3/collider");
        pad.Click("QuestionUiList/1/multipleCheckBoxUiList/0/collider");
        // Two picks are the limit here, so this third one brings up the tip and must be missing
        // from the sent answer.
        pad.Click("QuestionUiList/1/multipleCheckBoxUiList/1/collider");
        game.Pad("MainTipPad").WaitFor("You may choose no more answers for this question.");
        pad.Type("QuestionUiList/1/multipleCheckBoxUiList/3/input/input", "abc");
        pad.Type("QuestionUiList/2/InputFeild/input", "ok");
        MountShots.AtBothSizes(game, "survey-questions");
        // Read before the submit, so that the reward shows as an exact difference of 100.
        var bound = game.Me.Balance(Currency.BoundDiamond);
        pad.Click("SubmitBtn");
        game.RunUntil(() => game.Me.QuestionnaireTaken);
        // Single() also fails if the refused first submit, or a repeat, had sent a request. In the
        // second part, 4|2,0-3abc, the typed text follows its option's index directly.
        Assert.Equal(
            "1|1,2;4|2,0-3abc;2|3,ok;",
            game.Sandbox.Requests.OfType<C_RECEIVE_COMMON_REWARD>().Single().Remark
        );
        Assert.Equal(bound + 100, game.Me.Balance(Currency.BoundDiamond));
        pad.WaitFor("Gift Taken");
        Assert.True(GameDataManager.QuestionnaireSurveyData.IsGetQuestionnaireReward);
        game.RunUntil(() => !game.Pad("MainPad").IsShown("116"));

        pad.Click("GoToBtn");
        game.Pad("MainTipPad").WaitFor("You have already answered the survey. Thank you!");
        // The button now stops at a tip, so the request is sent directly to reach the server's own
        // refusal.
        CServicesShop.SendReceiveCommonReward(1, "1|1,2;4|2,0;2|3,ok;");
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.QuestionnaireTaken);
    }

    [Fact]
    public void A_typed_answer_sent_after_a_refused_submit_is_the_one_the_box_holds()
    {
        using var game = TestGame.EnterWorld();
        game.Pad("MainPad").Click("116");
        var pad = game.Pad("QuestionnaireSurveyPad").WaitFor("Tell us about your journey");
        pad.Click("GoToBtn").WaitFor("How did you find Lantern Vale?");
        pad.Click("QuestionUiList/1/multipleCheckBoxUiList/0/collider");
        pad.Type("QuestionUiList/2/InputFeild/input", "ok");

        // The first question is not answered: refused, and the typed answer is edited before the next try.
        pad.Click("SubmitBtn");
        game.Pad("MainTipPad").WaitFor("Please answer every question.");
        pad.Click("QuestionUiList/0/signalCheckBoxUiList/2/collider");
        // Now the first question is answered and the third is blank, so a kept copy of the earlier
        // "ok" would let this submit through.
        pad.Type("QuestionUiList/2/InputFeild/input", "");
        game.RunFor(1f);
        pad.Click("SubmitBtn");
        // A request that should not come gives nothing to wait for, so a second is run to let a
        // wrong one appear.
        game.RunFor(1f);
        Assert.Empty(game.Sandbox.Requests.OfType<C_RECEIVE_COMMON_REWARD>());

        pad.Type("QuestionUiList/2/InputFeild/input", "fine");
        pad.Click("SubmitBtn");
        game.RunUntil(() => game.Me.QuestionnaireTaken);
        Assert.Equal("1|1,2;4|2,0;2|3,fine;", game.Sandbox.Requests.OfType<C_RECEIVE_COMMON_REWARD>().Single().Remark);
    }

    [Fact]
    public void What_was_ticked_and_typed_is_there_again_when_the_survey_is_closed_and_opened_again()
    {
        using var game = TestGame.EnterWorld();
        game.Pad("MainPad").Click("116");
        var pad = game.Pad("QuestionnaireSurveyPad").WaitFor("Tell us about your journey");
        pad.Click("GoToBtn").WaitFor("How did you find Lantern Vale?");
        // The first question stays unanswered, so what is restored later comes from a half-filled
        // page.
        pad.Click("QuestionUiList/1/multipleCheckBoxUiList/3/collider");
        pad.Type("QuestionUiList/1/multipleCheckBoxUiList/3/input/input", "abc");
        pad.Type("QuestionUiList/2/InputFeild/input", "ok");

        // The page of questions is left by the window's close button, without sending anything.
        pad.Click("OnClosePad");
        // The window must be gone before the entry is clicked again, or the checks below could
        // read the page that was never closed.
        game.RunUntil(() => !game.IsShowing("QuestionnaireSurveyPad"));
        Assert.Empty(game.Sandbox.Requests.OfType<C_RECEIVE_COMMON_REWARD>());

        game.Pad("MainPad").Click("116");
        pad = game.Pad("QuestionnaireSurveyPad").WaitFor("Tell us about your journey");
        pad.Click("GoToBtn").WaitFor("How did you find Lantern Vale?");
        Assert.True(pad.Find<Button>("QuestionUiList/1/multipleCheckBoxUiList/3/tick").Selected);
        Assert.Equal("abc", pad.Find<TextInput>("QuestionUiList/1/multipleCheckBoxUiList/3/input/input").Text);
        Assert.Equal("ok", pad.Find<TextInput>("QuestionUiList/2/InputFeild/input").Text);
    }
}
