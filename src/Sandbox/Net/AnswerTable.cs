namespace Lanternfall.Sandbox;

/// <summary>Which answer each request gets.</summary>
public sealed class AnswerTable
{
    private readonly Dictionary<int, Answer> answers = [];
    private readonly Dictionary<Type, string> features = [];

    /// <summary>Raised for every request that has an answer, before the answer runs.</summary>
    public event Action<Session, IMessage>? Requested;

    /// <summary>The kinds of request that have an answer, each with the feature that answers it first.</summary>
    public IReadOnlyDictionary<Type, string> Features => features;

    /// <summary>Several areas may answer one request, such as one whose type field names the feature.</summary>
    public void Add<TRequest>(Action<Session, TRequest> answer, string feature = "")
        where TRequest : IMessage<TRequest>, new()
    {
        var id = MessageIds.Of(typeof(TRequest));
        features.TryAdd(typeof(TRequest), feature);
        var earlier = answers.GetValueOrDefault(id)?.Run;
        Action<Session, IMessage> run = (session, request) => answer(session, (TRequest)request);
        answers[id] = new Answer(new MessageParser<TRequest>(() => new TRequest()), earlier + run);
    }

    /// <summary>Runs the answer to a frame; false when it has none.</summary>
    internal bool TryAnswer(Session session, Frame frame)
    {
        if (!answers.TryGetValue(frame.MessageId, out var answer))
            return false;

        BodyScramble.Undo(frame.Body);
        var request = answer.Parser.ParseFrom(frame.Body);
        Requested?.Invoke(session, request);
        try
        {
            answer.Run(session, request);
        }
        catch (Refusal refusal)
        {
            session.Send(new S_EXCEPTION_MSG { Code = refusal.Code });
        }

        return true;
    }

    private sealed record Answer(MessageParser Parser, Action<Session, IMessage> Run);
}
