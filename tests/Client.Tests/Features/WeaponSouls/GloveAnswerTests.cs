/*
 * Sends each kind of rune answer to GloveSystem twice, first for a slot the glove does not have
 * and then for one it has. The constructor gives glove 1 six empty slots in the static glove data,
 * and the spies collect the success, tip and redraw events. The refused answer must leave slots
 * and spies untouched, while the accepted one must at least redraw the runes.
 */
using QKHF;

namespace Lanternfall.Client.Tests.Features.WeaponSouls;

/// <summary>The glove's rune answers, applied to a glove whose rune list has one page of six slots.</summary>
public sealed class GloveAnswerTests : IDisposable
{
    private const int Ember = 1;
    private const int Rune = 194201;

    /// <summary>
    /// Created ahead of the spies, since field initializers run in the order they are written.
    /// </summary>
    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly List<string> succeeded = EventSpy.On<string>(EventNames.MainTipsPad_SetOperationSucceedTips);
    private readonly List<(bool, string, bool)> built = EventSpy.On<bool, string, bool>(
        EventNames.MainTipPad_OnBuildTip
    );
    private readonly List<int> redrawn = EventSpy.On(EventNames.GlovePad_TabPadGloveRunesPadRefreshEquipRunesListData);

    public GloveAnswerTests() => Gloves.UpdateRuneData("0,0,0,0,0,0");

    public void Dispose() => engine.Dispose();

    private static GloveData Gloves => GameDataManager.GloveData;

    /// <summary>
    /// Each name selects a case in Answer; a name without its own case falls to the default and is
    /// sent as a suit change.
    /// </summary>
    public static TheoryData<string> Answers => ["inlay", "take out", "raise", "word"];

    private static void Answer(string kind, int pos)
    {
        switch (kind)
        {
            case "inlay":
                GloveSystem.HandleGloveInlay(
                    new S_QUANTAO_INLAY
                    {
                        Idx = Ember,
                        Pos = pos,
                        ItemID = Rune * 1000,
                    }
                );
                break;
            case "take out":
                GloveSystem.HandleGloveUnInlay(new S_QUANTAO_UNINLAY { Idx = Ember, Pos = pos });
                break;
            case "raise":
                GloveSystem.HandleGloveRunesUpLevel(
                    new S_QUANTAO_RUNES_LEVEL
                    {
                        Idx = Ember,
                        Pos = pos,
                        Level = 2,
                    }
                );
                break;
            default:
                GloveSystem.HandleGloveRunesSuitChange(
                    new S_QUANTAO_SUIT_CHANGE
                    {
                        Idx = Ember,
                        InlayList =
                        {
                            new IntIntMapMsg { Key = pos, Value = Rune * 1000 },
                        },
                        SuitID = 1,
                        SuitLevel = 1,
                    }
                );
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_answer_naming_a_slot_past_the_glove_s_list_stores_and_announces_nothing(string kind)
    {
        // Slot numbers start at 1, so 7 is the first one past the six.
        Answer(kind, 7);
        Assert.Equal(6, Gloves.RuneData[Ember].Count);
        Assert.All(Gloves.RuneData[Ember], value => Assert.Equal(0, value));
        Assert.Empty(succeeded);
        Assert.Empty(built);
        Assert.Empty(redrawn);

        // The same answer for a slot of the list is applied and redraws the runes.
        Answer(kind, 1);
        Assert.NotEmpty(redrawn);
    }
}
