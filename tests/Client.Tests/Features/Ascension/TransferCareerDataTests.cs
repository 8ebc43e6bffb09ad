/*
 * Checks how TransferCareerData scores the career quiz, words its menu title, parses the lit stars
 * and keeps the own career. The tests build a fresh object and feed it by direct calls, and only
 * the title test needs a running engine. In the quiz, ResetQuestion comes before the answers, and
 * Index then moves on by one with each SetNextQuestion.
 */
namespace Lanternfall.Client.Tests.Features.Ascension;

public sealed class TransferCareerDataTests
{
    /// <summary>
    /// The sums list the points question by question, so answer 0 to the first gives A 35 and B 1.
    /// Reversing the answers swaps the totals, 61 to 49.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0 }, 100, 10, true)]
    [InlineData(new[] { 1, 1, 1, 1 }, 10, 100, false)]
    [InlineData(new[] { 0, 1, 2, 3 }, 35 + 2 + 20 + 4, 1 + 30 + 3 + 15, true)]
    [InlineData(new[] { 3, 2, 1, 0 }, 1 + 30 + 3 + 15, 35 + 2 + 20 + 4, false)]
    public void The_quiz_scores_both_branches_and_recommends_the_first_only_when_it_is_ahead(
        int[] answers,
        int a,
        int b,
        bool first
    )
    {
        var data = new TransferCareerData();
        data.ResetQuestion();
        foreach (var answer in answers)
            data.SetNextQuestion(answer);
        Assert.Equal((a, b, 4), (data.CareerAScore, data.CareerBScore, data.Index));
        Assert.Equal(first, data.CareerAScore > data.CareerBScore);
    }

    [Fact]
    public void The_menu_entrys_title_counts_the_tasks_before_the_characters_data_is_set_up()
    {
        using var engine = TestEngine.WithClient();
        engine.LoadTexts();
        Assert.Equal("Transfer 0/0", new TransferCareerData().GetTransferTaskNum());
    }

    [Fact]
    public void An_answer_past_the_last_question_counts_nothing()
    {
        var data = new TransferCareerData { Index = 4 };
        data.SetNextQuestion(3);
        Assert.Equal((0, 0, 5), (data.CareerAScore, data.CareerBScore, data.Index));
    }

    [Fact]
    public void The_lit_stars_are_read_by_level_and_step_and_a_group_without_stars_is_skipped()
    {
        var data = new TransferCareerData();
        // Groups split at "|". In "31;1,2" the digits are level 3 and step 1, and the second 31
        // group adds to the first. "7" has no star list, so two keys remain.
        data.InitServerTransferStarData("31;1,2|31;3|42;5|7");
        Assert.Equal([1, 2, 3], data.GetServerStarData(3, 1));
        Assert.Equal([5], data.GetServerStarData(4, 2));
        Assert.Equal(2, data.ServerTransferStarData.Count);
        data.SetServerTransferStarData(4, 2, 5);
        // Star 5 is already lit and is not counted twice; only 6 is new.
        data.SetServerTransferStarData(4, 2, 6);
        Assert.Equal(2, data.GetServerStarCount(4, 2));

        // Stage four counts its stars in groups of five.
        data.InitServerTransferStarData("31;6,7,9");
        Assert.Equal(3, data.GetkCurTypeActiveProNum(1));
        Assert.Equal(0, data.GetkCurTypeActiveProNum(0));
    }

    [Fact]
    public void The_own_transfer_career_is_taken_once_and_a_zero_is_ignored()
    {
        var data = new TransferCareerData();
        data.CurrentZZCareer = 0;
        data.CurrentZZCareer = 32;
        data.CurrentZZCareer = 41;
        Assert.Equal(32, data.CurrentZZCareer);
    }
}
