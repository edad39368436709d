namespace URankModule;

/// <summary>
/// The handlers of one kind of request still waiting for their answers, oldest first. The service
/// answers in request order, so each answer goes to the oldest waiting request; with a single slot the
/// earlier of two overlapping requests would never hear back.
/// </summary>
internal sealed class PendingAnswers
{
    private readonly LinkedList<Action<string>> _waiting = new();

    /// <summary>Sends one request; when the back end refuses it, its own handler hears the empty text at once.</summary>
    public void Request(Action<string> handler, Func<bool> send)
    {
        var node = _waiting.AddLast(handler);
        if (send() || node.List is null) return;
        _waiting.Remove(node);
        handler("");
    }

    /// <summary>Hands an answer to the oldest waiting request; an answer nobody waits for is dropped.</summary>
    public void Answer(string data)
    {
        if (_waiting.First is not { } oldest) return;
        _waiting.RemoveFirst();
        oldest.Value(data);
    }
}
