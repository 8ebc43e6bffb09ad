/*
 * Gives distinct numbers, 4101 to 4148, to the reasons for turning a request down, which the title
 * and head handlers throw as a Refusal and the picture upload returns as reply text.
 */
namespace Lanternfall.Sandbox;

/// <summary>The refusals of the wardrobe, titles, heads, the collection and balloons.</summary>
public static class FashionRefusals
{
    public const int NoSuchFashion = 4101;
    public const int NotForYou = 4102;
    public const int AlreadyOwned = 4103;
    public const int NotForSale = 4104;
    public const int AllStarsLit = 4105;
    public const int TimedFashion = 4106;
    public const int NotWorn = 4107;
    public const int NoSuchTitle = 4108;
    public const int TitleOver = 4109;
    /// <summary>
    /// Covers a wear slot outside 1 to the open count, so slot 4 with three open, and a purchase
    /// once seven are open.
    /// </summary>
    public const int SlotLocked = 4110;
    public const int TitleNotWorn = 4111;
    public const int TitleStarsLit = 4112;
    /// <summary>
    /// Refuses a title item only when the owned title has no end; a timed one can be extended or
    /// made lasting.
    /// </summary>
    public const int TitleOwned = 4113;
    public const int NoSuchBall = 4114;
    public const int BallAtTop = 4115;
    public const int StageTooLow = 4116;
    public const int BallsTooLow = 4117;
    public const int StageAtTop = 4118;
    public const int BlessAtTop = 4119;
    public const int NoSuchBalloon = 4120;
    public const int BalloonLocked = 4121;
    public const int NotEnoughCharms = 4122;
    /// <summary>
    /// Also covers a head that exists but does not fit the character's career or sex.
    /// </summary>
    public const int NoSuchHead = 4123;
    public const int HeadOwned = 4124;
    public const int HeadNotOwned = 4125;
    public const int NoPicture = 4126;
    public const int NotSignedIn = 4127;
    public const int NoUploadRight = 4128;
    /// <summary>
    /// Returned when the image is absent, 1024 bytes or shorter, over 524288 bytes, or not
    /// recognised as JPEG or PNG.
    /// </summary>
    public const int BadPicture = 4129;
    public const int HandBookNotFollowed = 4130;
    public const int HandBookAtTop = 4131;
    public const int HandBookTaskUnmet = 4132;
    public const int NoSuchCard = 4133;
    public const int CardAtTop = 4134;
    public const int NoCardExp = 4135;
    public const int NoSuchCardTarget = 4136;
    public const int CardTargetTaken = 4137;
    public const int TooFewCards = 4138;
    public const int NothingToDecompose = 4139;
    public const int NotACardItem = 4140;
    public const int SkillLearnt = 4141;
    public const int NoSkillPoints = 4142;
    public const int CollectLevelTooLow = 4143;
    public const int SkillLocked = 4144;
    public const int SkillCapped = 4145;
    public const int NoSkillsLearnt = 4146;
    public const int BlessInOrder = 4147;
    public const int InCrossServer = 4148;
}
