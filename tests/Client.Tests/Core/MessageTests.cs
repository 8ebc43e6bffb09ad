/*
 * Checks which components a message reaches, in what order and with which value. The constructor
 * builds one small tree: a body holding a part and a child body, which in turn holds a deeper
 * part. Receivers write their name and the value to Trace, as in "part.7", so one string shows
 * both the choice and the order of delivery. Global messages are checked apart, on managers that a
 * test makes and by reflection over the game's own types.
 */
using System.Reflection;
using static SendMsgOptions;

namespace Lanternfall.Client.Tests.Core;

public sealed class MessageTests : ComponentFixture
{
    private const ushort Health = HealthComponentMsg.UpdateHealth;

    private readonly Body body;
    private readonly Part part;

    public MessageTests()
    {
        body = Make<Body>("body");
        part = body.AddComponent<Part>("part");
        body.AddComponent<Body>("child").AddComponent<OtherPart>("deep");
    }

    /// <summary>
    /// ToParentComponents from the part covers the body's direct components, the sender included,
    /// but neither the body nor "deep". ToSelfComponents from the body adds the body itself, while
    /// the part, which holds no components, reaches nothing. The body has no parent entity here,
    /// and ToParentComponents then reaches the body alone.
    /// </summary>
    [Theory]
    [InlineData(true, ToParentEntityAndAllChildren, "body.7 part.7 child.7 deep.7")]
    [InlineData(true, ToParent, "body.7")]
    [InlineData(true, ToParentComponents, "part.7 child.7")]
    [InlineData(true, ToSelfComponents, "")]
    [InlineData(false, ToParentEntityAndAllChildren, "body.7 part.7 child.7 deep.7")]
    [InlineData(false, ToSelfComponents, "body.7 part.7 child.7")]
    [InlineData(false, ToParentComponents, "body.7")]
    [InlineData(false, Global, "")]
    [InlineData(false, (SendMsgOptions)0, "")]
    public void The_options_choose_the_receivers(bool fromPart, SendMsgOptions options, string expected)
    {
        BaseComponent sender = fromPart ? part : body;
        sender.SendMsg(Health, 7, options);
        AssertTrace(expected);
    }

    [Fact]
    public void Only_running_components_send_and_receive_and_only_the_ids_they_accept()
    {
        body.SendMsg(PublicGobalMsg.LeaveHide, 1);
        body.SendMsg(39001, 2);
        // An inactive part neither sends, so 3 is missing from the trace, nor receives, so 4 skips
        // it while the child and "deep" still get it.
        part.SetActive(false);
        part.SendMsg(Health, 3);
        body.SendMsg(Health, 4);
        AssertTrace("part.1 deep.1 body.4 child.4 deep.4");
    }

    [Fact]
    public void A_nested_send_is_delivered_first_and_leaves_the_outer_record_alone()
    {
        part.Also = () =>
        {
            part.Also = null;
            // Sent while the outer message is halfway: the body hears 2 before the child hears 1.
            // The child and "deep" must still read 1, which fails if the nested send overwrites
            // the outer message's value.
            part.SendMsg(Health, 2, ToParent);
        };
        body.SendMsg(Health, 1);
        AssertTrace("body.1 part.1 body.2 child.1 deep.1");
    }

    [Fact]
    public void A_manager_that_disposes_itself_does_not_cost_the_next_its_global_message()
    {
        var first = Make<Manager>("first");
        Make<Manager>("second");
        // The first manager disposes itself while the message is being delivered. The second must
        // still get 1, and the later global send of 2 finds only the second.
        first.Also = first.Dispose;
        MsgCenter.SendToMsg(PublicGobalMsg.ClearManager, 1);
        part.SendMsg(PublicGobalMsg.ClearManager, 2, Global);
        AssertTrace("first.1 second.1 second.2");
    }

    [Theory]
    [InlineData(
        PublicGobalMsg.LeaveHide,
        "BossGraveManager MonsterManagerComponent PartnerManager RemotePlayerManager SceneBuffManager"
    )]
    [InlineData(
        PublicGobalMsg.ClearManager,
        "BossGraveManager DropItemManager MonsterManagerComponent PartnerManager RemotePlayerManager"
    )]
    [InlineData(PublicGobalMsg.HandleSyncMove, "MonsterManagerComponent PartnerManager RemotePlayerManager")]
    [InlineData(PublicGobalMsg.UpdateAllHeadText, "PartnerManager RemotePlayerManager")]
    [InlineData(PublicGobalMsg.UpdateAllHeadTextStatus, "RemotePlayerManager")]
    [InlineData(MonsterManagerGobalMsg.MonsterDie, "MonsterManagerComponent RemotePlayerManager")]
    public void A_shared_global_id_reaches_just_the_managers_that_take_it(ushort id, string expected)
    {
        // Looks for types in the game's assembly whose attribute marks them as global and whose
        // accepted ids contain this one. The names are sorted ordinally, so the expected strings
        // must be in that order too. A manager that starts or stops taking one of these ids
        // changes its row.
        var events = Game.EventSystem;
        events.Init();
        var takers = typeof(Game)
            .Assembly.GetTypes()
            .Where(type => type.GetCustomAttribute<ComponentMsgAttribute>(inherit: true) is { isGobal: true })
            .Where(type => events.GetComponentMsgs(type)?.Contains(id) == true)
            .Select(type => type.Name)
            .Order(StringComparer.Ordinal);
        Assert.Equal(expected, string.Join(' ', takers));
    }

    [Fact]
    public void Values_of_the_wrong_type_fail_at_the_sender() =>
        Assert.Throws<InvalidCastException>(() => body.SendMsg(Health, 1.5f));
}
