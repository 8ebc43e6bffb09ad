using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class TransferScenarios
{
    private const int ChooseYourPath = 60003;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    [Fact]
    public void The_veteran_chooses_a_branch_with_a_sage_and_becomes_a_knight_whom_others_see()
    {
        // The treasure chapters are taken, so that no chapter app stands by the bag over the sage.
        using var game = TestGame.EnterWorld((_, me) => me.TreasureChapters = [1, 2], veteran: true);
        using var bryn = game.Join("Bryn");
        game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == ChooseYourPath);
        Assert.False(TransferCareerData.IsTransferCareer);
        game.RunUntil(() => PadDataManager.SkillData.GetEquipSkill(0) is { Count: 4 });
        Assert.Equal(-1, PadDataManager.SkillData.GetNextCarrSkillPos(0));

        // A click on a sage offers the two branches instead of a chat.
        game.RunFor(2);
        var seer = FreeLookCam._instance!.m_MainCam.WorldToScreen(
            NavMeshHelp.OnGround(new Vector2(74.4f, 68)) + Vector3.UnitY
        );
        game.ClickAt(new Vector2(seer.X, seer.Y));
        game.RunUntil(() => game.IsShowing("TransferDecideCareerPad"), seconds: 60);
        var decide = game.Pad("TransferDecideCareerPad").WaitFor("Seer Vela").WaitFor("Become a Knight");
        Assert.Contains("Become a Berserker", decide.Texts());
        game.RunFor(1);
        game.Screenshot("transfer-decide");
        decide.ClickText("Become a Knight");
        game.Pad("ToolPad")
            .WaitFor("Walk the path of the Knight? The choice is for good.")
            .Click("ToolDialogTip/sureBtn");
        Assert.True(GameDataManager.transferCareerData.GetBool());

        // The hero sits a while; then the task is handed in with the branch, and the server transfers the career.
        game.RunUntil(() => game.Me.TransferCareer == 11, seconds: 10);
        Assert.Equal(1, game.Me.TransferStage);
        Assert.Contains(
            game.Sandbox.Requests.OfType<C_SUBMIT_TASK>(),
            sent => sent.TaskID == ChooseYourPath && sent.ZzCareer == 11
        );
        game.RunUntil(() => Me.ZzCAREER == 11 && Me.ZzLevel == 1);
        game.Pad("TransferSucceedPad").WaitFor("You are now a Knight!");
        game.RunFor(1.5f);
        game.Screenshot("transfer-succeeded");
        game.RunUntil(() => !game.IsShowing("TransferSucceedPad"), seconds: 10);
        game.RunUntil(() =>
            bryn.Received<S_TRANSFER_FIRST>().Exists(news => news.FighterID == game.Me.FighterId && news.ZzCareer == 11)
        );

        // The transferred career opens the skill places from the fifth on, and the skill chain.
        Assert.Equal(5, PadDataManager.SkillData.GetNextCarrSkillPos(0));
        var skills = game.Open("SkillPad");
        Assert.True(skills.IsShown("chainBtn"));
        game.Screenshot("transfer-skill-chain");
    }

    [Fact]
    public void A_branch_of_another_career_or_a_second_award_is_refused_by_the_server()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == ChooseYourPath);

        // A forged hand-in naming a mage's branch changes nothing.
        CServicesTask.SendSubmitTask(ChooseYourPath, 21);
        game.Screen.WaitFor("That is not a branch of your career.");
        Assert.Equal(0, game.Me.TransferCareer);
        Assert.Contains(game.Me.Tasks, task => task.TaskId == ChooseYourPath);

        // The award of a task not yet done is refused; once done it is given once.
        CServicesPlayer.SendTransferTaskAward(1, 11, ChooseYourPath);
        game.Screen.WaitFor("Finish that task first.");
        game.Me.FinishedTasks.Add(60001);
        CServicesPlayer.SendTransferTaskAward(1, 11, 60001);
        game.RunUntil(() => GameDataManager.transferCareerData.IsGetTaskReward(0));
        CServicesPlayer.SendTransferTaskAward(1, 11, 60001);
        game.Screen.WaitFor("You have taken that award already.");
        Assert.Equal([60001], game.Me.TransferAwards);
    }
}
