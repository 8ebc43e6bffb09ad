namespace Lanternfall.Sandbox;

/// <summary>Which answer each request gets.</summary>
public sealed class AnswerTable
{
    private readonly Dictionary<int, Answer> answers = [];

    /// <summary>Raised for every request that has an answer, before the answer runs.</summary>
    public event Action<Session, IMessage>? Requested;

    /// <summary>Several areas may answer one request, such as one whose type field names the feature.</summary>
    public void Add<TRequest>(Action<Session, TRequest> answer)
        where TRequest : IMessage<TRequest>, new()
    {
        var id = MessageIds.Of(typeof(TRequest));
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
