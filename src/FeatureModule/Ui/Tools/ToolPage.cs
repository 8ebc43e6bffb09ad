/*
 * Names the tool pad's pages by fixed controller index; the numbers skip 12, 19, 26 and 27, so
 * each value is written out and must match its page.
 */
namespace QKHF;

/// <summary>The pages of the tool pad's controller "select".</summary>
public enum ToolPage
{
    Dialog = 0,
    Help = 1,
    Keyboard = 2,
    PlayerCard = 3,
    SkillDetail = 4,
    GuildJoined = 5,
    Cost = 6,
    Buy = 7,
    HelpOtherPlayer = 8,
    PetSlot = 9,
    QuickBuy = 10,
    ShortHelp = 11,
    SkillLearn = 13,
    UseItem = 14,
    UseSelectItem = 15,
    Auction = 16,
    SecondaryFrame = 17,
    QuickBuyPlain = 18,
    EnterCopyUseItem = 20,
    CopySweep = 21,
    PetLove = 22,
    Sweep = 23,
    HjReward = 24,
    SkillHover = 25,
    QuickBuyGift = 28,
}
