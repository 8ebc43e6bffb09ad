using System.Globalization;

namespace Lanternfall.Sandbox;

// The feedback service of the back stage: reports with a picture, kept for the character, and the list of them.
public sealed partial class WelfareHallArea
{
    public const string FeedbackInsert = "/backstage/gameFeedback/insert";
    public const string FeedbackList = "/backstage/gameFeedback/getFeedbackList";

    /// <summary>The longest report, the largest picture, and how many reports a character keeps.</summary>
    public const int LongestReport = 200;
    public const int LargestPicture = 512 * 1024;
    public const int ReportsKept = 20;

    private const int LongestFeedbackBody = LargestPicture + 16 * 1024;

    private FeedbackBox Box => Server.Accounts.Shared<FeedbackBox>();

    private void StartFeedback()
    {
        Server.Web.Map(FeedbackInsert, LongestFeedbackBody, Insert);
        Server.Web.Map(FeedbackList, ListReports);
    }

    /// <summary>
    /// Keeps a report of the character in the game whose login the form proves, its text and picture within their
    /// bounds. A form that names another character is refused.
    /// </summary>
    private WebReply Insert(WebCall call)
    {
        if (SignedInAs(call) is not { } reporter)
            return Error("unknown player");
        var playerId = reporter.Id;
        var text = call["context"];
        if (text.Length is 0 or > LongestReport)
            return Error("the report is empty or too long");
        var picture = call.Files.GetValueOrDefault("image") ?? [];
        if (picture.Length > LargestPicture)
            return Error("the picture is too large");

        var reports = Box.Reports;
        reports.Add(
            new FeedbackReport
            {
                PlayerId = playerId,
                GameSite = call["gameSite"],
                QuestionType = call["questionType"],
                Title = call["title"],
                Context = text,
                Picture = picture,
                CreateTime = DateTimeOffset
                    .FromUnixTimeMilliseconds(Now)
                    .UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
            }
        );
        var mine = reports.FindAll(report => report.PlayerId == playerId);
        if (mine.Count > ReportsKept)
            reports.Remove(mine[0]);
        ThankForFirstReport(reporter);
        return WebReply.Json(new { result = 0 });
    }

    /// <summary>The signed-in character that the form's login proof gives, when it is the one the form names.</summary>
    private Player? SignedInAs(WebCall call) =>
        Area<AccountService>().SignedIn(call) is { } player
        && long.TryParse(call["playerID"], out var playerId)
        && player.Id == playerId
            ? player
            : null;

    /// <summary>
    /// The first report kept for a character earns the feedback reward, sent by letter so that a full bag loses
    /// nothing; the client hears of it at once and greys the reward on the tab.
    /// </summary>
    private void ThankForFirstReport(Player player)
    {
        if (player.FeedbackRewarded || !Server.Tables.common_reward.dict.TryGetValue(FeedbackReward, out var row))
            return;
        player.FeedbackRewarded = true;
        Area<MailArea>()
            .Send(
                player,
                "Thank you for your report",
                "Your report has reached us. Please take this small gift as our thanks.",
                MailArea.Attachment(Server.Items.Rewards(player, row.REWARD))
            );
        player.SendProperty(FeedbackRewardProperty, 1);
    }

    private const int FeedbackReward = 500;
    private const int FeedbackRewardProperty = 288;

    /// <summary>The bit of the extended flag word that marks the feedback reward given.</summary>
    private const int FeedbackBit = 10;

    /// <summary>The reports of the character whose login the form proves; another character's are not shown.</summary>
    private WebReply ListReports(WebCall call)
    {
        if (SignedInAs(call) is not { } player)
            return Error("unknown player");
        return WebReply.Json(
            Box.Reports.FindAll(report => report.PlayerId == player.Id && report.GameSite == call["gameSite"])
                .Select(report => new
                {
                    createTime = report.CreateTime,
                    questionType = report.QuestionType,
                    title = report.Title,
                    state = report.State,
                    context = report.Context,
                })
                .ToArray()
        );
    }

    private static WebReply Error(string why) => WebReply.Json(new { error = why });

    /// <summary>The reports sent, as the back stage keeps them.</summary>
    public sealed class FeedbackBox
    {
        public List<FeedbackReport> Reports { get; set; } = [];
    }

    public sealed class FeedbackReport
    {
        public long PlayerId { get; set; }
        public string GameSite { get; set; } = "";
        public string QuestionType { get; set; } = "";
        public string Title { get; set; } = "";
        public string Context { get; set; } = "";
        public byte[] Picture { get; set; } = [];
        public string CreateTime { get; set; } = "";

        /// <summary>"0" waiting to be read, "1" read, "2" turned down.</summary>
        public string State { get; set; } = "0";
    }
}
